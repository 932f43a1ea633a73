using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>Reflection helpers on types.</summary>
public static class ReflectionExtensions
{
    /// <summary>The field <paramref name="name"/> with <paramref name="bindingFlags"/> on the type or its nearest base that has one; null when none has.</summary>
    public static FieldInfo? GetFieldIncludingSubclasses(this Type type, string name, BindingFlags bindingFlags)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            var field = t.GetField(name, bindingFlags | BindingFlags.DeclaredOnly);
            if (field is not null) return field;
        }
        return null;
    }

    /// <summary>True for value types and for classes with a public parameterless constructor.</summary>
    public static bool HasDefaultConstructor(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null;
    }

    /// <summary>A new object by its public parameterless constructor, else one with all fields zero and no constructor run.</summary>
    public static object CreateObject(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.HasDefaultConstructor() ? Activator.CreateInstance(type)! : RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>A new <typeparamref name="T"/> as <see cref="CreateObject(Type)"/>.</summary>
    public static T CreateObject<T>() => (T)typeof(T).CreateObject();
}
