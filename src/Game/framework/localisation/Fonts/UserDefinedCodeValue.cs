namespace Brask.Lattice.Facet;

/// <summary>A style code of the font style sheet: the word written in texts, its kind and its tag parameter.</summary>
public sealed class UserDefinedCodeValue
{
    /// <summary>The code word written after "[" in a text.</summary>
    public string name = "";

    /// <summary>The kind of tag it becomes.</summary>
    public SpecialCodes specialCode;

    /// <summary>The tag parameter (a size, a colour, a highlight colour, a sprite name); bold and italic ignore it.</summary>
    public string value = "";
}
