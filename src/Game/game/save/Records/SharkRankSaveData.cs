using BRASK.Common.Settings;

/// <summary>The rank and upgrade level of one shark. A value record: change a copy and store it back.</summary>
public struct SharkRankSaveData
{
    /// <summary>The shark.</summary>
    public SettingsPicker<SharkSetting>? sharkSetting;

    /// <summary>Rank; a new entry starts at 1.</summary>
    public int currentRank;

    /// <summary>Upgrades within the rank; a new entry starts at 0.</summary>
    public int currentUpgradeLevel;

    /// <summary>An entry for the shark with that asset id.</summary>
    public SharkRankSaveData(int sharkId, int rank, int upgradeLevel)
    {
        sharkSetting = new SettingsPicker<SharkSetting>(sharkId);
        currentRank = rank;
        currentUpgradeLevel = upgradeLevel;
    }

    /// <summary>The shark's asset id; 0 when the entry names none.</summary>
    public readonly int SharkId => sharkSetting?.AssetId ?? 0;
}
