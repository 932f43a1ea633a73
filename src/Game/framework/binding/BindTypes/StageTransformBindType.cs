namespace Brask.Lattice.Weave;

/// <summary>Holds the transform of a scene object.</summary>
[WvBinderType(typeof(Transform))]
public sealed class StageTransformBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public Transform? objectValue;

    /// <summary>A holder of the default value.</summary>
    public StageTransformBindType()
    {
        m_superType = SuperType.GetCachedSuperType(typeof(Transform));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>The held value.</summary>
    public object? GetValue() => objectValue;

    /// <summary>Takes a Transform or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => objectValue = (Transform?)value;

    /// <summary>The held value.</summary>
    [WvBinderGetFunction]
    public Transform? GetActualValue() => objectValue;

    /// <summary>Replaces the held value.</summary>
    public void SetActualValue(Transform? value) => objectValue = value;
}
