/*
 * Checks the compiled binding expressions that menu screens call by numeric id. One table of rows
 * holds each id with its result type, constant arguments and expected value, and it feeds both the
 * structural check and the evaluation. Member turns a row into a bound member, and Dispatch sends
 * it to the getter for its result type. The other tests run commands and queries by id and compare
 * the models before and after they are ready. Fakes of the quality system and the feast book
 * supply known values.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using BRASK.SKR.UI;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

/// <summary>The compiled expressions of the menu screens: each id sits in its result type's table and evaluates on the real models.</summary>
[Collection(WeaveCollection.Name)]
public sealed class MenuBindingTests
{
    /// <summary>
    /// Marks rows whose value is not compared. Null cannot serve for this, because it is the real
    /// expected result of the sprite and command rows.
    /// </summary>
    const string NoValue = "(any)";

    // id, result type, constant arguments, expected value (NoValue: only the kind is checked; the signed-in id may be missing).
    // Content: levels Shallows (key 0, Biome1, level 1) and Reef (key 1, Biome2, level 3); bank 100 coins, 5 gems;
    // a fresh player at level 1 with 0 of 3 trophies.
    public static TheoryData<long, Type, object[], object?> Rows => new()
    {
        { 7776023285083372888, typeof(int), [], 100 },
        { 1319393896967744349, typeof(string), [], AccountDataManager.NoAnalyticsId },
        { 13969176524217987, typeof(int), [], 0 },
        { 6627246793320335958, typeof(float), [], 0f },
        { 8299092827439256851, typeof(string), [], NoValue },
        { 4025190041370585835, typeof(int), [], 1 },
        { 3635232089783504712, typeof(int), [], 3 },
        { 8849315462845849378, typeof(int), [], 5 },
        { 1718867423361323152, typeof(string), ["id {0}"], NoValue },
        { 8325379642131023898, typeof(WvVoid), [], null },
        { 5794590419699367129, typeof(string), [1], "Deep" },
        { 8681933859178067670, typeof(string), [], "Sand" },
        { 1556714196424070552, typeof(Sprite), [0], null },
        { 2296434346873820725, typeof(Sprite), [], null },
        { 5608907840067109820, typeof(string), [1], "Reef" },
        { 2294742946751555020, typeof(string), [], "Shallows" },
        { 1947524401154335161, typeof(bool), [0], true },
        { 5474740329558986082, typeof(bool), [1], false },
        { 8985282930895937960, typeof(int), [], 2 },
        { 7059618374543879266, typeof(WvVoid), [], null },
        { 1722029089816833133, typeof(WvVoid), [], null },
        { 8768846877388204787, typeof(WvVoid), [0], null },
        { 2454805728684814784, typeof(bool), [], false },
        { 8121128000208109441, typeof(string), ["needs {0}", 1], "needs 3" },
        { 6217178574370827333, typeof(string), ["needs {0}"], "needs 1" },
        { 3148553333890484588, typeof(string), ["go to {0}"], "go to Shallows" },
        { 661684308370155985, typeof(int), [1], 3 },
        { 3791327479974718013, typeof(Sprite), [0], null },
        { 6213561395318818204, typeof(bool), [], true },
        { 8221082112818433808, typeof(bool), [1], true },
        { 9047659926799851506, typeof(int), [], 2 },
        { 1817427322326770934, typeof(WvVoid), [1], null },
        { 8690262873218565073, typeof(string), [], "eaten often" },
        { 8799463051931773361, typeof(string), [], "Crab" },
        { 6255455515353644500, typeof(Sprite), [], null },
        { 6365427013534613269, typeof(bool), [], true },
        { 7441487639662998764, typeof(int), [], 1 },
        { 6874165420849545965, typeof(int), [], 4 },
        { 8982701545525426100, typeof(WvVoid), [], null },
        { 561523184372392806, typeof(WvVoid), [], null },
        { 4391055292184319069, typeof(bool), [], true },
        { 4247034541552013081, typeof(bool), [], false },
        { 7703256253600226032, typeof(string), ["+{0}"], "+2" },
        { 7315417100875711807, typeof(int), [], 3 },
        { 8386164139767756932, typeof(WvVoid), [2], null },
        { 5429870022339699234, typeof(WvVoid), [false], null },
    };

    /// <summary>
    /// Builds by hand a bound member with constant arguments, each wrapped as a fixed type and then
    /// collected into the member's own list before evaluation. The type and member names are the
    /// same placeholders for all rows, so only the id decides which expression runs.
    /// </summary>
    static BoundMember Member(long id, object[] constants)
    {
        var args = constants.Select(c => BoundMember.Constant(FixedType.Of(c.GetType(), c))).ToArray();
        var m = new BoundMember("Some.IModel", "Member", id, args);
        m.CollectFixedTypes(m.recursiveFixedTypes);
        return m;
    }

    /// <summary>
    /// Each result type has its own getter, so the type must match the table that holds the id. The
    /// null second argument means there are no run-time values and the constants apply. A type
    /// without a getter throws rather than passing silently.
    /// </summary>
    static object? Dispatch(CompiledBinders c, Type type, BoundMember m) =>
        type == typeof(bool) ? c.GetBoolValue(m, null)
        : type == typeof(int) ? c.GetIntValue(m, null)
        : type == typeof(float) ? c.GetFloatValue(m, null)
        : type == typeof(string) ? c.GetStringValue(m, null)
        : type == typeof(Sprite) ? c.GetSpriteValue(m, null)
        : type == typeof(WvVoid) ? c.GetWvVoidValue(m, null)
        : throw new ArgumentOutOfRangeException(nameof(type));

    [Fact]
    public void EveryIdSitsInItsResultTypesTableWithItsNumberOfArguments()
    {
        var all = CompiledFunctions.All().ToList();
        foreach (var row in Rows)
        {
            var (id, type, args) = ((long)row[0], (Type)row[1], (object[])row[2]);
            // The whole triple must match, so an id in another type's table, or with another
            // number of arguments, fails even though the id exists.
            Assert.Contains((id, type, args.Length), all);
        }
        var listed = CompiledBinders.AccountIds.Concat(CompiledBinders.LevelSelectIds).Concat(CompiledBinders.CollectionBookIds)
            .Concat(CompiledBinders.HomeIds).Concat(CompiledBinders.DeviceIds).ToHashSet();
        // The sets are compared both ways: an id added to one of the five lists needs a row, and a
        // row needs a listed id.
        Assert.Equal(listed, Rows.Select(r => (long)r[0]).ToHashSet());
    }

    /// <summary>
    /// For example, the row with "needs {0}" and 1 formats the required level of key 1: Reef needs
    /// level 3, so the text is "needs 3". The row without a key uses the selected Shallows and
    /// gives "needs 1". Command rows expect null, so they check that the call completes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachIdEvaluatesOnTheMenuModels(long id, Type type, object[] args, object? expected)
    {
        // Each row gets a fresh host, so a command that selects a level or spends currency cannot
        // change the result of another row.
        using var h = new MenuModelsHost();
        var book = new FakeFeastBook();
        MenuModelsHost.Injector.RegisterInterfaces(book);
        h.Container.CreateDataManager<HomeDataManager>();
        h.Container.CreateDataManager<SaveSystemDataManager>();
        // The quality system is registered before its model is created, so that the injector can
        // supply it.
        MenuModelsHost.Injector.RegisterInterfaces(new FakeQualitySystem());
        h.Container.CreateDataManager<DeviceQualityDataManager>();
        // Starts the models added above; a container does not start a running model a second time.
        h.Container.InitializeAll();
        var c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);
        var value = Dispatch(c, type, Member(id, args));
        // For unchecked values, null or any instance of the result type passes.
        if (expected is string s && s == NoValue) Assert.True(value is null || type.IsInstanceOfType(value));
        else Assert.Equal(expected, value);
    }

    [Fact]
    public void CommandsActOnTheModelsAndAnUnreadyModelIsNotCalled()
    {
        // Nothing is started yet, and the book reports itself unready, so the first calls meet
        // models that must be left alone.
        using var h = new MenuModelsHost(initialise: false);
        var book = new FakeFeastBook { initialised = false };
        MenuModelsHost.Injector.RegisterInterfaces(book);
        var c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);
        c.GetWvVoidValue(Member(8768846877388204787, [1]), null);
        c.GetWvVoidValue(Member(1817427322326770934, [0]), null);
        // Both values still being -1 proves that neither command reached its model. The query
        // below likewise gives null instead of "Reef".
        Assert.Equal((-1, -1), (h.LevelSelect.SelectedLevelKey, book.Selected));
        Assert.Null(c.GetStringValue(Member(5608907840067109820, [1]), null));

        h.Container.InitializeAll();
        book.initialised = true;
        c.GetWvVoidValue(Member(8768846877388204787, [1]), [new IntBindType { intValue = 1 }]);
        // Without run-time arguments the constant 0 is used, so the book records key 0.
        c.GetWvVoidValue(Member(1817427322326770934, [0]), null);
        Assert.Equal((1, Biome.Biome2, 0), (h.LevelSelect.SelectedLevelKey, h.Data.Player.SelectedBiome, book.Selected));
        // Reef is selected now, but it needs level 3 and the fresh player is at level 1, so no
        // director is loaded.
        c.GetWvVoidValue(Member(1722029089816833133, []), null);
        Assert.Empty(h.Director.Loaded);
    }

    [Fact]
    public void ThePlayGateAndTheHungerActionsFollowTheBrowsedShark()
    {
        using var h = new MenuModelsHost();
        h.M.Hunger.GetCurrentHungerPoints(MenuModelsHost.Alpha);
        h.M.Hunger.EmptyHungerPoints(MenuModelsHost.Alpha);
        // The model is created after the host's own start, so it stays unready until Initialize is
        // called below.
        var home = h.Container.CreateDataManager<HomeDataManager>()!;
        var c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);
        const long CanPlay = 4391055292184319069, CannotPlay = 4247034541552013081, Grant = 8982701545525426100;

        // The home model is not ready yet: the grant does nothing.
        h.SharkSelect.SelectShark(Enumerable.Range(0, h.SharkSelect.NumSharks).First(k => h.SharkSelect.GetSharkId(k) == MenuModelsHost.Alpha));
        c.GetWvVoidValue(Member(Grant, []), null);
        Assert.Equal(0, h.Hunger.GetCurrentHungerPoints(MenuModelsHost.Alpha));

        home.Initialize();
        // The emptied shark has 0 points, so the gate is closed; the grant below adds 2 and opens
        // it.
        Assert.Equal((false, true), (c.GetBoolValue(Member(CanPlay, []), null), c.GetBoolValue(Member(CannotPlay, []), null)));
        c.GetWvVoidValue(Member(Grant, []), null);
        Assert.Equal(2, h.Hunger.GetCurrentHungerPoints(MenuModelsHost.Alpha));
        Assert.Equal((true, false), (c.GetBoolValue(Member(CanPlay, []), null), c.GetBoolValue(Member(CannotPlay, []), null)));

        h.M.Patch("""{ "$type": "GlobalSharkHungerSettings", "assetId": 90, "featureEnabled": false }""");
        // With the hunger feature switched off both expressions read false, so CannotPlay is not
        // simply the negation of CanPlay.
        Assert.Equal((false, false), (c.GetBoolValue(Member(CanPlay, []), null), c.GetBoolValue(Member(CannotPlay, []), null)));
    }

    [Fact]
    public void TheQualityOptionReadsAndSetsTheQualitySystemsLevel()
    {
        using var h = new MenuModelsHost();
        var quality = new FakeQualitySystem();
        MenuModelsHost.Injector.RegisterInterfaces(quality);
        var model = h.Container.CreateDataManager<DeviceQualityDataManager>()!;
        var c = Assert.IsType<CompiledBinders>(WeaveController.compiledBinder);
        // The fake already stands at level 3, so 0 is the default answered for the unready model.
        Assert.Equal(0, c.GetIntValue(Member(7315417100875711807, []), null));

        model.Initialize();
        // The run-time argument takes the place of the constant: 4 is applied, not 0.
        c.GetWvVoidValue(Member(8386164139767756932, [0]), [new IntBindType { intValue = 4 }]);
        Assert.Equal((4, 4), (quality.currentQualityLevel, c.GetIntValue(Member(7315417100875711807, []), null)));
    }

    /// <summary>A quality system at High that takes any level.</summary>
    sealed class FakeQualitySystem : InjectedSystem, IDeviceQualitySystem
    {
        public int qualitySettingsCount => 4;
        public int calculatedQualityLevel => 3;
        /// <summary>
        /// Takes any value without clamping, so the test sees exactly the level that the model
        /// passes on.
        /// </summary>
        public int currentQualityLevel { get; set; } = 3;
        public string GetQualitySettingName(int key) => "Level" + key;
        public RenderQuality AppliedQuality => default;
        protected override void OnInitialize() { }
        protected override void OnDeinitialize() { }
    }

    /// <summary>A two-entry book whose second entry (a crab eaten three times) is selected.</summary>
    sealed class FakeFeastBook : InjectedType, IFeastBookDataManager
    {
        /// <summary>
        /// Records the last key given to SelectEdible, with -1 for no call yet. It is separate from
        /// SelectedEdibleKey, which stays 1 whatever is selected.
        /// </summary>
        public int Selected = -1;
        /// <summary>
        /// The accessors are empty because this book raises no notices; subscribers are accepted
        /// and dropped.
        /// </summary>
        public event BaseDataManager.DataChanged DataUpdated { add { } remove { } }
        public T? GetObject<T>(string key, object?[]? parameters = null) => default;
        /// <summary>
        /// Settable, so that a test can show that a command is held back while the book is unready
        /// and passes once it is ready.
        /// </summary>
        public bool initialised { get; set; } = true;
        public int NumEdibles => 2;
        public bool HaveSelectedEdible => true;
        public int SelectedEdibleKey => 1;
        public string? SelectedEdibleName => "Crab";
        public string? SelectedEdibleDescription => "eaten often";
        public Sprite? SelectedEdibleSprite => null;
        public int SelectedEdibleEatenAmount => 3;
        public string? GetEdibleName(int key) => key == 1 ? "Crab" : "Fish";
        public string? GetEdibleDescription(int key) => "";
        public int GetEdibleEatenAmount(int key) => key == 1 ? 3 : 0;
        public Sprite? GetEdiblePortrait(int key) => null;
        public bool IsEdibleSelected(int key) => key == 1;
        /// <summary>
        /// Only stores the key; the selected name, sprite and amount do not follow it, which keeps
        /// the expected values of the rows fixed.
        /// </summary>
        public WvVoid? SelectEdible(int key)
        {
            Selected = key;
            return null;
        }
    }
}
