using Brask.Lattice.Weave;

/// <summary>
/// A spawner that owns a group: it hands each member its shoal, home position and AI overrides, watches their
/// kill notices, and culls the whole group back into the pool once every member is far from the player and off
/// screen. It ends (<see cref="Alive"/> false) when the last member has been killed, or when no member could be
/// taken over at all.
/// </summary>
public sealed class AliveSpawnerState : IState
{
    readonly List<ITransition> m_transitions = new();
    readonly List<SpawnedObject> spawnedObjects = new();
    readonly EnemySpawnerData enemySpawnerData;
    readonly SharedSpawnerData sharedSpawnerData;
    readonly SpawnerSettings? spawnerSettings;
    readonly ISettingsDatabase? settingsDatabase;
    readonly IPoolsSystem? poolsSystem;
    readonly ISessionSystem? sessionSystem;
    readonly ISessionReferences? sessionReferences;
    readonly Spline? path;
    readonly Action<SpawnedObject, GameObject?> m_onKilled;
    Bounds bounds;
    bool alive = true;
    bool culled;
    int numAlive;
    GlobalShoalSetting? globalShoalSetting;

    public AliveSpawnerState(SharedSpawnerData sharedSpawnerData, SpawnerSettings? spawnerSettings, IPoolsSystem? poolsSystem,
        ISessionSystem? sessionSystem, ISessionReferences? sessionReferences, Spline? path)
    {
        this.sharedSpawnerData = sharedSpawnerData;
        enemySpawnerData = sharedSpawnerData.EnemySpawnerData;
        this.spawnerSettings = spawnerSettings;
        settingsDatabase = DependencyInjector.instance.GetDependency(typeof(ISettingsDatabase), false) as ISettingsDatabase;
        this.poolsSystem = poolsSystem;
        this.sessionSystem = sessionSystem;
        this.sessionReferences = sessionReferences;
        this.path = path;
        m_onKilled = OnSpawnedObjectKilled;
    }

    /// <summary>False once the last member has been killed.</summary>
    public bool Alive => alive;

    /// <summary>True once the group went back to the pool.</summary>
    public bool Culled => culled;

    /// <summary>Members not yet killed.</summary>
    public int NumAlive => numAlive;

    /// <summary>The living members.</summary>
    public IReadOnlyList<SpawnedObject> Members => spawnedObjects;

    public List<ITransition> Transitions => m_transitions;

    public void Enter()
    {
        alive = true;
        culled = false;
        numAlive = 0;
        spawnedObjects.Clear();
        bounds = enemySpawnerData.Bounds;
        globalShoalSetting = settingsDatabase?.GlobalShoalSettings?.Value;
        sharedSpawnerData.isAlive = true;

        var objects = sharedSpawnerData.SpawnedObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!EngineObject.Exists(obj) || !obj.TryGetComponent<SpawnedObject>(out var spawned) || spawned is null) continue;
            spawned.PrefabId = enemySpawnerData.PrefabId;
            var data = enemySpawnerData.GetData(sessionSystem?.GrowthBand ?? 0);
            spawned.OverrideStats = data.AIStatOverrides;
            SpawnShoal(sharedSpawnerData, spawned, data.ShoalData);
            spawned.OnSpawned();
            spawned.OnSpawnedObjectKilled += m_onKilled;
            spawnedObjects.Add(spawned);
            if (obj.TryGetComponent<ControlManager>(out var controls) && controls is not null) controls.SetAIControl();
            numAlive++;
        }
        // A group none of whose members could be taken over has nothing to wait for.
        if (numAlive == 0) alive = false;
    }

    /// <summary>Gives the member the group's shoal (creating it for the first member); a group without shoal data leaves it with none.</summary>
    void SpawnShoal(SharedSpawnerData shared, SpawnedObject spawnedObject, ShoalData shoalData)
    {
        if (shoalData == ShoalData.Empty)
        {
            spawnedObject.ShoalObject = null;
            return;
        }
        if (shared.Shoal is null)
        {
            var shoal = CreateShoal(path);
            shoal.transform.SetPositionAndRotation(enemySpawnerData.Position, enemySpawnerData.Rotation);
            float firstScore = 0f;
            if (shared.SpawnedObjects.Count > 0 && EngineObject.Exists(shared.SpawnedObjects[0])
                && shared.SpawnedObjects[0].TryGetComponent<KillRewarder>(out var rewarder) && rewarder is not null)
                firstScore = rewarder.killRewards.score;
            float multiplier = globalShoalSetting?.shoalScoreMultiplier ?? 2f;
            shoal.Initialize(multiplier * (firstScore * shared.SpawnedObjects.Count), shoalData);
            shared.Shoal = shoal;
        }
        spawnedObject.ShoalObject = shared.Shoal;
    }

    /// <summary>A new shoal object on the spawner's path: projector (targeting itself), path direction and the shoal.</summary>
    public static Shoal CreateShoal(Spline? path)
    {
        var go = new GameObject("Shoal");
        var projector = go.AddComponent<SplineProjectorForEdibles>();
        projector.updateMethod = SplineUpdateMethod.Update;
        projector.projectTarget = go.transform;
        projector.spline = path;
        go.AddComponent<SplinekitPathDirectionProvider>();
        return go.AddComponent<Shoal>();
    }

    public void Update()
    {
        if (!alive || spawnedObjects.Count == 0) return;
        var player = sessionReferences?.Player;
        if (!EngineObject.Exists(player)) return;
        if (CanCullAllSpawnedObjects(player!.transform.position)) CullAllSpawnedObjects();
    }

    bool CanCullAllSpawnedObjects(Vector3 playerPosition)
    {
        float cullDistance = spawnerSettings?.CullDistance ?? 0f;
        for (int i = 0; i < spawnedObjects.Count; i++)
        {
            var member = spawnedObjects[i];
            if (!EngineObject.Exists(member)) continue;
            var position = member.transform.position;
            if (Vector3.DistanceSquared(position, playerPosition) < cullDistance) return false;
            if (!IsCullingOffScreen(position)) return false;
        }
        return true;
    }

    bool IsCullingOffScreen(Vector3 boundsCenterPosition)
    {
        if (sessionReferences?.CameraUtilities is not { IsDestroyed: false } camera) return false;
        bounds.center = boundsCenterPosition;
        return !camera.IsBoundsOnScreen(bounds);
    }

    void CullAllSpawnedObjects()
    {
        for (int i = 0; i < spawnedObjects.Count; i++)
        {
            var member = spawnedObjects[i];
            member.OnSpawnedObjectKilled -= m_onKilled;
            if (!EngineObject.Exists(member)) continue;
            member.OnCulled();
            poolsSystem?.TryReturnToPool(PoolEntityID.Entities, member.PrefabId, member.gameObject);
        }
        DestroyShoal();
        spawnedObjects.Clear();
        culled = true;
    }

    void OnSpawnedObjectKilled(SpawnedObject so, GameObject? attacker)
    {
        spawnedObjects.Remove(so);
        so.OnSpawnedObjectKilled -= m_onKilled;
        numAlive--;
        if (numAlive <= 0)
        {
            sharedSpawnerData.Shoal?.AwardShoalBonus(attacker);
            DestroyShoal();
            alive = false;
        }
        if (EngineObject.Exists(so)) poolsSystem?.TryReturnToPool(PoolEntityID.Entities, so.PrefabId, so.gameObject);
    }

    void DestroyShoal()
    {
        if (sharedSpawnerData.Shoal is { } shoal) EngineObject.Destroy(shoal.gameObject);
        sharedSpawnerData.Shoal = null;
    }

    public void Exit() => sharedSpawnerData.isAlive = false;
}
