/*
 * Runs against the repository's content folder instead of the small fixture, so a mistake in a
 * shipped text, font or table fails here. One test loads the demo scene under a German culture,
 * lets frames run so that the first-run choice reaches the labels, then clicks the language button
 * and checks texts, fonts and the stored preference. The other walks the key index for each
 * available language and checks batches, words, codes, fonts and the table of supported languages
 * against one another.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>The shipped localisation: the demonstration screen through the real compiled binder, and the word batches.</summary>
[Collection(WeaveCollection.Name)]
public sealed class LocalisationDemoTests : IDisposable
{
    LocalisationTestHost? _t;

    public void Dispose() => _t?.Dispose();

    /// <summary>
    /// Single throws unless exactly one root object has this name, so a renamed or doubled screen
    /// fails at once.
    /// </summary>
    static Transform Screen(Scene scene) => scene.GetRootGameObjects().Single(r => r.name == "LocalisationDemo").transform;

    static TextLabel Label(Transform screen, string path) => screen.Find(path)!.GetComponent<TextLabel>()!;

    [Fact]
    public void TheScreenFollowsTheDeviceOnTheFirstRunAndSwitchesLanguageAtTheNextLateFrame()
    {
        // No language is stored yet, so the culture decides: "de-DE" becomes the code "de", whose
        // table row leads to "german".
        _t = new LocalisationTestHost("de-DE", LocalisationTestHost.RepoContent());
        var scene = SceneManager.LoadScene("LocalisationDemo");
        Assert.True(scene.IsValid());
        _t.Host.RunFrames(2);

        var screen = Screen(scene);
        var play = Label(screen, "MenuPanel/Play");
        var score = Label(screen, "MenuPanel/Score");
        var title = Label(screen, "Title");
        var caption = Label(screen, "LanguageButton/LanguageCaption");
        Assert.Equal("german", PlayerPrefs.GetString(LocalisationManager.LanguagePreferenceKey));
        // These are final label texts: placeholders are filled in and bracket codes have already
        // become tags.
        Assert.Equal(("Spielen", "Punkte: <size=125%>1234</size>", "<color=#4FC3F7>Deep</color>bite", "Sprache: <b>Deutsch</b>"),
            (play.text, score.text, title.text, caption.text));
        Assert.Equal(("DejaVu Sans Condensed", "DejaVu Serif"), (play.font!.family, title.font!.family));

        screen.Find("LanguageButton")!.GetComponent<Button>()!.onClick.Invoke();
        // The click changes the language, but the labels are refreshed in the next frame, so the
        // old text must still be there at this point.
        Assert.Equal("Spielen", play.text);
        _t.Host.RunFrame();

        Assert.Equal(("Play", "Score: <size=125%>1234</size>", "Language: <b>English</b>"), (play.text, score.text, caption.text));
        Assert.Equal("DejaVu Sans", play.font!.family);
        Assert.Equal("english", PlayerPrefs.GetString(LocalisationManager.LanguagePreferenceKey));
        Assert.Empty(_t.Errors());
    }

    [Fact]
    public void EveryShippedLanguageHasEveryIndexedKeyAndTheIndexMatchesTheEnglishBatches()
    {
        _t = new LocalisationTestHost(contentRoot: LocalisationTestHost.RepoContent());
        var index = Resources.Load<LocalisationKeyBatchData>(LocalisationManager.KeyBatchDataPath)!;
        var languages = Resources.Load<LocalisationLanguageInfo>(LocalisationManager.LanguageInfoPath)!.AvailableLanguages;
        Assert.Contains(LocalisationManager.DefaultLanguage, languages);
        Assert.True(languages.Count >= 2);

        var english = Resources.LoadAll<LocalisationLanguageBatch>(LocalisationManager.BatchFolder + "/english");
        // Both sides are sorted because load order and index order need not agree. Comparing whole
        // sequences catches a batch missing on either side as well as a doubled one.
        Assert.Equal(english.Select(b => b.BatchName).Order(), index.keyBatches.Select(b => b.batchName).Order());
        foreach (var batch in english)
            Assert.Equal(batch.GetAllKeys().Order(), index.keyBatches.Single(k => k.batchName == batch.BatchName).keys.Order());

        var sheet = Resources.LoadAll<FontStyleSheet>("Localisation").Single();
        foreach (var language in languages)
        {
            foreach (var keyBatch in index.keyBatches)
            {
                var batch = Resources.Load<LocalisationLanguageBatch>($"{LocalisationManager.BatchFolder}/{language}/{keyBatch.batchName}");
                Assert.True(batch is not null, $"{language} has no batch {keyBatch.batchName}");
                // The names stored inside the batch must agree with the folder and file name it
                // was loaded from.
                Assert.Equal((language, keyBatch.batchName), (batch!.BatchLanguage, batch.BatchName));
                foreach (var key in keyBatch.keys)
                {
                    // An empty word counts as missing here, although a lookup at run time would
                    // return it without an error.
                    Assert.False(string.IsNullOrEmpty(batch.GetWord(key)), $"{language}/{keyBatch.batchName} lacks {key}");
                    // A fresh set per word keeps the failure message to the unknown codes of that
                    // one text.
                    var unknown = new HashSet<string>();
                    sheet.TestTranslation(batch.GetWord(key), unknown);
                    Assert.True(unknown.Count == 0, $"{language} {key} uses unknown codes: {string.Join(", ", unknown)}");
                }
            }
            foreach (var group in sheet.fontGroups)
            {
                // Single demands exactly one font entry per language in each group; a missing or
                // repeated entry throws.
                var font = group.fonts.Single(f => f.languageName == language);
                Assert.NotNull(Resources.Load<FontAsset>(font.fontPath));
            }
        }
        var table = Resources.Load<SupportedLanguages>("Localisation/SupportedLanguages")!;
        Assert.Equal("english", table.GetLanguageFromISO("en", null)!.name.ToLowerInvariant());
        // A row's name in lower case is what a first run switches to. A name that is not an
        // available language would be refused and leave nothing stored.
        Assert.All(table.supportedLanguages, s => Assert.Contains(s.name.ToLowerInvariant(), languages));
        Assert.Empty(_t.Errors());
    }
}
