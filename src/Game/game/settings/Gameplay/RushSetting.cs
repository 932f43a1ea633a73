using BRASK.Common.Settings;

/// <summary>The rush (the single setting <c>RushSettings</c>).</summary>
public class RushSetting : BaseSettingAsset
{
    /// <summary>Seconds a rush lasts.</summary>
    public float duration;

    /// <summary>Growth that fills the rush bar, times the current rank's rush multiplier.</summary>
    public int growthBoundary;

    /// <summary>The floating text shown when a rush starts.</summary>
    public SettingsPicker<SituationalTextSetting> defaultTextSetting = new();

    public SituationalTextSetting? DefaultTextSetting => defaultTextSetting.Asset;
}
