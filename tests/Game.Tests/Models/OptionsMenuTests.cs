/*
 * Checks that OptionsMenu fills its drop-down from the localisation manager and passes a choice
 * back to it. The fake manager offers three languages with French current, and records each switch
 * it is asked for. The fake is registered and the drop-down assigned before the frame runs,
 * because the filled list is checked straight after that frame.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

[Collection(WeaveCollection.Name)]
public sealed class OptionsMenuTests
{
    [Fact]
    public void TheDropDownShowsTheCurrentLanguageWithoutSwitchingAndAChoiceSwitches()
    {
        using var h = new MenuModelsHost();
        var languages = new FakeLanguages();
        MenuModelsHost.Injector.RegisterInterfaces(languages);
        var go = new GameObject("Options");
        var dropdown = go.AddComponent<Dropdown>();
        dropdown.AddOptions(["stale"]);
        go.AddComponent<OptionsMenu>().Dropdown = dropdown;
        int changes = 0;
        dropdown.onValueChanged.AddListener(_ => changes++);

        h.M.T.Host.RunFrame();
        Assert.Equal(["English", "French", "German"], dropdown.options.Select(o => o.text));
        // French is at index 1 of the list, so the value becomes 1; getting there must neither
        // raise onValueChanged nor request a switch.
        Assert.Equal((1, 0, 0), (dropdown.value, changes, languages.Switches.Count));

        // The menu turns the index back into a language name: 2 gives German.
        go.GetComponent<OptionsMenu>()!.OnLanguageChanged(2);
        Assert.Equal(["German"], languages.Switches);
    }

    sealed class FakeLanguages : InjectedType, ILocalisationManager
    {
        public List<string> Switches { get; } = new();
        public event BaseDataManager.DataChanged DataUpdated { add { } remove { } }
        public T? GetObject<T>(string key, object?[]? parameters = null) => default;
        public bool initialised => true;
        public string GetString(string key) => key;
        public void ChangeLanguage(string newLanguage) => Switches.Add(newLanguage);
        public string GetCurrentLanguage() => "French";
        public List<string> GetAvailableLanguages() => ["English", "French", "German"];
        public bool IsCurrentLanguageSet() => true;
    }
}
