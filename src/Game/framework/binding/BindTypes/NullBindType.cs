namespace Brask.Lattice.Weave;

/// <summary>Holds nothing and names no type, so it never matches a declared type.</summary>
public sealed class NullBindType : IBindType
{
    readonly SuperType m_superType = SuperType.GetCachedSuperType(null);

    /// <summary>A handle of no type (empty type text).</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>Always null.</summary>
    public object? GetValue() => null;

    /// <summary>Ignores the value.</summary>
    public void SetValue(object? value) { }
}
