using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Loads the game's font style sheet (the one under "Localisation"), translates style codes and hands
/// out each font group's font for the current language, loading each font once per language. Nothing
/// registers it: the first request builds it.
/// </summary>
[WvMock]
public class FontStyleSheetManager : BaseDataManager, IFontStyleSheetManager
{
    /// <summary>The folder searched for the style sheet.</summary>
    public const string SheetFolder = "Localisation";

    FontStyleSheet? m_fontStyle;
    bool m_sheetSearched;
    readonly Dictionary<string, FontAsset?> loadedFonts = new(StringComparer.Ordinal);

    /// <summary>Ready at once; the sheet loads on first use.</summary>
    public FontStyleSheetManager(bool fillParameters) : base(fillParameters)
    {
        initialised = true;
    }

    /// <summary>The loaded sheet, or null when the build has none.</summary>
    public FontStyleSheet? styleSheet => Sheet();

    /// <inheritdoc/>
    public virtual FontAsset? GetFont(string fontGroup)
    {
        var localisation = DependencyInjector.instance.GetDependency<ILocalisationManager>();
        var sheet = Sheet();
        if (sheet is null) return null;
        FontGroup? group = null;
        foreach (var g in sheet.fontGroups)
            if (g is not null && string.Equals(g.name, fontGroup, StringComparison.Ordinal)) { group = g; break; }
        if (group is null)
        {
            Debug.LogError("missing Font group with name:" + fontGroup);
            return null;
        }
        string language = localisation?.GetCurrentLanguage() ?? "";
        LanguageFont? font = null;
        foreach (var f in group.fonts ?? [])
            if (f is not null && string.Equals(f.languageName, language, StringComparison.Ordinal)) { font = f; break; }
        if (font is null)
        {
            Debug.LogError("missing Font file for language:" + language);
            return null;
        }
        string path = font.fontPath ?? "";
        if (!loadedFonts.TryGetValue(path, out var asset))
        {
            asset = path.Length == 0 ? null : Resources.Load<FontAsset>(path);
            loadedFonts[path] = asset;
        }
        return asset;
    }

    /// <inheritdoc/>
    public virtual string? Translate(string? input) => Sheet() is { } sheet ? sheet.TranslateInput(input) : input;

    /// <inheritdoc/>
    public virtual List<string> GetFontGroupNames()
    {
        var names = new List<string>();
        if (Sheet() is { } sheet)
            foreach (var g in sheet.fontGroups)
                if (g is not null) names.Add(g.name);
        return names;
    }

    /// <inheritdoc/>
    public virtual bool IsLoaded() => Sheet() is not null;

    /// <inheritdoc/>
    public virtual void LanguageChanged()
    {
        var fonts = new List<FontAsset>();
        foreach (var f in loadedFonts.Values)
            if (f is not null) fonts.Add(f);
        loadedFonts.Clear();
        CallOnChanged(typeof(IFontStyleSheetManager), nameof(IFontStyleSheetManager.GetFont));
        foreach (var f in fonts) Resources.UnloadAsset(f);
    }

    /// <inheritdoc/>
    public virtual void MergeFontGroups(FontStyleSheet mergeFontStyleSheet) => Sheet()?.MergeFontGroups(mergeFontStyleSheet);

    /// <summary>The number of font paths in the cache (fonts and failed loads).</summary>
    public int cachedFontCount => loadedFonts.Count;

    FontStyleSheet? Sheet()
    {
        if (m_sheetSearched) return m_fontStyle;
        m_sheetSearched = true;
        var sheets = Resources.LoadAll<FontStyleSheet>(SheetFolder);
        if (sheets.Length > 1) Debug.LogError("Muliple FontStyleSheet Assets Found - defaulting to first found - there can only be one!");
        m_fontStyle = sheets.Length > 0 ? sheets[0] : null;
        return m_fontStyle;
    }
}
