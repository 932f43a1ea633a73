using BRASK.SKR.Systems;
using BRASK.SKR.UI;
using SharkStatsComponent = BRASK.SKR.SharkStats.SharkStats;
using SharkStatGrowthCalculator = BRASK.SKR.SharkStats.SharkStatGrowthCalculator;

/// <summary>
/// Starts the world of a run: spawns the player's shark at the player spawner of the selected level's biome
/// with the stats of its rank and upgrade level, builds the level's enemy spawners and records how many
/// creatures of each template the spawners around the spawn point will need (the director pre-fills the entity
/// pool with <see cref="InitialPoolsCapacity"/>). A level without a gameplay parent, a spawner scene or a player
/// spawner for the biome is reported and leaves the run without a shark.
/// </summary>
public sealed class SpawnerSystem : InjectedSystem, ISpawnerSystem
{
    readonly ISettingsDatabase? settingsDatabase;
    readonly ISaveSystem? saveSystem;
    readonly ISessionReferences? sessionRefs;
    readonly ILevelSelectDataManager? levelSelect;
    Transform? entitiesParent;
    SharkStatsComponent? sharkStats;

    public SpawnerSystem(ISettingsDatabase? settingsDatabase, ISaveSystem? saveSystem, ISessionReferences? sessionRefs, ILevelSelectDataManager? levelSelect)
    {
        this.settingsDatabase = settingsDatabase;
        this.saveSystem = saveSystem;
        this.sessionRefs = sessionRefs;
        this.levelSelect = levelSelect;
    }

    public Dictionary<int, int> InitialPoolsCapacity { get; private set; } = new();

    /// <summary>The stats component of the player's shark, once spawned.</summary>
    public SharkStatsComponent? SharkStats => sharkStats;

    /// <summary>The level's spawner scene found on initialise.</summary>
    public SpawnerScene? SpawnerScene { get; private set; }

    protected override void OnInitialize()
    {
        entitiesParent = EngineObject.FindFirstObjectOfType<GameplayParent>(true)?.transform;
        if (entitiesParent is null) Debug.LogError("The level has no GameplayParent; the player's shark is created at the scene root.");
        var scene = EngineObject.FindFirstObjectOfType<SpawnerScene>(true);
        SpawnerScene = scene;
        if (scene is null)
        {
            Debug.LogError("The level has no SpawnerScene: no player shark and no spawners.");
            return;
        }
        var biome = levelSelect?.SelectedLevel?.biome ?? saveSystem?.SaveData?.Player.SelectedBiome ?? Biome.Biome1;
        PlayerSpawnerData? record = null;
        var starts = scene.PlayerSpawners;
        for (int i = 0; i < starts.Count; i++)
        {
            if (starts[i] is { } s && s.Biome == biome)
            {
                record = s;
                break;
            }
        }
        if (record is null)
        {
            Debug.LogError($"The level's SpawnerScene has no player spawner for {biome}: no player shark.");
            scene.InitialiseSpawners();
            InitialPoolsCapacity = new Dictionary<int, int>();
            return;
        }
        SpawnPlayer(record);
        scene.InitialiseSpawners();
        InitialPoolsCapacity = scene.GetSpawnersNeedsAroundPoint(record.Position);
    }

    protected override void OnDeinitialize()
    {
        entitiesParent = null;
        sharkStats = null;
        SpawnerScene = null;
    }

    /// <summary>Creates the player's shark at a spawner record and hands it to the player.</summary>
    public void SpawnPlayer(SpawnerData spawnerData)
    {
        var save = saveSystem?.SaveData;
        var selectedShark = save?.Player.SelectedShark;
        if (save is null || selectedShark is null)
        {
            Debug.LogError("No selected shark in the save: the player's shark can't be spawned.");
            return;
        }
        var rankSaveData = save.SharkRank.GetSharkRankSaveData(selectedShark.assetId);
        if (sessionRefs is not null) sessionRefs.CurrentSharkSetting = selectedShark;
        var template = selectedShark.Prefab;
        if (template is null)
        {
            Debug.LogError($"Shark setting {selectedShark.assetId} has no template: the player's shark can't be spawned.");
            return;
        }
        var shark = EngineObject.Instantiate(template, spawnerData.Position, spawnerData.Rotation, entitiesParent);
        var resettables = shark.GetComponentsInChildren<IResettableComponent>(false);
        for (int i = 0; i < resettables.Length; i++) resettables[i].ResetComponent();
        shark.AddComponent<DamageTakenStats>();
        sharkStats = shark.AddComponent<SharkStatsComponent>();
        CalculateStats(settingsDatabase, selectedShark, rankSaveData, sharkStats);
        shark.AddComponent<AbilitiesManager>().Initialize(SharkRankAbilitiesCalculator.ProcessAbilityUnlocks(selectedShark, rankSaveData.currentRank));
        shark.SetActive(true);
        shark.GetComponent<ControlManager>()?.SetPlayerControl();
        if (sessionRefs is null) return;
        sessionRefs.Player = shark;
        if (shark.GetComponent<CameraTarget>() is { } cameraTarget) sessionRefs.CameraTarget = cameraTarget.TargetTransform;
    }

    /// <summary>The shark's base stats from its setting and the global stats, then the growth of its rank and upgrade level.</summary>
    public static void CalculateStats(ISettingsDatabase? settingsDatabase, SharkSetting selectedShark, SharkRankSaveData rankSaveData, SharkStatsComponent sharkStats)
    {
        var global = settingsDatabase?.GlobalSharkStats?.Value;
        if (global is not null) sharkStats.CalculateStats(selectedShark, global);
        else Debug.LogError("No GlobalSharkStats setting: the shark's base stats are not set.");
        SharkStatGrowthCalculator.CalculateStats(selectedShark, rankSaveData.currentRank, rankSaveData.currentUpgradeLevel, sharkStats);
    }

    /// <summary>Applies <see cref="CalculateStats"/> again to the shark's stats with the current save data.</summary>
    public void ReCalculateStats()
    {
        var save = saveSystem?.SaveData;
        var selectedShark = save?.Player.SelectedShark;
        if (save is null || selectedShark is null || sharkStats is null || sharkStats.IsDestroyed) return;
        CalculateStats(settingsDatabase, selectedShark, save.SharkRank.GetSharkRankSaveData(selectedShark.assetId), sharkStats);
    }
}
