using BRASK.Common.Settings;

/// <summary>A world-space bar.</summary>
public class SituationalBarSetting : BaseSettingAsset
{
    /// <summary>Template of the bar.</summary>
    public ResourcesPicker<GameObject> prefab = new();

    /// <summary>Seconds shown; stored with the asset, the bars do not read it.</summary>
    public float duration = 3f;

    /// <summary>Distance within which the bar fades in.</summary>
    public float distance = 3f;

    public float Duration => duration;

    public float Distance => distance;
}
