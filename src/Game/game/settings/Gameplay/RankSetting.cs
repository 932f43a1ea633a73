using BRASK.Common.Settings;

/// <summary>Base of one rank step of something that is upgraded.</summary>
public abstract class RankSetting : BaseSettingAsset
{
    /// <summary>Upgrades in this rank (1 to 2^30).</summary>
    public int upgrades = 1;

    /// <summary>Price of each upgrade (0 to 2^30).</summary>
    public int costPerUpgrade;

    public int Upgrades => upgrades;

    public int CostPerUpgrade => costPerUpgrade;

    public override bool Validate() => costPerUpgrade >= 0 && upgrades > 0;
}
