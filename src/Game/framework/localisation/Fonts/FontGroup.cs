namespace Brask.Lattice.Facet;

/// <summary>A named role of text (title, body …) with one font per language.</summary>
public sealed class FontGroup
{
    /// <summary>The name labels ask for.</summary>
    public string name = "Enter Group name";

    /// <summary>The fonts, one per language.</summary>
    public List<LanguageFont> fonts = new();

    /// <summary>An editing tools' display flag.</summary>
    public bool isVisible;
}
