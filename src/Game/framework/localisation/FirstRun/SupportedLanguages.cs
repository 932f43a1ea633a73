/// <summary>
/// Maps device language codes to the game's language names. Rows are looked up by language and
/// region first, then by language alone; of two rows with the same key the first wins.
/// </summary>
public sealed class SupportedLanguages : DataAsset, IStoredCallbacks
{
    /// <summary>The rows, in priority order.</summary>
    public LanguageSpec[] supportedLanguages = [];

    [NonStored] readonly Dictionary<string, LanguageSpec> m_languagesByISO = new(StringComparer.Ordinal);
    [NonStored] readonly Dictionary<string, LanguageSpec> m_languagesByISORegion = new(StringComparer.Ordinal);

    /// <summary>Rebuilds both lookups from the rows (after every load; call it after changing the rows in code).</summary>
    public void OnAfterLoad()
    {
        m_languagesByISO.Clear();
        m_languagesByISORegion.Clear();
        foreach (var row in supportedLanguages ?? [])
        {
            if (row?.isoCode is null) continue;
            m_languagesByISO.TryAdd(row.isoCode, row);
            if (!string.IsNullOrEmpty(row.countryCode)) m_languagesByISORegion.TryAdd(row.isoCode + "-" + row.countryCode, row);
        }
    }

    /// <summary>Nothing to do before storing.</summary>
    public void OnBeforeStore() { }

    /// <summary>
    /// The row for a device language and optional region: the language-and-region key first (the
    /// language alone when no region is given), then the language alone; null when neither matches.
    /// </summary>
    public LanguageSpec? GetLanguageFromISO(string? isoCode, string? regionCode)
    {
        if (isoCode is null) return null;
        string combined = string.IsNullOrEmpty(regionCode) ? isoCode : isoCode + "-" + regionCode;
        if (m_languagesByISORegion.TryGetValue(combined, out var row)) return row;
        return m_languagesByISO.TryGetValue(isoCode, out row) ? row : null;
    }

    /// <summary>The first row whose name is <paramref name="name"/>, or null.</summary>
    public LanguageSpec? GetLanguageFromName(string name)
    {
        foreach (var row in supportedLanguages ?? [])
            if (row is not null && string.Equals(row.name, name, StringComparison.Ordinal)) return row;
        return null;
    }
}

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
