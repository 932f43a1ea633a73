/*
 * Lets a bound bool switch a UI control on or off: Configure evaluates the member at the given
 * slot and copies the result to the Selectable that was assigned or that Reset looked up.
 */
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets a control's interactable flag from a bound flag.</summary>
public class BoolToInteractableBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "Interactable Active")];

    /// <summary>The control.</summary>
    public Selectable? m_selectable;

    public override void Configure(int index)
    {
        base.Configure(index);
        bool value = Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null);
        // Compares with the control's current flag, so an equal value skips the setter; without a
        // control the value read is dropped.
        if (EngineObject.Exists(m_selectable) && m_selectable!.interactable != value) m_selectable.interactable = value;
    }

    public override void Reset()
    {
        base.Reset();
        m_selectable = this.TryGetComponent<Selectable>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the isOn value of any selectable";
}
