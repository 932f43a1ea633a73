using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// A plain publisher of named values. Its bindable members are declared on its <see cref="WvCustom"/>
/// interfaces; each is filed once, at construction, in the getter table of its value type, so that
/// reads by name call a typed delegate. A change is announced with <see cref="CallOnChanged"/>;
/// setting <see cref="initialised"/> to true announces every member.
/// </summary>
public class BaseDataManager : InjectedType, IBaseDataManager
{
    /// <summary>A change notice: the interface declaring the member, and the member's name.</summary>
    public delegate void DataChanged(Type dataType, string variableName);

    DataChanged? m_onChanged;
    readonly Dictionary<Type, IReflectionDelegate> m_members = new();
    readonly OrderedDictionary<MemberInfo, Type> m_allMembers = new();
    readonly OrderedDictionary<MemberInfo, Type> m_updatePerFrameMember = new();
    readonly OrderedDictionary<MemberInfo, Type> m_lateUpdatePerFrameMember = new();
    readonly object?[] m_nullParams = [];
    bool m_initialised;
    WeaveController.OnUpdate? m_updateHook;
    WeaveController.OnUpdate? m_lateUpdateHook;

    /// <summary>
    /// Builds the publisher; with <paramref name="fillParameters"/> its bindable members are filed.
    /// Members re-announced every frame or late frame hook it into the binding controller. It is ready
    /// at once unless <see cref="AutoIntialised"/> says otherwise.
    /// </summary>
    public BaseDataManager(bool fillParameters)
    {
        if (fillParameters)
            foreach (var iface in TypeRecords.InterfacesOf(GetType()))
                if (iface.IsDefined(typeof(WvCustom), false))
                    FillMembers(TypeRecords.FullName(iface), this, this);
        if (m_updatePerFrameMember.Count > 0)
        {
            m_updateHook = OnUpdate;
            WeaveController.onUpdate += m_updateHook;
        }
        if (m_lateUpdatePerFrameMember.Count > 0)
        {
            m_lateUpdateHook = OnLateUpdate;
            WeaveController.onLateUpdate += m_lateUpdateHook;
        }
        if (AutoIntialised) m_initialised = true;
    }

    /// <summary>Raised after a bindable value changed.</summary>
    public virtual event DataChanged DataUpdated
    {
        add => m_onChanged += value;
        remove => m_onChanged -= value;
    }

    /// <summary>
    /// Ready flag. Setting it to true announces every bindable member in fill order (also when it was
    /// true already); setting it to false announces nothing.
    /// </summary>
    public virtual bool initialised
    {
        get => m_initialised;
        set
        {
            m_initialised = value;
            if (!value) return;
            foreach (var kv in m_allMembers) m_onChanged?.Invoke(kv.Value, kv.Key.Name);
        }
    }

    /// <summary>Whether the publisher is ready from construction on (screen models answer false).</summary>
    protected virtual bool AutoIntialised => true;

    /// <summary>Raises <see cref="DataUpdated"/> when anyone is subscribed.</summary>
    protected void CallOnChanged(Type type, string key) => m_onChanged?.Invoke(type, key);

    /// <summary>
    /// The value of member <paramref name="key"/> of type <typeparamref name="T"/>. Not ready, a null or
    /// destroyed argument, or no member of that type: the default value. A name without a getter (or a
    /// wrong number of arguments) gives null for reference types and fails for value types.
    /// </summary>
    public virtual T? GetObject<T>(string key, object?[]? parameters = null)
    {
        if (!m_initialised)
        {
            Debug.LogWarning("Trying to get object from non initialized manager:- " + GetType().FullName);
            return default;
        }
        parameters ??= m_nullParams;
        foreach (var p in parameters)
            if (p is null || p is EngineObject { IsDestroyed: true }) return default;
        if (!m_members.TryGetValue(typeof(T), out var table)) return default;
        if (table is ReflectionDelegate<T> typed)
        {
            if (typed.TryGetValue(key, parameters, out var value)) return value;
        }
        else if (table.GetValue(key, parameters) is T boxed)
        {
            return boxed;
        }
        if (default(T) is null) return default;
        throw new InvalidOperationException(
            $"{GetType().FullName} has no {typeof(T).Name} member '{key}' taking {parameters.Length} parameter(s).");
    }

    /// <summary>Announces every member marked to be re-announced every frame (when anyone listens).</summary>
    public virtual void OnUpdate()
    {
        if (m_onChanged is null) return;
        foreach (var kv in m_updatePerFrameMember) m_onChanged?.Invoke(kv.Value, kv.Key.Name);
    }

    /// <summary>Announces every member marked to be re-announced every late frame (when anyone listens).</summary>
    public virtual void OnLateUpdate()
    {
        if (m_onChanged is null) return;
        foreach (var kv in m_lateUpdatePerFrameMember) m_onChanged?.Invoke(kv.Value, kv.Key.Name);
    }

    /// <summary>Unhooks the per-frame and late-frame announcements from the binding controller.</summary>
    public virtual void Destroy()
    {
        if (m_updateHook is not null) WeaveController.onUpdate -= m_updateHook;
        if (m_lateUpdateHook is not null) WeaveController.onLateUpdate -= m_lateUpdateHook;
        m_updateHook = m_lateUpdateHook = null;
    }

    /// <summary>
    /// Files the bindable members of the interface named <paramref name="typeName"/> into the tables of
    /// <paramref name="dataManagerObject"/>, read from <paramref name="ownerObject"/>.
    /// </summary>
    public static void FillMembers(string typeName, BaseDataManager dataManagerObject, object ownerObject)
    {
        var iface = AssemblyManager.GetType(typeName);
        if (iface is null)
        {
            Debug.LogError("Cannot find type " + typeName);
            return;
        }
        var manager = dataManagerObject;
        foreach (var member in TypeRecords.MembersOf(iface))
        {
            if (!TypeRecords.IsBindable(member)) continue;
            foreach (var update in member.GetCustomAttributes<WvUpdate>(false))
            {
                if (update.m_updateType == UpdateType.EveryFrame) manager.m_updatePerFrameMember[member] = iface;
                else if (update.m_updateType == UpdateType.EveryLateFrame) manager.m_lateUpdatePerFrameMember[member] = iface;
            }
            if (manager.m_allMembers.ContainsKey(member))
                Debug.LogWarning("ERROR Repeat type " + member.Name + " " + TypeRecords.FullName(iface));
            else
                manager.m_allMembers.Add(member, iface);
            var valueType = TypeRecords.ValueTypeOf(member);
            if (valueType is null) continue;
            if (valueType == typeof(void))
                throw new InvalidOperationException($"{TypeRecords.FullName(iface)}.{member.Name} returns nothing; bindable methods return WvVoid.");
            if (!manager.m_members.TryGetValue(valueType, out var table))
            {
                table = (IReflectionDelegate)Activator.CreateInstance(typeof(ReflectionDelegate<>).MakeGenericType(valueType))!;
                manager.m_members.Add(valueType, table);
            }
            table.CreateDelegate(member.Name, ownerObject, member);
        }
    }
}
