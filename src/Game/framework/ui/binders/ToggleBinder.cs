using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets a toggle's on state from its first bound flag.</summary>
public sealed class ToggleBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "Start value")];

    /// <summary>The toggle; the one on this object after a reset.</summary>
    public Toggle? m_toggle;

    /// <summary>Only the first bound member drives the toggle.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (index != 0 || !EngineObject.Exists(m_toggle)) return;
        bool value = Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null);
        if (m_toggle!.isOn != value) m_toggle.isOn = value;
    }

    /// <summary>Takes the toggle on this object.</summary>
    public override void Reset() => m_toggle = GetComponent<Toggle>();

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the is on value of a toggle";
}
