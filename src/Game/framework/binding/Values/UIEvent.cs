namespace Brask.Lattice.Weave;

/// <summary>A listener of a <see cref="WvEventRegister"/>: an action without arguments.</summary>
public delegate void UIEvent();
