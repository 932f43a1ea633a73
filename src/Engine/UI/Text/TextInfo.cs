namespace Deepbite.Engine.UI;

/// <summary>
/// One laid-out character of a label (tags removed): source index, style, pen and glyph geometry in
/// the label's local space, line and visibility.
/// </summary>
public struct TextCharacterInfo
{
    /// <summary>The character (a surrogate pair is one character; <see cref="codepoint"/> holds it).</summary>
    public char character;
    /// <summary>The full code point.</summary>
    public int codepoint;
    /// <summary>Index of the character in the label's text (-1 for an inserted ellipsis).</summary>
    public int index;
    /// <summary>Size in pixels.</summary>
    public float pointSize;
    /// <summary>Bold and italic.</summary>
    public FontStyles style;
    /// <summary>Colour of the character.</summary>
    public Color32 color;
    /// <summary>Highlight colour behind the character (alpha 0 = none).</summary>
    public Color32 markColor;
    /// <summary>Index into the link records, or -1.</summary>
    public int linkIndex;
    /// <summary>Pen position on the baseline before the character.</summary>
    public Vector3 origin;
    /// <summary>Pen x after the character.</summary>
    public float xAdvance;
    /// <summary>Glyph corners.</summary>
    public Vector3 bottomLeft, topLeft, topRight, bottomRight;
    /// <summary>Baseline y of its line.</summary>
    public float baseLine;
    /// <summary>Top and bottom of its line box.</summary>
    public float ascender, descender;
    /// <summary>Line number (0 = first).</summary>
    public int lineNumber;
    /// <summary>Drawn (has a glyph, isn't white space, within the visible count and lines).</summary>
    public bool isVisible;
    /// <summary>First vertex of its quad in the mesh record, or -1.</summary>
    public int vertexIndex;

    internal bool hasGlyph;
    internal GlyphMetrics glyph;
    internal bool colorTagged;
    internal bool cut;
}

/// <summary>One line of a label.</summary>
public struct TextLineInfo
{
    /// <summary>First and last character index (inclusive).</summary>
    public int firstCharacterIndex, lastCharacterIndex;
    /// <summary>Number of characters.</summary>
    public int characterCount;
    /// <summary>Width without trailing spaces.</summary>
    public float width;
    /// <summary>Baseline y, top and bottom of the line box.</summary>
    public float baseline, ascender, descender;
    /// <summary>Distance to the previous baseline.</summary>
    public float lineHeight;
}

/// <summary>A link of a label (<c>&lt;link=id&gt;…&lt;/link&gt;</c>).</summary>
public struct TextLinkInfo
{
    /// <summary>The link's id text.</summary>
    public string linkId;
    /// <summary>First character index of its text.</summary>
    public int linkTextfirstCharacterIndex;
    /// <summary>Number of characters of its text.</summary>
    public int linkTextLength;

    /// <summary>The link's id text.</summary>
    public readonly string GetLinkID() => linkId ?? "";
}

/// <summary>
/// The generated mesh of a label's main font: positions, colours and uvs, four vertices per visible
/// character. Code may rewrite the arrays (or replace them with arrays at least <see cref="vertexCount"/>
/// long) and call <see cref="TextLabel.UpdateVertexData(TextVertexData)"/>.
/// </summary>
public sealed class LabelMeshInfo
{
    /// <summary>Vertex positions (local space).</summary>
    public Vector3[] vertices = [];
    /// <summary>Vertex colours.</summary>
    public Color32[] colors32 = [];
    /// <summary>Vertex uvs.</summary>
    public Vector2[] uvs0 = [];
    /// <summary>Number of vertices in use.</summary>
    public int vertexCount;

    internal void EnsureCapacity(int n)
    {
        if (vertices.Length >= n) return;
        int cap = Math.Max(n, Math.Max(16, vertices.Length * 2));
        Array.Resize(ref vertices, cap);
        Array.Resize(ref colors32, cap);
        Array.Resize(ref uvs0, cap);
    }
}

/// <summary>Everything a label's last layout produced.</summary>
public sealed class TextInfo
{
    /// <summary>Characters after tags are removed (spaces and line breaks included).</summary>
    public int characterCount;
    /// <summary>Number of lines.</summary>
    public int lineCount;
    /// <summary>Number of links.</summary>
    public int linkCount;
    /// <summary>Number of space characters.</summary>
    public int spaceCount;
    /// <summary>Character records (valid up to <see cref="characterCount"/>).</summary>
    public TextCharacterInfo[] characterInfo = new TextCharacterInfo[8];
    /// <summary>Line records (valid up to <see cref="lineCount"/>).</summary>
    public TextLineInfo[] lineInfo = new TextLineInfo[2];
    /// <summary>Link records (valid up to <see cref="linkCount"/>).</summary>
    public TextLinkInfo[] linkInfo = new TextLinkInfo[1];
    /// <summary>Mesh records; entry 0 holds the main font's vertices.</summary>
    public LabelMeshInfo[] meshInfo = [new LabelMeshInfo()];

    internal void EnsureCharacters(int n)
    {
        if (characterInfo.Length < n) Array.Resize(ref characterInfo, Math.Max(n, characterInfo.Length * 2));
    }

    internal void EnsureLines(int n)
    {
        if (lineInfo.Length < n) Array.Resize(ref lineInfo, Math.Max(n, lineInfo.Length * 2));
    }

    internal void EnsureLinks(int n)
    {
        if (linkInfo.Length < n) Array.Resize(ref linkInfo, Math.Max(n, linkInfo.Length * 2));
    }
}
