/*
 * Checks how TextLabel measures, wraps, cuts, parses and hit-tests its text without a real font.
 * Tests build a label with Label, call ForceMeshUpdate or run a frame to lay it out, and then read
 * textInfo, whose character, line, link and mesh records hold the result. Because the metrics are
 * fixed, the expected numbers can be worked out by hand from 12 units per glyph at size 20. A
 * changed text or setting needs a new layout before textInfo is read again.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

/// <summary>Headless labels use the fixed metrics: at size 20 every glyph advances 12, ascent 16, descent 4, line height 24.</summary>
public class TextLabelTests
{
    static TextLabel Label(UiTestHost ui, string text, Vector2? size = null, float fontSize = 20f)
    {
        var rt = ui.Rect("Label", size: size ?? new Vector2(400f, 100f));
        var l = rt.gameObject.AddComponent<TextLabel>();
        l.fontSize = fontSize;
        l.text = text;
        return l;
    }

    /// <summary>
    /// Joins the characters that are still shown after cutting. A space is accepted without being
    /// marked visible as long as it is not cut, since &amp;&amp; binds tighter than ||. Call it
    /// after a layout.
    /// </summary>
    static string Visible(TextLabel l)
    {
        var info = l.textInfo;
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < info.characterCount; i++)
            if (info.characterInfo[i].isVisible || info.characterInfo[i].character == ' ' && !info.characterInfo[i].cut) sb.Append(info.characterInfo[i].character);
        return sb.ToString();
    }

    /// <summary>
    /// Width is that of the widest line: "World!" is 6 × 12 = 72. Height is 16 + 4 for one line
    /// plus 24 for each further one, so two lines give 44. At size 40 the glyphs double, so "Big"
    /// takes 3 × 24 and " small" 6 × 12. Empty text still counts as one line, 20 high.
    /// </summary>
    [Theory]
    [InlineData("Hello", 60f, 20f, 1)]
    [InlineData("Hello\nWorld!", 72f, 44f, 2)]
    [InlineData("<size=40>Big</size> small", 72f + 72f, 40f, 1)]
    [InlineData("", 0f, 20f, 1)]
    public void Preferred_size_follows_the_glyph_metrics(string text, float width, float height, int lines)
    {
        using var ui = new UiTestHost();
        var l = Label(ui, text);
        Assert.Equal(width, l.preferredWidth, 3);
        Assert.Equal(height, l.preferredHeight, 3);
        l.ForceMeshUpdate();
        Assert.Equal(lines, l.textInfo.lineCount);
    }

    [Fact]
    public void Words_wrap_at_spaces_and_long_words_break_inside()
    {
        using var ui = new UiTestHost();
        // All 11 characters need 132 units, but "aaa bbb" needs 84 and fits in 100. Index 8 is the
        // first "c", and its origin of -50 is the left edge of a 100 wide box around a centred
        // pivot.
        var l = Label(ui, "aaa bbb ccc", new Vector2(100f, 100f));
        l.ForceMeshUpdate();
        var info = l.textInfo;
        Assert.Equal(2, info.lineCount);
        Assert.Equal(84f, info.lineInfo[0].width, 3);
        Assert.Equal(-50f, info.characterInfo[8].origin.X, 3);
        Assert.Equal(1, info.characterInfo[8].lineNumber);

        l.text = "abcdefghijkl"; // 144 wide in a 100 wide box: 8 characters fit on the first line
        l.ForceMeshUpdate();
        Assert.Equal(2, l.textInfo.lineCount);
        // Eight glyphs take 96 units and a ninth would make 108, so the first line ends at index
        // 7.
        Assert.Equal(7, l.textInfo.lineInfo[0].lastCharacterIndex);
    }

    [Fact]
    public void Visible_characters_are_counted_after_tags_and_cut_the_mesh()
    {
        using var ui = new UiTestHost();
        var l = Label(ui, "<b>Hello</b> <color=#ff0000>world</color>");
        // The limit counts characters left after the tags are removed. It hides the rest without
        // shortening characterCount, which stays 11.
        l.maxVisibleCharacters = 7;
        l.ForceMeshUpdate();
        var info = l.textInfo;
        Assert.Equal(11, info.characterCount);
        Assert.Equal("Hello w", Visible(l));
        // Of the seven characters shown, the space gets no quad, which leaves six quads of four
        // vertices.
        Assert.Equal(6 * 4, l.meshVertexCount);
        Assert.Equal(6 * 4, info.meshInfo[0].vertexCount);
        // Index 6 is the "w", the first character after the bold tag closes and the colour tag
        // opens.
        Assert.Equal(new Color32(255, 0, 0, 255), info.characterInfo[6].color);
        Assert.True((info.characterInfo[0].style & FontStyles.Bold) != 0);
        Assert.False((info.characterInfo[6].style & FontStyles.Bold) != 0);

        l.maxVisibleCharacters = 0;
        l.ForceMeshUpdate();
        Assert.Equal(0, l.meshVertexCount);
    }

    /// <summary>
    /// A tag that is dropped adds no character, so the sprite leaves just "5 coins". A bracket that
    /// starts no tag is kept as text, noparse keeps the tags inside it, and br turns into a line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("a<u>b</u>c", "abc")]
    [InlineData("<sprite name=\"coin\">5 <style=H1>coins</style>", "5 coins")]
    [InlineData("<font=\"Other\"><alpha=#80>x</font>", "x")]
    [InlineData("1 < 2 and <3 and <>", "1 < 2 and <3 and <>")]
    [InlineData("<noparse><b>raw</b></noparse>", "<b>raw</b>")]
    [InlineData("line<br>break", "line\nbreak")]
    public void Unknown_tags_are_dropped_and_stray_brackets_shown(string text, string shown)
    {
        using var ui = new UiTestHost();
        var l = Label(ui, text, new Vector2(2000f, 200f));
        l.ForceMeshUpdate();
        var info = l.textInfo;
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < info.characterCount; i++) sb.Append(info.characterInfo[i].character);
        Assert.Equal(shown, sb.ToString());
    }

    /// <summary>
    /// A 30 high rect holds one line of 20 but not two of 44. The ellipsis needs room of its own:
    /// "aaa bbb" plus the mark is 8 × 12 = 96, which fits in 100 but not in 90, so one more letter
    /// goes.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Truncate, 100f, "aaa bbb")]
    [InlineData(TextOverflow.Ellipsis, 100f, "aaa bbb\u2026")]
    [InlineData(TextOverflow.Ellipsis, 90f, "aaa bb\u2026")]
    public void Lines_below_the_rect_are_cut(TextOverflow mode, float width, string shown)
    {
        using var ui = new UiTestHost();
        var l = Label(ui, "aaa bbb ccc ddd", new Vector2(width, 30f));
        l.overflowMode = mode;
        l.ForceMeshUpdate();
        Assert.Equal(1, l.textInfo.lineCount);
        Assert.Equal(shown, Visible(l).TrimEnd());
        Assert.True(l.isTextOverflowing);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        using var ui = new UiTestHost();
        var l = Label(ui, "Hello World", new Vector2(120f, 40f));
        // Without wrapping, the width decides the size: at 18 the line is 118.8 wide, while the
        // next half step, 18.5, would need 122.1.
        l.enableWordWrapping = false;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        l.fontSizeMax = 40f;
        l.ForceMeshUpdate();
        // 11 glyphs × 0.6 × size ≤ 120 → size ≤ 18.18, taken in half steps.
        Assert.Equal(18f, l.shownFontSize);
        Assert.False(l.isTextOverflowing);
    }

    [Fact]
    public void Link_hit_test_finds_the_link_under_a_screen_point()
    {
        using var ui = new UiTestHost();
        var l = Label(ui, "see <link=\"docs\">docs</link> now");
        ui.Frame();
        // Label spans screen x 440..840, y 310..410; "docs" is characters 4–7 at x 488..536 on the first line (y 390..410).
        Assert.Equal(0, TextLabelUtility.FindIntersectingLink(l, new Vector3(500f, 400f, 0f), null));
        // The hit test returns an index into linkInfo, or -1 for no link, so the id is looked up
        // in a second step.
        Assert.Equal("docs", l.textInfo.linkInfo[0].GetLinkID());
        // At x 450 the point is on character (450 - 440) / 12 = 0, before the link. The last point
        // has a matching x, but y 330 is far below the first line.
        Assert.Equal(-1, TextLabelUtility.FindIntersectingLink(l, new Vector3(450f, 400f, 0f), null));
        Assert.Equal(-1, TextLabelUtility.FindIntersectingLink(l, new Vector3(500f, 330f, 0f), null));
    }

    [Fact]
    public void Rewritten_mesh_records_reach_the_drawn_mesh_without_a_new_layout()
    {
        using var ui = new UiTestHost();
        var l = Label(ui, "ab");
        l.ForceMeshUpdate();
        var mesh = l.textInfo.meshInfo[0];
        // The arrays are edited in place, so the change is in the label's own records before
        // UpdateVertexData runs.
        mesh.vertices[0] += new Vector3(0f, 10f, 0f);
        mesh.colors32[0] = new Color32(1, 2, 3, 4);
        l.UpdateVertexData();
        var v = new List<UIVertex>();
        // GetMeshVertices reads the drawn side, so comparing it with the edited records shows that
        // both position and colour were passed on.
        l.GetMeshVertices(v);
        Assert.Equal(mesh.vertices[0], v[0].position);
        Assert.Equal(new Color32(1, 2, 3, 4), v[0].color);
    }
}
