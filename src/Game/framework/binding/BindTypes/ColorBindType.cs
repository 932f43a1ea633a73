namespace Brask.Lattice.Weave;

/// <summary>Holds a colour (opaque white when new).</summary>
[WvBinderType(typeof(Color))]
public sealed class ColorBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public Color colorValue;

    /// <summary>A holder of the default value.</summary>
    public ColorBindType()
    {
        colorValue = new Color(1f, 1f, 1f, 1f);
        m_superType = SuperType.GetCachedSuperType(typeof(Color));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>A boxed copy of the held value.</summary>
    public object? GetValue() => colorValue;

    /// <summary>Takes a boxed Color; anything else fails with a cast error, null with a null-value error.</summary>
    public void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        colorValue = (Color)value;
    }

    /// <summary>The held value without boxing.</summary>
    [WvBinderGetFunction]
    public Color GetActualValue() => colorValue;

    /// <summary>Replaces the held value without boxing.</summary>
    public void SetActualValue(Color value) => colorValue = value;
}
