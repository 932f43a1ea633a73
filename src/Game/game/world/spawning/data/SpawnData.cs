/// <summary>What one check of an enemy spawner works with, for one growth band.</summary>
public struct SpawnData
{
    /// <summary>What to spawn; none when the record has no data for the band.</summary>
    public EdibleSetting? Edible;

    /// <summary>The growth band the data was computed for.</summary>
    public int GrowthBand;

    /// <summary>Seconds to wait after the group was eaten (0 or more).</summary>
    public float RespawnTime;

    /// <summary>The group's shoal; all zeros for a group without one.</summary>
    public ShoalData ShoalData;

    public int MinSpawns;
    public int MaxSpawns;

    /// <summary>A fraction from 0 to 1 in steps of 0.01 (the records store percent).</summary>
    public float SpawnChance;

    /// <summary>The lowest rank level of the player's shark at which the spawner spawns.</summary>
    public int MinRank;

    /// <summary>Per-spawner overrides of creature-AI values, or none.</summary>
    public OverrideStatDefinition[]? AIStatOverrides;
}
