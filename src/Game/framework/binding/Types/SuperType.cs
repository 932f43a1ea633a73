using System.Collections.Concurrent;

namespace Brask.Lattice.Weave;

/// <summary>
/// A type handle with its full name cached. Handles of a type are shared (one per type); a handle
/// of no type is made anew each time.
/// </summary>
public sealed class SuperType
{
    static readonly ConcurrentDictionary<Type, string> m_typeStringMap = new();
    static readonly ConcurrentDictionary<Type, SuperType> m_typeSuperTypeMap = new();
    static readonly ConcurrentDictionary<string, Type> m_findTypeCache = new(StringComparer.Ordinal);

    /// <summary>The type, or null.</summary>
    public readonly Type? type;

    /// <summary>The type's full name, empty for no type.</summary>
    public readonly string typeString;

    /// <summary>A handle of <paramref name="newType"/>; prefer <see cref="GetCachedSuperType"/>.</summary>
    public SuperType(Type? newType)
    {
        type = newType;
        typeString = newType is null ? "" : m_typeStringMap.GetOrAdd(newType, static t => TypeRecords.FullName(t));
    }

    /// <summary>The one handle of <paramref name="value"/>; a fresh, unshared handle for null.</summary>
    public static SuperType GetCachedSuperType(Type? value) =>
        value is null ? new SuperType(null) : m_typeSuperTypeMap.GetOrAdd(value, static t => new SuperType(t));

    /// <summary>The handle of <typeparamref name="T"/>.</summary>
    public static SuperType Create<T>() => GetCachedSuperType(typeof(T));

    /// <summary>The handle of a type.</summary>
    public static implicit operator SuperType(Type? value) => GetCachedSuperType(value);

    /// <summary>The handle of the type of that full name (see <see cref="FindType"/>).</summary>
    public static implicit operator SuperType(string? typeName) => GetCachedSuperType(FindType(typeName));

    /// <summary>The handle's type.</summary>
    public static implicit operator Type?(SuperType? value) => value?.type;

    /// <summary>The handle's full name.</summary>
    public static implicit operator string(SuperType? value) => value?.typeString ?? "";

    /// <summary>
    /// The type of that full name, asked of the listed assemblies from the last to the first; hits are
    /// remembered, misses are reported every time.
    /// </summary>
    public static Type? FindType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;
        if (m_findTypeCache.TryGetValue(typeName, out var hit)) return hit;
        var assemblies = AssemblyManager.ResolvedAssemblies();
        for (int i = assemblies.Count - 1; i >= 0; i--)
        {
            var t = assemblies[i].GetType(typeName, false);
            if (t is null) continue;
            m_findTypeCache[typeName] = t;
            return t;
        }
        Debug.LogError(string.Format("Cannot find type {0} in assemblies are you missing an assembly in WeaveAssemblyData?", typeName));
        return null;
    }

    /// <summary>The text after the last point of the full name (all of it without a point).</summary>
    public string ShortName()
    {
        int dot = typeString.LastIndexOf('.');
        return dot < 0 ? typeString : typeString[(dot + 1)..];
    }

    /// <summary>Missing and typeless handles are equal; otherwise equal when the types are the same.</summary>
    public static bool operator ==(SuperType? a, SuperType? b)
    {
        Type? ta = a?.type, tb = b?.type;
        if (ta is null || tb is null) return ta is null && tb is null;
        return ta == tb;
    }

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(SuperType? a, SuperType? b) => !(a == b);

    /// <summary>True for a typed handle of the same type.</summary>
    public override bool Equals(object? obj) => obj is SuperType { type: not null } other && type is not null && other.type == type;

    public override int GetHashCode() => unchecked((type?.GetHashCode() ?? 0) + 34944597);

    public override string ToString() => typeString;
}
