/*
 * Converts between Color and HTML-style text, with Color32 as the byte form in both directions.
 * Parsing takes one of two paths by the first character: '#' leads to hex digits decoded through
 * HexValue, anything else to the name table in TryNamed. Both build a Color32 whose implicit
 * conversion divides each byte by 255. The two writers return no '#', so their output needs one
 * prepended before it can be parsed again.
 */
namespace Deepbite.Engine;

/// <summary>Reading and writing colours as HTML-style strings.</summary>
public static class ColorUtility
{
    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (hex digits, either case; alpha defaults to opaque) or a named
    /// colour (case-insensitive, no '#'). On failure returns false and sets <paramref name="color"/> to default.
    /// </summary>
    public static bool TryParseHtmlString(string? htmlString, out Color color)
    {
        // Set first so that each early return below leaves (0, 0, 0, 0), transparent black; only
        // the return value tells a failure from a parsed "#0000".
        color = default;
        if (string.IsNullOrEmpty(htmlString)) return false;
        if (htmlString[0] != '#') return TryNamed(htmlString, out color);

        ReadOnlySpan<char> hex = htmlString.AsSpan(1);
        int n = hex.Length;
        // Besides rejecting other formats, this caps n at 8, which keeps the loop below inside the
        // digits buffer.
        if (n != 3 && n != 4 && n != 6 && n != 8) return false;
        Span<int> digits = stackalloc int[8];
        for (int i = 0; i < n; i++)
        {
            int d = HexValue(hex[i]);
            if (d < 0) return false;
            digits[i] = d;
        }
        byte r, g, b, a = 255;
        if (n <= 4)
        {
            // Times 17 repeats the digit, as d * 16 + d: "#F80" gives 255, 136, 0, the same as
            // "#FF8800".
            r = (byte)(digits[0] * 17); g = (byte)(digits[1] * 17); b = (byte)(digits[2] * 17);
            if (n == 4) a = (byte)(digits[3] * 17);
        }
        else
        {
            r = (byte)(digits[0] * 16 + digits[1]); g = (byte)(digits[2] * 16 + digits[3]); b = (byte)(digits[4] * 16 + digits[5]);
            if (n == 8) a = (byte)(digits[6] * 16 + digits[7]);
        }
        color = new Color32(r, g, b, a);
        return true;
    }

    /// <summary>"RRGGBBAA" in upper-case hex, components rounded as for <see cref="Color32"/>.</summary>
    public static string ToHtmlStringRGBA(Color color)
    {
        // The conversion clamps to 0..1 before scaling, so an HDR component of 2 is written as FF
        // and 0.5 (127.5, rounded to even) as 80.
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }

    /// <summary>"RRGGBB" in upper-case hex, components rounded as for <see cref="Color32"/>.</summary>
    public static string ToHtmlStringRGB(Color color)
    {
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}";
    }

    /// <summary>
    /// Returns -1 for a non-hex character, which the parser tests as d &lt; 0.
    /// </summary>
    static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    static bool TryNamed(string name, out Color color)
    {
        // Names follow this table, not the Color properties: "green" is (0, 128, 0), while
        // Color.green equals "lime" here.
        Color32? c = name.ToLowerInvariant() switch
        {
            "red" => new Color32(255, 0, 0, 255),
            "cyan" => new Color32(0, 255, 255, 255),
            "aqua" => new Color32(0, 255, 255, 255),
            "blue" => new Color32(0, 0, 255, 255),
            "darkblue" => new Color32(0, 0, 160, 255),
            "lightblue" => new Color32(173, 216, 230, 255),
            "purple" => new Color32(128, 0, 128, 255),
            "yellow" => new Color32(255, 255, 0, 255),
            "lime" => new Color32(0, 255, 0, 255),
            "fuchsia" => new Color32(255, 0, 255, 255),
            "magenta" => new Color32(255, 0, 255, 255),
            "white" => new Color32(255, 255, 255, 255),
            "silver" => new Color32(192, 192, 192, 255),
            "grey" => new Color32(128, 128, 128, 255),
            "gray" => new Color32(128, 128, 128, 255),
            "black" => new Color32(0, 0, 0, 255),
            "orange" => new Color32(255, 165, 0, 255),
            "brown" => new Color32(165, 42, 42, 255),
            "maroon" => new Color32(128, 0, 0, 255),
            "green" => new Color32(0, 128, 0, 255),
            "olive" => new Color32(128, 128, 0, 255),
            "navy" => new Color32(0, 0, 128, 255),
            "teal" => new Color32(0, 128, 128, 255),
            _ => null,
        };
        color = c ?? default(Color);
        return c.HasValue;
    }
}
