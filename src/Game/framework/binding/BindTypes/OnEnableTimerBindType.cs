namespace Brask.Lattice.Weave;

/// <summary>Holds a timer component.</summary>
[WvBinderType(typeof(OnEnabledTimer))]
public sealed class OnEnableTimerBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public OnEnabledTimer? objectValue;

    /// <summary>A holder of the default value.</summary>
    public OnEnableTimerBindType()
    {
        m_superType = SuperType.GetCachedSuperType(typeof(OnEnabledTimer));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>The held value.</summary>
    public object? GetValue() => objectValue;

    /// <summary>Takes a OnEnabledTimer or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => objectValue = (OnEnabledTimer?)value;

    /// <summary>The held value.</summary>
    [WvBinderGetFunction]
    public OnEnabledTimer? GetActualValue() => objectValue;

    /// <summary>Replaces the held value.</summary>
    public void SetActualValue(OnEnabledTimer? value) => objectValue = value;
}
