namespace Brask.Lattice.Weave;

/// <summary>Stands for an event register type: it names the type but never holds a value.</summary>
[WvBinderType(typeof(WvEventRegister))]
public sealed class WvEventRegisterBindType : IBindType
{
    readonly SuperType m_superType = SuperType.GetCachedSuperType(typeof(WvEventRegister));

    /// <summary>The named type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>Always null.</summary>
    public object? GetValue() => null;

    /// <summary>Ignores the value.</summary>
    public void SetValue(object? value) { }

    /// <summary>Always null.</summary>
    [WvBinderGetFunction]
    public WvEventRegister? GetActualValue() => null;
}
