namespace Brask.Lattice.Weave;

/// <summary>Switches objects on and off from a bound flag.</summary>
public class BoolSetActiveBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "IsActive")];

    /// <summary>On when true, Off when false.</summary>
    public List<GameObject?>? m_setActive = new();

    /// <summary>Off when true, On when false.</summary>
    public List<GameObject?>? m_setInactive = new();

    /// <summary>Shows the flag: the first list follows it, the second its opposite.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        bool value = Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null);
        m_setActive?.SetActive(value);
        m_setInactive?.SetActive(!value);
    }

    /// <summary>Without any target the binder switches its own object.</summary>
    public override void Reset()
    {
        base.Reset();
        DefaultToOwnObject(this, ref m_setActive, m_setInactive);
    }

    /// <summary>When the first list is missing, or both are empty, the first list becomes the binder's own object.</summary>
    internal static void DefaultToOwnObject(Component owner, ref List<GameObject?>? setActive, List<GameObject?>? setInactive)
    {
        if (setActive is null || (setActive.Count == 0 && (setInactive is null || setInactive.Count == 0)))
            setActive = [owner.gameObject];
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set active objects on when true and in active object on when false";
}
