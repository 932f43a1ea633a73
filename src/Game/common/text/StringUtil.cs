using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using BRASK.Common.Utilities;
using Deepbite.Engine;

/// <summary>The game's text conversions. Data texts are read with the invariant culture.</summary>
public static class StringUtil
{
    /// <summary>Seconds in an hour.</summary>
    public const int SecondsInHour = 3600;

    /// <summary>Seconds in a day.</summary>
    public const int SecondsInDay = 86400;

    const string CloneSuffix = "(Clone)";
    const string DefaultCulture = "en-US";

    static readonly Regex s_price = new("([0-9]+[.,\u066B]{0,1}[0-9]*)", RegexOptions.Compiled | RegexOptions.CultureInvariant);

    static readonly Dictionary<string, string> s_cultureByLanguage = new(StringComparer.Ordinal)
    {
        ["English"] = "en-US",
        ["German"] = "de-DE",
        ["French"] = "fr-FR",
        ["Italian"] = "it-IT",
        ["Russian"] = "ru-RU",
        ["Chinese"] = "zh-CN",
        ["Japanese"] = "ja-JP",
        ["Korean"] = "ko-KR",
        ["Spanish"] = "es-ES",
        ["Turkish"] = "tr-TR",
        ["BrazilianPortuguese"] = "pt-BR",
        ["Taiwanese"] = "zh-TW",
    };

    /// <summary>Upper-case hexadecimal without padding; a negative number gives its 32-bit two's complement.</summary>
    public static string ToHexString(int n) => n.ToString("X", CultureInfo.InvariantCulture);

    /// <summary>The text without a trailing "(Clone)".</summary>
    public static string RemoveCloneSuffix(string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        return s.EndsWith(CloneSuffix, StringComparison.Ordinal) ? s[..^CloneSuffix.Length] : s;
    }

    /// <summary>
    /// The first number in a store's price text ("12,99 €" gives 12.99): ',' and the Arabic decimal separator are
    /// read as the decimal point, whatever the culture; 0 when there is no number.
    /// </summary>
    public static float ParsePriceStringToFloat(string formattedPrice)
    {
        try
        {
            var match = s_price.Match(formattedPrice);
            if (!match.Success) return 0f;
            string number = match.Value.Replace(',', '.').Replace('\u066B', '.');
            return float.Parse(number, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        catch (Exception)
        {
            return 0f;
        }
    }

    /// <summary>
    /// Reads <paramref name="s"/> as a value of <paramref name="type"/>: enumerations by name or number, bool, int and
    /// float (invariant culture), text, 2D and 3D vectors ("x,y[,z]") and colours ("r,g,b[,a]" in 0–255); null
    /// when it does not parse or the type is not one of these.
    /// </summary>
    /// <exception cref="FormatException">A vector or colour part is not a number.</exception>
    public static object? ToObjectOfType(string s, Type type)
    {
        ArgumentNullException.ThrowIfNull(s);
        ArgumentNullException.ThrowIfNull(type);
        var inv = CultureInfo.InvariantCulture;
        if (type.IsEnum) return Enum.TryParse(type, s, out object? e) ? e : null;
        if (type == typeof(bool)) return bool.TryParse(s, out bool b) ? b : null;
        if (type == typeof(int)) return int.TryParse(s, NumberStyles.Integer, inv, out int i) ? i : null;
        if (type == typeof(float)) return float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, inv, out float f) ? f : null;
        if (type == typeof(string)) return s;
        if (type == typeof(Vector2))
        {
            var parts = s.Split(',');
            return parts.Length == 2 ? new Vector2(Number(parts[0]), Number(parts[1])) : null;
        }
        if (type == typeof(Vector3))
        {
            var parts = s.Split(',');
            return parts.Length == 3 ? new Vector3(Number(parts[0]), Number(parts[1]), Number(parts[2])) : null;
        }
        if (type == typeof(Color))
        {
            var parts = s.Split(',');
            if (parts.Length is not (3 or 4)) return null;
            float a = parts.Length == 4 ? Number(parts[3]) / 255f : 1f;
            return new Color(Number(parts[0]) / 255f, Number(parts[1]) / 255f, Number(parts[2]) / 255f, a);
        }
        return null;
    }

    static float Number(string part) => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Joins the words of <paramref name="s"/> with their first letters upper-cased (the first word's lower-cased
    /// with <paramref name="camelCase"/>), prefixed with "m_" for <paramref name="memberPrefix"/> unless already there.
    /// </summary>
    public static string ToMixedCaseNoSpaces(string s, bool camelCase, bool memberPrefix)
    {
        ArgumentNullException.ThrowIfNull(s);
        var sb = new StringBuilder(s.Length + 2);
        if (memberPrefix && !s.StartsWith("m_", StringComparison.Ordinal)) sb.Append("m_");
        var words = s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        for (int w = 0; w < words.Length; w++)
        {
            string word = words[w];
            char first = w == 0 && camelCase ? char.ToLowerInvariant(word[0]) : char.ToUpperInvariant(word[0]);
            sb.Append(first).Append(word, 1, word.Length - 1);
        }
        return sb.ToString();
    }

    /// <summary>The culture name of a game language ("German" gives "de-DE"; names match exactly); "en-US" otherwise.</summary>
    public static string GetCultureNameByLanguage(string language) =>
        language is not null && s_cultureByLanguage.TryGetValue(language, out var name) ? name : DefaultCulture;

    /// <summary>"mm:ss.hh" (minutes at least two digits, seconds and hundredths two digits).</summary>
    public static string FormatMilliSecondsToRaceTimeString(int timeInMilliSeconds)
    {
        int minutes = timeInMilliSeconds / 60000;
        int seconds = timeInMilliSeconds / 1000 % 60;
        int hundredths = timeInMilliSeconds / 10 % 100;
        var inv = CultureInfo.InvariantCulture;
        return minutes.ToString("00", inv) + ":" + seconds.ToString("00", inv) + "." + hundredths.ToString("00", inv);
    }
}
