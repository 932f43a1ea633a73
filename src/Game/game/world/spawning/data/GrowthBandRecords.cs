/// <summary>How many creatures one spawn makes.</summary>
[Serializable]
public struct PopulationData
{
    public int MinSpawns;
    public int MaxSpawns;

    public static PopulationData Default => new() { MinSpawns = 1, MaxSpawns = 1 };
}

/// <summary>The chance that a spawner spawns in a band.</summary>
[Serializable]
public struct SpawnChanceData
{
    /// <summary>In percent, 0 to 100 (the spawn data carries it as a fraction).</summary>
    public float SpawnChance;

    public static SpawnChanceData Default => new() { SpawnChance = 100f };
}

/// <summary>The lowest rank of the player's shark at which the spawner spawns.</summary>
[Serializable]
public struct RankData
{
    public int MinRank;

    public static RankData Default => new() { MinRank = 0 };
}

/// <summary>How the respawn time changes as the growth band rises.</summary>
[Serializable]
public struct RespawnTimeChangeData
{
    /// <summary>Whole seconds added per step (the base respawn time is in float seconds).</summary>
    public int RespawnTime;

    /// <summary>Bound of the changed value; 0 = none.</summary>
    public int RespawnLimit;

    /// <summary>Step length in bands; below 1 = no change.</summary>
    public int EveryXGrowthBands;
}

/// <summary>How the population changes as the growth band rises.</summary>
[Serializable]
public struct PopulationChangeData
{
    public int MinSpawns;
    public int MaxSpawns;
    public int MinSpawnsLimit;
    public int MaxSpawnsLimit;
    public int EveryXGrowthBands;
}

/// <summary>How the spawn chance changes as the growth band rises.</summary>
[Serializable]
public struct SpawnChanceChangeData
{
    /// <summary>Percent added per step.</summary>
    public float SpawnChance;

    /// <summary>Bound in percent; 0 = none.</summary>
    public float SpawnChanceLimit;

    public int EveryXGrowthBands;
}

/// <summary>How the minimum rank changes as the growth band rises.</summary>
[Serializable]
public struct RankChangeData
{
    public int MinRank;
    public int MinRankLimit;
    public int EveryXGrowthBands;
}

/// <summary>Per-spawner overrides of creature-AI values.</summary>
[Serializable]
public struct AIStatOverrideData
{
    public OverrideStatDefinition[]? AIStatOverrides;
}
