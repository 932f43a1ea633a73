using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Fires its bound events, in slot order, when its object is clicked.</summary>
public sealed class ButtonEventBinder : ButtonClickBinder
{
    [NonStored] List<TypeDefinition> m_eventTypeDefinitions = [EventSlot()];

    /// <summary>The register fired last.</summary>
    [NonStored] public WvEventRegister? m_uiEventRegister;

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => Slots(ref m_eventTypeDefinitions, m_parameterCount, EventSlot);

    static TypeDefinition EventSlot() => new(SuperType.Create<WvEventRegister>(), "Event");

    /// <summary>Configures each bound member in order and fires the register it gives, when it gives one.</summary>
    public override void PointerClicked()
    {
        for (int i = 0; i < m_boundMembers.Count; i++)
        {
            Configure(i);
            m_uiEventRegister = Compiled<IWvEventRegisterReturn>().GetWvEventRegisterValue(m_boundMembers[i], null);
            m_uiEventRegister?.Invoke();
        }
    }

    public override string GetToolTip() => "Invoke an event on button click";
}
