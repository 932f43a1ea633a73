namespace Brask.Lattice.Facet;

/// <summary>The kind of a style code: which rich-text tag it becomes.</summary>
public enum SpecialCodes
{
    /// <summary>A size tag.</summary>
    Size = 0,
    /// <summary>A colour tag.</summary>
    Color = 1,
    /// <summary>A highlight tag.</summary>
    Highlight = 2,
    /// <summary>An inline icon.</summary>
    Icon = 3,
    /// <summary>Bold text.</summary>
    Bold = 4,
    /// <summary>Italic text.</summary>
    Italic = 5,
}
