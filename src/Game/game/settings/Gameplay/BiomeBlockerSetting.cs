using BRASK.Common.Settings;

/// <summary>One breakable blocker between biomes.</summary>
public class BiomeBlockerSetting : BaseSettingAsset
{
    /// <summary>The biome the blocker opens.</summary>
    public Biome biome;

    /// <summary>Fewest hits to break it (1 to 100).</summary>
    public int hitsToBreakMin = 1;

    /// <summary>Hits are drawn up to but not including this (1 to 100; max = min + 1 means exactly min).</summary>
    public int hitsToBreakMax = 1;

    /// <summary>The biome requirements, taken on every load of the database.</summary>
    [NonStored] public BiomeLevelRequirementsSetting? biomeLevelRequirements;

    public Biome Biome => biome;

    public int HitsToBreakMin => hitsToBreakMin;

    public int HitsToBreakMax => hitsToBreakMax;

    /// <summary>The level a breaker must have; 0 before the database has loaded.</summary>
    public int BlockerLevel => biomeLevelRequirements?.GetLevelRequired(biome) ?? 0;

    public override void OnLoaded()
    {
        var db = LoadingDatabase as ISettingsDatabase;
        biomeLevelRequirements = db?.BiomeLevelRequirements.Value;
    }

    public override bool Validate() => hitsToBreakMax >= hitsToBreakMin;
}
