/*
 * Loads spawner scenes from the repository's own content and runs SpawnerSceneChecks over them, so
 * a bad content edit fails here. The checks need three inputs: the spawner scene, the splines of
 * the loaded level, and the biomes named by the level select settings. A second test reads the
 * records band by band to see that the run has spawns throughout.
 */
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

/// <summary>The shipped spawner scenes pass the level build's checks over the run's level.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SpawnerContentTests : IDisposable
{
    readonly WeaveTestHost _t = new(contentRoot: WeaveTestHost.RepoContent());
    readonly SettingsDatabase _db = new();

    /// <summary>
    /// Field initialisers run in declaration order, so the content host exists before the database
    /// is created and loaded.
    /// </summary>
    public SpawnerContentTests() => _db.Load();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData("ReefSpawners", "Level01")]
    [InlineData("SpawnTest", null)]
    public void TheSpawnerRecordsAreReadyToShip(string spawnerScene, string? level)
    {
        // A null level means the spawner scene has to bring its own splines, since an empty spline
        // list fails below.
        if (level is not null) SceneManager.LoadScene(level, LoadSceneMode.Additive);
        SceneManager.LoadScene(spawnerScene, LoadSceneMode.Additive);
        var scene = Assert.Single(EngineObject.FindObjectsOfType<SpawnerScene>(true));
        var splines = EngineObject.FindObjectsOfType<Spline>(false);
        Assert.NotEmpty(splines);
        var biomes = _db.GetSettingsOfType<LevelSelectSetting>().Select(l => l.biome).Distinct().ToList();
        Assert.NotEmpty(biomes);
        Assert.Empty(SpawnerSceneChecks.Check(scene, splines, biomes));
        Assert.NotEmpty(scene.enemySpawners);
        Assert.Single(EngineObject.FindObjectsOfType<EntityPoolManager>(true));
        Assert.DoesNotContain(_t.Logs, l => l.type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void EachBandOfTheRunHasSomethingToSpawnAndTheEntityPoolIsPresized()
    {
        SceneManager.LoadScene("ReefSpawners", LoadSceneMode.Additive);
        var scene = EngineObject.FindFirstObjectOfType<SpawnerScene>(true)!;
        for (int band = 0; band <= 6; band++)
            Assert.Contains(scene.enemySpawners, r => r.GetData(band) is { MaxSpawns: > 0, SpawnChance: > 0f });
        // What spawns changes as the shark grows: a creature absent at band 0 appears later.
        var atStart = scene.enemySpawners.Where(r => r.GetData(0).MaxSpawns > 0).Select(r => r.PrefabId).ToHashSet();
        var later = scene.enemySpawners.Where(r => r.GetData(2).MaxSpawns > 0).Select(r => r.PrefabId).ToHashSet();
        Assert.NotEmpty(later.Except(atStart));
        var pools = EngineObject.FindFirstObjectOfType<EntityPoolManager>(true)!;
        // Each prefab that a record names needs its own pool entry with a starting size above
        // zero.
        Assert.All(scene.enemySpawners, r => Assert.Contains(pools.poolInitSettings, p => p.PrefabId == r.PrefabId && p.initialSize > 0));
        Assert.True(_db.DefaultSpawnerSettings.Value!.CullDistance > 0f);
    }
}
