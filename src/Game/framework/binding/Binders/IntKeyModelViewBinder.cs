namespace Brask.Lattice.Weave;

/// <summary>Sets the int key of a keyed model view from a bound int, whenever the key changes.</summary>
public class IntKeyModelViewBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Key")];

    /// <summary>The view whose key is set; looked up again at every reset.</summary>
    public KeyBoundModelView? m_keyBoundModelView;

    /// <summary>The last bound key.</summary>
    [NonStored] public int m_key;

    /// <summary>The key last handed on (the lowest int at first, so the first key always differs).</summary>
    [NonStored] public int m_previousKey = int.MinValue;

    /// <summary>Reads the key and hands it on when it differs from the last one.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        m_key = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
        bool changed = m_key != m_previousKey;
        // Recorded before handing on: a target view that reconfigures this very binder sees no change.
        m_previousKey = m_key;
        if (changed && EngineObject.Exists(m_keyBoundModelView)) m_keyBoundModelView!.SetKey(m_key);
    }

    /// <summary>The target becomes the first keyed view on this object, its children or its parents.</summary>
    public override void Reset()
    {
        base.Reset();
        m_keyBoundModelView = this.TryGetComponent<KeyBoundModelView>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the int key of a key bound model view";
}
