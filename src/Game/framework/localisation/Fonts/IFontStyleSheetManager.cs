using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>The style codes of texts and the fonts of each font group in the current language.</summary>
[WvCustom]
public interface IFontStyleSheetManager : IBaseDataManager
{
    /// <summary>The font of group <paramref name="fontGroup"/> for the current language, or null.</summary>
    [WvCustom] FontAsset? GetFont(string fontGroup);

    /// <summary>The input with its style codes turned into rich-text tags; unchanged without a style sheet.</summary>
    [WvCustom] string? Translate(string? input);

    /// <summary>The names of the sheet's font groups, in order.</summary>
    List<string> GetFontGroupNames();

    /// <summary>Whether a style sheet was found (loads it on first use).</summary>
    bool IsLoaded();

    /// <summary>Drops the fonts of the old language and announces that fonts changed.</summary>
    void LanguageChanged();

    /// <summary>Merges another sheet's font groups into the loaded sheet.</summary>
    void MergeFontGroups(FontStyleSheet mergeFontStyleSheet);
}
