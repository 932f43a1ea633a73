using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

/// <summary>
/// The options screen's language drop-down: filled with the available languages when the screen starts, showing
/// the current one; a choice (the drop-down's value change is wired to <see cref="OnLanguageChanged"/> in the
/// scene) switches the language.
/// </summary>
public sealed class OptionsMenu : MonoBehaviour
{
    [Stored] Dropdown? dropdown;
    [NonStored] ILocalisationManager? localisationManager;

    /// <summary>The drop-down this menu fills.</summary>
    public Dropdown? Dropdown
    {
        get => dropdown;
        set => dropdown = value;
    }

    protected override void Start()
    {
        localisationManager = DependencyInjector.instance.GetDependency<ILocalisationManager>();
        if (dropdown is null || localisationManager is null) return;
        var languages = localisationManager.GetAvailableLanguages();
        dropdown.ClearOptions();
        dropdown.AddOptions(languages);
        // Showing the current language must not switch languages.
        dropdown.SetValueWithoutNotify(languages.IndexOf(localisationManager.GetCurrentLanguage()));
    }

    /// <summary>Switches to the language of the drop-down's option <paramref name="languageIndex"/>.</summary>
    public void OnLanguageChanged(int languageIndex)
    {
        if (dropdown is null || localisationManager is null) return;
        if (languageIndex < 0 || languageIndex >= dropdown.options.Count) return;
        localisationManager.ChangeLanguage(dropdown.GetOptionText(languageIndex));
    }
}
