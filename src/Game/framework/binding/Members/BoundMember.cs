using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// One wired value of a binder: a tree whose inner nodes read a member of a data manager (interface
/// name and member name, with the member's arguments as child nodes) and whose leaves are typed
/// constants. Binders show the tree through the compiled function whose id it carries
/// (<see cref="functionGUID"/>); a tree can also be read by member name through an attached data manager.
/// </summary>
public sealed class BoundMember
{
    static readonly MethodInfo s_readAs = typeof(BoundMember).GetMethod(nameof(ReadAs), BindingFlags.NonPublic | BindingFlags.Static)!;
    static readonly Dictionary<string, Func<BoundMember, object?>> m_cachedGenericMethods = new(StringComparer.Ordinal);

    [Stored, WvEditorDisplay(EditorType.BoundMemberInterface)] string m_interfaceName = "";
    [Stored, WvEditorDisplay(EditorType.BoundMemberVariable)] string m_variableName = "";
    [Stored, WvEditorDisplay(EditorType.BoundMemberFixedType)] FixedType m_fixedType = new();
    [Stored, WvEditorDisplay(EditorType.BoundMemberIsBinderParameter)] bool m_isBinderParameter = true;
    [Stored, WvEditorDisplay(EditorType.BoundMemberIsKey)] bool m_isKey;
#pragma warning disable CS0649 // set by the content loader
    [Stored, WvEditorDisplay(EditorType.BoundMemberOverrideKey)] bool m_overrideKey;
#pragma warning restore CS0649
    [Stored, WvEditorDisplay(EditorType.BoundMemberReturnType)] string m_methodParameterType = "";
    [Stored, WvEditorDisplay(EditorType.BoundMemberParameters)] List<BoundMember> m_parameters = new();

    /// <summary>Id of the compiled function of this tree; -1 when it has none.</summary>
    [WvEditorDisplay(EditorType.BoundMemberFunctionGuid)]
    public long functionGUID = -1;

    /// <summary>The tree's constants in depth-first order, each object once; filled at the first configure.</summary>
    [NonStored] public List<FixedType> recursiveFixedTypes = new();

    /// <summary>The data manager reads by name go through; none until attached.</summary>
    [NonStored] public IBaseDataManager? dataManager;

    /// <summary>A node reading a data manager member with no name yet (the editor's new node).</summary>
    public BoundMember() { }

    /// <summary>A node reading member <paramref name="variableName"/> of interface <paramref name="interfaceName"/>.</summary>
    public BoundMember(string interfaceName, string variableName, long functionGUID = -1, params BoundMember[] parameters)
    {
        m_interfaceName = interfaceName ?? "";
        m_variableName = variableName ?? "";
        this.functionGUID = functionGUID;
        m_parameters = new List<BoundMember>(parameters);
    }

    /// <summary>A constant node; <paramref name="isKey"/> marks it to receive a keyed list's key.</summary>
    public static BoundMember Constant(FixedType constant, bool isKey = false, string methodParameterType = "")
    {
        ArgumentNullException.ThrowIfNull(constant);
        return new BoundMember { m_fixedType = constant, m_isBinderParameter = false, m_isKey = isKey, m_methodParameterType = methodParameterType };
    }

    /// <summary>Full name of the interface that declares the member; empty for a constant.</summary>
    public string interfaceName => m_interfaceName;

    /// <summary>The member's name.</summary>
    public string variableName => m_variableName;

    /// <summary>The constant of a constant node.</summary>
    public FixedType fixedType => m_fixedType;

    /// <summary>True for a node that reads a data manager member, false for a constant.</summary>
    public bool isBinderParameter => m_isBinderParameter;

    /// <summary>True for a constant that a keyed model view fills with its key.</summary>
    public bool isKey => m_isKey;

    /// <summary>Editor flag; the binding code does not read it.</summary>
    public bool overrideKey => m_overrideKey;

    /// <summary>Full name of the node's value type, used when it is read by name as an argument.</summary>
    public string methodParameterType => m_methodParameterType;

    /// <summary>The member's arguments, in order.</summary>
    public List<BoundMember> parameters => m_parameters;

    /// <summary>
    /// The tree's value read by name: through the attached data manager for a member node (the
    /// default without one), the constant's value for a constant (the default when it is missing, of
    /// another type or fails to read).
    /// </summary>
    public T? GetObject<T>()
    {
        if (m_isBinderParameter)
        {
            if (dataManager is null) return default;
            return dataManager.GetObject<T>(m_variableName, GetMethodParameters(m_interfaceName, m_variableName));
        }
        try
        {
            return m_fixedType.GetValue() is T value ? value : default;
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <summary>The attached data manager's value of this member with the given arguments; the default without one.</summary>
    public T? GetObjectWithParameters<T>(object?[]? parameters) =>
        dataManager is null ? default : dataManager.GetObject<T>(m_variableName, parameters);

    /// <summary>
    /// The values of the node's arguments, in order: member arguments read by name as their own value
    /// type, constants as their value. Null when the node has no arguments. The names are not used.
    /// </summary>
    public object?[]? GetMethodParameters(string? parentInterface, string? parentVariableName)
    {
        if (m_parameters.Count == 0) return null;
        var values = new object?[m_parameters.Count];
        for (int i = 0; i < values.Length; i++)
        {
            var p = m_parameters[i];
            values[i] = p.m_isBinderParameter ? ReaderFor(p.m_methodParameterType)?.Invoke(p) : p.m_fixedType.GetValue();
        }
        return values;
    }

    /// <summary>
    /// Walks down through the arguments along <paramref name="depthPath"/> (indices taken from the
    /// front) and gives the argument values of the node reached.
    /// </summary>
    public object?[]? GetMethodParameters(IReadOnlyList<int> depthPath, string? parentInterface, string? parentVariableName)
    {
        var node = this;
        for (int i = 0; i < depthPath.Count; i++) node = node.m_parameters[depthPath[i]];
        return node.GetMethodParameters(parentInterface, parentVariableName);
    }

    /// <summary>True when the node has at least one argument.</summary>
    public bool HasMethodParameters() => m_parameters.Count > 0;

    /// <summary>Stores <paramref name="value"/> in the node's constant.</summary>
    public void SetValue(object? value) => m_fixedType.SetValue(value);

    /// <summary>Detaches the data manager.</summary>
    public void Reset() => dataManager = null;

    /// <summary>Forgets the typed readers of argument value types.</summary>
    public static void ResetCachedMethods() => m_cachedGenericMethods.Clear();

    /// <summary>
    /// Writes a text key into every key constant of the trees (arguments first), emptying every visited
    /// node's constant list; true when any key constant took the key.
    /// </summary>
    public static bool SetKeyRecursively(IList<BoundMember> boundMembers, string key) => SetKey(boundMembers, typeof(string), key);

    /// <summary>The int form of <see cref="SetKeyRecursively(IList{BoundMember}, string)"/>.</summary>
    public static bool SetKeyRecursively(IList<BoundMember> boundMembers, int key) => SetKey(boundMembers, typeof(int), key);

    static bool SetKey(IList<BoundMember> boundMembers, Type keyType, object key)
    {
        bool taken = false;
        for (int i = 0; i < boundMembers.Count; i++)
        {
            var member = boundMembers[i];
            if (member.m_parameters.Count > 0 && SetKey(member.m_parameters, keyType, key)) taken = true;
            if (!member.m_isBinderParameter && member.m_isKey)
            {
                member.m_fixedType = FixedType.Of(keyType, key);
                taken = true;
            }
            member.recursiveFixedTypes.Clear();
        }
        return taken;
    }

    /// <summary>
    /// Appends the tree's constants to <paramref name="list"/>: depth first, arguments in order, each
    /// constant object at most once; a constant root gives itself.
    /// </summary>
    public void CollectFixedTypes(List<FixedType> list)
    {
        if (!m_isBinderParameter)
        {
            if (!ContainsReference(list, m_fixedType)) list.Add(m_fixedType);
            return;
        }
        for (int i = 0; i < m_parameters.Count; i++) m_parameters[i].CollectFixedTypes(list);
    }

    static bool ContainsReference(List<FixedType> list, FixedType item)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return true;
        return false;
    }

    static Func<BoundMember, object?>? ReaderFor(string typeName)
    {
        if (m_cachedGenericMethods.TryGetValue(typeName, out var reader)) return reader;
        var type = SuperType.FindType(typeName);
        if (type is null) return null;
        reader = s_readAs.MakeGenericMethod(type).CreateDelegate<Func<BoundMember, object?>>();
        m_cachedGenericMethods[typeName] = reader;
        return reader;
    }

    static object? ReadAs<T>(BoundMember member) => member.GetObject<T>();
}
