using BRASK.SKR.Systems;

/// <summary>
/// Chooses the device's quality level once, when built: the level whose device-model list names this device (lowest
/// level first; Medium when none does), unless the player stored a level. Applying a level sets the frame rate, the
/// render scale for tall screens, the profile's switches and the effects of the level; the renderer reads the result
/// from <see cref="AppliedQuality"/>. Levels are counted from 1; a stored or requested level outside 1..count is not
/// used (a stored one falls back to the device's level, a request is refused), so a hand-edited preference file or
/// one written by a build with more levels can't break the start.
/// </summary>
public sealed class DeviceQualitySystem : InjectedSystem, IDeviceQualitySystem
{
    /// <summary>The preference key of the player's choice.</summary>
    public const string QualityLevelKey = "DeviceQualitySystem.QualityLevel_a";

    /// <summary>The shader keywords of the detail levels.</summary>
    public const string LowDetailKeyword = "LOW_DETAIL_ON", MediumDetailKeyword = "MEDIUM_DETAIL_ON", HighDetailKeyword = "HI_DETAIL_ON";

    readonly DeviceScoreSetting? deviceScoreSetting;
    int m_currentQualityLevel;
    float m_renderScale = 1f;
    bool m_warnedHeight;
    RenderQuality m_applied;

    /// <summary>Reads the device-score setting and applies the chosen level.</summary>
    public DeviceQualitySystem(ISettingsDatabase settingsDatabase)
    {
        deviceScoreSetting = settingsDatabase?.DeviceScoreSetting.Value;
        if (deviceScoreSetting is null) Debug.LogWarning("DeviceQualitySystem: the settings hold no device-score setting; quality stays as the engine starts.");
        calculatedQualityLevel = CalculateDefaultQualityLevel(SystemInfo.deviceModel);
        int level = calculatedQualityLevel;
        if (PlayerPrefs.HasKey(QualityLevelKey))
        {
            int stored = PlayerPrefs.GetInt(QualityLevelKey, calculatedQualityLevel);
            if (IsValidLevel(stored)) level = stored;
            else Debug.LogWarning("DeviceQualitySystem: the stored quality level " + stored + " is outside 1.." + qualitySettingsCount + "; using " + calculatedQualityLevel + ".");
        }
        if (IsValidLevel(level)) SetDeviceQualitySettings(level);
        else m_currentQualityLevel = level;
    }

    /// <summary>
    /// The number of levels: one per render-pipeline asset when the settings name them; this renderer has a single
    /// pipeline, so without them the quality profiles count.
    /// </summary>
    public int qualitySettingsCount
    {
        get
        {
            if (deviceScoreSetting is null) return 0;
            int pipelines = deviceScoreSetting.RenderPipelineLevels.Length;
            return pipelines > 0 ? pipelines : deviceScoreSetting.QualityProfileSettings.Length;
        }
    }

    public int calculatedQualityLevel { get; }

    public int currentQualityLevel
    {
        get => m_currentQualityLevel;
        set
        {
            if (!IsValidLevel(value))
            {
                Debug.LogWarning("DeviceQualitySystem: quality level " + value + " is outside 1.." + qualitySettingsCount + "; the level stays " + m_currentQualityLevel + ".");
                return;
            }
            SetDeviceQualitySettings(value);
            PlayerPrefs.SetInt(QualityLevelKey, value);
            PlayerPrefs.Save();
            CallOnChanged(typeof(IDeviceQualitySystem), nameof(currentQualityLevel));
        }
    }

    public RenderQuality AppliedQuality => m_applied;

    public string GetQualitySettingName(int key)
    {
        if (deviceScoreSetting is null || key < 0) return "";
        var pipelines = deviceScoreSetting.RenderPipelineLevels;
        if (key < pipelines.Length) return pipelines[key]?.name ?? "";
        var profiles = deviceScoreSetting.QualityProfileSettings;
        if (key < profiles.Length) return profiles[key]?.Asset?.name ?? ((QualityLevel)(key + 1)).ToString();
        return "";
    }

    /// <summary>The lowest level whose device-model list holds <paramref name="model"/> exactly; Medium when none does.</summary>
    public int CalculateDefaultQualityLevel(string model)
    {
        if (deviceScoreSetting is not null)
            for (var level = QualityLevel.Low; level <= QualityLevel.Ultra; level++)
            {
                var models = deviceScoreSetting.GetDevicesForQualityLevel(level);
                for (int i = 0; i < models.Count; i++)
                    if (string.Equals(models[i], model, StringComparison.Ordinal)) return (int)level;
            }
        return Application.isEditor ? (int)QualityLevel.High : (int)QualityLevel.Medium;
    }

    bool IsValidLevel(int level) => level >= 1 && level <= qualitySettingsCount;

    void SetDeviceQualitySettings(int level)
    {
        m_currentQualityLevel = level;
        var profiles = deviceScoreSetting?.QualityProfileSettings;
        var profile = profiles is not null && level - 1 < profiles.Length ? profiles[level - 1]?.Asset : null;
        if (profile is null)
        {
            Debug.LogWarning("DeviceQualitySystem: quality level " + level + " has no profile; only the level is recorded.");
            m_applied = m_applied with { Level = level };
            return;
        }
        if (!Application.isEditor) QualitySettings.targetFrameRate = profile.TargetFrameRate;
        int height = Screen.height;
        int maxHeight = profile.MaxResolutionHeight;
        if (maxHeight <= 0)
        {
            if (!m_warnedHeight) Debug.LogWarning("DeviceQualitySystem: profile '" + profile.name + "' has a maximum resolution height of " + maxHeight + "; the render scale is left unchanged.");
            m_warnedHeight = true;
        }
        else if (height > 0 && maxHeight < height)
        {
            m_renderScale = (float)maxHeight / height;
        }
        m_applied = new RenderQuality(
            level, QualitySettings.targetFrameRate, m_renderScale, profile.AntiAliasing, profile.ShadowQuality, profile.ShadowResolution,
            profile.MaximumLODLevel, profile.SoftParticles, profile.AnisotropicFiltering,
            level switch { 1 => LowDetailKeyword, 2 => MediumDetailKeyword, 3 or 4 => HighDetailKeyword, _ => "" },
            Bloom: level > 2, DepthOfField: level > 2, ColorAdjustments: level > 1, AmbientOcclusion: level > 3);
    }

    protected override void OnInitialize()
    {
    }

    protected override void OnDeinitialize()
    {
    }
}
