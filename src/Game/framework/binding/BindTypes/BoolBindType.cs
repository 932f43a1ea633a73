namespace Brask.Lattice.Weave;

/// <summary>Holds a flag.</summary>
[WvBinderType(typeof(bool))]
public sealed class BoolBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public bool boolValue;

    /// <summary>A holder of the default value.</summary>
    public BoolBindType()
    {
        boolValue = false;
        m_superType = SuperType.GetCachedSuperType(typeof(bool));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>A boxed copy of the held value.</summary>
    public object? GetValue() => boolValue;

    /// <summary>Takes a boxed bool; anything else fails with a cast error, null with a null-value error.</summary>
    public void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        boolValue = (bool)value;
    }

    /// <summary>The held value without boxing.</summary>
    [WvBinderGetFunction]
    public bool GetActualValue() => boolValue;

    /// <summary>Replaces the held value without boxing.</summary>
    public void SetActualValue(bool value) => boolValue = value;
}
