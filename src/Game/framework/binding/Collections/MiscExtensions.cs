namespace Brask.Lattice.Weave;

/// <summary>Colour and map conversions.</summary>
public static class MiscExtensions
{
    /// <summary>The colour the engine's HTML colour parser reads; all zero when the text is not a colour.</summary>
    public static Color ToColor(this string? colorHex) => ColorUtility.TryParseHtmlString(colorHex, out var c) ? c : default;

    /// <summary>"#" and the eight-digit red, green, blue, alpha text of the colour.</summary>
    public static string ToHEXString(this Color color) => "#" + ColorUtility.ToHtmlStringRGBA(color);

    /// <summary>A new map from each value to its key; of several keys with one value, the last met wins.</summary>
    public static Dictionary<TValue, TKey> InverseDictionary<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) where TValue : notnull
    {
        var result = new Dictionary<TValue, TKey>(dictionary.Count);
        foreach (var kv in dictionary) result[kv.Value] = kv.Key;
        return result;
    }
}
