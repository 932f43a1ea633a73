/*
 * Turns tagged text into positioned glyphs and then into quads, working in the caller's TextInfo.
 * Layout has RichTextParser fill the character records, stores a width in each record's xAdvance,
 * lets BreakLines turn those widths into pen positions relative to the line, stacks the lines
 * downwards from y = 0, and finally has Place move everything into the rectangle. Place also cuts
 * lines and may insert an ellipsis, which shifts character indices. Emit runs after Layout on the
 * same TextInfo and settings, because it reads the corners and visibility that Place left there.
 * Callers that only measure use Layout's return value and skip Emit.
 */
namespace Deepbite.Engine.UI;

/// <summary>Everything that shapes a text layout.</summary>
internal struct TextSettings
{
    public IGlyphFace Face;
    /// <summary>
    /// Gives the height of lines without characters and the ellipsis size when its line has none;
    /// other sizes come from the pointSize of the character records.
    /// </summary>
    public float FontSize;
    public FontStyles Style;
    public Color Color;
    public bool RichText;
    /// <summary>
    /// Takes effect only when the rectangle's width is above zero; otherwise lines break at line
    /// feeds alone.
    /// </summary>
    public bool Wrap;
    public TextAlignment Alignment;
    public TextOverflow Overflow;
    /// <summary>
    /// Compared with the index in the character records, so spaces and line breaks use up the count
    /// too. A negative value counts as 0.
    /// </summary>
    public int MaxVisible;
    public float CharacterSpacing;
    public float LineSpacing;
}

/// <summary>
/// Lays text out in a rectangle (y up, origin at the label's pivot): parses tags, measures glyphs,
/// breaks lines at spaces (or inside words that don't fit), aligns lines, cuts lines that overflow
/// and places every glyph. Works on the caller's <see cref="TextInfo"/>, so a repeated layout of the
/// same size allocates nothing.
/// </summary>
internal static class TextLayoutEngine
{
    /// <summary>
    /// Horizontal shift per unit of height above the baseline.
    /// </summary>
    const float ItalicSlant = 0.2f;
    /// <summary>
    /// Extra advance of bold characters, as a fraction of their size.
    /// </summary>
    const float BoldSpacing = 0.02f;
    const int Ellipsis = 0x2026;

    /// <summary>Lays out <paramref name="text"/>; returns the size of the text block (widest line, total height).</summary>
    public static Vector2 Layout(string text, in TextSettings s, Rect rect, TextInfo info)
    {
        int n = RichTextParser.Parse(text ?? "", s, info);
        info.characterCount = n;
        var face = s.Face;
        float baseSize = face.BaseSize > 0f ? face.BaseSize : 1f;

        // Glyphs and advances.
        for (int i = 0; i < n; i++)
        {
            ref var c = ref info.characterInfo[i];
            float k = c.pointSize / baseSize;
            // A tab borrows the space glyph, so it doesn't reach the '?' fallback below. That
            // fallback also leaves out other codes under 32, which then get no glyph and no
            // advance.
            c.hasGlyph = face.TryGetGlyph(c.codepoint == '\t' ? ' ' : c.codepoint, (c.style & FontStyles.Bold) != 0, out c.glyph);
            if (!c.hasGlyph && c.codepoint >= 32) c.hasGlyph = face.TryGetGlyph('?', (c.style & FontStyles.Bold) != 0, out c.glyph);
            float adv = c.codepoint == '\n' ? 0f : c.hasGlyph ? c.glyph.Advance * k : 0f;
            // The tab is widened before the bold and character spacing are added, so it gets those
            // extras once, not four times.
            if (c.codepoint == '\t') adv *= 4f;
            if ((c.style & FontStyles.Bold) != 0 && adv > 0f) adv += c.pointSize * BoldSpacing;
            // Zero advances stay zero, so line breaks take no spacing. Example: size 20 on a base
            // size of 40 halves a glyph advance of 24 to 12; bold adds 0.4 and a spacing of 5 adds
            // 1, giving 13.4.
            if (adv > 0f) adv += s.CharacterSpacing * c.pointSize / 100f;
            c.xAdvance = adv; // advance for now; becomes the pen x after the character below
        }

        // A zero width means "don't wrap", which is how the preferred-width measurement can pass
        // an empty rectangle.
        float limit = s.Wrap && rect.width > 0f ? rect.width : float.PositiveInfinity;
        int lines = BreakLines(info, n, limit, s);
        info.lineCount = lines;

        // Vertical metrics per line.
        float top = 0f, baseline = 0f, maxWidth = 0f;
        for (int l = 0; l < lines; l++)
        {
            ref var li = ref info.lineInfo[l];
            float size = s.FontSize;
            if (li.characterCount > 0)
            {
                // Starts from 0 rather than the label's size, so a line holding only smaller
                // tagged text gets a lower box, while one large character raises the whole line.
                size = 0f;
                for (int i = li.firstCharacterIndex; i <= li.lastCharacterIndex; i++) size = Math.Max(size, info.characterInfo[i].pointSize);
            }
            float k = size / baseSize;
            float asc = face.Ascent * k, desc = face.Descent * k, lh = face.LineHeight * k + s.LineSpacing * size / 100f;
            // Descent is a positive distance below the baseline. With ascent 8, descent 2 and line
            // height 12, the baselines are -8 and -20, the last descender is -22 and the block is
            // 22 high. Line spacing doesn't affect the first line.
            baseline = l == 0 ? top - asc : baseline - lh;
            li.baseline = baseline;
            li.ascender = baseline + asc;
            li.descender = baseline - desc;
            li.lineHeight = l == 0 ? asc + desc : lh;
            maxWidth = Math.Max(maxWidth, li.width);
        }
        // Measured before Place cuts anything, so the returned height covers hidden lines too.
        // TextLabel compares it with the rectangle to tell whether text overflows.
        float height = lines == 0 ? 0f : -info.lineInfo[lines - 1].descender;

        Place(info, n, lines, s, rect, height);
        return new Vector2(maxWidth, height);
    }

    /// <summary>
    /// Walks the characters once, replacing each stored advance with a pen position that starts at
    /// 0 on every line. With a limit of 50 and advances of 10, "abc def" breaks at "e": the first
    /// line keeps the space, "d" moves from 40 to 0, and "e" lands at 10.
    /// </summary>
    static int BreakLines(TextInfo info, int n, float limit, in TextSettings s)
    {
        int lines = 0;
        int lineStart = 0;
        int lastSpace = -1;
        float pen = 0f;
        for (int i = 0; i < n; i++)
        {
            ref var c = ref info.characterInfo[i];
            float adv = c.xAdvance;
            if (c.codepoint == '\n')
            {
                c.origin = new Vector3(pen, 0f, 0f);
                c.xAdvance = pen;
                AddLine(info, ref lines, lineStart, i);
                lineStart = i + 1;
                lastSpace = -1;
                pen = 0f;
                continue;
            }
            bool space = c.codepoint == ' ' || c.codepoint == '\t';
            // Spaces never cause a break; they hang past the limit. Requiring i > lineStart leaves
            // at least one character on a line, so a glyph wider than the limit can't produce
            // empty lines. The small tolerance absorbs rounding.
            if (!space && pen + adv > limit + 0.001f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    AddLine(info, ref lines, lineStart, lastSpace);
                    lineStart = lastSpace + 1;
                    // Shift the characters already placed after the break to the new line's start.
                    float shift = lineStart < i ? info.characterInfo[lineStart].origin.X : pen;
                    for (int k = lineStart; k < i; k++)
                    {
                        ref var m = ref info.characterInfo[k];
                        m.origin = new Vector3(m.origin.X - shift, 0f, 0f);
                        m.xAdvance -= shift;
                    }
                    pen -= shift;
                }
                else
                {
                    // No space to break at, so the word is split before this character.
                    AddLine(info, ref lines, lineStart, i - 1);
                    lineStart = i;
                    pen = 0f;
                }
                lastSpace = -1;
            }
            c.origin = new Vector3(pen, 0f, 0f);
            pen += adv;
            c.xAdvance = pen;
            if (space) lastSpace = i;
        }
        // Also adds an empty line for empty text and after a final line break, with last = first -
        // 1. For empty text, lines == 0 is true first, so characterInfo[-1] isn't read.
        if (lineStart < n || lines == 0 || info.characterInfo[n - 1].codepoint == '\n') AddLine(info, ref lines, lineStart, n - 1);
        return lines;
    }

    /// <summary>
    /// Records a line from pen positions that are still relative to its start. The width is the pen
    /// x after the last character that isn't white space, or 0 for a blank line, so trailing spaces
    /// don't affect alignment.
    /// </summary>
    static void AddLine(TextInfo info, ref int lines, int first, int last)
    {
        info.EnsureLines(lines + 1);
        ref var li = ref info.lineInfo[lines];
        li = default;
        li.firstCharacterIndex = first;
        li.lastCharacterIndex = last;
        li.characterCount = Math.Max(0, last - first + 1);
        float w = 0f;
        for (int i = last; i >= first; i--)
        {
            ref var c = ref info.characterInfo[i];
            if (c.codepoint is ' ' or '\t' or '\n') continue;
            w = c.xAdvance;
            break;
        }
        li.width = w;
        for (int i = first; i <= last; i++) info.characterInfo[i].lineNumber = lines;
        lines++;
    }

    static void Place(TextInfo info, int n, int lines, in TextSettings s, Rect rect, float height)
    {
        // Relies on the numeric order of TextAlignment, three columns by three rows: BottomRight =
        // 8 gives column 2 and row 2.
        int col = (int)s.Alignment % 3, row = (int)s.Alignment / 3;
        float top = row switch
        {
            0 => rect.yMax,
            1 => rect.center.Y + height * 0.5f,
            _ => rect.yMin + height,
        };

        // Lines below the rectangle are cut by truncate and ellipsis (the first line always shows).
        int shownLines = lines;
        if (s.Overflow != TextOverflow.Overflow)
        {
            // Line boxes are still relative to the block's top here, hence the added top. The
            // first line that dips below the rectangle hides itself and all after it.
            for (int l = 1; l < lines; l++)
                if (top + info.lineInfo[l].descender < rect.yMin - 0.01f) { shownLines = l; break; }
        }
        bool cutLines = shownLines < lines;
        int lastShown = shownLines > 0 ? info.lineInfo[shownLines - 1].lastCharacterIndex : -1;
        if (s.Overflow == TextOverflow.Ellipsis && shownLines > 0)
        {
            bool tooWide = !s.Wrap && info.lineInfo[shownLines - 1].width > rect.width + 0.01f;
            if (cutLines || tooWide) lastShown = InsertEllipsis(info, ref n, shownLines - 1, lines, s, rect.width);
        }
        info.characterCount = n;
        // Must come before PlaceChar, which reads the cut flag. Hit tests in TextLabelUtility skip
        // cut characters as well.
        for (int i = lastShown + 1; i < n; i++) info.characterInfo[i].cut = true;
        info.lineCount = shownLines;

        int visibleLimit = s.MaxVisible < 0 ? 0 : s.MaxVisible;
        for (int l = 0; l < shownLines; l++)
        {
            ref var li = ref info.lineInfo[l];
            float x0 = col switch
            {
                0 => rect.xMin,
                1 => rect.center.X - li.width * 0.5f,
                _ => rect.xMax - li.width,
            };
            li.baseline += top;
            li.ascender += top;
            li.descender += top;
            for (int i = li.firstCharacterIndex; i <= li.lastCharacterIndex && i < n; i++)
                PlaceChar(ref info.characterInfo[i], x0, li, s, visibleLimit, i);
        }
        // Uses the line count from before the cut, since info.lineCount no longer covers these
        // lines.
        for (int l = shownLines; l < lines; l++)
        {
            ref var li = ref info.lineInfo[l];
            for (int i = li.firstCharacterIndex; i <= li.lastCharacterIndex && i < n; i++) info.characterInfo[i].isVisible = false;
        }
    }

    /// <summary>
    /// Adds the line's offset to the relative pen positions, so it may run only once per character
    /// and layout.
    /// </summary>
    static void PlaceChar(ref TextCharacterInfo c, float x0, in TextLineInfo li, in TextSettings s, int visibleLimit, int ordinal)
    {
        float baseSize = s.Face.BaseSize > 0f ? s.Face.BaseSize : 1f;
        float k = c.pointSize / baseSize;
        c.origin = new Vector3(x0 + c.origin.X, li.baseline, 0f);
        c.xAdvance += x0;
        c.baseLine = li.baseline;
        c.ascender = li.ascender;
        c.descender = li.descender;
        bool white = c.codepoint is ' ' or '\t' or '\n';
        c.isVisible = c.hasGlyph && !white && !c.cut && ordinal < visibleLimit && c.glyph.Width > 0f && c.glyph.Height > 0f;
        var g = c.glyph;
        float xl = c.origin.X + g.BearingX * k, xr = xl + g.Width * k;
        float yt = li.baseline + g.Top * k, yb = yt - g.Height * k;
        // Italic shears the quad around the baseline: a corner 10 above it moves right by 2, one 5
        // below it moves left by 1.
        float slant = (c.style & FontStyles.Italic) != 0 ? ItalicSlant : 0f;
        c.bottomLeft = new Vector3(xl + (yb - li.baseline) * slant, yb, 0f);
        c.topLeft = new Vector3(xl + (yt - li.baseline) * slant, yt, 0f);
        c.topRight = new Vector3(xr + (yt - li.baseline) * slant, yt, 0f);
        c.bottomRight = new Vector3(xr + (yb - li.baseline) * slant, yb, 0f);
    }

    // Drops characters from the end of the line until "…" fits, then inserts it; returns its index.
    static int InsertEllipsis(TextInfo info, ref int n, int lineIndex, int lines, in TextSettings s, float width)
    {
        var face = s.Face;
        float baseSize = face.BaseSize > 0f ? face.BaseSize : 1f;
        ref var line = ref info.lineInfo[lineIndex];
        int last = line.lastCharacterIndex;
        // A copy, not a reference, because the record array may be resized and shifted before the
        // template is used. It hands the ellipsis the style and colour of the line's last
        // character.
        var template = last >= line.firstCharacterIndex ? info.characterInfo[last] : default;
        float size = template.pointSize > 0f ? template.pointSize : s.FontSize;
        bool bold = (template.style & FontStyles.Bold) != 0;
        int cp = Ellipsis;
        if (!face.TryGetGlyph(cp, bold, out var g)) { cp = '.'; face.TryGetGlyph(cp, bold, out g); }
        float adv = g.Advance * size / baseSize;
        // Walk back to a character whose end plus the ellipsis fits.
        int keep = last;
        // With width 50, advances of 10 and an ellipsis of 10, "abcdef" keeps "abcd", whose end at
        // 40 leaves just enough room. If nothing fits, keep ends before the line and the ellipsis
        // stands alone at x = 0.
        while (keep >= line.firstCharacterIndex)
        {
            ref var c = ref info.characterInfo[keep];
            bool white = c.codepoint is ' ' or '\t' or '\n';
            if (!white && c.xAdvance + adv <= width + 0.01f) break;
            keep--;
        }
        float pen = keep >= line.firstCharacterIndex ? info.characterInfo[keep].xAdvance : 0f;
        // Insert right after the kept characters; later records move up one (the dropped ones stay, hidden).
        int at = keep + 1;
        info.EnsureCharacters(n + 1);
        Array.Copy(info.characterInfo, at, info.characterInfo, at + 1, n - at);
        n++;
        ref var e = ref info.characterInfo[at];
        e = template;
        e.character = cp == Ellipsis ? '\u2026' : '.';
        e.codepoint = cp;
        e.index = -1;
        e.pointSize = size;
        e.hasGlyph = true;
        e.glyph = g;
        e.origin = new Vector3(pen, 0f, 0f);
        e.xAdvance = pen + adv;
        e.cut = false;
        e.vertexIndex = -1;
        e.lineNumber = lineIndex;
        line.lastCharacterIndex = at;
        line.characterCount = at - line.firstCharacterIndex + 1;
        line.width = pen + adv;
        // Keeps line ranges and link starts on the same characters after the records moved up by
        // one.
        for (int l = lineIndex + 1; l < lines; l++)
        {
            info.lineInfo[l].firstCharacterIndex++;
            info.lineInfo[l].lastCharacterIndex++;
        }
        for (int k = 0; k < info.linkCount; k++)
        {
            ref var lk = ref info.linkInfo[k];
            if (lk.linkTextfirstCharacterIndex >= at) lk.linkTextfirstCharacterIndex++;
        }
        return at;
    }

    /// <summary>Writes quads (highlights first, then glyphs) of the visible characters into <paramref name="vh"/> and the mesh record.</summary>
    public static void Emit(TextInfo info, in TextSettings s, VertexHelper vh)
    {
        var mesh = info.meshInfo[0];
        int n = info.characterCount;
        int quads = 0, marks = 0;
        for (int i = 0; i < n; i++)
        {
            ref var c = ref info.characterInfo[i];
            if (!c.isVisible) continue;
            quads++;
            if (c.markColor.a > 0) marks++;
        }
        // Sized for both kinds of quad up front, because Put writes into the arrays without
        // checking their length.
        mesh.EnsureCapacity((quads + marks) * 4);
        int v = 0;
        var white = s.Face.WhiteUv;
        if (marks > 0)
        {
            for (int i = 0; i < n; i++)
            {
                ref var c = ref info.characterInfo[i];
                if (!c.isVisible || c.markColor.a == 0) continue;
                var min = new Vector2(c.origin.X, c.descender);
                var max = new Vector2(c.xAdvance, c.ascender);
                AddQuad(mesh, vh, ref v, new Vector3(min.X, min.Y, 0f), new Vector3(min.X, max.Y, 0f), new Vector3(max.X, max.Y, 0f), new Vector3(max.X, min.Y, 0f),
                    white, white, c.markColor);
            }
        }
        for (int i = 0; i < n; i++)
        {
            ref var c = ref info.characterInfo[i];
            if (!c.isVisible) { c.vertexIndex = -1; continue; }
            // Highlights come first, so they lie behind the glyphs and offset these indices: with
            // three visible characters, one of them marked, the glyph quads start at 4, 8 and 12.
            c.vertexIndex = v;
            var uv = c.glyph.Uv;
            AddQuad(mesh, vh, ref v, c.bottomLeft, c.topLeft, c.topRight, c.bottomRight, uv.min, uv.max, c.color);
        }
        mesh.vertexCount = v;
    }

    static void AddQuad(LabelMeshInfo mesh, VertexHelper vh, ref int v, Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        // Triangles index the helper's own vertices, so the base comes from its count rather than
        // from v.
        int start = vh.currentVertCount;
        Put(mesh, vh, ref v, bl, new Vector2(uvMin.X, uvMin.Y), color);
        Put(mesh, vh, ref v, tl, new Vector2(uvMin.X, uvMax.Y), color);
        Put(mesh, vh, ref v, tr, new Vector2(uvMax.X, uvMax.Y), color);
        Put(mesh, vh, ref v, br, new Vector2(uvMax.X, uvMin.Y), color);
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>
    /// Writes the vertex to the record and the helper in the same order; UpdateVertexData later
    /// copies between them by index.
    /// </summary>
    static void Put(LabelMeshInfo mesh, VertexHelper vh, ref int v, Vector3 p, Vector2 uv, Color32 color)
    {
        mesh.vertices[v] = p;
        mesh.colors32[v] = color;
        mesh.uvs0[v] = uv;
        v++;
        vh.AddVert(p, color, uv);
    }
}
