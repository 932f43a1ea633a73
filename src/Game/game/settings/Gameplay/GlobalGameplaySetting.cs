using BRASK.Common.Settings;

/// <summary>Global gameplay factors (the single setting <c>GlobalGameplaySettings</c>).</summary>
public class GlobalGameplaySetting : BaseSettingAsset
{
    /// <summary>Factor between a movement speed and the speed figure shown to the player.</summary>
    public float movementSpeedDivider = 70f;

    /// <summary>Not read by the game.</summary>
    public float damageUIOverlayCapValue = 150f;
}
