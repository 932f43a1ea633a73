using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Brask.Lattice.Weave;

/// <summary>
/// The process-wide registry through which every service is found: interface type to the one object
/// serving it. Objects are built by constructor injection and entered under every interface they
/// implement (the two marker interfaces excepted; the first object registered for an interface keeps
/// it). A lookup that finds nothing falls back to a mock: an asset under "Mocks", else a class marked
/// <see cref="WvMock"/>. Main thread only.
/// </summary>
public sealed class DependencyInjector
{
    const string BaseDataManagerName = "Brask.Lattice.Weave.IBaseDataManager";
    const string InjectedTypeName = "Brask.Lattice.Weave.IInjectedType";

    static DependencyInjector? m_instance;

    // Interface to object, with the registration order kept beside the map for ordered walks.
    readonly Dictionary<Type, IInjectedType> m_interfaces = new();
    readonly List<Type> m_order = new();
    // Entries made as mocks; a real object registered later takes their place.
    readonly HashSet<IInjectedType> m_mocks = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Type, List<IInjectedType>> m_allDepenenciesCache = new();

    DependencyInjector() { }

    /// <summary>The injector, created on first use with a registered <see cref="BaseManagerInjectorHelper"/>.</summary>
    public static DependencyInjector instance
    {
        get
        {
            var injector = m_instance;
            if (injector is not null) return injector;
            injector = m_instance = new DependencyInjector();
            injector.InitiateObject<BaseManagerInjectorHelper>();
            return injector;
        }
    }

    /// <summary>The object serving <typeparamref name="T"/>, with mock fallback; null when there is none.</summary>
    public T? GetDependency<T>() where T : class => (T?)(object?)GetObject(typeof(T), true);

    /// <summary>The object serving <paramref name="type"/>; a mock is looked for only when <paramref name="createIfNull"/> is set.</summary>
    public IInjectedType? GetDependency(Type? type, bool createIfNull) => GetObject(type, createIfNull);

    /// <summary>True when an object is registered under <typeparamref name="T"/>; never creates a mock.</summary>
    public bool HasDependency<T>() where T : class => m_interfaces.ContainsKey(typeof(T));

    /// <summary>Enters an existing object under every interface of its class.</summary>
    public void RegisterInterfaces(IInjectedType obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        AddInterfaces(obj.GetType(), obj);
    }

    /// <summary>Removes every entry that holds this very object, then forgets the remembered all-dependency lists.</summary>
    public void DeRegisterInterfaces(IInjectedType obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var iface in TypeRecords.InterfacesOf(obj.GetType()))
            if (m_interfaces.TryGetValue(iface, out var held) && ReferenceEquals(held, obj))
            {
                m_interfaces.Remove(iface);
                m_order.Remove(iface);
            }
        m_mocks.Remove(obj);
        m_allDepenenciesCache.Clear();
    }

    /// <summary>Builds a new <typeparamref name="T"/> by constructor injection and registers it; null without a public constructor.</summary>
    public T? InitiateObject<T>() where T : class, IInjectedType => (T?)InitiateObject(typeof(T));

    /// <summary>
    /// Builds a new object of <paramref name="type"/> through its first public constructor: a leading
    /// bool gets true, every interface parameter is looked up with mock fallback; any other parameter
    /// cannot be filled and fails the construction. The object is then registered.
    /// </summary>
    public IInjectedType? InitiateObject(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var ctors = TypeRecords.ConstructorsOf(type);
        if (ctors.Length == 0)
        {
            Debug.LogError("No contructor found for " + TypeRecords.FullName(type));
            return null;
        }
        if (!typeof(IInjectedType).IsAssignableFrom(type))
            throw new InvalidOperationException($"{TypeRecords.FullName(type)} is not an injectable type.");
        var ctor = ctors[0];
        var parameters = ctor.GetParameters();
        var args = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i].ParameterType;
            if (i == 0 && p == typeof(bool)) args[i] = true;
            else if (p.IsInterface) args[i] = GetObject(p, true);
            else
                throw new InvalidOperationException(
                    $"{TypeRecords.FullName(type)} can't be built by the injector: parameter '{parameters[i].Name}' of its first constructor is a {p.Name}.");
        }
        object built;
        try { built = ctor.Invoke(args); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        var obj = (IInjectedType)built;
        AddInterfaces(type, obj);
        return obj;
    }

    /// <summary>
    /// Every distinct registered object whose class implements an interface with the full name of
    /// <typeparamref name="T"/>, in registration order; remembered when <paramref name="cacheSearch"/> is set.
    /// </summary>
    public List<T> GetAllDependencies<T>(bool cacheSearch) where T : class
    {
        if (m_allDepenenciesCache.TryGetValue(typeof(T), out var known))
        {
            var copy = new List<T>(known.Count);
            foreach (var o in known) copy.Add((T)(object)o);
            return copy;
        }
        string fullName = TypeRecords.FullName(typeof(T));
        var found = new List<IInjectedType>();
        foreach (var iface in m_order)
        {
            var obj = m_interfaces[iface];
            if (obj is not T || !TypeRecords.ImplementsByFullName(obj.GetType(), fullName)) continue;
            if (ContainsReference(found, obj)) continue;
            found.Add(obj);
        }
        if (cacheSearch) m_allDepenenciesCache[typeof(T)] = new List<IInjectedType>(found);
        var result = new List<T>(found.Count);
        foreach (var o in found) result.Add((T)(object)o);
        return result;
    }

    /// <summary>Forgets every remembered all-dependency list.</summary>
    public void ClearAllDependenciesCache() => m_allDepenenciesCache.Clear();

    /// <summary>Forgets the remembered all-dependency list of <typeparamref name="T"/>.</summary>
    public void ClearAllDependenciesCache<T>() => m_allDepenenciesCache.Remove(typeof(T));

    /// <summary>
    /// Destroys every registered engine object at once, forgets every entry and registers a new
    /// <see cref="BaseManagerInjectorHelper"/>. Tests use it to start from a clean registry.
    /// </summary>
    public void ResetInjector()
    {
        m_allDepenenciesCache.Clear();
        // Snapshot first: objects may deregister themselves while they are destroyed.
        var engineObjects = new List<EngineObject>();
        var seen = new HashSet<EngineObject>(ReferenceEqualityComparer.Instance);
        foreach (var iface in m_order)
            if (m_interfaces[iface] is EngineObject eo && seen.Add(eo))
                engineObjects.Add(eo);
        foreach (var eo in engineObjects) EngineObject.DestroyImmediate(eo);
        m_interfaces.Clear();
        m_mocks.Clear();
        m_order.Clear();
        InitiateObject<BaseManagerInjectorHelper>();
    }

    /// <summary>
    /// Maps each interface full name to its object (mock fallback included; may be null). Names that do
    /// not resolve are skipped and make the answer false; the same type twice fails with an error.
    /// </summary>
    public bool GetDependencies(IList<string>? names, out Dictionary<Type, IInjectedType?> map)
    {
        map = new Dictionary<Type, IInjectedType?>();
        if (names is null || names.Count == 0) return true;
        bool all = true;
        foreach (var name in names)
        {
            var type = AssemblyManager.GetType(name);
            if (type is null)
            {
                all = false;
                continue;
            }
            map.Add(type, GetObject(type, true));
        }
        return all;
    }

    /// <summary>Maps each interface type to its object (mock fallback included; may be null).</summary>
    public void GetDependencies(IList<Type> types, out Dictionary<Type, IInjectedType?> map)
    {
        map = new Dictionary<Type, IInjectedType?>();
        foreach (var type in types) map.Add(type, GetObject(type, true));
    }

    /// <summary>Every bindable interface of the listed assemblies except <see cref="IBaseDataManager"/>.</summary>
    public static List<Type> GetAvailableDependencyInterfaceTypes()
    {
        var result = new List<Type>();
        foreach (var a in AssemblyManager.ResolvedAssemblies())
            foreach (var t in TypeRecords.TypesOf(a))
                if (IsDependencyInterface(t)) result.Add(t);
        return result;
    }

    /// <summary>Every type of the listed assemblies implementing a bindable interface other than <see cref="IBaseDataManager"/>.</summary>
    public static List<Type> GetAvailableDependencyClassTypes()
    {
        var result = new List<Type>();
        foreach (var a in AssemblyManager.ResolvedAssemblies())
            foreach (var t in TypeRecords.TypesOf(a))
                foreach (var i in TypeRecords.InterfacesOf(t))
                    if (IsDependencyInterface(i))
                    {
                        result.Add(t);
                        break;
                    }
        return result;
    }

    static bool IsDependencyInterface(Type t) =>
        t.IsInterface && t.IsDefined(typeof(WvCustom), false) && !string.Equals(t.FullName, BaseDataManagerName, StringComparison.Ordinal);

    static bool IsMarker(Type iface) =>
        string.Equals(iface.FullName, BaseDataManagerName, StringComparison.Ordinal) ||
        string.Equals(iface.FullName, InjectedTypeName, StringComparison.Ordinal);

    static bool ContainsReference(List<IInjectedType> list, IInjectedType obj)
    {
        foreach (var o in list)
            if (ReferenceEquals(o, obj)) return true;
        return false;
    }

    void AddInterfaces(Type type, IInjectedType obj)
    {
        foreach (var iface in TypeRecords.InterfacesOf(type))
        {
            if (IsMarker(iface)) continue;
            if (!m_interfaces.TryGetValue(iface, out var held)) Enter(iface, obj);
            else if (ReferenceEquals(held, obj)) continue;
            else if (IsMock(held) && !IsMock(obj))
            {
                // A mock made by an early lookup must not shadow the real service for the whole run.
                m_interfaces[iface] = obj;
                m_allDepenenciesCache.Clear();
                Debug.Log(TypeRecords.FullName(iface) + " mock replaced by " + obj.GetType().FullName);
            }
            else
                Debug.LogWarning(TypeRecords.FullName(iface) + " Being ignored by injector as it already contains this");
        }
    }

    bool IsMock(IInjectedType obj) => m_mocks.Contains(obj) || obj.GetType().IsDefined(typeof(WvMock), true);

    void Enter(Type iface, IInjectedType obj)
    {
        m_interfaces.Add(iface, obj);
        m_order.Add(iface);
    }

    IInjectedType? GetObject(Type? type, bool createIfNull)
    {
        if (type is null) return null;
        if (m_interfaces.TryGetValue(type, out var held)) return held;
        if (!createIfNull) return null;
        string shortName = type.Name;
        Debug.LogWarning(string.Format("No data found for {0}, using mock", shortName));

        var asset = shortName.Length > 1 ? WeaveResources.Load<EngineObject>("Mocks\\" + shortName[1..] + "Mock") : null;
        if (asset is not null) return EnterMockAsset(type, asset);

        if (!AssemblyManager.isReady) return null;
        foreach (var candidate in AssemblyManager.GetTypesWithAttribute(typeof(WvMock)))
        {
            if (!candidate.IsClass || candidate.IsAbstract || !TypeRecords.ImplementsByShortName(candidate, shortName)) continue;
            var mock = InitiateObject(candidate);
            if (mock is null) return null;
            if (type.IsInstanceOfType(mock)) return mock;
            // Same short name, other interface: the mock stays registered under its own interfaces.
            break;
        }
        Debug.LogError("No object of type " + TypeRecords.FullName(type));
        return null;
    }

    // A copy of the mock asset serves the requested interface only, and only when it implements it.
    IInjectedType? EnterMockAsset(Type type, EngineObject asset)
    {
        var copy = EngineObject.Instantiate(asset);
        if (copy is IInjectedType injectable && type.IsInstanceOfType(copy))
        {
            m_mocks.Add(injectable);
            Enter(type, injectable);
            return injectable;
        }
        Debug.LogError("No object of type " + type.Name);
        EngineObject.DestroyImmediate(copy);
        return null;
    }

    /// <summary>Drops the injector so the next use builds a new one (tests).</summary>
    internal static void ResetForTests() => m_instance = null;
}
