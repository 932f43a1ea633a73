/*
 * Gives game code typed access to the settings: lookup by id and class is inherited, and each
 * setting that exists once gets a manager whose Value holds the current asset. A settings asset
 * reaches these managers from its OnLoaded hook by casting LoadingDatabase to this interface, as
 * BiomeBlockerSetting does. The properties have no setters, so an implementation supplies the
 * managers itself.
 */
using BRASK.Common.Settings;
using BRASK.SKR.Analytics;
using BRASK.SKR.FTUE;
using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad;

/// <summary>The game's settings database: settings by id and by class, and one manager per single setting.</summary>
public interface ISettingsDatabase : ISettingsDatabase<BaseSettingAsset>, IInjectedSystem
{
    SettingsManagerSingle<PlayerSaveData> DefaultSaveData { get; }
    SettingsManagerSingle<DeviceScoreSetting> DeviceScoreSetting { get; }
    SettingsManagerSingle<SpawnerSettings> DefaultSpawnerSettings { get; }
    SettingsManagerSingle<PointsTextGeneralSetting> PointsTextSettings { get; }
    SettingsManagerSingle<AudioManagerSetting> AudioManagerSettings { get; }
    SettingsManagerSingle<NativeSupportSystemSetting> NativeSupportManagerSettings { get; }
    SettingsManagerSingle<KillStreakMultiplierSetting> KillStreakMultiplierSettings { get; }
    SettingsManagerSingle<RushSetting> RushSettings { get; }
    SettingsManagerSingle<SaveMeSetting> SaveMeSettings { get; }
    SettingsManagerSingle<GlobalGameplaySetting> GlobalGameplaySettings { get; }
    SettingsManagerSingle<GlobalProgressionSetting> GlobalProgressionSettings { get; }
    SettingsManagerSingle<GlobalShoalSetting> GlobalShoalSettings { get; }
    SettingsManagerSingle<GlobalSharkStats> GlobalSharkStats { get; }
    SettingsManagerSingle<SharedEdibleSetting> SharedEdibleSettings { get; }
    SettingsManagerSingle<GrowthSettings> GrowthSettings { get; }
    SettingsManagerSingle<AnalyticsConfigSettings> AnalyticsSetting { get; }
    SettingsManagerSingle<TrophyRoadSetting> TrophyRoadSetting { get; }
    SettingsManagerSingle<TrophyRoadRewardIcons> TrophyRoadRewardIcons { get; }
    SettingsManagerSingle<GlobalSharkHungerSettings> HungerSettings { get; }
    SettingsManagerSingle<GlobalSharkUISetting> SharkUISetting { get; }
    /// <summary>
    /// BiomeBlockerSetting.OnLoaded reads Value from here after each load and patch and keeps the
    /// result, so this manager must be current before the hooks run. With no asset in Value, a
    /// blocker reports level 0.
    /// </summary>
    SettingsManagerSingle<BiomeLevelRequirementsSetting> BiomeLevelRequirements { get; }
    SettingsManagerSingle<FtueSetting> FtueSetting { get; }
}
