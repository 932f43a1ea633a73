using Brask.Lattice.Weave;

/// <summary>
/// The spawner records of a level (enemy spawners and player starts) and, during a run, its spawners. The
/// spawner system spawns the player's shark and then calls <see cref="InitialiseSpawners"/>; from then on every
/// frame, while the shark exists and the run is not over, each spawner ticks in list order.
/// </summary>
public sealed class SpawnerScene : MonoBehaviour
{
    /// <summary>The level's enemy spawners.</summary>
    public List<EnemySpawnerData> enemySpawners = new();

    /// <summary>The level's player starts.</summary>
    public List<PlayerSpawnerData> playerSpawners = new();

    readonly List<Spawner> spawners = new();
    readonly List<Spline> m_splines = new();
    ISessionSystem? sessionSystem;
    ISessionReferences? sessionReferences;
    SpawnerSettings? spawnerSettings;
    IPoolsSystem? poolsSystem;

    public IReadOnlyList<PlayerSpawnerData> PlayerSpawners => playerSpawners;

    /// <summary>The run's spawners (those allowed in this session).</summary>
    public IReadOnlyList<Spawner> Spawners => spawners;

    /// <summary>Builds one spawner per enemy record allowed in this session and enters each into its active state.</summary>
    public void InitialiseSpawners()
    {
        var injector = DependencyInjector.instance;
        sessionSystem = injector.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
        sessionReferences = injector.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
        poolsSystem = injector.GetDependency(typeof(IPoolsSystem), false) as IPoolsSystem;
        spawnerSettings = (injector.GetDependency(typeof(ISettingsDatabase), false) as ISettingsDatabase)?.DefaultSpawnerSettings?.Value;
        spawners.Clear();
        m_splines.Clear();
        FindObjectsOfType(m_splines, false);
        for (int i = 0; i < enemySpawners.Count; i++)
        {
            var record = enemySpawners[i];
            if (record is null) continue;
            var spline = SnapToSplineHelper.FindClosestSpline(m_splines, record.Position);
            var spawner = new Spawner(record, spline);
            if (!spawner.CanSpawnThisSession()) continue;
            spawner.OnAwake(spawnerSettings, poolsSystem, sessionSystem, sessionReferences);
            spawners.Add(spawner);
        }
    }

    /// <summary>
    /// How many creatures of each template the spawners near <paramref name="point"/> (squared distance below the
    /// cull distance) or alive will need: half the sum of their band's minimum and maximum, rounded down.
    /// </summary>
    public Dictionary<int, int> GetSpawnersNeedsAroundPoint(Vector3 point)
    {
        var needs = new Dictionary<int, int>();
        float cullDistance = spawnerSettings?.CullDistance ?? 0f;
        int band = sessionSystem?.GrowthBand ?? 0;
        for (int i = 0; i < spawners.Count; i++)
        {
            var shared = spawners[i].SharedSpawnerData;
            var record = shared.EnemySpawnerData;
            if (!shared.isAlive && Vector3.DistanceSquared(point, record.Position) >= cullDistance) continue;
            var data = record.GetData(band);
            needs.TryGetValue(record.PrefabId, out int n);
            needs[record.PrefabId] = n + (data.MinSpawns + data.MaxSpawns) / 2;
        }
        return needs;
    }

    protected override void Update()
    {
        if (!(Time.deltaTime > 0f)) return;
        if (sessionReferences is null || !EngineObject.Exists(sessionReferences.Player)) return;
        if (sessionSystem is null || sessionSystem.IsGameOver) return;
        for (int i = 0; i < spawners.Count; i++) spawners[i].OnUpdate();
    }

    protected override void OnDestroy()
    {
        for (int i = 0; i < spawners.Count; i++) spawners[i].StateMachine.Dispose();
        spawners.Clear();
    }
}
