/// <summary>One row of a device-language table: a device language code, an optional region and the game's language name.</summary>
public sealed class LanguageSpec
{
    /// <summary>Device language code, such as "en" or "zh".</summary>
    public string isoCode = "";

    /// <summary>Region code; empty for a row that matches the language alone.</summary>
    public string countryCode = "";

    /// <summary>The game's language name (lower-cased before use).</summary>
    public string name = "";
}
