namespace Brask.Lattice.Facet;

/// <summary>The text between an outermost pair of brackets: its text, where it starts (just after the "[") and its length.</summary>
public readonly record struct StringFragment(string value, int index, int length);
