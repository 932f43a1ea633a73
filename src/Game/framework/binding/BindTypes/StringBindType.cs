namespace Brask.Lattice.Weave;

/// <summary>Holds a text (empty when new).</summary>
[WvBinderType(typeof(string))]
public sealed class StringBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public string? stringValue;

    /// <summary>A holder of the default value.</summary>
    public StringBindType()
    {
        stringValue = "";
        m_superType = SuperType.GetCachedSuperType(typeof(string));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>The held value.</summary>
    public object? GetValue() => stringValue;

    /// <summary>Takes a string or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => stringValue = (string?)value;

    /// <summary>The held value.</summary>
    [WvBinderGetFunction]
    public string? GetActualValue() => stringValue;

    /// <summary>Replaces the held value.</summary>
    public void SetActualValue(string? value) => stringValue = value;
}
