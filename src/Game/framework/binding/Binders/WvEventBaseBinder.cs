namespace Brask.Lattice.Weave;

/// <summary>
/// Listens to a bound <see cref="WvEventRegister"/>: the first configure that yields one subscribes
/// to it for good (also while the binder's object is inactive); subclasses act in
/// <see cref="WvEventCallback"/>. Destruction unsubscribes.
/// </summary>
public class WvEventBaseBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<WvEventRegister>(), "Event")];

    /// <summary>The register listened to, or none yet.</summary>
    protected WvEventRegister? m_wvEventRegister;

    UIEvent? m_listener;

    /// <summary>The register listened to, or null.</summary>
    public WvEventRegister? eventRegister => m_wvEventRegister;

    /// <summary>Asks for the bound register until one comes back, then subscribes to it once.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (m_wvEventRegister is not null || !m_boundMembers[index].isBinderParameter) return;
        var register = Compiled<IWvEventRegisterReturn>().GetWvEventRegisterValue(m_boundMembers[index], null);
        if (register is null) return;
        m_wvEventRegister = register;
        m_listener ??= WvEventCallback;
        register.AddEvent(m_listener);
    }

    /// <summary>Called each time the register fires; nothing here.</summary>
    public virtual void WvEventCallback() { }

    protected override void OnDestroy()
    {
        if (m_wvEventRegister is null) return;
        if (m_listener is not null) m_wvEventRegister.RemoveEvent(m_listener);
        m_wvEventRegister = null;
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() =>
        "Registers to a binding event to do an action\nBase class: subclasses implement WvEventCallback";
}
