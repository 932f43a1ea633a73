using System.Collections.Concurrent;
using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// The type registry of the binding library: the settings asset "WeaveAssemblyData" lists the
/// assemblies whose types the library may find by name, and the static side answers lookups by full
/// name, implementers of an interface and carriers of a marker over those assemblies, remembering
/// its answers.
/// </summary>
public sealed class AssemblyManager : DataAsset
{
    /// <summary>Resources name of the asset.</summary>
    public const string filename = "WeaveAssemblyData";

    /// <summary>The game's own assembly; a missing one is passed over silently.</summary>
    const string GameAssemblyName = "Deepbite.Game";

    /// <summary>
    /// The names <see cref="AddDefaultData"/> lists: the game (which also holds the binding library),
    /// the engine (one assembly for its main and core parts) and the standard library's core and
    /// system assemblies.
    /// </summary>
    public static readonly IReadOnlyList<string> defaults = [GameAssemblyName, "Deepbite.Engine", "System.Private.CoreLib", "System.Runtime"];

    static readonly object s_lock = new();
    static AssemblyManager? m_assemblyManager;
    static List<Assembly> m_assemblies = new();
    static readonly ConcurrentDictionary<string, Type?> m_typeCache = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<Type, List<Type>> m_interfaceTypes = new();
    static readonly ConcurrentDictionary<Type, List<Type>> m_attributeTypes = new();
    static readonly ConcurrentDictionary<Type, string> m_typeNames = new();

    [Stored, AssemblyKey] List<string> m_availableAssemblies = new();

    /// <summary>The listed assembly names.</summary>
    public List<string> availableAssemblies => m_availableAssemblies;

    /// <summary>Loads the asset when needed; true once it is loaded.</summary>
    public static bool isReady => Current() is not null;

    static AssemblyManager? Current()
    {
        var current = m_assemblyManager;
        if (current is not null && !current.IsDestroyed) return current;
        var loaded = WeaveResources.Load<AssemblyManager>(filename);
        if (loaded is null) return null;
        lock (s_lock)
        {
            m_assemblyManager = loaded;
            m_assemblies = new List<Assembly>();
        }
        return loaded;
    }

    /// <summary>A copy of the resolved assemblies in list order; empty without the asset.</summary>
    public static List<Assembly> GetAssemblies() => new(ResolvedAssemblies());

    /// <summary>
    /// The resolved assemblies (shared, do not change). A listed name without a loaded assembly is
    /// reported and left out, so the list is resolved again on the next call.
    /// </summary>
    internal static IReadOnlyList<Assembly> ResolvedAssemblies()
    {
        var asset = Current();
        if (asset is null) return Array.Empty<Assembly>();
        var resolved = m_assemblies;
        if (resolved.Count == asset.m_availableAssemblies.Count) return resolved;
        lock (s_lock)
        {
            var loaded = AppDomain.CurrentDomain.GetAssemblies();
            var list = new List<Assembly>(asset.m_availableAssemblies.Count);
            foreach (var name in asset.m_availableAssemblies)
            {
                Assembly? found = null;
                foreach (var a in loaded)
                {
                    if (!string.Equals(a.GetName().Name, name, StringComparison.Ordinal)) continue;
                    found = a;
                    break;
                }
                if (found is not null) list.Add(found);
                else if (!string.Equals(name, GameAssemblyName, StringComparison.Ordinal)) Debug.LogError("Cannot find assembly " + name);
            }
            m_assemblies = list;
            return list;
        }
    }

    /// <summary>
    /// The type of that full name from the listed assemblies, the earliest first. Answers are
    /// remembered, misses included, once the asset is loaded.
    /// </summary>
    public static Type? GetType(string? type)
    {
        if (string.IsNullOrEmpty(type))
        {
            Debug.LogWarning("trying to get type without a vaid string");
            return null;
        }
        if (m_typeCache.TryGetValue(type, out var known)) return known;
        // Without the asset every lookup misses; such a miss is not kept, so that the answer
        // changes once the asset is there.
        if (!isReady) return null;
        Type? found = null;
        foreach (var a in ResolvedAssemblies())
        {
            found = a.GetType(type, false);
            if (found is not null) break;
        }
        m_typeCache[type] = found;
        return found;
    }

    /// <summary>The full name of a type, remembered per type.</summary>
    public static string GetTypeName(Type type) => m_typeNames.GetOrAdd(type, static t => TypeRecords.FullName(t));

    /// <summary>
    /// Every type (class or interface) implementing an interface of the same short name as
    /// <paramref name="interfaceType"/>, the interface itself excluded, from the listed assemblies (or
    /// every loaded one); a non-empty answer is remembered.
    /// </summary>
    public static List<Type> GetTypesThatImplementAnInterface(Type interfaceType, bool useStoredAssemblies = true)
    {
        if (m_interfaceTypes.TryGetValue(interfaceType, out var known)) return known;
        var result = new List<Type>();
        foreach (var a in Scope(useStoredAssemblies))
            foreach (var t in TypeRecords.TypesOf(a))
                if (t != interfaceType && TypeRecords.ImplementsByShortName(t, interfaceType.Name)) result.Add(t);
        if (result.Count > 0) m_interfaceTypes[interfaceType] = result;
        return result;
    }

    /// <summary>Every type carrying the marker, in assembly and declaration order; a non-empty answer is remembered.</summary>
    public static List<Type> GetTypesWithAttribute(Type attributeType, bool useStoredAssemblies = true)
    {
        if (m_attributeTypes.TryGetValue(attributeType, out var known)) return known;
        var result = new List<Type>();
        foreach (var a in Scope(useStoredAssemblies))
            foreach (var t in TypeRecords.TypesOf(a))
                if (t.IsDefined(attributeType, false)) result.Add(t);
        if (result.Count > 0) m_attributeTypes[attributeType] = result;
        return result;
    }

    /// <summary>Every type deriving from the class (not the class itself), in assembly and declaration order.</summary>
    public static List<Type> GetTypesThatInheritFromType(Type type, bool useStoredAssemblies = true)
    {
        var result = new List<Type>();
        foreach (var a in Scope(useStoredAssemblies))
            foreach (var t in TypeRecords.TypesOf(a))
                if (t.IsSubclassOf(type)) result.Add(t);
        return result;
    }

    static IEnumerable<Assembly> Scope(bool useStoredAssemblies) =>
        useStoredAssemblies ? ResolvedAssemblies() : AppDomain.CurrentDomain.GetAssemblies();

    /// <summary>Editor action: lists the assembly when it is not listed yet and resolves the list again.</summary>
    public void AddAssembly(string name)
    {
        if (!m_availableAssemblies.Contains(name)) m_availableAssemblies.Add(name);
        lock (s_lock)
        {
            if (ReferenceEquals(m_assemblyManager, this)) m_assemblies = new List<Assembly>();
        }
    }

    /// <summary>
    /// Editor action: lists the default names and the names every <see cref="IDefaultAssemblies"/>
    /// of the loaded assemblies gives, then makes this asset the current one.
    /// </summary>
    public void AddDefaultData()
    {
        foreach (var name in defaults)
            if (!m_availableAssemblies.Contains(name)) m_availableAssemblies.Add(name);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
            foreach (var t in TypeRecords.TypesOf(a))
            {
                if (t.IsAbstract || t.IsInterface || !typeof(IDefaultAssemblies).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) is null) continue;
                var provider = (IDefaultAssemblies)Activator.CreateInstance(t)!;
                foreach (var name in provider.GetAssemblies())
                    if (!m_availableAssemblies.Contains(name)) m_availableAssemblies.Add(name);
            }
        MakeCurrent();
    }

    /// <summary>Makes this asset the registry's list.</summary>
    internal void MakeCurrent()
    {
        lock (s_lock)
        {
            m_assemblyManager = this;
            m_assemblies = new List<Assembly>();
        }
    }

    /// <summary>Forgets the asset and every remembered answer (tests).</summary>
    internal static void ResetForTests()
    {
        lock (s_lock)
        {
            m_assemblyManager = null;
            m_assemblies = new List<Assembly>();
            m_typeCache.Clear();
            m_interfaceTypes.Clear();
            m_attributeTypes.Clear();
        }
    }
}
