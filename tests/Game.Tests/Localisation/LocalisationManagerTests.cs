/*
 * Checks how LocalisationManager picks its starting language, looks up words through the key index
 * and switches language. Start builds a host from the fixture, stores a preference if asked and
 * then resolves the manager from the injector. The tests read results from the manager, from
 * PlayerPrefs through StoredLanguage and from the host's captured errors. Most expected values
 * follow from the fixture's gaps, such as German having no Extra batch.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

[Collection(WeaveCollection.Name)]
public sealed class LocalisationManagerTests : IDisposable
{
    LocalisationTestHost? _t;

    public void Dispose() => _t?.Dispose();

    /// <summary>
    /// The host must come first, since it resets the injector and sets up the runtime, and the
    /// preference must be stored before the manager is resolved, since the starting language
    /// depends on it.
    /// </summary>
    LocalisationManager Start(string? stored, params string[] languages)
    {
        _t = new LocalisationTestHost(files: LocalisationFixture.Files(languages));
        if (stored is not null) PlayerPrefs.SetString(LocalisationManager.LanguagePreferenceKey, stored);
        return (LocalisationManager)DependencyInjector.instance.GetDependency<ILocalisationManager>()!;
    }

    /// <summary>
    /// Null means that no preference exists, which keeps "never stored" apart from a stored empty
    /// text.
    /// </summary>
    static string? StoredLanguage() =>
        PlayerPrefs.HasKey(LocalisationManager.LanguagePreferenceKey) ? PlayerPrefs.GetString(LocalisationManager.LanguagePreferenceKey) : null;

    /// <summary>
    /// A fallback without a stored value leaves the preference unset, while a stored value that is
    /// not listed is overwritten: "xx" with German and French starts in German and stores "german".
    /// </summary>
    public static TheoryData<string?, string[], string, string?, string> DefaultLanguages => new()
    {
        // stored, languages, current, stored afterwards, text of "play"
        { null, ["english", "german"], "english", null, "Play" },
        { null, ["german", "english"], "english", null, "Play" },
        { null, ["german", "french"], "german", null, "Spielen" },
        { "german", ["english", "german"], "german", "german", "Spielen" },
        // A stored language no longer listed falls back (and is repaired) instead of breaking every text.
        { "xx", ["english", "german"], "english", "english", "Play" },
        { "xx", ["german", "french"], "german", "german", "Spielen" },
        { "English", ["english", "german"], "english", "english", "Play" },
    };

    [Theory]
    [MemberData(nameof(DefaultLanguages))]
    public void TheStartingLanguageIsTheStoredOneWhenListedElseEnglishElseTheFirst(string? stored, string[] languages, string current, string? storedAfter, string play)
    {
        var m = Start(stored, languages);

        Assert.Equal(current, m.GetCurrentLanguage());
        Assert.Equal(storedAfter, StoredLanguage());
        Assert.Equal(play, m.GetString("play"));
        Assert.Empty(_t!.Errors());
    }

    [Fact]
    public void AStoredNameThatIsNotPlainNeverReachesAResourcePath()
    {
        // Batches are loaded from a path that contains the language name, so this value would lead
        // out of its folder. It is treated like an unlisted language: English is used and stored
        // in its place.
        var m = Start("../english", "english", "german");
        Assert.Equal("english", m.GetCurrentLanguage());
        Assert.Equal("english", StoredLanguage());
        Assert.False(ResourceName.IsPlain("../english"));
        Assert.False(ResourceName.IsPlain("en glish"));
        Assert.False(ResourceName.IsPlain("a\\b"));
        Assert.True(ResourceName.IsPlain("pt-BR_2"));
    }

    /// <summary>
    /// For German, only_en belongs to the Menu batch, which exists but lacks the word, so the
    /// result is empty and nothing is logged. extra_key belongs to Extra, which German does not
    /// have, so two errors are logged. A key that is absent from the index, the empty one included,
    /// gives NotFound.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Lookups => new()
    {
        // language, key, result, errors
        { "german", "play", "Spielen", [] },
        { "german", "only_en", "", [] },
        { "german", "extra_key", LocalisationManager.NotInLanguage, ["Missing batch with id: Extra", "String for 'extra_key' not in language 'german"] },
        { "german", "nope", LocalisationManager.NotFound, ["Key not found: nope"] },
        { "german", "", LocalisationManager.NotFound, ["Key not found: "] },
        { "english", "play", "Play", [] },
        { "english", "dup_only", "Dup", [] },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void AMissingBatchIsAnErrorAndAMissingKeyIsAnEmptyText(string language, string key, string result, string[] errors)
    {
        var m = Start(language, "english", "german");
        Assert.Equal(result, m.GetString(key));
        Assert.Equal(errors, _t!.Errors());

        // A missing batch is tried again, and fails the same way, at every request.
        _t.ClearLogs();
        Assert.Equal(result, m.GetString(key));
        Assert.Equal(errors, _t.Errors());
    }

    [Fact]
    public void ChangingLanguageReloadsTheLoadedBatchesInOrderAndAnnouncesTextsThenFonts()
    {
        var m = Start(null, "english", "german");
        var fonts = DependencyInjector.instance.GetDependency<IFontStyleSheetManager>()!;
        var notices = new List<(Type, string)>();
        m.DataUpdated += (t, n) => notices.Add((t, n));
        // Both managers write to one list, so the order of notices between them can be checked.
        fonts.DataUpdated += (t, n) => notices.Add((t, n));
        // Asking for dup_only first loads Dup before Menu, and the reload must keep that order.
        // "play" still comes from Menu, although the loaded Dup batch has that key as well.
        Assert.Equal("Dup", m.GetString("dup_only"));
        Assert.Equal("Play", m.GetString("play"));

        m.ChangeLanguage("german");

        Assert.Equal(["Dup", "Menu"], m.LoadedBatchNames);
        Assert.All(m.GetAllLoadedBatches(), b => Assert.Equal("german", b.BatchLanguage));
        // One notice comes from each manager, texts before fonts, however many batches were
        // reloaded.
        Assert.Equal([(typeof(ILocalisationManager), "GetString"), (typeof(IFontStyleSheetManager), "GetFont")], notices);
        Assert.Equal("Spielen", m.GetString("play"));
        Assert.Equal("german", StoredLanguage());
        Assert.Empty(_t!.Errors());
    }

    [Fact]
    public void ChangingToTheCurrentLanguageOnAFirstRunOnlyStoresIt()
    {
        var m = Start(null, "english", "german");
        int notices = 0;
        m.DataUpdated += (_, _) => notices++;
        // English is already in use as the fallback, but it does not count as set until it has
        // been stored.
        Assert.False(m.IsCurrentLanguageSet());

        m.ChangeLanguage("english");
        Assert.True(m.IsCurrentLanguageSet());
        m.ChangeLanguage("english");
        // Names are compared with case, so "English" is refused with an error even though
        // "english" is current.
        m.ChangeLanguage("English");

        Assert.Equal(0, notices);
        Assert.Equal("english", m.GetCurrentLanguage());
        Assert.Equal(["Language does not exist aborting change English"], _t!.Errors());
    }

    [Fact]
    public void WithoutAnIndexTheManagerCannotBeBuilt()
    {
        _t = new LocalisationTestHost();
        // Assert.Throws accepts this exact type alone, so the manager's exception has to pass
        // through the injector without being wrapped.
        var e = Assert.Throws<NullReferenceException>(() => DependencyInjector.instance.GetDependency<ILocalisationManager>());
        Assert.Equal("Missing LocalisationKeyBatchData in Resource path, Check if languages was imported correctly", e.Message);
    }
}
