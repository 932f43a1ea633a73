namespace Brask.Lattice.Weave;

/// <summary>Holds a texture.</summary>
[WvBinderType(typeof(Texture))]
public sealed class TextureBindType : IBindType
{
    readonly SuperType m_superType;

    /// <summary>The held value.</summary>
    public Texture? textureValue;

    /// <summary>A holder of the default value.</summary>
    public TextureBindType()
    {
        m_superType = SuperType.GetCachedSuperType(typeof(Texture));
    }

    /// <summary>The held value's type.</summary>
    public SuperType GetSuperType() => m_superType;

    /// <summary>The held value.</summary>
    public object? GetValue() => textureValue;

    /// <summary>Takes a Texture or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => textureValue = (Texture?)value;

    /// <summary>The held value.</summary>
    [WvBinderGetFunction]
    public Texture? GetActualValue() => textureValue;

    /// <summary>Replaces the held value.</summary>
    public void SetActualValue(Texture? value) => textureValue = value;
}
