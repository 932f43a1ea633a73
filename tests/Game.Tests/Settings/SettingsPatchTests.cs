/*
 * Checks how SettingsDatabase.PatchFromJson changes loaded settings from JSON text, and what it
 * does with text it cannot apply. Each test gets its own host and database, because a patch alters
 * the loaded assets in place. The tests patch, then read the asset back, the error log and the
 * number of OnLoaded events raised since setup. Between them they show that a bad member or
 * element is refused on its own while its neighbours still apply, whereas malformed JSON throws.
 */
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json;

namespace Deepbite.Game.Tests.Settings;

[Collection(WeaveCollection.Name)]
public sealed class SettingsPatchTests : IDisposable
{
    readonly WeaveTestHost _t = SettingsFixtures.Host();
    readonly SettingsDatabase _db;
    /// <summary>
    /// Counts loads reported after setup; the handler is added once the first load is over, so a
    /// completed patch brings it from 0 to 1.
    /// </summary>
    int _loads;

    public SettingsPatchTests()
    {
        _db = SettingsFixtures.Loaded(_t);
        _db.OnLoaded += _ => _loads++;
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Looks the fish up again on each use, so it reflects the database after the patch; the
    /// null-forgiving mark means it is only for tests where the fish is still present.
    /// </summary>
    EdibleSetting Fish => _db.Get<EdibleSetting>(SettingsFixtures.Fish)!;

    // The small fixture has no asset for most single settings; those refresh errors are not what these tests look at.
    List<string> Errors => _t.Messages(LogType.Error).Where(m => !m.StartsWith("No settings of type", StringComparison.Ordinal)).ToList();

    [Fact]
    public void APatchChangesFieldsByNameAndTheManagersFollow()
    {
        // One array patches two assets of different types, each found by its assetId alone,
        // without a $type.
        _db.PatchFromJson("""
            [ { "assetId": 10, "hp": 55.5, "damageType": "Acid", "killRewards": { "score": 99 } },
              { "assetId": 1, "interval": 25 } ]
            """);

        Assert.Equal(55.5f, Fish.hp);
        Assert.Equal(DamageType.Acid, Fish.damageType);
        Assert.Equal(99f, Fish.killRewards.score);
        Assert.Equal(0f, Fish.killRewards.growth); // a nested record is replaced, not merged
        // Growth 150 is 50 past the first milestone of 100. That is two of the patched intervals
        // of 25, which gives band 3; the shipped interval of 50 would fit only once.
        Assert.Equal(3, _db.GrowthSettings.Value!.GetGrowthBand(150));
        Assert.Equal(1, _loads);
        Assert.Empty(Errors);
        Assert.Equal(30f, Resources.Load<EdibleSetting>("Settings/Fish")!.hp); // the shipped asset is untouched
    }

    /// <summary>
    /// Each row is an asset id, the JSON member to inject, the field named in the error and a
    /// fragment of the reason. The row with 9999999999, which exceeds the Int32 maximum of
    /// 2147483647, has an empty fragment, so only the refusal itself is checked there. The value
    /// 1e40 is a valid JSON number but lies beyond the range of a Single.
    /// </summary>
    [Theory]
    [InlineData(10, "\"hpp\": 5", "hpp", "no such field")]
    [InlineData(10, "\"hp\": \"lots\"", "hp", "text is not a Single")]
    [InlineData(10, "\"rank\": 2.5", "rank", "fraction is not a Int32")]
    [InlineData(10, "\"rank\": true", "rank", "true/false value is not a Int32")]
    [InlineData(10, "\"rank\": 9999999999", "rank", "")]
    [InlineData(10, "\"hp\": 1e40", "hp", "out of range")]
    [InlineData(10, "\"hp\": null", "hp", "null is not a Single")]
    [InlineData(10, "\"damageType\": \"Lava\"", "damageType", "Lava")]
    [InlineData(10, "\"killRewards\": { \"scoree\": 1 }", "killRewards", "scoree")]
    [InlineData(10, "\"edibleName\": 7", "edibleName", "whole number is not a String")]
    [InlineData(30, "\"biteSlowPercentage\": 80", "biteSlowPercentage", "not patchable")]
    public void AMemberThatDoesNotFitIsRefusedAloneAndKeepsItsValue(int id, string member, string field, string reason)
    {
        var asset = _db.Get(id)!;
        // A snapshot of the whole asset, so the later comparison also catches a change to some
        // field other than the refused one.
        var before = EngineJson.Serialize(asset);

        // The bad member comes before two valid ones, which shows that a refusal does not stop the
        // rest of the element. With the doubled dollar sign, only double braces are filled in and
        // single braces stay JSON.
        _db.PatchFromJson($$"""{ "assetId": {{id}}, {{member}}, "enabled": true, "isSupportedInDB": true }""");

        var error = Assert.Single(Errors);
        Assert.StartsWith($"Settings patch of asset {id} ({asset.GetType().Name}): field \"{field}\" refused, it keeps its value: ", error);
        Assert.Contains(reason, error);
        Assert.True(asset.isSupportedInDB); // the other members of the element still apply
        // Undoes the one change the patch was meant to make, so that the asset can be compared
        // with the snapshot. The comparison holds only if enabled was already true and
        // isSupportedInDB was false beforehand.
        asset.isSupportedInDB = false;
        Assert.Equal(before, EngineJson.Serialize(asset));
        // A patch with a refused member still completes and reports one load.
        Assert.Equal(1, _loads);
    }

    /// <summary>
    /// The second value tells whether the type name must be refused. The accepted row uses the full
    /// name with its namespace, while the fixture uses the short name, so both forms resolve.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem", true)]    // not a content type at all
    [InlineData("TestEffect", true)]                                   // allowed elsewhere, but not an AI record
    [InlineData("GrowthSettings", true)]                               // a settings asset is not an AI record
    [InlineData("Deepbite.Game.Tests.Settings.TestChaseData", false)]  // the right kind: accepted
    public void TypeNamesAreHonouredOnlyForAllowedClassesThatFit(string typeName, bool refused)
    {
        var ai = _db.Get<AISetting>(SettingsFixtures.Ai)!;

        _db.PatchFromJson($$"""{ "assetId": 20, "stateDatas": [ { "$type": "{{typeName}}", "chaseSpeed": 9 } ] }""");

        // One record is expected in either case: a refusal keeps the old list, and an accepted
        // patch replaces the list instead of adding to it.
        var data = Assert.IsType<TestChaseData>(Assert.Single(ai.stateDatas));
        // 5 is the value from Ai.json and 9 the one in the patch.
        Assert.Equal(refused ? 5f : 9f, data.chaseSpeed);
        var errors = Errors;
        if (refused) Assert.Contains("field \"stateDatas\" refused", Assert.Single(errors));
        else Assert.Empty(errors);
    }

    /// <summary>
    /// Each row is the patch text, a fragment of the expected error and whether the patch still
    /// ends in a load event. Only the empty text stops before that event.
    /// </summary>
    [Theory]
    [InlineData("", "Tried to load json setting, but jsonData is empty.", false)]
    [InlineData("42", "Unrecognized JToken type. Real type: JValue. Object: 42", true)]
    [InlineData("""[ { "hp": 1 }, { "assetId": 10, "hp": 77 } ]""", "JToken does not contain \"assetId\" field. Object: {\"hp\":1}", true)]
    [InlineData("""{ "assetId": "ten", "hp": 77 }""", "\"assetId\" is not a 32-bit whole number", true)]
    [InlineData("""{ "assetId": 999, "hp": 5 }""", "Settings patch of new asset 999 skipped: A new settings asset needs a \"$type\"", true)]
    [InlineData("""{ "assetId": 998, "$type": "System.Diagnostics.Process" }""", "Settings patch of new asset 998 skipped: \"$type\" System.Diagnostics.Process is not allowed", true)]
    [InlineData("""{ "assetId": 997, "$type": "TestChaseData" }""", "Settings patch of new asset 997 skipped: \"$type\" TestChaseData is not a BaseSettingAsset class.", true)]
    public void PatchesThatCanNotApplyAreLogged(string json, string error, bool completes)
    {
        _db.PatchFromJson(json);

        Assert.Contains(Errors, m => m.Contains(error));
        Assert.Equal(completes ? 1 : 0, _loads);
        // None of the ids used for new assets may be left in the database after its patch was
        // skipped.
        Assert.All(new[] { 999, 998, 997 }, id => Assert.DoesNotContain(id, _db.GetAllSettings().Select(s => s.assetId)));
        // Two rows carry hp 77. In the array, the element without an id is skipped and the fish
        // after it becomes 77; where the id is the text "ten", no asset is matched and the fish
        // keeps 30.
        if (json.Contains("77")) Assert.Equal(json.Contains("ten") ? 30f : 77f, Fish.hp);
    }

    [Fact]
    public void APatchCanRemoveAndAddSettings()
    {
        var shark = _db.Get<SharkSetting>(SettingsFixtures.Shark)!;
        // Made before the patch, so the later lookup of rank 44 shows that an existing manager
        // picks up an added asset.
        var ranks = new SettingsManager<SharkRankSetting>(_db);
        Assert.Equal(3, ranks.Count);

        // Disabling an asset takes it out of the database, and an unknown id with a $type adds
        // one. Asset 45 is both new and disabled, so it must not appear.
        _db.PatchFromJson("""
            [ { "assetId": 10, "enabled": false },
              { "assetId": 44, "$type": "SharkRankSetting", "rushMultiplier": 4 },
              { "assetId": 45, "$type": "SharkRankSetting", "enabled": false } ]
            """);

        Assert.Null(_db.Get(SettingsFixtures.Fish));
        Assert.Contains("Setting with id [10] not found in database.", Errors);
        var added = _db.Get<SharkRankSetting>(44)!;
        Assert.Equal(4f, added.rushMultiplier);
        Assert.Contains(added, shark.RankSettings);
        // Three shipped ranks plus asset 44; the disabled 45 is not counted.
        Assert.Equal(4, shark.RankSettings.Length);
        Assert.Same(added, ranks[44]);
        Assert.Null(_db.Get(45));
    }

    [Fact]
    public void TextThatIsNotJsonThrows()
    {
        Assert.ThrowsAny<JsonReaderException>(() => _db.PatchFromJson("{ \"assetId\": 10, "));
        // The object itself is complete here, so this covers text left over after a valid value.
        Assert.ThrowsAny<JsonReaderException>(() => _db.PatchFromJson("{ \"assetId\": 10 } trailing"));
        // Neither failed parse may report a load.
        Assert.Equal(0, _loads);
    }
}
