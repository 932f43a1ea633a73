namespace Brask.Lattice.Weave;

/// <summary>Enables and disables components from a bound flag.</summary>
public class BoolComponentSetActiveBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "Interactable Active")];

    /// <summary>On when true, Off when false.</summary>
    public List<Behaviour?> m_componentSetActive = new();

    /// <summary>Off when true, On when false.</summary>
    public List<Behaviour?> m_componentSetInActive = new();

    /// <summary>Shows the flag: the first list's components follow it, the second's its opposite.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        bool value = Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null);
        m_componentSetActive.SetEnable(value);
        m_componentSetInActive.SetEnable(!value);
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set active components on when true and in active object on when false";
}
