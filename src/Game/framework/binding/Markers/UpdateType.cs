namespace Brask.Lattice.Weave;

/// <summary>When bound views read a member again.</summary>
public enum UpdateType
{
    /// <summary>When the view is switched on.</summary>
    OnEnable = 0,
    /// <summary>Every frame.</summary>
    EveryFrame = 1,
    /// <summary>Every late frame.</summary>
    EveryLateFrame = 2,
}
