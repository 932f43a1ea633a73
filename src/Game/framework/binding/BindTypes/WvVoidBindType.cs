namespace Brask.Lattice.Weave;

/// <summary>Stands for the empty result type: it names the type but never holds a value.</summary>
[WvBinderType(typeof(WvVoid))]
public sealed class WvVoidBindType : IBindType
{
    readonly SuperType m_superType = SuperType.GetCachedSuperType(typeof(WvVoid));

    /// <summary>The named type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>Always null.</summary>
    public object? GetValue() => null;

    /// <summary>Ignores the value.</summary>
    public void SetValue(object? value) { }

    /// <summary>Always null.</summary>
    [WvBinderGetFunction]
    public WvVoid? GetActualValue() => null;
}
