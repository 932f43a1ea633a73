using Brask.Lattice.Weave;

/// <summary>
/// A spawner that may spawn: at a rate that falls with the player's distance it checks its conditions, rolls its
/// band's spawn chance (once per growth band) and takes a group of creatures from the entity pool, configured
/// from the creature's edible setting. <see cref="Spawned"/> is set only when at least one creature came out.
/// </summary>
public sealed class ActiveSpawnerState : IState
{
    readonly List<ITransition> m_transitions = new();
    readonly EnemySpawnerData enemySpawnerData;
    readonly SharedSpawnerData sharedSpawnerData;
    readonly SpawnerSettings? spawnerSettings;
    readonly ISaveSystem? saveSystem;
    readonly IPoolsSystem? poolsSystem;
    readonly ISessionSystem? sessionSystem;
    readonly ISessionReferences? sessionReferences;
    readonly Spline? path;
    float updateDelay;
    int sharkRank;
    int currentGrowthBand = -1;
    float spawnChanceRandomValue;

    public ActiveSpawnerState(SharedSpawnerData sharedSpawnerData, SpawnerSettings? spawnerSettings, IPoolsSystem? poolsSystem,
        ISessionSystem? sessionSystem, ISessionReferences? sessionReferences, Spline? path)
    {
        this.sharedSpawnerData = sharedSpawnerData;
        enemySpawnerData = sharedSpawnerData.EnemySpawnerData;
        this.spawnerSettings = spawnerSettings;
        saveSystem = DependencyInjector.instance.GetDependency(typeof(ISaveSystem), false) as ISaveSystem;
        this.poolsSystem = poolsSystem;
        this.sessionSystem = sessionSystem;
        this.sessionReferences = sessionReferences;
        this.path = path;
    }

    /// <summary>True once a spawn roll brought at least one creature out of the pool.</summary>
    public bool Spawned { get; private set; }

    /// <summary>Seconds until the next check.</summary>
    public float UpdateDelay => updateDelay;

    public List<ITransition> Transitions => m_transitions;

    int GrowthBand => sessionSystem?.GrowthBand ?? 0;

    public void Enter()
    {
        Spawned = false;
        sharedSpawnerData.SpawnedObjects.Clear();
        sharkRank = ReadSharkRank();
    }

    int ReadSharkRank()
    {
        var shark = sessionReferences?.CurrentSharkSetting;
        var ranks = saveSystem?.SaveData?.SharkRank;
        return shark is null || ranks is null ? 0 : ranks.GetCurrentRankLevel(shark.assetId);
    }

    public void Update()
    {
        if (updateDelay > 0f)
        {
            updateDelay -= Time.deltaTime;
            return;
        }
        var player = sessionReferences?.Player;
        updateDelay = EngineObject.Exists(player) && spawnerSettings is not null
            ? spawnerSettings.ActiveUpdateFrequency.Evaluate(Vector3.DistanceSquared(enemySpawnerData.Position, player!.transform.position))
            : 0f;
        if (updateDelay > 0f || float.IsNaN(updateDelay)) return;
        if (!CanSpawn()) return;

        int band = GrowthBand;
        var data = enemySpawnerData.GetData(band);
        if (currentGrowthBand != band)
        {
            currentGrowthBand = band;
            spawnChanceRandomValue = Rng.Range(0f, 1f);
        }
        if (!EvaluateSpawnData(data)) return;
        int count = MathUtil.RandRange(data.MinSpawns, data.MaxSpawns);
        bool any = false;
        for (int i = 0; i < count; i++) any |= Spawn();
        Spawned = any;
    }

    public void Exit() { }

    /// <summary>Whether the record may spawn now: it has a creature, its condition allows it, and it is off screen unless it may spawn on screen.</summary>
    public bool CanSpawn()
    {
        if (enemySpawnerData.PrefabId == 0) return false;
        var behaviour = enemySpawnerData.Behaviour;
        if (!behaviour.CanSpawn) return false;
        if (behaviour.CanSpawnOnScreen) return true;
        return !IsSpawningOnScreen();
    }

    bool IsSpawningOnScreen() =>
        sessionReferences?.CameraUtilities is { IsDestroyed: false } camera && camera.IsBoundsOnScreen(enemySpawnerData.Bounds);

    /// <summary>Whether the band's data allows a spawn: a creature, counts of at least one, the shark's rank, and the chance roll.</summary>
    public bool EvaluateSpawnData(SpawnData data)
    {
        if (data.Edible is null || data.MinSpawns < 1 || data.MaxSpawns < 1 || sharkRank < data.MinRank) return false;
        if (data.SpawnChance >= 1f) return true;
        return spawnChanceRandomValue < data.SpawnChance;
    }

    /// <summary>Takes one creature from the pool, configures, resets, places and activates it; false when the pool gave none.</summary>
    public bool Spawn()
    {
        if (poolsSystem is null || !poolsSystem.TryGetFromPool(PoolEntityID.Entities, enemySpawnerData.PrefabId, out var obj) || obj is null)
            return false;
        var setting = enemySpawnerData.Setting;
        if (setting is not null) SpawnConfiguration.Apply(obj, setting);
        if (obj.TryGetComponent<SpawnedObject>(out var spawned) && spawned is not null)
        {
            spawned.ClearSpawnState();
            spawned.OnSpawned();
        }
        obj.transform.SetPositionAndRotation(enemySpawnerData.Position, enemySpawnerData.Rotation);
        if (obj.TryGetComponent<SplineProjector>(out var projector) && projector is not null) projector.spline = path;
        obj.SetActive(true);
        sharedSpawnerData.SpawnedObjects.Add(obj);
        return true;
    }
}
