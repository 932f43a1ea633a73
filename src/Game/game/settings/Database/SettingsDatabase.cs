/*
 * Binds one manager per single setting to this database in the constructor, before any load can
 * start. Initialize only starts the load and returns, so callers check IsInitialized or
 * initialised, both of which mirror IsLoaded, before they rely on settings. When a load or patch
 * completes, OnLoaded hooks of the assets may read the managers through ISettingsDatabase.
 * Deinitialize unloads the settings but leaves the manager objects in place, so the same instances
 * serve a later load. Reads go by id, class or manager, since GetObject throws for every key.
 */
using Brask.Lattice.Weave;
using BRASK.Common.Settings;
using BRASK.SKR.Analytics;
using BRASK.SKR.FTUE;
using BRASK.SKR.TrophyRoad;

/// <summary>
/// The game's settings database, a boot system: initialising it starts the asynchronous load of every enabled
/// settings asset in the content (safe mode, so the database holds copies), deinitialising unloads it. Its single
/// settings are kept current across loads and patches.
/// </summary>
public sealed class SettingsDatabase : SettingsDatabase<BaseSettingAsset>, ISettingsDatabase
{
    /// <summary>
    /// Holds the DataUpdated subscribers and is null while there are none. Deinitialize does not
    /// clear it, so a handler and its target stay referenced until the handler is removed.
    /// </summary>
    BaseDataManager.DataChanged? m_dataUpdated;

    /// <summary>A database in safe mode that loads asynchronously when initialised.</summary>
    public SettingsDatabase() : base(SettingsPrefs.IsSafeModeEnabled, loadAsync: true, autoLoad: false)
    {
        // The base constructor has already run, and autoLoad: false kept it from loading, so each
        // manager below exists before Initialize calls LoadAsync.
        DefaultSaveData = new(this);
        DeviceScoreSetting = new(this);
        DefaultSpawnerSettings = new(this);
        PointsTextSettings = new(this);
        AudioManagerSettings = new(this);
        NativeSupportManagerSettings = new(this);
        KillStreakMultiplierSettings = new(this);
        RushSettings = new(this);
        SaveMeSettings = new(this);
        GlobalGameplaySettings = new(this);
        GlobalProgressionSettings = new(this);
        GlobalShoalSettings = new(this);
        GlobalSharkStats = new(this);
        SharedEdibleSettings = new(this);
        GrowthSettings = new(this);
        AnalyticsSetting = new(this);
        TrophyRoadSetting = new(this);
        TrophyRoadRewardIcons = new(this);
        HungerSettings = new(this);
        SharkUISetting = new(this);
        // Must be assigned before a load completes: BiomeBlockerSetting.OnLoaded null-checks the
        // database but not this manager, so a null here would throw inside the hook.
        BiomeLevelRequirements = new(this);
        // A further single setting needs a property in ISettingsDatabase, one here and an
        // assignment in this constructor; without the assignment the property stays null and
        // reading Value through it throws.
        FtueSetting = new(this);
    }

    public SettingsManagerSingle<PlayerSaveData> DefaultSaveData { get; }
    public SettingsManagerSingle<DeviceScoreSetting> DeviceScoreSetting { get; }
    public SettingsManagerSingle<SpawnerSettings> DefaultSpawnerSettings { get; }
    public SettingsManagerSingle<PointsTextGeneralSetting> PointsTextSettings { get; }
    public SettingsManagerSingle<AudioManagerSetting> AudioManagerSettings { get; }
    public SettingsManagerSingle<NativeSupportSystemSetting> NativeSupportManagerSettings { get; }
    public SettingsManagerSingle<KillStreakMultiplierSetting> KillStreakMultiplierSettings { get; }
    public SettingsManagerSingle<RushSetting> RushSettings { get; }
    public SettingsManagerSingle<SaveMeSetting> SaveMeSettings { get; }
    public SettingsManagerSingle<GlobalGameplaySetting> GlobalGameplaySettings { get; }
    public SettingsManagerSingle<GlobalProgressionSetting> GlobalProgressionSettings { get; }
    public SettingsManagerSingle<GlobalShoalSetting> GlobalShoalSettings { get; }
    public SettingsManagerSingle<GlobalSharkStats> GlobalSharkStats { get; }
    public SettingsManagerSingle<SharedEdibleSetting> SharedEdibleSettings { get; }
    public SettingsManagerSingle<GrowthSettings> GrowthSettings { get; }
    public SettingsManagerSingle<AnalyticsConfigSettings> AnalyticsSetting { get; }
    public SettingsManagerSingle<TrophyRoadSetting> TrophyRoadSetting { get; }
    public SettingsManagerSingle<TrophyRoadRewardIcons> TrophyRoadRewardIcons { get; }
    public SettingsManagerSingle<GlobalSharkHungerSettings> HungerSettings { get; }
    public SettingsManagerSingle<GlobalSharkUISetting> SharkUISetting { get; }
    public SettingsManagerSingle<BiomeLevelRequirementsSetting> BiomeLevelRequirements { get; }
    public SettingsManagerSingle<FtueSetting> FtueSetting { get; }

    /// <summary>Same as <see cref="SettingsDatabase{T}.IsLoaded"/>.</summary>
    public bool IsInitialized => IsLoaded;

    /// <summary>Same as <see cref="SettingsDatabase{T}.IsLoaded"/>.</summary>
    public bool initialised => IsLoaded;

    /// <summary>Starts the asynchronous load.</summary>
    public void Initialize() => LoadAsync();

    /// <summary>Unloads the settings.</summary>
    public void Deinitialize() => Unload();

    /// <summary>A publisher's change notice; the database never raises it.</summary>
    public event BaseDataManager.DataChanged DataUpdated
    {
        add => m_dataUpdated += value;
        // Takes off one matching subscription: a handler added twice stays once after one removal,
        // and removing an unknown handler changes nothing.
        remove => m_dataUpdated -= value;
    }

    /// <summary>Not supported.</summary>
    public T? GetObject<T>(string key, object?[]? parameters = null) =>
        throw new NotImplementedException($"{nameof(SettingsDatabase)} can't be read by member name ('{key}').");
}
