using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet.Demo;

/// <summary>Switches the game to the next listed language each time its button is clicked (demonstration screens).</summary>
[RequireComponent(typeof(Button))]
public sealed class LanguageCycleButton : MonoBehaviour
{
    /// <summary>The button; the one on this object when not set.</summary>
    public Button? m_button;

    Action? m_onClick;

    protected override void OnEnable()
    {
        if (!EngineObject.Exists(m_button)) m_button = GetComponent<Button>();
        m_onClick ??= NextLanguage;
        m_button?.onClick.AddListener(m_onClick);
    }

    protected override void OnDisable()
    {
        if (m_onClick is not null && EngineObject.Exists(m_button)) m_button!.onClick.RemoveListener(m_onClick);
    }

    /// <summary>Changes to the language after the current one in the list (wrapping round).</summary>
    public void NextLanguage()
    {
        var localisation = Brask.Lattice.Weave.DependencyInjector.instance.GetDependency<ILocalisationManager>();
        if (localisation is null) return;
        var languages = localisation.GetAvailableLanguages();
        if (languages.Count == 0) return;
        int at = languages.IndexOf(localisation.GetCurrentLanguage());
        localisation.ChangeLanguage(languages[(at + 1) % languages.Count]);
    }
}
