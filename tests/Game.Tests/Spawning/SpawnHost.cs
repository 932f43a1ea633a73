using BRASK.SKR.Systems;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Spawning;

/// <summary>Counts its resets and carries a value that a reset clears, like a creature's per-life state.</summary>
public sealed class CountingResettable : MonoBehaviour, IResettableComponent
{
    public int resets;
    /// <summary>
    /// A test sets this before returning a copy; finding it false afterwards shows that the reset
    /// reached this component.
    /// </summary>
    public bool dirty;

    public void ResetComponent()
    {
        resets++;
        dirty = false;
    }
}

/// <summary>A random source that always answers the same fraction.</summary>
internal sealed class FixedRandom(float value) : IRandom
{
    /// <summary>
    /// Can be changed during a test to steer the next draw; values from 0 to 1 keep results within
    /// the range asked for.
    /// </summary>
    public float Fixed = value;
    public float Value => Fixed;
    /// <summary>
    /// Interpolates between the ends: with Fixed at 0.25, a range of 2 to 6 gives 3.
    /// </summary>
    public float Range(float min, float max) => min + (max - min) * Fixed;
    /// <summary>
    /// The cap keeps the excluded upper end out: for 0 to 4 with Fixed at 1, 4 * 0.9999 is cut to
    /// 3, where an uncapped value would give 4. An empty or reversed range gives min.
    /// </summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)((maxExclusive - min) * Math.Min(Fixed, 0.9999f));
    public Vector2 InsideUnitCircle => Vector2.Zero;
    public Vector3 InsideUnitSphere => Vector3.Zero;
    public Vector3 OnUnitSphere => Vector3.UnitX;
    public Quaternion Rotation => Quaternion.Identity;
    /// <summary>
    /// Constant and independent of Fixed, unlike the two members beside it that scale with it.
    /// </summary>
    public int Next() => 0;
    public double NextDouble() => Fixed;
    public void Reseed(int seed) { }
}

/// <summary>
/// A headless run over a small content root: fish templates with a spawned object and resettable parts, their
/// edible settings (one without a template), spawner settings whose curve lets every spawner check each tick,
/// a pools system with an entity pool, fake session references and session, and a player object.
/// </summary>
internal sealed class SpawnHost : IDisposable
{
    /// <summary>
    /// FishA, FishB and NoTemplate match assetId values in the content below. Shark has no asset
    /// there, so a test that needs it must pass one in as an extra file.
    /// </summary>
    public const int FishA = 10, FishB = 11, NoTemplate = 12, Shark = 50;
    /// <summary>
    /// Both the fixed step and the frame step use this value, so a test turns seconds into frames
    /// by dividing by it.
    /// </summary>
    public const float Dt = 1f / 60f;

    /// <summary>
    /// Puts a resettable on the root, on an active child and on an inactive child, so a test can
    /// see whether a reset also reaches hidden parts.
    /// </summary>
    const string FishTemplate = """
        { "components": [ { "$type": "SpawnedObject" }, { "$type": "CountingResettable" }, { "$type": "KillRewarder" } ],
          "children": [ { "name": "Part", "components": [ { "$type": "CountingResettable" } ] },
                        { "name": "Hidden", "active": false, "components": [ { "$type": "CountingResettable" } ] } ] }
        """;

    /// <summary>
    /// Both fish share one template text under two paths, which gives them separate prefabs and
    /// pools. The spawner's frequency curve is 0 at both of its keys, so no waiting time builds up
    /// between checks.
    /// </summary>
    public static readonly (string, string)[] Files =
    [
        ("Templates/FishA.json", FishTemplate),
        ("Templates/FishB.json", FishTemplate),
        ("Settings/FishA.json", """
            { "$type": "EdibleSetting", "assetId": 10, "edibleName": "A", "rank": 1, "hp": 30, "movementSpeed": 4,
              "prefab": { "assetId": "Templates/FishA" }, "killRewards": { "score": 10, "growth": 2 } }
            """),
        ("Settings/FishB.json", """
            { "$type": "EdibleSetting", "assetId": 11, "edibleName": "B", "prefab": { "assetId": "Templates/FishB" }, "killRewards": { "score": 20 } }
            """),
        ("Settings/NoTemplate.json", """{ "$type": "EdibleSetting", "assetId": 12, "edibleName": "Ghost" }"""),
        ("Settings/Spawner.json", """
            { "$type": "SpawnerSettings", "assetId": 1012, "cullDistance": 2500,
              "activeUpdateFrequency": { "keys": [ { "time": 0, "value": 0 }, { "time": 1000000, "value": 0 } ] } }
            """),
        ("Settings/Shoal.json", """{ "$type": "GlobalShoalSetting", "assetId": 1013 }"""),
    ];

    /// <summary>
    /// The order matters: content is loaded before anything looks up a setting, and the systems are
    /// registered for injection before the components that may ask for them are added. Extra files
    /// join the standard ones and should use ids that are still free.
    /// </summary>
    public SpawnHost(params (string, string)[] extra)
    {
        Weave = new WeaveTestHost(files: [.. Files, .. extra]);
        // Set together with the host's step below, so that one frame advances physics and game
        // time by the same amount.
        Rt.Time.fixedDeltaTime = Dt;
        Weave.Host.Step = Dt;
        Database = new SettingsDatabase();
        Database.Load();
        Pools = new PoolsSystem();
        References = new FakeSessionReferences();
        Session = new SpawnSession();
        // Registers each object under its interfaces, which is how injected code finds these
        // instances instead of real ones.
        foreach (IInjectedType o in new IInjectedType[] { Database, Pools, References, Session }) DependencyInjector.instance.RegisterInterfaces(o);
        // Pooled copies are placed under this object when taken, so it has to exist before the
        // first take.
        new GameObject("Gameplay").AddComponent<GameplayParent>();
        EntityPools = new GameObject("Pools").AddComponent<EntityPoolManager>();
        // Runs after the entity service was added, so that service is initialised here, while one
        // added later is initialised as it registers.
        Pools.Initialize();
        Player = new GameObject("Player");
        References.Player = Player;
        // Setup messages are dropped, so Problems reports only what happens in the test itself.
        Weave.ClearLogs();
    }

    public WeaveTestHost Weave { get; }
    public Runtime Rt => Weave.Host.Runtime;
    public SettingsDatabase Database { get; }
    public PoolsSystem Pools { get; }
    public EntityPoolManager EntityPools { get; }
    public FakeSessionReferences References { get; }
    public SpawnSession Session { get; }
    public GameObject Player { get; }

    /// <summary>
    /// Advances the game by n steps of Dt; 60 frames are one second.
    /// </summary>
    public void Frame(int n = 1) => Weave.Host.RunFrames(n);

    /// <summary>
    /// Covers warnings, errors and exceptions but not plain messages. The log is not cleared by
    /// reading, so a second call returns the earlier problems again.
    /// </summary>
    public List<string> Problems() => Weave.Logs.Where(l => l.type is LogType.Error or LogType.Exception or LogType.Warning).Select(l => l.message).ToList();

    /// <summary>A record of <paramref name="fish"/> at <paramref name="position"/> with the given band entries.</summary>
    public static EnemySpawnerData Record(int fish, Vector3 position, params GrowthBandSpawnerData[] bands)
    {
        // The bounds are a unit cube centred on the position. Without band arguments the array is
        // empty, not null.
        var r = new EnemySpawnerData
        {
            Position = position,
            bounds = new Bounds(position, new Vector3(1, 1, 1)),
            growthBandSpawnerDatas = bands,
        };
        // The fish is stored as an id only, so a record can also name a setting that does not
        // exist.
        r.setting.SetAssetId(fish);
        return r;
    }

    /// <summary>A band entry with the given population, chance (percent), respawn time and optional shoal.</summary>
    public static GrowthBandSpawnerData Band(int band, int min = 1, int max = 1, float chancePercent = 100f, float respawn = 5f, bool shoal = false)
    {
        var b = new GrowthBandSpawnerData
        {
            GrowthBand = band,
            RespawnTime = respawn,
            Modifiers = GrowthBandSpawnerData.ModifierType.Population | GrowthBandSpawnerData.ModifierType.SpawnChance
                | (shoal ? GrowthBandSpawnerData.ModifierType.Shoal : 0),
            Population = new PopulationData { MinSpawns = min, MaxSpawns = max },
            SpawnChance = new SpawnChanceData { SpawnChance = chancePercent },
            Shoal = shoal ? ShoalData.Default : default,
        };
        // Run by hand because the entry is built in code and no deserializer calls it; whatever
        // the entry prepares there has to be in place before use.
        b.OnAfterDeserialize();
        return b;
    }

    /// <summary>A spawner scene holding <paramref name="records"/>, its spawners built.</summary>
    public SpawnerScene Scene(params EnemySpawnerData[] records)
    {
        var scene = new GameObject("Spawners").AddComponent<SpawnerScene>();
        // The records must be in the list before the spawners are built from it.
        scene.enemySpawners.AddRange(records);
        scene.InitialiseSpawners();
        return scene;
    }

    public void Dispose() => Weave.Dispose();
}

/// <summary>A run whose growth band the test sets.</summary>
internal sealed class SpawnSession : InjectedSystem, ISessionSystem
{
    public float Score => 0f;
    public float Growth => 0f;
    /// <summary>
    /// The one run value meant to be steered: spawners that ask for the band see whatever the test
    /// last set.
    /// </summary>
    public int GrowthBand { get; set; }
    public float Health => 0f;
    public bool IsGameOver { get; set; }
    public Dictionary<string, int> RewardSources { get; } = new();
    /// <summary>
    /// Starts at 1, a neutral multiplier, with limits wide enough not to interfere.
    /// </summary>
    public BRASK.Common.Stats.Stat ScoreMultiplier { get; } = new(1f, -float.MaxValue, float.MaxValue);
    public float ScoreMultiplierCountdown { get; set; }
    /// <summary>
    /// The empty accessors satisfy the interface but keep no subscriber, so none of these four
    /// events can ever be raised.
    /// </summary>
    public event Action<float, bool, object?>? OnScoreReceived { add { } remove { } }
    public event Action<float, object?>? OnGrowthReceived { add { } remove { } }
    public event Action? OnGameEnded { add { } remove { } }
    public event Action? OnGameStarted { add { } remove { } }
    /// <summary>
    /// The only method here with an effect: it ends the run, which a test can also do by setting
    /// IsGameOver.
    /// </summary>
    public void OnResultsScreenLoaded() => IsGameOver = true;
    public float GetSessionDuration() => 0f;
    public void PauseSessionTimer() { }
    /// <summary>
    /// Rewards are dropped, so score and growth stay 0 however many creatures are killed.
    /// </summary>
    public void AddRewards(KillRewards rewards, object? source) { }
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}
