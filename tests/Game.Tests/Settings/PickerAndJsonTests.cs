/*
 * Tests how settings refer to each other and how they pass through JSON. A SettingsPicker finds
 * its asset in the loaded database by id, while a ResourcesPicker loads it by content path. The
 * JSON tests write pickers and dates and read them back, and the last test walks the pickers
 * inside one asset. The tests share the content and the log of the host in _t, and those that
 * resolve ids must load the database first.
 */
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json.Linq;

namespace Deepbite.Game.Tests.Settings;

[Collection(WeaveCollection.Name)]
public sealed class PickerAndJsonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own host and
    /// an empty start, and Dispose ends it.
    /// </summary>
    readonly WeaveTestHost _t = SettingsFixtures.Host();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void ASettingsPickerResolvesOnFirstUseAndFollowsItsKey()
    {
        var db = SettingsFixtures.Loaded(_t);
        var picker = new SettingsPicker<BaseEdibleSetting>();
        // A picker without a key gives null and logs nothing, unlike a key that leads to the wrong
        // class.
        Assert.Null(picker.Asset);
        Assert.Empty(_t.Logs);

        picker.SetAssetId(SettingsFixtures.Fish);
        var fish = picker.Asset;
        Assert.Same(db.Get(SettingsFixtures.Fish), fish);
        Assert.Same(fish, (BaseEdibleSetting?)picker);

        picker.SetAssetId(SettingsFixtures.Shark);
        Assert.Same(db.Get(SettingsFixtures.Shark), picker.Asset);

        // The id exists but belongs to another class: the result is null and the error names both
        // classes.
        picker.SetAssetId(SettingsFixtures.Growth);
        Assert.Null(picker.Asset);
        Assert.Contains("Setting type GrowthSettings can't be cast to BaseEdibleSetting.", _t.Messages(LogType.Error));

        // A cached asset that was destroyed (the database reloaded) is looked up again.
        picker.SetAssetId(SettingsFixtures.Fish);
        // The key stays the same across the reload, so the picker can't rely on a changed key to
        // drop what it has cached.
        var before = picker.Asset;
        db.Unload();
        db.Load();
        Assert.NotSame(before, picker.Asset);
        Assert.Same(db.Get(SettingsFixtures.Fish), picker.Asset);
    }

    [Fact]
    public void AResourcesPickerLoadsByContentPath()
    {
        Assert.Null(new ResourcesPicker<ParticleSetting>().Asset);
        Assert.Null(new ResourcesPicker<ParticleSetting>("Settings/Nothing").Asset);
        Assert.Null(new ResourcesPicker<ParticleSetting>("Settings/Growth").Asset);
        var blood = new ResourcesPicker<ParticleSetting>("Settings/Particles/Blood").Asset;
        Assert.Equal(90, blood!.assetId);
        Assert.Equal("Settings/Particles/Blood", new ResourcesPicker<ParticleSetting>("Settings/Particles/Blood").AssetId);
    }

    [Fact]
    public void SharedJsonWritesPickersAsTheirKeyAndDatesInCompactUtc()
    {
        var record = new DatedRecord { when = new DateTime(2024, 1, 31, 23, 59, 59, DateTimeKind.Utc) };
        record.growth.SetAssetId(SettingsFixtures.Growth);

        var json = JObject.Parse(Newtonsoft.Json.JsonConvert.SerializeObject(record, JsonExtensions.DefaultSettings));
        Assert.Equal("20240131T235959Z", (string?)json["when"]);
        // Just the id is written, not the fields of the asset it points to.
        Assert.Equal("""{"assetId":1}""", json["growth"]!.ToString(Newtonsoft.Json.Formatting.None));

        var back = new DatedRecord();
        // Populate fills an existing object, so the picker inside it receives its id there.
        JsonExtensions.Populate(json, back);
        Assert.Equal(DateTimeKind.Utc, back.when.Kind);
        Assert.Equal(record.when, back.when);
        Assert.Equal(SettingsFixtures.Growth, back.growth.AssetId);
    }

    [Fact]
    public void PopulateOrCreateMakesOnlyAllowedSettingsClasses()
    {
        GrowthSettings? made = null;
        Assert.True(JsonExtensions.PopulateOrCreate(JToken.Parse("""{ "$type": "GrowthSettings", "interval": 7 }"""), ref made));
        Assert.Equal(7, made!.interval);

        // GrowthSettings is accepted above but is no RushSetting. The refusal is a false result
        // with a logged error, not an exception, and the variable stays null.
        RushSetting? refused = null;
        Assert.False(JsonExtensions.PopulateOrCreate(JToken.Parse("""{ "$type": "GrowthSettings" }"""), ref refused));
        Assert.Null(refused);
        Assert.Contains("\"$type\" GrowthSettings is not a RushSetting class.", _t.Messages(LogType.Error));
    }

    [Fact]
    public void PickersInsideAnAssetAreFound()
    {
        var fish = Resources.Load<EdibleSetting>("Settings/Fish")!;
        var keys = new List<object?>();
        AssetPickerUtils.ProcessAssetPickerFields(fish, (_, p) => keys.Add(p is ISettingsPicker s ? s.AssetId : ((IResourcesPicker)p).AssetId));
        // The list fixes the order in which the fields are visited as well as their keys. ToString
        // puts the ids of settings pickers and the paths of resources pickers into one form.
        Assert.Equal(["", "", "20", "70", "0"], keys.Select(k => k?.ToString()));
    }
}
