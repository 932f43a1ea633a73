using BRASK.Common.Settings;

/// <summary>The player level each biome requires (the single setting <c>BiomeLevelRequirements</c>).</summary>
public class BiomeLevelRequirementsSetting : BaseSettingAsset
{
    /// <summary>One entry per biome, in biome order.</summary>
    public List<int> levelRequiredPerBiome = new();

    [NonStored] bool m_warnedMissing;

    public List<int> LevelRequiredPerBiome => levelRequiredPerBiome;

    /// <summary>The level a biome requires; a biome without an entry (a broken patch) requires none, logged once.</summary>
    public int GetLevelRequired(Biome biome)
    {
        int i = (int)biome;
        if (i >= 0 && i < levelRequiredPerBiome.Count) return levelRequiredPerBiome[i];
        if (!m_warnedMissing)
        {
            m_warnedMissing = true;
            Debug.LogError($"{nameof(BiomeLevelRequirementsSetting)} {assetName}: no level requirement for {biome}; it requires none.");
        }
        return 0;
    }
}
