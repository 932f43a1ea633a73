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
        foreach (var spec in supportedLanguages ?? [])
        {
            if (spec?.isoCode is null) continue;
            m_languagesByISO.TryAdd(spec.isoCode, spec);
            if (!string.IsNullOrEmpty(spec.countryCode)) m_languagesByISORegion.TryAdd(spec.isoCode + "-" + spec.countryCode, spec);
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
        if (m_languagesByISORegion.TryGetValue(combined, out var spec)) return spec;
        return m_languagesByISO.TryGetValue(isoCode, out spec) ? spec : null;
    }

    /// <summary>The first row whose name is <paramref name="name"/>, or null.</summary>
    public LanguageSpec? GetLanguageFromName(string name)
    {
        foreach (var spec in supportedLanguages ?? [])
            if (spec is not null && string.Equals(spec.name, name, StringComparison.Ordinal)) return spec;
        return null;
    }
}
