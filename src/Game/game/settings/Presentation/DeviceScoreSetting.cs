using System.Runtime.CompilerServices;
using BRASK.Common.Settings;
using Newtonsoft.Json;

/// <summary>Which device models belong to which quality level, and the profile of each level (the single setting <c>DeviceScoreSetting</c>).</summary>
public class DeviceScoreSetting : BaseSettingAsset
{
    public List<string> lowDeviceModels = new();
    public List<string> mediumDeviceModels = new();
    public List<string> highDeviceModels = new();
    public List<string> ultraDeviceModels = new();

    /// <summary>One profile per quality level (index = level - 1).</summary>
    public SettingsPicker<QualityProfileSetting>[] qualityProfileSettings = [];

    /// <summary>Render pipeline configuration per quality level (engine assets; not patchable).</summary>
    [JsonIgnore] public DataAsset?[] renderPipelineLevels = [];

    /// <summary>Post-processing profiles (engine assets; not patchable).</summary>
    [JsonIgnore] public DataAsset?[] volumeProfiles = [];

    /// <summary>The ambient-occlusion feature the levels switch (not patchable).</summary>
    [JsonIgnore] public DataAsset? ssao;

    public SettingsPicker<QualityProfileSetting>[] QualityProfileSettings => qualityProfileSettings;

    public DataAsset?[] RenderPipelineLevels => renderPipelineLevels;

    public DataAsset?[] VolumeProfiles => volumeProfiles;

    public DataAsset? SSAO => ssao;

    /// <summary>The device models of a level; any other value fails.</summary>
    public List<string> GetDevicesForQualityLevel(QualityLevel level) => level switch
    {
        QualityLevel.Low => lowDeviceModels,
        QualityLevel.Medium => mediumDeviceModels,
        QualityLevel.High => highDeviceModels,
        QualityLevel.Ultra => ultraDeviceModels,
        _ => throw new SwitchExpressionException(level),
    };
}
