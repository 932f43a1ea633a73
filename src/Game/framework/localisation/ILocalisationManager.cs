using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>The texts of the game in the chosen language, and the choice of language.</summary>
[WvCustom]
public interface ILocalisationManager : IBaseDataManager
{
    /// <summary>
    /// The text of <paramref name="key"/> in the current language; "NULL NOT FOUND" for a key no batch
    /// lists, "NULL NOT IN LANGUAGE" when its batch is missing in the language.
    /// </summary>
    [WvCustom] string GetString(string key);

    /// <summary>Switches to a listed language, reloads the loaded batches and announces the change.</summary>
    void ChangeLanguage(string newLanguage);

    /// <summary>The current language name, resolved on first use.</summary>
    string GetCurrentLanguage();

    /// <summary>A new copy of the language list.</summary>
    List<string> GetAvailableLanguages();

    /// <summary>Whether a language choice is stored in the preferences.</summary>
    bool IsCurrentLanguageSet();
}
