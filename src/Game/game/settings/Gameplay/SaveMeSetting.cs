using BRASK.Common.Settings;

/// <summary>The revive offer (the single setting <c>SaveMeSettings</c>).</summary>
public class SaveMeSetting : BaseSettingAsset
{
    /// <summary>Seconds the offer stays open.</summary>
    public float duration;

    /// <summary>Gems asked.</summary>
    public int cost;
}
