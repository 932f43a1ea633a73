namespace Brask.Lattice.Weave;

/// <summary>
/// Base of every binder: a scene component that shows the values wired to it, one bound member per
/// value slot. A model view calls <see cref="Configure"/> when the view starts or is enabled again, and
/// in the late frame for the binders whose bound members read a member announced as changed.
/// </summary>
public abstract class BaseBinder : MonoBehaviour
{
    /// <summary>One bound member per value slot.</summary>
    [Stored, WvEditorDisplay(EditorType.BinderBoundMembers)]
    protected List<BoundMember> m_boundMembers = new();

    /// <summary>A note for the editor; not shown in the inspector.</summary>
    public string description = "";

    // The binding keys of every node of every bound member, made on first use and never rebuilt.
    SuperList<SuperString>? m_fullArraySupportedType;
    int m_listSupportedCount;

    /// <summary>The bound members, one per value slot.</summary>
    public List<BoundMember> boundMembers => m_boundMembers;

    /// <summary>
    /// Shows bound member <paramref name="index"/>. The base part collects the tree's constants once;
    /// binders run it first, then ask the compiled binder for the value and show it.
    /// </summary>
    public virtual void Configure(int index)
    {
        var member = m_boundMembers[index];
        if (member.recursiveFixedTypes.Count == 0) member.CollectFixedTypes(member.recursiveFixedTypes);
    }

    /// <summary>Detaches the data manager of every bound member; binders that override it look up their targets after it.</summary>
    public virtual void Reset()
    {
        for (int i = 0; i < m_boundMembers.Count; i++) m_boundMembers[i].Reset();
    }

    /// <summary>The binder's value slots, in order (a shared list: do not change it).</summary>
    public abstract IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions();

    /// <summary>Further bound members the binder reads by name; none here.</summary>
    public virtual List<BoundMember>? GetAdditionalBoundMembers() => null;

    /// <summary>The editor's one-line explanation of the binder.</summary>
    public abstract string GetToolTip();

    /// <summary>True when a node of any bound member reads the member named by <paramref name="key"/>.</summary>
    public bool BinderSupportsType(SuperString key)
    {
        if (m_fullArraySupportedType is null)
        {
            m_fullArraySupportedType = new SuperList<SuperString>(50, 50);
            for (int i = 0; i < m_boundMembers.Count; i++) AddKeys(m_boundMembers[i]);
            m_listSupportedCount = m_fullArraySupportedType.Count;
        }
        var keys = m_fullArraySupportedType.data;
        for (int i = 0; i < m_listSupportedCount; i++)
            if (keys[i] == key) return true;
        return false;
    }

    void AddKeys(BoundMember node)
    {
        m_fullArraySupportedType!.Add(new SuperString(node.interfaceName, node.variableName));
        for (int i = 0; i < node.parameters.Count; i++) AddKeys(node.parameters[i]);
    }

    /// <summary>The number of the binder's value slots.</summary>
    public int GetSupportedCount() => GetSupportedTypeDefinitions().Count;

    /// <summary>True when bound member <paramref name="index"/> has arguments.</summary>
    public bool HasMethodParameters(int index) => m_boundMembers[index].HasMethodParameters();

    /// <summary>
    /// The argument values at the end of a path whose first index picks the bound member and whose
    /// other indices walk down its arguments.
    /// </summary>
    public object?[]? GetMethodParameters(IReadOnlyList<int> depthPathStart, string? parentInterface, string? parentVariableName)
    {
        var path = new List<int>(depthPathStart);
        int first = path[0];
        path.RemoveAt(0);
        return m_boundMembers[first].GetMethodParameters(path, parentInterface, parentVariableName);
    }

    /// <summary>Writes a text key into the key constants of the bound members; true when one took it.</summary>
    public virtual bool SetKey(string key) => BoundMember.SetKeyRecursively(m_boundMembers, key);

    /// <summary>Writes an int key into the key constants of the bound members; true when one took it.</summary>
    public virtual bool SetKey(int key) => BoundMember.SetKeyRecursively(m_boundMembers, key);

    /// <summary>The compiled binder through the return interface <typeparamref name="T"/> (a type error when it lacks it).</summary>
    protected static T Compiled<T>() where T : class => (T)(object)WeaveController.compiledBinder;
}
