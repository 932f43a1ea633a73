/*
 * Turns a label's text into character and link records in the caller's TextInfo, in one pass from
 * left to right. Parse drives the pass: at each '<' it asks TryTag for the extent of a tag, then
 * matches the tag's name and updates the running style. AddChar stamps that style on each record
 * it appends. Nested colours, sizes and marks are kept in per-thread stacks, while their depths
 * are locals of Parse, so entries left by an earlier call are not read.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// Turns label text into character records. Tags understood: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;color=#RGB[A]|#RRGGBB[AA]|name&gt;</c>, <c>&lt;size=N|N%|+N|-N&gt;</c>, <c>&lt;mark[=colour]&gt;</c>,
/// <c>&lt;link=id&gt;</c>, <c>&lt;br&gt;</c> and <c>&lt;noparse&gt;</c>, each with its closing tag.
/// Any other tag (a '&lt;', an optional '/', a letter, then up to '&gt;' on one line) is dropped and
/// never shown — sprite tags included; anything else with '&lt;' is shown as written.
/// </summary>
internal static class RichTextParser
{
    /// <summary>
    /// Capacity of each of the three stacks separately. An opening tag that would exceed it pushes
    /// nothing.
    /// </summary>
    const int MaxDepth = 16;
    static readonly Color32 s_defaultMark = new(255, 255, 0, 64);

    /// <summary>
    /// Created on first use in Parse, because an initialiser on a ThreadStatic field runs for one
    /// thread only and the others would see null.
    /// </summary>
    [ThreadStatic] static Color32[]? t_colors;
    [ThreadStatic] static float[]? t_sizes;
    [ThreadStatic] static Color32[]? t_marks;

    /// <summary>Fills <paramref name="info"/>'s character and link records; returns the character count.</summary>
    public static int Parse(string text, in TextSettings s, TextInfo info)
    {
        var colors = t_colors ??= new Color32[MaxDepth];
        var sizes = t_sizes ??= new float[MaxDepth];
        var marks = t_marks ??= new Color32[MaxDepth];
        // Bold and italic are counters, not flags, so in "<b><b>x</b>y</b>" the y is still bold.
        // Surplus closing tags stop at zero.
        int colorDepth = 0, sizeDepth = 0, markDepth = 0, bold = 0, italic = 0;
        int link = -1;
        bool noparse = false;
        Color32 baseColor = s.Color;
        int n = 0, links = 0, spaces = 0;
        // A tag takes at least three characters and adds at most one record, so the count can't
        // pass text.Length.
        info.EnsureCharacters(text.Length + 1);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            // When TryTag refuses, the '<' falls through and is recorded like an ordinary
            // character.
            if (ch == '<' && s.RichText && TryTag(text, i, noparse, out int end, out var tag))
            {
                var name = tag.Name(text);
                if (noparse)
                {
                    noparse = false; // only "</noparse>" is recognised while noparse is on
                }
                else if (Is(name, "b")) bold = tag.Closing ? Math.Max(0, bold - 1) : bold + 1;
                else if (Is(name, "i")) italic = tag.Closing ? Math.Max(0, italic - 1) : italic + 1;
                else if (Is(name, "color"))
                {
                    // An unreadable colour pushes nothing, so the text keeps the colour it had.
                    if (tag.Closing) colorDepth = Math.Max(0, colorDepth - 1);
                    else if (colorDepth < MaxDepth && TryColor(tag.Value(text), out var c)) colors[colorDepth++] = WithLabelAlpha(c, s.Color.a);
                }
                else if (Is(name, "size"))
                {
                    if (tag.Closing) sizeDepth = Math.Max(0, sizeDepth - 1);
                    else if (sizeDepth < MaxDepth)
                    {
                        float cur = sizeDepth > 0 ? sizes[sizeDepth - 1] : s.FontSize;
                        // A push happens even when the size can't be read: ParseSize then returns
                        // the current size, and the closing tag still has its own entry to pop.
                        sizes[sizeDepth++] = ParseSize(tag.Value(text), cur, s.FontSize);
                    }
                }
                else if (Is(name, "mark"))
                {
                    // A missing or unreadable colour gives the default mark. Unlike text colours,
                    // mark colours aren't scaled by the label's alpha.
                    if (tag.Closing) markDepth = Math.Max(0, markDepth - 1);
                    else if (markDepth < MaxDepth) marks[markDepth++] = TryColor(tag.Value(text), out var mc) ? mc : s_defaultMark;
                }
                else if (Is(name, "link"))
                {
                    // Links don't nest: one is open at a time, and a new opening tag takes over
                    // from the previous link.
                    if (tag.Closing) link = -1;
                    else
                    {
                        info.EnsureLinks(links + 1);
                        ref var li = ref info.linkInfo[links];
                        var id = Unquote(tag.Value(text));
                        // The existing string is kept when the id is the same, so parsing the same
                        // text again allocates no new id.
                        if (li.linkId is null || !id.SequenceEqual(li.linkId)) li.linkId = id.ToString();
                        li.linkTextfirstCharacterIndex = n;
                        li.linkTextLength = 0;
                        link = links++;
                    }
                }
                else if (Is(name, "br") && !tag.Closing)
                {
                    AddChar(info, ref n, '\n', '\n', i, s, colors, colorDepth, sizes, sizeDepth, marks, markDepth, bold, italic, link, baseColor);
                }
                else if (Is(name, "noparse")) noparse = !tag.Closing;
                // Unknown tags are dropped.
                i = end;
                // At this point i is on the '>', and the loop's increment steps past it.
                continue;
            }
            // Dropping the carriage return makes "\r\n" give a single line break record.
            if (ch == '\r') continue;
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                // A surrogate pair becomes one record: character holds just the high half,
                // codepoint the full value. The extra i++ skips the low half.
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                AddChar(info, ref n, ch, cp, i, s, colors, colorDepth, sizes, sizeDepth, marks, markDepth, bold, italic, link, baseColor);
                i++;
            }
            else
            {
                if (ch == ' ') spaces++;
                AddChar(info, ref n, ch, cp, i, s, colors, colorDepth, sizes, sizeDepth, marks, markDepth, bold, italic, link, baseColor);
            }
            // Computed from n rather than incremented, so a <br> record added inside the link is
            // counted along with the character after it.
            if (link >= 0) info.linkInfo[link].linkTextLength = n - info.linkInfo[link].linkTextfirstCharacterIndex;
        }
        info.linkCount = links;
        info.spaceCount = spaces;
        return n;
    }

    static void AddChar(TextInfo info, ref int n, char ch, int cp, int index, in TextSettings s, Color32[] colors, int colorDepth,
        float[] sizes, int sizeDepth, Color32[] marks, int markDepth, int bold, int italic, int link, Color32 baseColor)
    {
        // Room for this record and one more after it.
        info.EnsureCharacters(n + 2);
        ref var c = ref info.characterInfo[n++];
        // Clears what an earlier parse left in this slot, including fields that aren't set below.
        c = default;
        c.character = ch;
        c.codepoint = cp;
        c.index = index;
        c.pointSize = sizeDepth > 0 ? sizes[sizeDepth - 1] : s.FontSize;
        var style = s.Style;
        // Tags can only add to the label's own style; a closing tag doesn't remove bold that the
        // label itself has.
        if (bold > 0) style |= FontStyles.Bold;
        if (italic > 0) style |= FontStyles.Italic;
        c.style = style;
        c.colorTagged = colorDepth > 0;
        c.color = colorDepth > 0 ? colors[colorDepth - 1] : baseColor;
        c.markColor = markDepth > 0 ? marks[markDepth - 1] : default;
        c.linkIndex = link;
        c.vertexIndex = -1;
    }

    /// <summary>
    /// Multiplying lets tagged text fade with its label: a tag alpha of 0.5 on a label at 0.5 gives
    /// 0.25.
    /// </summary>
    static Color32 WithLabelAlpha(Color c, float labelAlpha) => new Color(c.r, c.g, c.b, c.a * labelAlpha);

    /// <summary>
    /// Holds offsets rather than strings, so Name and Value must be given the same text that TryTag
    /// scanned.
    /// </summary>
    readonly struct Tag
    {
        public readonly int NameStart, NameLength, ValueStart, ValueLength;
        public readonly bool Closing;

        public Tag(int ns, int nl, int vs, int vl, bool closing)
        {
            NameStart = ns; NameLength = nl; ValueStart = vs; ValueLength = vl; Closing = closing;
        }

        public ReadOnlySpan<char> Name(string t) => t.AsSpan(NameStart, NameLength);
        public ReadOnlySpan<char> Value(string t) => t.AsSpan(ValueStart, ValueLength);
    }

    // A tag: '<', optional '/', a letter, then anything but '<' and line breaks up to '>'.
    static bool TryTag(string t, int start, bool noparse, out int end, out Tag tag)
    {
        end = start;
        tag = default;
        int i = start + 1;
        bool closing = false;
        if (i < t.Length && t[i] == '/') { closing = true; i++; }
        if (i >= t.Length || !char.IsAsciiLetter(t[i])) return false;
        int ns = i;
        while (i < t.Length && (char.IsAsciiLetterOrDigit(t[i]) || t[i] == '-' || t[i] == '_')) i++;
        int nl = i - ns;
        int close = -1;
        // The '>' must come within 255 characters of the '<'; otherwise the text isn't taken as a
        // tag.
        for (int k = i; k < t.Length && k - start < 256; k++)
        {
            char c = t[k];
            if (c == '>') { close = k; break; }
            if (c == '<' || c == '\n') return false;
        }
        if (close < 0) return false;
        if (noparse && !(closing && t.AsSpan(ns, nl).Equals("noparse", StringComparison.OrdinalIgnoreCase))) return false;
        int vs = i, vl = 0;
        while (vs < close && t[vs] == ' ') vs++;
        // Without '=' the value is empty and whatever follows the name is ignored, so "<br/>"
        // works as "<br>".
        if (vs < close && t[vs] == '=')
        {
            vs++;
            vl = close - vs;
        }
        else vs = close;
        // For "<size=20>" at index 0: name at 1 with length 4, value at 6 with length 2, end at 8.
        tag = new Tag(ns, nl, vs, vl, closing);
        end = close;
        return true;
    }

    static bool Is(ReadOnlySpan<char> name, string tag) => name.Equals(tag, StringComparison.OrdinalIgnoreCase);

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        // Strips one matching pair of quotes; the length check leaves a lone quote character
        // alone.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    static float ParseSize(ReadOnlySpan<char> v, float current, float baseSize)
    {
        v = Unquote(v);
        bool percent = v.Length > 0 && v[^1] == '%';
        if (percent) v = v[..^1];
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        // The sign stays in the text and is parsed with the number, so adding f covers both
        // directions.
        bool relative = v.Length > 0 && (v[0] == '+' || v[0] == '-');
        // The invariant culture keeps '.' as the decimal separator on every machine.
        if (!float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
            return current;
        // Percentages refer to the label's size, signed values to the enclosing one. On a label of
        // size 20, "+10" gives 30, and "50%" nested inside it gives 10, not 15. A percent sign
        // wins over a leading plus or minus.
        float size = percent ? baseSize * f / 100f : relative ? current + f : f;
        return Math.Clamp(size, 1f, 1000f);
    }

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a few names (red, green, blue, white, black, yellow, orange, purple, cyan, magenta, grey).</summary>
    internal static bool TryColor(ReadOnlySpan<char> v, out Color32 c)
    {
        v = Unquote(v);
        c = default;
        if (v.Length == 0) return false;
        if (v[0] == '#')
        {
            var h = v[1..];
            if (h.Length is 3 or 4)
            {
                if (!Hex(h[0], out int r) || !Hex(h[1], out int g) || !Hex(h[2], out int b)) return false;
                int a = 15;
                if (h.Length == 4 && !Hex(h[3], out a)) return false;
                // Multiplying by 17 repeats the hex digit: 8 becomes 136 (0x88) and 15 becomes
                // 255, so an omitted alpha is opaque.
                c = new Color32((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), (byte)(a * 17));
                return true;
            }
            if (h.Length is 6 or 8)
            {
                if (!Byte(h, 0, out byte r) || !Byte(h, 2, out byte g) || !Byte(h, 4, out byte b)) return false;
                byte a = 255;
                if (h.Length == 8 && !Byte(h, 6, out a)) return false;
                c = new Color32(r, g, b, a);
                return true;
            }
            return false;
        }
        if (v.Equals("red", StringComparison.OrdinalIgnoreCase)) c = new Color32(255, 0, 0, 255);
        else if (v.Equals("green", StringComparison.OrdinalIgnoreCase)) c = new Color32(0, 255, 0, 255);
        else if (v.Equals("blue", StringComparison.OrdinalIgnoreCase)) c = new Color32(0, 0, 255, 255);
        else if (v.Equals("white", StringComparison.OrdinalIgnoreCase)) c = new Color32(255, 255, 255, 255);
        else if (v.Equals("black", StringComparison.OrdinalIgnoreCase)) c = new Color32(0, 0, 0, 255);
        else if (v.Equals("yellow", StringComparison.OrdinalIgnoreCase)) c = new Color32(255, 255, 0, 255);
        else if (v.Equals("orange", StringComparison.OrdinalIgnoreCase)) c = new Color32(255, 128, 0, 255);
        else if (v.Equals("purple", StringComparison.OrdinalIgnoreCase)) c = new Color32(160, 32, 240, 255);
        else if (v.Equals("cyan", StringComparison.OrdinalIgnoreCase)) c = new Color32(0, 255, 255, 255);
        else if (v.Equals("magenta", StringComparison.OrdinalIgnoreCase)) c = new Color32(255, 0, 255, 255);
        else if (v.Equals("grey", StringComparison.OrdinalIgnoreCase) || v.Equals("gray", StringComparison.OrdinalIgnoreCase)) c = new Color32(128, 128, 128, 255);
        else return false;
        return true;
    }

    /// <summary>
    /// Reads two digits starting at the given position, "80" giving 8 * 16 + 0 = 128. The caller
    /// must have checked that both exist, as TryColor does by length.
    /// </summary>
    static bool Byte(ReadOnlySpan<char> h, int at, out byte b)
    {
        b = 0;
        if (!Hex(h[at], out int hi) || !Hex(h[at + 1], out int lo)) return false;
        b = (byte)(hi * 16 + lo);
        return true;
    }

    static bool Hex(char c, out int v)
    {
        v = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return v >= 0;
    }
}
