using System.Runtime.CompilerServices;

/// <summary>
/// One named override of a creature-AI value. <see cref="variableType"/> is the full .NET name of the value's
/// type ("System.Single", "System.Numerics.Vector2", …); only the field of that type is meaningful.
/// </summary>
[Serializable]
public class OverrideStatDefinition
{
    /// <summary>Full type name of the value, matched exactly against the requested type's full name.</summary>
    public string variableType = "";
    public string variableName = "";
    public string stringValue = "";
    public int intValue;
    public float floatValue;
    public bool boolValue;
    public Color colorValue;
    public Vector2 vec2Value;
    public Vector3 vec3Value;

    /// <summary>The value's type name.</summary>
    public string Type => variableType;

    /// <summary>Ordinal comparison of the name.</summary>
    public bool Equals(string? name) => string.Equals(variableName, name, StringComparison.Ordinal);

    /// <summary>True when the entry has no name (it never matches).</summary>
    public bool IsNull() => string.IsNullOrEmpty(variableName);

    public override string ToString() => "OverrideStatDefintion -- name: " + variableName + " type: " + variableType;

    /// <summary>The field for <typeparamref name="T"/>; T's default for any other type. Allocates nothing.</summary>
    public T GetValue<T>()
    {
        if (typeof(T) == typeof(float)) return Unsafe.As<float, T>(ref floatValue);
        if (typeof(T) == typeof(Vector2)) return Unsafe.As<Vector2, T>(ref vec2Value);
        if (typeof(T) == typeof(int)) return Unsafe.As<int, T>(ref intValue);
        if (typeof(T) == typeof(bool)) return Unsafe.As<bool, T>(ref boolValue);
        if (typeof(T) == typeof(Vector3)) return Unsafe.As<Vector3, T>(ref vec3Value);
        if (typeof(T) == typeof(Color)) return Unsafe.As<Color, T>(ref colorValue);
        if (typeof(T) == typeof(string)) return (T)(object)stringValue;
        return default!;
    }
}
