using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Holds a font asset of the rich-text labels (null when new).</summary>
[WvBinderType(typeof(FontAsset))]
public sealed class FontBindType : IBindType
{
    /// <summary>The held value.</summary>
    public FontAsset? fontValue;

    /// <summary>A holder of no font.</summary>
    public FontBindType() { }

    /// <summary>A new key of the font type on every call.</summary>
    public SuperType GetSuperType() => new(typeof(FontAsset));

    /// <summary>The held font.</summary>
    public object? GetValue() => fontValue;

    /// <summary>Takes a font asset or null; an object of another class fails with a cast error.</summary>
    public void SetValue(object? value) => fontValue = (FontAsset?)value;

    /// <summary>The held font.</summary>
    [WvBinderGetFunction]
    public FontAsset? GetActualValue() => fontValue;
}
