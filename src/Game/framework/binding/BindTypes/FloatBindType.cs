namespace Brask.Lattice.Weave;

/// <summary>Holds a float.</summary>
[WvBinderType(typeof(float))]
public sealed class FloatBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public float floatValue;

    /// <summary>A holder of the default value.</summary>
    public FloatBindType()
    {
        floatValue = 0f;
        m_superType = SuperType.GetCachedSuperType(typeof(float));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>A boxed copy of the held value.</summary>
    public object? GetValue() => floatValue;

    /// <summary>Takes a boxed float; anything else fails with a cast error, null with a null-value error.</summary>
    public void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        floatValue = (float)value;
    }

    /// <summary>The held value without boxing.</summary>
    [WvBinderGetFunction]
    public float GetActualValue() => floatValue;

    /// <summary>Replaces the held value without boxing.</summary>
    public void SetActualValue(float value) => floatValue = value;
}
