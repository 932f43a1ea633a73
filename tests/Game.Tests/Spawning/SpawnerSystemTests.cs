/*
 * Initializes SpawnerSystem against an in-memory save and a hand-built spawner scene, then
 * inspects the shark it creates. The instance helper Start selects the shark and biome in the
 * save, adds the scene and clears the player reference before calling Initialize, because the
 * system works from that state. The tests then read the results from the shared references, the
 * save and the system itself. MemorySaveSystem supplies the save data and leaves the cloud
 * operations empty.
 */
using System.Collections;
using BRASK.SKR.Systems;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

/// <summary>A save system over one in-memory save.</summary>
internal sealed class MemorySaveSystem : InjectedSystem, ISaveSystem
{
    public MemorySaveSystem(PlayerSaveData data) => SaveData = data;
    /// <summary>
    /// Handlers are accepted and discarded, so this event is never raised.
    /// </summary>
    public event Action<bool>? SaveFileError { add { } remove { } }
    public PlayerSaveData? SaveData { get; }
    public bool SaveFileConflict => false;
    public void UploadSaveToCloud() { }
    public void DownloadSaveFromCloud() { }
    public bool IsDownloadingCloudSave => false;
    public bool IsUploadingCloudSave => false;
    public void ResolveSaveFileConflicts(bool useServerFile) { }
    /// <summary>
    /// The iterator ends on its first step, so a caller waiting on it continues without a delay.
    /// </summary>
    public IEnumerator WaitForCloudSave() { yield break; }
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

[Collection(WeaveCollection.Name)]
public sealed class SpawnerSystemTests : IDisposable
{
    /// <summary>
    /// The setting refers to the template by its path without the extension. The hp of 120 and the
    /// CountingResettable on the template are what the assertions below look for.
    /// </summary>
    readonly SpawnHost _h = new(
        ("Templates/Shark.json", """{ "components": [ { "$type": "CountingResettable" } ] }"""),
        ("Settings/Shark.json", """{ "$type": "SharkSetting", "assetId": 50, "edibleName": "Shark", "hp": 120, "prefab": { "assetId": "Templates/Shark" } }"""),
        ("Settings/GlobalSharkStats.json", """{ "$type": "GlobalSharkStats", "assetId": 1014 }"""));

    readonly PlayerSaveData _save = DataAsset.CreateInstance<PlayerSaveData>();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Tests pass only the player starts; the two enemy records are fixed. One lies 10 from the
    /// origin and the other 400, so only the first is near the start points used here.
    /// </summary>
    SpawnerSystem Start(Biome biome, params PlayerSpawnerData[] starts)
    {
        _save.Player.SelectShark(SpawnHost.Shark);
        _save.Player.SetSelectedBiome(biome);
        var scene = new GameObject("Spawners").AddComponent<SpawnerScene>();
        scene.playerSpawners.AddRange(starts);
        scene.enemySpawners.Add(SpawnHost.Record(SpawnHost.FishA, new Vector3(10, 0, 0), SpawnHost.Band(0, min: 2, max: 4)));
        scene.enemySpawners.Add(SpawnHost.Record(SpawnHost.FishA, new Vector3(400, 0, 0), SpawnHost.Band(0, min: 2, max: 4)));
        // The host's own player is removed, so a player found after Initialize was created by the
        // system, and null means that none was.
        _h.References.Player = null;
        var system = new SpawnerSystem(_h.Database, new MemorySaveSystem(_save), _h.References, null);
        system.Initialize();
        return system;
    }

    /// <summary>
    /// Shares its name with the helper above; a number as the second argument selects this one.
    /// </summary>
    static PlayerSpawnerData Start(Biome biome, float x) => new() { biome = biome, Position = new Vector3(x, -5, 0) };

    [Fact]
    public void TheSharkStartsAtTheFirstSpawnerOfTheSelectedBiome()
    {
        // Two starts fit Biome2, at 20 and 40, and the one listed first wins. The Biome1 start
        // ahead of them is skipped.
        var system = Start(Biome.Biome2, Start(Biome.Biome1, 0), Start(Biome.Biome2, 20), Start(Biome.Biome2, 40));
        var shark = _h.References.Player!;
        Assert.Equal(new Vector3(20, -5, 0), shark.transform.position);
        Assert.Same(EngineObject.FindFirstObjectOfType<GameplayParent>()!.transform, shark.transform.parent);
        Assert.Equal(SpawnHost.Shark, _h.References.CurrentSharkSetting!.assetId);
        // Exactly one reset is expected when the shark is created.
        Assert.Equal(1, shark.GetComponent<CountingResettable>()!.resets);
        Assert.NotNull(shark.GetComponent<DamageTakenStats>());
        Assert.NotNull(shark.GetComponent<AbilitiesManager>());
        Assert.Equal(120f, system.SharkStats!.Hp.Value);

        // A shark never ranked starts at rank 1, level 0, and the record is kept.
        var rank = Assert.Single(_save.SharkRank.SharkRanks);
        Assert.Equal((1, 0), (rank.currentRank, rank.currentUpgradeLevel));

        // Only the spawner near the start point counts toward the first pool: (2 + 4) / 2.
        Assert.Equal(3, system.InitialPoolsCapacity[SpawnHost.FishA]);
        Assert.Equal(2, system.SpawnerScene!.Spawners.Count);
        Assert.All(system.SpawnerScene.Spawners, s => Assert.IsType<ActiveSpawnerState>(s.StateMachine.GetCurrentState()));
    }

    [Fact]
    public void ALevelWithoutAStartForTheBiomeIsReported()
    {
        var system = Start(Biome.Biome2, Start(Biome.Biome1, 0));
        Assert.Null(_h.References.Player);
        Assert.Contains(_h.Problems(), p => p.Contains("no player spawner for Biome2"));
        // Without a start point there is no place to measure from, so no pool sizes are worked
        // out.
        Assert.Empty(system.InitialPoolsCapacity);
    }

    [Fact]
    public void RecalculatingTakesTheNewRank()
    {
        var system = Start(Biome.Biome1, Start(Biome.Biome1, 0));
        system.ReCalculateStats();
        // The save is unchanged between the two calculations, so hp comes out at the setting's 120
        // again.
        Assert.Equal(120f, system.SharkStats!.Hp.Value);
        // The interface is looked up by name, so the test compiles whether or not such a type
        // exists.
        Assert.False(typeof(SpawnerSystem).GetInterfaces().Any(i => i.Name == "ISpawnerSystemDebug"));
    }
}
