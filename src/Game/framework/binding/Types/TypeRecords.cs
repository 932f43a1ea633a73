using System.Collections.Concurrent;
using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// The facts the binding library reads about types, in fixed orders: a class's complete interface
/// list, an interface's members in declaration order, public constructors in declaration order and an
/// assembly's types in declaration order. Answers are computed once per type.
/// </summary>
public static class TypeRecords
{
    static readonly ConcurrentDictionary<Type, Type[]> s_interfaces = new();
    static readonly ConcurrentDictionary<Type, MemberInfo[]> s_members = new();
    static readonly ConcurrentDictionary<Type, ConstructorInfo[]> s_constructors = new();
    static readonly ConcurrentDictionary<Assembly, Type[]> s_assemblyTypes = new();

    /// <summary>The full name: namespace, a point and the name (the name alone without namespace).</summary>
    public static string FullName(Type type) => type.FullName ?? type.Name;

    /// <summary>Every interface the type implements, declared or inherited, in the runtime's interface order.</summary>
    public static Type[] InterfacesOf(Type type)
    {
        if (!s_interfaces.TryGetValue(type, out var list))
            s_interfaces[type] = list = type.GetInterfaces();
        return list;
    }

    /// <summary>True when the type implements an interface whose full name is <paramref name="fullName"/>.</summary>
    public static bool ImplementsByFullName(Type type, string fullName)
    {
        foreach (var i in InterfacesOf(type))
            if (string.Equals(i.FullName, fullName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>True when the type implements an interface whose short name is <paramref name="shortName"/>.</summary>
    public static bool ImplementsByShortName(Type type, string shortName)
    {
        foreach (var i in InterfacesOf(type))
            if (string.Equals(i.Name, shortName, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// The public instance members a type declares itself (properties, methods, events; accessor methods
    /// are represented by their property or event), in declaration order.
    /// </summary>
    public static MemberInfo[] MembersOf(Type type)
    {
        if (s_members.TryGetValue(type, out var members)) return members;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var list = new List<MemberInfo>();
        foreach (var m in type.GetMembers(flags))
        {
            if (m is MethodInfo mi && mi.IsSpecialName) continue;
            if (m is ConstructorInfo or Type) continue;
            list.Add(m);
        }
        list.Sort(static (a, b) => DeclarationKey(a).CompareTo(DeclarationKey(b)));
        s_members[type] = members = list.ToArray();
        return members;
    }

    // Properties and events sit in their own metadata tables; their first accessor's position in the
    // method table gives their place among the methods.
    static int DeclarationKey(MemberInfo m) => m switch
    {
        PropertyInfo p => (p.GetMethod ?? p.SetMethod)?.MetadataToken ?? p.MetadataToken,
        EventInfo e => e.AddMethod?.MetadataToken ?? e.MetadataToken,
        _ => m.MetadataToken,
    };

    /// <summary>The public constructors of a type in declaration order.</summary>
    public static ConstructorInfo[] ConstructorsOf(Type type)
    {
        if (s_constructors.TryGetValue(type, out var ctors)) return ctors;
        ctors = type.GetConstructors(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(ctors, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        s_constructors[type] = ctors;
        return ctors;
    }

    /// <summary>The types of an assembly in declaration order (types that fail to load are left out).</summary>
    public static Type[] TypesOf(Assembly assembly)
    {
        if (s_assemblyTypes.TryGetValue(assembly, out var types)) return types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
        Array.Sort(types, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        s_assemblyTypes[assembly] = types;
        return types;
    }

    /// <summary>True for the engine-object base itself and every class derived from it.</summary>
    public static bool IsEngineObjectType(Type type) => typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>True when the type's direct base class is the engine-object base.</summary>
    public static bool HasEngineObjectBase(Type type) => type.BaseType == typeof(EngineObject);

    /// <summary>True when the member carries <see cref="WvCustom"/> or a marker derived from it.</summary>
    public static bool IsBindable(MemberInfo member) => member.IsDefined(typeof(WvCustom), false);

    /// <summary>The value type of a bindable member: a property's type or a method's return type; null otherwise.</summary>
    public static Type? ValueTypeOf(MemberInfo member) => member switch
    {
        PropertyInfo p => p.PropertyType,
        MethodInfo m => m.ReturnType,
        _ => null,
    };
}
