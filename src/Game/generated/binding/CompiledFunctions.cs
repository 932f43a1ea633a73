using System.Globalization;
using System.Reflection;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Weave;

/// <summary>
/// The id tables of <see cref="CompiledBinders"/>, one per result type, built once per process from the
/// class's static methods named "Function" + id: a method without parameters is the whole function;
/// a function with 1 to 3 arguments has two overloads, one taking <see cref="FixedType"/> constants
/// and one taking <see cref="IBindType"/> values. Screen groups add functions by adding such methods
/// in their own part of the class; nothing else is listed by hand. A malformed group of methods fails
/// the build of the tables, so it shows at the first dispatch (and in tests).
/// </summary>
public static class CompiledFunctions
{
    const string Prefix = "Function";

    static readonly Dictionary<long, MethodInfo[]> s_groups = ReadGroups();
    static readonly HashSet<Type> s_resultTypes = new();

    /// <summary>Bool results.</summary>
    public static readonly CompiledFunctionTable<bool> Bool = Table<bool>();
    /// <summary>Colour results.</summary>
    public static readonly CompiledFunctionTable<Color> Color = Table<Color>();
    /// <summary>Float results.</summary>
    public static readonly CompiledFunctionTable<float> Float = Table<float>();
    /// <summary>Int results.</summary>
    public static readonly CompiledFunctionTable<int> Int = Table<int>();
    /// <summary>Sprite results.</summary>
    public static readonly CompiledFunctionTable<Sprite?> Sprite = Table<Sprite?>();
    /// <summary>Text results.</summary>
    public static readonly CompiledFunctionTable<string?> String = Table<string?>();
    /// <summary>Texture results.</summary>
    public static readonly CompiledFunctionTable<Texture?> Texture = Table<Texture?>();
    /// <summary>Engine-object results.</summary>
    public static readonly CompiledFunctionTable<EngineObject?> Object = Table<EngineObject?>();
    /// <summary>Transform results.</summary>
    public static readonly CompiledFunctionTable<Transform?> Transform = Table<Transform?>();
    /// <summary>Timer results.</summary>
    public static readonly CompiledFunctionTable<OnEnabledTimer?> OnEnabledTimer = Table<OnEnabledTimer?>();
    /// <summary>Event-register results.</summary>
    public static readonly CompiledFunctionTable<WvEventRegister?> WvEventRegister = Table<WvEventRegister?>();
    /// <summary>Actions.</summary>
    public static readonly CompiledFunctionTable<WvVoid?> WvVoid = Table<WvVoid?>();
    /// <summary>Material results.</summary>
    public static readonly CompiledFunctionTable<Material?> Material = Table<Material?>();
    /// <summary>Font-asset results.</summary>
    public static readonly CompiledFunctionTable<FontAsset?> FontAsset = Table<FontAsset?>();
    /// <summary>Two-float vector results.</summary>
    public static readonly CompiledFunctionTable<Vector2> Vector2 = Table<Vector2>();

    static readonly bool s_checked = CheckAllUsed();

    /// <summary>Every compiled function: id, result type and number of arguments.</summary>
    public static IEnumerable<(long id, Type resultType, int arity)> All()
    {
        _ = s_checked;
        foreach (var (id, methods) in s_groups)
            yield return (id, methods[0].ReturnType, methods[0].GetParameters().Length);
    }

    static Dictionary<long, MethodInfo[]> ReadGroups()
    {
        var groups = new Dictionary<long, List<MethodInfo>>();
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var m in typeof(CompiledBinders).GetMethods(flags))
        {
            if (!m.Name.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            if (!long.TryParse(m.Name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out long id)) continue;
            if (!groups.TryGetValue(id, out var list)) groups[id] = list = new List<MethodInfo>();
            list.Add(m);
        }
        var result = new Dictionary<long, MethodInfo[]>(groups.Count);
        foreach (var (id, list) in groups)
        {
            list.Sort(static (a, b) => a.GetParameters().Length.CompareTo(b.GetParameters().Length));
            Check(id, list);
            // Constant overload first, dynamic second.
            if (list.Count == 2 && list[0].GetParameters()[0].ParameterType != typeof(FixedType)) list.Reverse();
            result[id] = list.ToArray();
        }
        return result;
    }

    static void Check(long id, List<MethodInfo> methods)
    {
        var returnType = methods[0].ReturnType;
        foreach (var m in methods)
            if (m.ReturnType != returnType) throw Bad(id, "its overloads give different result types");
        int arity = methods[0].GetParameters().Length;
        if (arity == 0)
        {
            if (methods.Count != 1) throw Bad(id, "a function without arguments has exactly one form");
            return;
        }
        if (arity > 3) throw Bad(id, "a function takes at most 3 arguments");
        if (methods.Count != 2) throw Bad(id, "a function with arguments has a constant and a dynamic overload");
        bool constant = false, dynamic = false;
        foreach (var m in methods)
        {
            var ps = m.GetParameters();
            if (ps.Length != arity) throw Bad(id, "its overloads take different numbers of arguments");
            if (ps.All(p => p.ParameterType == typeof(FixedType))) constant = true;
            else if (ps.All(p => p.ParameterType == typeof(IBindType))) dynamic = true;
        }
        if (!constant || !dynamic) throw Bad(id, "one overload takes FixedType constants and the other IBindType values");
    }

    static CompiledFunctionTable<T> Table<T>()
    {
        s_resultTypes.Add(typeof(T));
        var list = new List<CompiledFunction<T>>();
        foreach (var (id, methods) in s_groups)
        {
            if (methods[0].ReturnType != typeof(T)) continue;
            int arity = methods[0].GetParameters().Length;
            var f = new CompiledFunction<T>(id, arity);
            switch (arity)
            {
                case 0:
                    f.none = methods[0].CreateDelegate<Func<T>>();
                    break;
                case 1:
                    f.constant1 = methods[0].CreateDelegate<Func<FixedType, T>>();
                    f.dynamic1 = methods[1].CreateDelegate<Func<IBindType, T>>();
                    break;
                case 2:
                    f.constant2 = methods[0].CreateDelegate<Func<FixedType, FixedType, T>>();
                    f.dynamic2 = methods[1].CreateDelegate<Func<IBindType, IBindType, T>>();
                    break;
                default:
                    f.constant3 = methods[0].CreateDelegate<Func<FixedType, FixedType, FixedType, T>>();
                    f.dynamic3 = methods[1].CreateDelegate<Func<IBindType, IBindType, IBindType, T>>();
                    break;
            }
            list.Add(f);
        }
        return new CompiledFunctionTable<T>(list);
    }

    static bool CheckAllUsed()
    {
        foreach (var (id, methods) in s_groups)
            if (!s_resultTypes.Contains(methods[0].ReturnType))
                throw Bad(id, $"no dispatcher gives {methods[0].ReturnType.Name}");
        return true;
    }

    static InvalidOperationException Bad(long id, string why) => new($"Compiled binding {Prefix}{id}: {why}.");
}
