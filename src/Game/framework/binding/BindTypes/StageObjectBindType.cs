namespace Brask.Lattice.Weave;

/// <summary>Holds any engine object (asset or scene object).</summary>
[WvBinderType(typeof(EngineObject))]
public sealed class StageObjectBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public EngineObject? objectValue;

    /// <summary>A holder of the default value.</summary>
    public StageObjectBindType()
    {
        m_superType = SuperType.GetCachedSuperType(typeof(EngineObject));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>The held value.</summary>
    public object? GetValue() => objectValue;

    /// <summary>Takes a EngineObject or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => objectValue = (EngineObject?)value;

    /// <summary>The held value.</summary>
    [WvBinderGetFunction]
    public EngineObject? GetActualValue() => objectValue;

    /// <summary>Replaces the held value.</summary>
    public void SetActualValue(EngineObject? value) => objectValue = value;
}
