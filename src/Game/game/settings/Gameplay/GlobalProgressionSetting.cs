using BRASK.Common.Settings;
using Newtonsoft.Json;

/// <summary>Global progression factors (the single setting <c>GlobalProgressionSettings</c>).</summary>
public class GlobalProgressionSetting : BaseSettingAsset
{
    /// <summary>The results screen awards score / divider coins, rounded up. Not patchable.</summary>
    [JsonIgnore] public float scoreToCoinsDivider = 10f;
}
