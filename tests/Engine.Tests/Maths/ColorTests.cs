/*
 * Checks colour conversion, HTML parsing and writing, arithmetic and HSV. Float colours become
 * byte colours by implicit conversion, and results are compared exactly, since rounding is the
 * behaviour under test. The parser and writer tests meet in a round trip, so a change to the
 * float-to-byte rounding shows up in the HTML text as well as in the Color32 tests.
 */
namespace Deepbite.Engine.Tests.Maths;

public class ColorTests
{
    /// <summary>
    /// Ties go to the even byte: 127.5 gives 128, yet 254.5 gives 254, where rounding half up would
    /// give 255.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]     // 0.5 -> 0 (even)
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(127.5f, 128)]
    [InlineData(254.5f, 254)]
    [InlineData(3.4f, 3)]
    public void Color_to_Color32_rounds_half_to_even(float times255, int expected)
    {
        Color32 c = new Color(times255 / 255f, 0f, 0f, 1f);
        Assert.Equal(expected, c.r);
    }

    [Fact]
    public void Color_to_Color32_clamps_and_back_divides_by_255()
    {
        // Out-of-range channels saturate before the byte cast: 2 becomes 255 and -1 becomes 0. NaN
        // has no nearest byte and ends as 0.
        Color32 c = new Color(2f, -1f, float.NaN, 1f);
        Assert.Equal(new Color32(255, 0, 0, 255), c);
        // 51 / 255 = 0.2 and 102 / 255 = 0.4, compared without a tolerance.
        Color back = new Color32(51, 0, 255, 102);
        Assert.Equal(new Color(0.2f, 0f, 1f, 0.4f), back);
    }

    /// <summary>
    /// Short forms double each digit, so the 8 in #F008 becomes 0x88 = 136. Without alpha digits
    /// the result is opaque. Names match in any case, as "Orange" shows.
    /// </summary>
    public static TheoryData<string, Color32> ValidHtml => new()
    {
        { "#FF0000", new Color32(255, 0, 0, 255) },
        { "#f00", new Color32(255, 0, 0, 255) },
        { "#F008", new Color32(255, 0, 0, 136) },
        { "#12345678", new Color32(0x12, 0x34, 0x56, 0x78) },
        { "#aBcDeF", new Color32(0xAB, 0xCD, 0xEF, 255) },
        { "red", new Color32(255, 0, 0, 255) },
        { "Orange", new Color32(255, 165, 0, 255) },
        { "darkblue", new Color32(0, 0, 160, 255) },
        { "grey", new Color32(128, 128, 128, 255) },
    };

    [Theory]
    [MemberData(nameof(ValidHtml))]
    public void Parses_html_colours(string html, Color32 expected)
    {
        Assert.True(ColorUtility.TryParseHtmlString(html, out Color c));
        Assert.Equal(expected, (Color32)c);
    }

    /// <summary>
    /// Only 3, 4, 6 or 8 digits after the # are accepted. "#FF 000" has a valid length but holds a
    /// space, and a leading space fails as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#GGGGGG")]
    [InlineData("#FF 000")]
    [InlineData("FF0000")]
    [InlineData(" #FF0000")]
    [InlineData("notacolour")]
    public void Rejects_invalid_html_colours(string? html)
    {
        Assert.False(ColorUtility.TryParseHtmlString(html, out Color c));
        // A failed parse must still write the out value, and it is the default colour rather than
        // a half-parsed one.
        Assert.Equal(default, c);
    }

    [Fact]
    public void Writes_html_strings_with_the_same_rounding()
    {
        Assert.Equal("FF8000FF", ColorUtility.ToHtmlStringRGBA(new Color(1f, 0.5f, 0f, 1f)));
        // 0.25 · 255 = 63.75 rounds to 64 = 0x40, and 0.5 · 255 = 127.5 ties to 128 = 0x80.
        Assert.Equal("FF004080", ColorUtility.ToHtmlStringRGBA(new Color(2f, -1f, 0.25f, 0.5f)));
        Assert.Equal("00FFFF", ColorUtility.ToHtmlStringRGB(Color.cyan));
        string written = ColorUtility.ToHtmlStringRGBA(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        Assert.Equal("1A334C66", written); // 0.3 · 255 = 76.5 rounds to even 76 = 0x4C
        Assert.True(ColorUtility.TryParseHtmlString("#" + written, out Color parsed));
        Assert.Equal(written, ColorUtility.ToHtmlStringRGBA(parsed));
    }

    [Fact]
    public void Arithmetic_allows_values_above_one()
    {
        Color c = Color.white * 2f + new Color(0f, 0f, 0f, 0f);
        // Scaling covers alpha too, so white times 2 is 2 in all four channels, unclamped.
        Assert.Equal(new Color(2f, 2f, 2f, 2f), c);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), Color.Lerp(Color.red, Color.blue, 0.5f));
        // Lerp clamps its factor, so 7 acts as 1 and gives the end colour.
        Assert.Equal(Color.blue, Color.Lerp(Color.red, Color.blue, 7f));
        Vector4 v = Color.red;
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), v);
        Assert.Equal(0.5f, new Color(0.1f, 0.5f, 0.9f)[1]);
    }

    [Fact]
    public void HSV_conversions()
    {
        Assert.Equal(Color.red, Color.HSVToRGB(0f, 1f, 1f));
        // Hue is a fraction of a full turn, so 1 wraps round to the red of hue 0; cyan below sits
        // half way, at 0.5.
        Assert.Equal(Color.red, Color.HSVToRGB(1f, 1f, 1f));
        Color.RGBToHSV(new Color(0.2f, 0.4f, 0.8f), out float h, out float s, out float v);
        Color back = Color.HSVToRGB(h, s, v);
        MathAssert.Near(new Vector3(0.2f, 0.4f, 0.8f), new Vector3(back.r, back.g, back.b));
        Color.RGBToHSV(Color.cyan, out h, out _, out _);
        MathAssert.Near(0.5f, h);
    }
}
