/*
 * Checks how a device language code is matched to a row of SupportedLanguages and how that choice
 * becomes the stored language on a first run. The FindSpec tests work on a table built in memory
 * and need no language content. The first-run test puts a LanguageInitializer on a game object,
 * feeds it a mocked device code through the injector and reads the result back from PlayerPrefs
 * after one frame. The last test covers the desktop source of the code, where NativeSupport
 * derives it from the host's culture.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.NativeSupport;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

[Collection(WeaveCollection.Name)]
public sealed class LanguageInitializerTests : IDisposable
{
    /// <summary>
    /// Stays null until the test creates it, since the tests need hosts with different content and
    /// cultures; Dispose therefore allows for null.
    /// </summary>
    LocalisationTestHost? _t;

    public void Dispose() => _t?.Dispose();

    static SupportedLanguages Table(params (string iso, string country, string name)[] rows)
    {
        var table = DataAsset.CreateInstance<SupportedLanguages>();
        table.supportedLanguages = rows.Select(r => new LanguageSpec { isoCode = r.iso, countryCode = r.country, name = r.name }).ToArray();
        // The table is created in code and not loaded from content, so the after-load step has to
        // be called by hand, once the rows are in place.
        table.OnAfterLoad();
        return table;
    }

    /// <summary>
    /// Row order is part of the test data: BrazilianPortuguese stands before the Portuguese row
    /// without a region, so a bare "pt" finds the Brazilian one. Swapping them would change that
    /// result.
    /// </summary>
    static readonly (string, string, string)[] s_rows =
    [
        ("pt", "BR", "BrazilianPortuguese"), ("pt", "", "Portuguese"),
        ("zh", "TW", "TraditionalChinese"), ("zh", "CN", "SimplifiedChinese"), ("zh-Hant", "TW", "HantChinese"),
        ("de", "", "German"), ("en", "", "English"),
    ];

    public static TheoryData<string, bool, string?> DeviceCodes => new()
    {
        // device code, Android rules, chosen name
        { "zh-TW", true, "TraditionalChinese" },    // the Chinese rule keeps "zh-TW" whole: found as a language-and-region key
        { "zh-HK", true, "English" },               // no row for that region: English, not another Chinese row
        { "zh_CN#Hans", true, "SimplifiedChinese" }, // cut at "#", split on "_"
        { "de_AT", true, "German" },                // "_" rule: region unknown, language alone matches
        { "pt", true, "BrazilianPortuguese" },      // two rows share "pt": the first wins, whatever its region
        { "de-AT", false, "German" },               // "-" rule
        { "zh-Hant-TW", false, "HantChinese" },     // language, script and region: the script stays with the language
        { "zh-TW", false, "TraditionalChinese" },
        { "xx", false, "English" },
        { "a-b-c-d", false, "English" },
        { "", false, "English" },
    };

    [Theory]
    [MemberData(nameof(DeviceCodes))]
    public void TheDeviceCodeFindsItsRowOrEnglish(string code, bool android, string? name)
    {
        _t = new LocalisationTestHost();
        Assert.Equal(name, LanguageInitializer.FindSpec(Table(s_rows), code, android)?.name);
    }

    [Fact]
    public void WithoutAnEnglishRowAnUnknownCodeFindsNothing()
    {
        _t = new LocalisationTestHost();
        Assert.Null(LanguageInitializer.FindSpec(Table(("de", "", "German")), "xx", false));
    }

    /// <summary>
    /// Stands in for the platform layer: registered under its interfaces, it makes the injector
    /// hand the mocked native methods to whoever asks for INativeSupport.
    /// </summary>
    sealed class FixedNativeSupport : BaseDataManager, INativeSupport
    {
        public FixedNativeSupport(INativeMethods methods) : base(true) => NativeMethods = methods;
        public INativeMethods? NativeMethods { get; }
    }

    /// <summary>
    /// The "fr" case has a row in the table but no French in the content, so the row is found, the
    /// language change is refused and nothing is stored. "xx" without an English row finds no row
    /// at all, which also stores nothing but logs no error.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool, string?, string[]> Starts => new()
    {
        // device code (null: no native support), stored language, table present, table has English, stored afterwards, errors
        { "de", null, true, true, "german", [] },
        { "xx", null, true, true, "english", [] },
        { "de", "english", true, true, "english", [] },
        { "fr", null, true, true, null, ["Language does not exist aborting change french"] },
        { "xx", null, true, false, null, [] },
        { "de", null, false, true, null, ["Supported Langs WAS NULL"] },
        { null, null, true, true, null, ["Unable to run method LoadDefaultLanguageSpec() as m_nativeMethods is null"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void OnTheFirstRunTheDeviceLanguageIsChosenAndStored(string? device, string? stored, bool hasTable, bool hasEnglish, string? storedAfter, string[] errors)
    {
        _t = new LocalisationTestHost(files: LocalisationFixture.Files("english", "german"));
        if (stored is not null) PlayerPrefs.SetString(LocalisationManager.LanguagePreferenceKey, stored);
        if (device is not null)
        {
            var mock = DataAsset.CreateInstance<NativeMethodsMock>();
            mock.gameLanguageISO = device;
            DependencyInjector.instance.RegisterInterfaces(new FixedNativeSupport(mock));
        }
        var rows = new List<(string, string, string)> { ("de", "", "German"), ("fr", "", "French") };
        if (hasEnglish) rows.Add(("en", "", "English"));
        var table = Table([.. rows]);

        var go = new GameObject("first run");
        // The object is inactive while the component is added, so that the language table can be
        // assigned before any of its start-up code runs.
        go.SetActive(false);
        var init = go.AddComponent<LanguageInitializer>();
        if (hasTable) init.m_iOSSupportedLanguages = table;
        go.SetActive(true);
        // Clearing after activation leaves just the messages of the following frame, and that is
        // the frame in which the language is chosen.
        _t.ClearLogs();
        _t.Host.RunFrame();

        string? after = PlayerPrefs.HasKey(LocalisationManager.LanguagePreferenceKey) ? PlayerPrefs.GetString(LocalisationManager.LanguagePreferenceKey) : null;
        Assert.Equal(storedAfter, after);
        // Errors about objects that could not be found are left out; the others must match in text
        // and order.
        Assert.Equal(errors, _t.Errors().Where(e => !e.StartsWith("No object of type", StringComparison.Ordinal)));
        // The device code is logged even when a language is already stored or the table is
        // missing, so this holds for all cases with native support.
        if (device is not null) Assert.Contains(_t.Logs, l => l.message == "LoadDefaultLanguageSpec: " + device);
    }

    /// <summary>
    /// German and English cultures are cut to the bare language, "de-DE" to "de", while the Chinese
    /// ones keep region and script, which FindSpec needs to tell the Chinese rows apart.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de")]
    [InlineData("en-US", "en")]
    [InlineData("zh-CN", "zh-CN")]
    [InlineData("zh-Hant-TW", "zh-Hant-TW")]
    public void TheDesktopLanguageCodeComesFromTheCulture(string culture, string code)
    {
        _t = new LocalisationTestHost(culture);
        var go = new GameObject(NativeSupport.ObjectName);
        var support = go.AddComponent<NativeSupport>();
        // Adding the component is enough to register it: the injector must return this very
        // instance without any explicit registration.
        Assert.Same(support, DependencyInjector.instance.GetDependency<INativeSupport>());
        Assert.Equal(code, support.NativeMethods!.GetGameLanguageISO());
    }
}
