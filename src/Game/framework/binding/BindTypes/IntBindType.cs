namespace Brask.Lattice.Weave;

/// <summary>Holds an int.</summary>
[WvBinderType(typeof(int))]
public sealed class IntBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public int intValue;

    /// <summary>A holder of the default value.</summary>
    public IntBindType()
    {
        intValue = 0;
        m_superType = SuperType.GetCachedSuperType(typeof(int));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>A boxed copy of the held value.</summary>
    public object? GetValue() => intValue;

    /// <summary>Takes a boxed int; anything else fails with a cast error, null with a null-value error.</summary>
    public void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        intValue = (int)value;
    }

    /// <summary>The held value without boxing.</summary>
    [WvBinderGetFunction]
    public int GetActualValue() => intValue;

    /// <summary>Replaces the held value without boxing.</summary>
    public void SetActualValue(int value) => intValue = value;
}
