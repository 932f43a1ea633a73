using System.Collections.Concurrent;
using System.Reflection;

namespace Deepbite.Engine;

/// <summary>
/// The stored fields of a type: public instance fields and [Stored] ones, never [NonStored], readonly,
/// delegates or compiler-generated backing fields; base classes first, each in declaration order.
/// Content files and object copies agree on this one list.
/// </summary>
public static class StoredFields
{
    static readonly ConcurrentDictionary<Type, StoredField[]> s_cache = new();

    /// <summary>The stored fields of <paramref name="type"/>.</summary>
    public static StoredField[] Of(Type type) => s_cache.GetOrAdd(type, Build);

    static StoredField[] Build(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var result = new List<StoredField>();
        foreach (var t in chain)
        {
            var fields = t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in fields)
            {
                if (!IsStored(f)) continue;
                var key = f.GetCustomAttribute<StoredNameAttribute>()?.Name ?? f.Name;
                result.Add(new StoredField(f, key));
            }
        }
        return result.ToArray();
    }

    /// <summary>True when a field takes part in storing and copying.</summary>
    public static bool IsStored(FieldInfo f)
    {
        if (f.IsStatic || f.IsInitOnly || f.IsLiteral) return false;
        if (f.IsDefined(typeof(NonStoredAttribute), true)) return false;
        if (f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return false;
        if (typeof(Delegate).IsAssignableFrom(f.FieldType)) return false;
        if (f.DeclaringType is { } dt && dt.Assembly == typeof(StoredFields).Assembly && dt.Namespace == "Deepbite.Engine" && !f.IsPublic && !f.IsDefined(typeof(StoredAttribute), true))
            return false;
        return f.IsPublic || f.IsDefined(typeof(StoredAttribute), true);
    }
}

/// <summary>One stored field and its key in content files.</summary>
public sealed class StoredField
{
    internal StoredField(FieldInfo field, string key)
    {
        Field = field;
        Key = key;
    }

    /// <summary>The reflected field.</summary>
    public FieldInfo Field { get; }

    /// <summary>The key used in content files.</summary>
    public string Key { get; }

    /// <summary>The field's declared type.</summary>
    public Type FieldType => Field.FieldType;

    public override string ToString() => Key;
}
