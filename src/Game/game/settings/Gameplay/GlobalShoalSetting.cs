using BRASK.Common.Settings;
using Newtonsoft.Json;

/// <summary>Shoal bonus (the single setting <c>GlobalShoalSettings</c>).</summary>
public class GlobalShoalSetting : BaseSettingAsset
{
    /// <summary>A shoal's bonus is this factor x its first member's score reward x its size. Not patchable.</summary>
    [JsonIgnore] public float shoalScoreMultiplier = 2f;
}
