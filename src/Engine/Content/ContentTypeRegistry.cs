using System.Reflection;
using System.Runtime.CompilerServices;

namespace Deepbite.Engine;

/// <summary>
/// The allow-list of types that <c>"$type"</c> may name. Engine components and data assets are known
/// from the start; the game registers its assemblies at start-up. Entries are never removed or
/// replaced. Names resolve by rank: an explicit <see cref="ContentTypeAttribute"/> name first, then a
/// full name, then a simple name; two types sharing the best rank make the name ambiguous.
/// Thread-safe: writers take a lock and publish a new snapshot, readers never block.
/// </summary>
public static class ContentTypeRegistry
{
    const int RankExplicit = 0, RankFull = 1, RankSimple = 2;

    sealed class State
    {
        public readonly Dictionary<string, List<(Type type, int rank)>> Names;
        public readonly Dictionary<Type, string?> Types;
        public readonly HashSet<Assembly> Assemblies;

        public State(Dictionary<string, List<(Type, int)>> names, Dictionary<Type, string?> types, HashSet<Assembly> assemblies)
        {
            Names = names;
            Types = types;
            Assemblies = assemblies;
        }

        public State Clone()
        {
            var names = new Dictionary<string, List<(Type, int)>>(Names.Count, StringComparer.Ordinal);
            foreach (var kv in Names) names[kv.Key] = new List<(Type, int)>(kv.Value);
            return new State(names, new Dictionary<Type, string?>(Types), new HashSet<Assembly>(Assemblies));
        }
    }

    static readonly object s_lock = new();
    static volatile State s_state = new(new(StringComparer.Ordinal), new(), new());

    static ContentTypeRegistry()
    {
        // A name clash among engine types must not take the whole registry down; the first claimant keeps the name.
        try { RegisterAssembly(typeof(ContentTypeRegistry).Assembly); }
        catch (InvalidOperationException e) { Console.Error.WriteLine("[Error] " + e.Message); }
    }

    /// <summary>
    /// Registers a concrete class or struct, optionally under an explicit name. Registering the same
    /// type again is a no-op; an explicit name already held by another type throws.
    /// </summary>
    public static void Register(Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        CheckRegistrable(type);
        if (name is not null && string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A content type name can't be blank.", nameof(name));
        lock (s_lock)
        {
            var next = s_state.Clone();
            Add(next, type, name);
            s_state = next;
        }
    }

    /// <summary>
    /// Registers every type of an assembly marked <see cref="ContentTypeAttribute"/> and every concrete
    /// component and data-asset class. Registering an assembly twice is a no-op. Explicit names already
    /// held by other types are reported together in one exception after the rest are registered.
    /// </summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        if (s_state.Assemblies.Contains(assembly)) return;
        Type[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
        lock (s_lock)
        {
            if (s_state.Assemblies.Contains(assembly)) return;
            var next = s_state.Clone();
            List<string>? clashes = null;
            foreach (var t in types)
            {
                if (!IsCandidate(t)) continue;
                var attr = t.GetCustomAttribute<ContentTypeAttribute>(false);
                try { Add(next, t, attr?.Name); }
                catch (InvalidOperationException e) { (clashes ??= new()).Add(e.Message); }
            }
            next.Assemblies.Add(assembly);
            s_state = next;
            if (clashes is not null) throw new InvalidOperationException(string.Join(" ", clashes));
        }
    }

    static bool IsCandidate(Type t)
    {
        if (t.IsAbstract || t.IsInterface || t.ContainsGenericParameters) return false;
        if (t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return false;
        if (t.IsDefined(typeof(ContentTypeAttribute), false)) return t.IsClass || t.IsValueType;
        return typeof(Component).IsAssignableFrom(t) || typeof(DataAsset).IsAssignableFrom(t);
    }

    static void CheckRegistrable(Type t)
    {
        if (t.IsAbstract || t.IsInterface) throw new ArgumentException($"{t.FullName} is abstract and can't be created from content.", nameof(t));
        if (t.ContainsGenericParameters) throw new ArgumentException($"{t.FullName} is an open generic type.", nameof(t));
        if (t.IsPointer || t.IsByRef || t.IsArray || t.IsPrimitive || t.IsEnum || typeof(Delegate).IsAssignableFrom(t))
            throw new ArgumentException($"{t.FullName} can't be a content type.", nameof(t));
    }

    static void Add(State s, Type type, string? explicitName)
    {
        if (explicitName is not null)
        {
            if (s.Names.TryGetValue(explicitName, out var existing))
                foreach (var (other, rank) in existing)
                    if (rank == RankExplicit && other != type)
                        throw new InvalidOperationException($"The content type name '{explicitName}' is already taken by {other.FullName}; {type.FullName} can't use it.");
        }
        if (s.Types.TryGetValue(type, out var prevName))
        {
            // Already known: only a first explicit name is added.
            if (explicitName is null || prevName is not null) return;
            s.Types[type] = explicitName;
            AddName(s, explicitName, type, RankExplicit);
            return;
        }
        s.Types[type] = explicitName;
        if (explicitName is not null) AddName(s, explicitName, type, RankExplicit);
        if (type.FullName is { } full) AddName(s, full, type, RankFull);
        AddName(s, type.Name, type, RankSimple);
    }

    static void AddName(State s, string name, Type type, int rank)
    {
        if (!s.Names.TryGetValue(name, out var list)) s.Names[name] = list = new List<(Type, int)>(1);
        foreach (var (t, r) in list)
            if (t == type && r == rank) return;
        list.Add((type, rank));
    }

    /// <summary>Resolves a name; on failure <paramref name="error"/> says why (unknown or ambiguous).</summary>
    public static bool TryResolve(string? name, out Type? type, out string? error)
    {
        type = null;
        if (string.IsNullOrEmpty(name))
        {
            error = "a type name is missing";
            return false;
        }
        var s = s_state;
        if (!s.Names.TryGetValue(name, out var list) || list.Count == 0)
        {
            error = $"'{name}' is not a registered content type";
            return false;
        }
        int best = int.MaxValue;
        foreach (var (_, r) in list) best = Math.Min(best, r);
        Type? found = null;
        List<Type>? clash = null;
        foreach (var (t, r) in list)
        {
            if (r != best) continue;
            if (found is null) found = t;
            else if (found != t) (clash ??= new List<Type> { found }).Add(t);
        }
        if (clash is not null)
        {
            error = $"'{name}' is ambiguous ({string.Join(", ", clash.Select(c => c.FullName))}); use the full name";
            return false;
        }
        type = found;
        error = null;
        return true;
    }

    /// <summary>The registered type of that name, or null.</summary>
    public static Type? Resolve(string name) => TryResolve(name, out var t, out _) ? t : null;

    /// <summary>True when the type is registered.</summary>
    public static bool IsRegistered(Type type) => s_state.Types.ContainsKey(type);

    /// <summary>
    /// The name written for a registered type: its explicit name, else its simple name when that
    /// resolves to it, else its full name. Null for unregistered types.
    /// </summary>
    public static string? NameOf(Type type)
    {
        var s = s_state;
        if (!s.Types.TryGetValue(type, out var explicitName)) return null;
        if (explicitName is not null) return explicitName;
        if (TryResolve(type.Name, out var t, out _) && t == type) return type.Name;
        return type.FullName ?? type.Name;
    }

    /// <summary>A snapshot of the registered types.</summary>
    public static IReadOnlyCollection<Type> RegisteredTypes => s_state.Types.Keys.ToArray();
}
