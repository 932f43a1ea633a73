using BRASK.Common.Settings;
using Newtonsoft.Json;

/// <summary>Values for every edible (the single setting <c>SharedEdibleSettings</c>); none of them is patchable.</summary>
public class SharedEdibleSetting : BaseSettingAsset
{
    /// <summary>Seconds a bitten creature stays slowed.</summary>
    [JsonIgnore] public float biteSlowDuration;

    /// <summary>Slow-down in percent (0 to 100).</summary>
    [JsonIgnore] public float biteSlowPercentage;

    /// <summary>Seconds of the hit flash.</summary>
    [JsonIgnore] public float hitVisualFeedbackDuration;

    /// <summary>Colour of the hit flash, in high-dynamic-range channels.</summary>
    [JsonIgnore] public Color hitVisualFeedbackColor = new(255f, 0f, 0f, 255f);

    /// <summary>Health per second given to the shark while it holds a grabbed victim.</summary>
    [JsonIgnore] public float awardDrainHealthOnGrab;

    public float BiteSlowDuration => biteSlowDuration;

    /// <summary>The slow-down as a fraction.</summary>
    public float BiteSlowPercentage => biteSlowPercentage / 100f;

    public float HitVisualFeedbackDuration => hitVisualFeedbackDuration;

    public Color HitVisualFeedbackColor => hitVisualFeedbackColor;

    public float AwardDrainHealthOnGrab => awardDrainHealthOnGrab;
}
