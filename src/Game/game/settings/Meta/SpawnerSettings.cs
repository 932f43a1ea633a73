using BRASK.Common.Settings;

/// <summary>The spawners' tuning (the single setting <c>DefaultSpawnerSettings</c>).</summary>
public class SpawnerSettings : BaseSettingAsset
{
    /// <summary>Seconds until an active spawner checks again, by squared distance to the player; 0 or less: now.</summary>
    public AnimationCurve activeUpdateFrequency = new();

    /// <summary>A squared distance: groups this far from the player and off screen are culled.</summary>
    public float cullDistance;

    public AnimationCurve ActiveUpdateFrequency => activeUpdateFrequency;

    public float CullDistance => cullDistance;
}
