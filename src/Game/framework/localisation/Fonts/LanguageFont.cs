namespace Brask.Lattice.Facet;

/// <summary>The font of one language within a font group.</summary>
public sealed class LanguageFont
{
    /// <summary>Resource path of the font asset; also its key in the font cache.</summary>
    public string fontPath = "";

    /// <summary>The language name, as in the language list (for example "english").</summary>
    public string languageName = "";

    /// <summary>An editing tools' reference to the font; not read at run time.</summary>
    public Deepbite.Engine.UI.FontAsset? fontReference;
}
