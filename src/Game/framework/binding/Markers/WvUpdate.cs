namespace Brask.Lattice.Weave;

/// <summary>Marks a bindable member that its publisher announces again every frame or every late frame.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method, AllowMultiple = true)]
public sealed class WvUpdate : WvCustom
{
    /// <summary>When the member is announced again.</summary>
    public UpdateType m_updateType;

    /// <summary>Marks the member with the given mode.</summary>
    public WvUpdate(UpdateType updateType) => m_updateType = updateType;

    /// <summary>When the member is announced again.</summary>
    public UpdateType updateType => m_updateType;
}
