/// <summary>The text shown when the player's shark is damaged.</summary>
public class SharkDamagedSituationalTextSetting : SituationalTextSetting
{
    /// <summary>Seconds during which damage is summed into one text (authored 0 to 0.25).</summary>
    public float damageBuildUpTime = 0.1f;
}
