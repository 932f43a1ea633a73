using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Holds a two-float vector ((0, 0) when new).</summary>
[WvBinderType(typeof(Vector2))]
public sealed class Vector2BindType : IBindType
{
    /// <summary>The held value.</summary>
    public Vector2 vectorValue;

    /// <summary>A holder of (0, 0).</summary>
    public Vector2BindType() { }

    /// <summary>A new key of the vector type on every call.</summary>
    public SuperType GetSuperType() => new(typeof(Vector2));

    /// <summary>A boxed copy of the held value.</summary>
    public object? GetValue() => vectorValue;

    /// <summary>Takes a boxed vector; anything else fails with a cast error, null with a null-value error.</summary>
    public void SetValue(object? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        vectorValue = (Vector2)value;
    }

    /// <summary>The held value without boxing.</summary>
    [WvBinderGetFunction]
    public Vector2 GetActualValue() => vectorValue;
}
