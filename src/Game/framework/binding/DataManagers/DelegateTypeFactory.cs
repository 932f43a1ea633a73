using System.Collections.Concurrent;
using System.Reflection;

namespace Brask.Lattice.Weave;

/// <summary>
/// Creates a publisher's typed-delegate cache for one value type and picks the getter shape of each
/// member: the first shape, in declaration order, whose parameters equal the getter's.
/// </summary>
public sealed class DelegateTypeFactory
{
    /// <summary>Full name of the generic cache class.</summary>
    public const string GeneratedDataTypeName = "Brask.Lattice.Weave.GeneratedDelegates`1";

    static readonly ConcurrentDictionary<Type, (Type shape, Type[] parameters)[]> s_shapes = new();

    /// <summary>The cache, once <see cref="GenerateData"/> made it.</summary>
    public IGeneratedData? generatedData;

    Type? m_generatedDataType;
    Type? m_returnType;

    /// <summary>The value type of the cache.</summary>
    public Type? returnType => m_returnType;

    /// <summary>Creates the cache for <paramref name="type"/> once; later calls do nothing.</summary>
    public void GenerateData(Type type)
    {
        if (generatedData is not null) return;
        var definition = AssemblyManager.GetType(GeneratedDataTypeName)
                         ?? throw new InvalidOperationException("Cannot find type " + GeneratedDataTypeName);
        m_returnType = type;
        m_generatedDataType = definition.MakeGenericType(type);
        generatedData = (IGeneratedData)Activator.CreateInstance(m_generatedDataType)!;
    }

    /// <summary>
    /// The shape for <paramref name="getter"/>, made for the value type; null (with a message) when the
    /// getter returns another type or no shape takes its parameters.
    /// </summary>
    public Type? GetDelegateType(MethodInfo getter)
    {
        if (m_generatedDataType is null || getter.ReturnType != m_returnType)
        {
            Debug.Log("not the same type");
            return null;
        }
        var parameters = getter.GetParameters();
        foreach (var (shape, shapeParameters) in s_shapes.GetOrAdd(m_generatedDataType, Shapes))
        {
            if (shapeParameters.Length != parameters.Length) continue;
            bool same = true;
            for (int i = 0; i < parameters.Length && same; i++) same = shapeParameters[i] == parameters[i].ParameterType;
            if (same) return shape;
        }
        Debug.LogError("Unable to find generated delegate type, please try rebuilding generated data");
        return null;
    }

    static (Type, Type[])[] Shapes(Type generatedType)
    {
        var nested = generatedType.GetNestedTypes(BindingFlags.Public);
        Array.Sort(nested, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var args = generatedType.GetGenericArguments();
        var list = new List<(Type, Type[])>();
        foreach (var n in nested)
        {
            if (!typeof(Delegate).IsAssignableFrom(n)) continue;
            var shape = n.IsGenericTypeDefinition ? n.MakeGenericType(args) : n;
            var invoke = shape.GetMethod("Invoke");
            if (invoke is null) continue;
            list.Add((shape, invoke.GetParameters().Select(p => p.ParameterType).ToArray()));
        }
        return list.ToArray();
    }
}
