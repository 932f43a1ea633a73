namespace Deepbite.Engine.UI;

/// <summary>Where text sits in a label's rectangle.</summary>
public enum TextAlignment
{
    TopLeft = 0, Top = 1, TopRight = 2,
    Left = 3, Center = 4, Right = 5,
    BottomLeft = 6, Bottom = 7, BottomRight = 8,
}

/// <summary>What happens to text that doesn't fit a label's height.</summary>
public enum TextOverflow
{
    /// <summary>Drawn beyond the rectangle.</summary>
    Overflow = 0,
    /// <summary>Lines that don't fit are cut and the last shown line ends in "…".</summary>
    Ellipsis = 1,
    /// <summary>Lines that don't fit are cut.</summary>
    Truncate = 2,
}

/// <summary>Style flags of label text.</summary>
[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>What <see cref="TextLabel.UpdateVertexData(TextVertexData)"/> re-uploads from the mesh records.</summary>
[Flags]
public enum TextVertexData
{
    None = 0,
    Vertices = 1,
    Colors32 = 2,
    Uv0 = 4,
    All = Vertices | Colors32 | Uv0,
}
