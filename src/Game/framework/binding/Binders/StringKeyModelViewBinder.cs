namespace Brask.Lattice.Weave;

/// <summary>Sets the text key of a keyed model view from a bound text at every configuration.</summary>
public class StringKeyModelViewBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<string>(), "Key")];

    /// <summary>The view whose key is set; looked up again at every reset.</summary>
    public KeyBoundModelView? m_keyBoundModelView;

    bool m_handingOn;

    /// <summary>Reads the key and hands it on, without comparing with the previous one.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        string? key = Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
        // A target view that reconfigures this very binder would otherwise hand the key on forever.
        if (m_handingOn || !EngineObject.Exists(m_keyBoundModelView)) return;
        m_handingOn = true;
        try
        {
            m_keyBoundModelView!.SetKey(key ?? "");
        }
        finally
        {
            m_handingOn = false;
        }
    }

    /// <summary>The target becomes the first keyed view on this object, its children or its parents.</summary>
    public override void Reset()
    {
        base.Reset();
        m_keyBoundModelView = this.TryGetComponent<KeyBoundModelView>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the string key of a key model view";
}
