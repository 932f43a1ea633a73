/*
 * Tests the life cycle and the lookups of SettingsDatabase. Initialize starts a load that ends on
 * a later frame, while Load has the settings ready when it returns; Deinitialize and Unload drop
 * them so that a new load is accepted. Lookups go by id, by class or through the single-setting
 * properties, and failed ones are checked through the log of the host. Some tests build a second
 * host with their own files, and then the messages are read from that one.
 */
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Settings;

[Collection(WeaveCollection.Name)]
public sealed class SettingsDatabaseTests : IDisposable
{
    readonly WeaveTestHost _t = SettingsFixtures.Host();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void ItLoadsOnALaterFrameAndAnswersByIdAndByClass()
    {
        var db = new SettingsDatabase();
        int loads = 0;
        // The handler is attached before Initialize so that the load can't finish unheard.
        db.OnLoaded += _ => loads++;
        db.Initialize();
        Assert.False(db.IsInitialized);
        Assert.Equal(0, db.Count);

        var wait = db.WaitForLoad();
        // The routine yields while the load is pending and ends at the first step after the frame
        // that completes it.
        Assert.True(wait.MoveNext());
        _t.Host.RunFrame();
        Assert.False(wait.MoveNext());

        Assert.True(db.IsInitialized && db.initialised);
        Assert.Equal(1, loads);
        var fish = db.Get<EdibleSetting>(SettingsFixtures.Fish)!;
        Assert.Equal("Fish", fish.edibleName);
        // Asking for a base class returns the settings of its derived classes too.
        Assert.Equal(["Fish", "Shark"], db.GetSettingsOfType<BaseEdibleSetting>().Select(e => e.edibleName));
        Assert.Equal(SettingsFixtures.Growth, db.GrowthSettings.Value!.assetId);
        Assert.Same(db.GrowthSettings.Value, (GrowthSettings?)db.GrowthSettings);

        // Safe mode: the database holds copies, never the shipped assets.
        var shipped = Resources.Load<EdibleSetting>("Settings/Fish")!;
        Assert.NotSame(shipped, fish);
        Assert.Equal(shipped.hp, fish.hp);

        // A disabled asset is not loaded.
        Assert.Null(db.Get(SettingsFixtures.DisabledRush));
        Assert.Contains("Setting with id [60] not found in database.", _t.Messages(LogType.Error));
    }

    [Fact]
    public void LoadRequestsWhileLoadingOrLoadedAreRefusedUntilUnload()
    {
        var db = new SettingsDatabase();
        db.Initialize();
        db.Initialize();
        // Other code may write warnings to the same log, so they are filtered by prefix. Comparing
        // the whole list shows that the second request is refused with one message.
        Assert.Equal(["SettingsDatabase is already loading."], _t.Messages(LogType.Warning).Where(m => m.StartsWith("SettingsDatabase")));
        _t.Host.RunFrame();
        var fish = db.Get(SettingsFixtures.Fish)!;
        db.Initialize();
        Assert.Contains("SettingsDatabase has already loaded.", _t.Messages(LogType.Warning));

        db.Deinitialize();
        Assert.False(db.IsLoaded);
        Assert.Equal(0, db.Count);
        // Unloading destroys the database's settings, so a reference kept from before is dead and
        // has to be fetched again, as the last check of this test shows.
        Assert.True(fish.IsDestroyed);

        db.Initialize();
        _t.Host.RunFrame();
        Assert.True(db.IsLoaded);
        Assert.NotSame(fish, db.Get(SettingsFixtures.Fish));
    }

    [Fact]
    public void TheLaterOfTwoAssetsWithOneIdIsStoredAtTheFirstPosition()
    {
        using var t = new WeaveTestHost(files:
        [
            ("Settings/A.json", """{ "$type": "RushSetting", "assetId": 5, "duration": 1 }"""),
            ("Settings/B.json", """{ "$type": "SaveMeSetting", "assetId": 6 }"""),
            ("Settings/C.json", """{ "$type": "RushSetting", "assetId": 5, "duration": 2 }"""),
        ]);
        var db = new SettingsDatabase();
        db.Load();

        // Id 5 keeps the place it got from A.json but holds the content of C.json, whose duration
        // is 2.
        Assert.Equal([5, 6], db.GetAllSettings().Select(s => s.assetId));
        Assert.Equal(2f, db.Get<RushSetting>(5)!.duration);
    }

    [Fact]
    public void AskingForTheWrongClassOrAMissingIdIsLogged()
    {
        var db = SettingsFixtures.Loaded(_t);

        Assert.False(db.TryGet<RushSetting>(SettingsFixtures.Growth, out _));
        Assert.Null(db.Get<RushSetting>(999));
        // The whole list is compared, so each failed lookup may log one message. The indexer comes
        // afterwards and throws instead of returning null.
        Assert.Equal(["Setting type GrowthSettings can't be cast to RushSetting.", "Setting with id 999 not found in database."], _t.Messages(LogType.Error));
        Assert.Throws<KeyNotFoundException>(() => db[999]);
    }

    [Fact]
    public void SingleSettingsKeepTheFirstOfSeveralAndReportNone()
    {
        using var t = new WeaveTestHost(files:
        [
            ("Settings/Fast.json", """{ "$type": "RushSetting", "assetId": 5, "duration": 1 }"""),
            ("Settings/Slow.json", """{ "$type": "RushSetting", "assetId": 6, "duration": 2 }"""),
        ]);
        var db = new SettingsDatabase();
        db.Load();

        // The single-setting property keeps id 5 from the file Fast and warns about the other. A
        // class without any asset gives null and an error.
        Assert.Equal(5, db.RushSettings.Value!.assetId);
        Assert.Contains("Multiple settings of type RushSetting found. Keeping Fast and ignoring others.", t.Messages(LogType.Warning));
        Assert.Null(db.SaveMeSettings.Value);
        Assert.Contains("No settings of type SaveMeSetting found.", t.Messages(LogType.Error));
        Assert.Contains("No settings of type BRASK.SKR.TrophyRoad.TrophyRoadSetting found.", t.Messages(LogType.Error));
    }

    [Fact]
    public void LoadHooksResolveRanksAbilitiesAndRequirements()
    {
        var db = SettingsFixtures.Loaded(_t);

        var shark = db.Get<SharkSetting>(SettingsFixtures.Shark)!;
        // Ranks are ordered by number: sorting them as plain text would put Rank10 before Rank2.
        Assert.Equal(["Rank1", "Rank2", "Rank10"], shark.RankSettings.Select(r => r.assetName));
        var fish = db.Get<EdibleSetting>(SettingsFixtures.Fish)!;
        // An ability that can't be resolved leaves a null in its slot, so the array keeps its
        // length and code that walks it must check for null.
        Assert.Equal(2, fish.PassiveAbilities.Length);
        Assert.Same(db.Get(70), fish.PassiveAbilities[0]);
        Assert.Null(fish.PassiveAbilities[1]);
        Assert.Equal(5, db.Get<BiomeBlockerSetting>(81)!.BlockerLevel);
        // The level is filled in on the database's copy during the load; the shipped asset still
        // reads 0.
        Assert.Equal(0, Resources.Load<BiomeBlockerSetting>("Settings/Blocker")!.BlockerLevel);
    }
}
