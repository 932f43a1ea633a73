/*
 * Checks the content kept in the repository rather than a fixture, so an edit to a shipped JSON
 * file can fail these tests without a code change. Each test loads a fresh database over that
 * content in the constructor, then looks for missing assets, unresolved references, repeated ids
 * and tuning that would make a run unplayable.
 */
using System.Reflection;
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Settings;

[Collection(WeaveCollection.Name)]
public sealed class ShippedSettingsTests : IDisposable
{
    readonly WeaveTestHost _t = new(contentRoot: WeaveTestHost.RepoContent());
    readonly SettingsDatabase _db = new();

    /// <summary>
    /// The host is made by a field initializer and so exists before this load reads its content.
    /// </summary>
    public ShippedSettingsTests() => _db.Load();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void EverySingleSettingIsThereAndEveryPickerResolves()
    {
        Assert.DoesNotContain(_t.Logs, l => l.type is LogType.Error or LogType.Exception or LogType.Warning);
        // Reflection covers a setting property added to the interface later without a change here.
        // Such a property must be non-null and have a Value property of its own, or the test fails
        // with a null reference.
        foreach (var p in typeof(ISettingsDatabase).GetProperties())
        {
            var manager = p.GetValue(_db)!;
            Assert.True(manager.GetType().GetProperty("Value")!.GetValue(manager) is not null, p.Name + " has no asset");
        }

        // Failures are gathered and checked at the end, so one run names each broken reference
        // with its asset.
        var broken = new List<string>();
        foreach (var setting in _db.GetAllSettings())
            AssetPickerUtils.ProcessAssetPickerFields(setting, (s, picker) =>
            {
                // An unset picker is allowed and skipped. It has id 0 if it refers to a settings
                // asset, or a null or empty id if it refers to a resource path.
                bool empty = picker is ISettingsPicker sp ? sp.AssetId == 0 : string.IsNullOrEmpty(((IResourcesPicker)picker).AssetId);
                if (!empty && picker.Asset is null) broken.Add($"{s.assetName} ({s.assetId})");
            });
        Assert.Empty(broken);
        // Stricter than the first check: resolving the pickers loads further assets, and not even
        // a plain message may have been logged by now.
        Assert.Empty(_t.Logs);
    }

    [Fact]
    public void TheShippedTuningMakesARunPossible()
    {
        Assert.True(_db.GrowthSettings.Value!.interval > 0);
        Assert.True(_db.RushSettings.Value!.duration > 0 && _db.RushSettings.Value.growthBoundary > 0);
        Assert.True(_db.SaveMeSettings.Value!.duration > 0);
        Assert.True(_db.KillStreakMultiplierSettings.Value!.GetMultiplier(100) > 1f);

        var shark = Assert.Single(_db.GetSettingsOfType<SharkSetting>());
        Assert.True(shark.maxHungerPoints > 0);
        // A full hunger store has to cover the cost of one play, or the shark could never start.
        Assert.True(shark.maxHungerPoints >= _db.HungerSettings.Value!.costToPlay);
        Assert.NotNull(shark.Archetype);
        // Compares order as well as names, so the ranks must come out from first to last.
        Assert.Equal(["Rank1", "Rank2", "Rank3"], shark.RankSettings.Select(r => r.assetName));
        Assert.All(shark.RankSettings, r => Assert.True(r.rushMultiplier > 0 && r.Validate()));

        var creatures = _db.GetSettingsOfType<EdibleSetting>().ToList();
        // Both ends are included, so two or three creatures pass.
        Assert.InRange(creatures.Count, 2, 3);
        Assert.All(creatures, c =>
        {
            Assert.True(c.killRewards.score > 0 && c.killRewards.growth > 0, c.edibleName);
            Assert.NotNull(c.AISetting);
        });
        // Something to eat at the start, something to grow into.
        Assert.Contains(creatures, c => c.rank == 0);
        // Together with the check above, the creatures must span at least two ranks: one at 0 and
        // one at 2 or higher.
        Assert.Contains(creatures, c => c.rank > 1);

        Assert.Equal(4, _db.GetSettingsOfType<DirectorSetting>().Select(d => d.directorType).Distinct().Count());
        Assert.All(_db.DeviceScoreSetting.Value!.qualityProfileSettings, p => Assert.NotNull(p.Asset));
        // The list needs one entry for each Biome value, so adding a biome means extending this
        // setting too.
        Assert.Equal(Enum.GetValues<Biome>().Length, _db.BiomeLevelRequirements.Value!.levelRequiredPerBiome.Count);
        Assert.All(_db.GetSettingsOfType<ParticleSetting>(), p => Assert.Equal(1f, p.desiredScale));
    }

    [Fact]
    public void AssetIdsAreUnique()
    {
        // Reads through Resources rather than the database, so the result does not depend on how
        // the database treats two assets with one id. Grouping leaves only the repeated ids, which
        // the failure message then shows.
        var ids = Resources.LoadAll<BaseSettingAsset>("").GroupBy(s => s.assetId).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(ids);
    }
}
