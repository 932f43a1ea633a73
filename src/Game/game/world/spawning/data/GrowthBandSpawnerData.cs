/// <summary>
/// The tuning of an enemy spawner from one growth band on: base values and how they change every few bands.
/// On load, every group whose flag is missing from <see cref="Modifiers"/> takes its default, so the change
/// groups in use are the only non-zero ones.
/// </summary>
[Serializable]
public sealed class GrowthBandSpawnerData : IStoredCallbacks
{
    /// <summary>Which groups are in use.</summary>
    [Flags]
    public enum ModifierType
    {
        None = 0,
        Shoal = 1,
        Population = 2,
        SpawnChance = 4,
        Rank = 8,
        RespawnTimeChange = 16,
        PopulationChange = 32,
        SpawnChanceChange = 64,
        RankChange = 128,
        AIStatOverrides = 256,
    }

    /// <summary>First growth band this entry applies to.</summary>
    public int GrowthBand;

    /// <summary>Base respawn time, float seconds.</summary>
    public float RespawnTime;

    public ModifierType Modifiers;
    public ShoalData Shoal;
    public PopulationData Population = PopulationData.Default;
    public SpawnChanceData SpawnChance = SpawnChanceData.Default;
    public RankData Rank = RankData.Default;
    public RespawnTimeChangeData RespawnTimeChange;
    public PopulationChangeData PopulationChange;
    public SpawnChanceChangeData SpawnChanceChange;
    public RankChangeData RankChange;
    public AIStatOverrideData AIStatOverrideData;

    /// <summary>0 when <paramref name="interval"/> is below 1; else whole steps from the start band, toward zero.</summary>
    public static int GetMultiplier(int startingValue, int currentValue, int interval) =>
        interval < 1 ? 0 : (currentValue - startingValue) / interval;

    /// <summary>The spawn data of this entry at <paramref name="currentGrowthBand"/> (without the edible).</summary>
    public SpawnData GetSpawnData(int currentGrowthBand)
    {
        var data = new SpawnData { GrowthBand = currentGrowthBand };
        data.ShoalData = HasFlag(ModifierType.Shoal) ? Shoal : default;

        int respawnSteps = GetMultiplier(GrowthBand, currentGrowthBand, RespawnTimeChange.EveryXGrowthBands);
        float respawn = RespawnTime + respawnSteps * (float)RespawnTimeChange.RespawnTime;
        data.RespawnTime = MathF.Max(0f, Limit(respawn, RespawnTimeChange.RespawnTime, RespawnTimeChange.RespawnLimit));

        int populationSteps = GetMultiplier(GrowthBand, currentGrowthBand, PopulationChange.EveryXGrowthBands);
        data.MinSpawns = Math.Max(0, (int)Limit(Population.MinSpawns + populationSteps * (float)PopulationChange.MinSpawns,
            PopulationChange.MinSpawns, PopulationChange.MinSpawnsLimit));
        data.MaxSpawns = Math.Max(0, (int)Limit(Population.MaxSpawns + populationSteps * (float)PopulationChange.MaxSpawns,
            PopulationChange.MaxSpawns, PopulationChange.MaxSpawnsLimit));

        int chanceSteps = GetMultiplier(GrowthBand, currentGrowthBand, SpawnChanceChange.EveryXGrowthBands);
        float percent = Limit(SpawnChance.SpawnChance + chanceSteps * SpawnChanceChange.SpawnChance,
            SpawnChanceChange.SpawnChance, SpawnChanceChange.SpawnChanceLimit);
        data.SpawnChance = Math.Clamp((float)Math.Round(percent / 100.0, 2, MidpointRounding.ToEven), 0f, 1f);

        int rankSteps = GetMultiplier(GrowthBand, currentGrowthBand, RankChange.EveryXGrowthBands);
        data.MinRank = Math.Max(0, (int)Limit(Rank.MinRank + rankSteps * (float)RankChange.MinRank, RankChange.MinRank, RankChange.MinRankLimit));

        data.AIStatOverrides = AIStatOverrideData.AIStatOverrides;
        return data;
    }

    /// <summary>A bound that works as a ceiling for a rising value and a floor for a falling one; 0 = none.</summary>
    static float Limit(float value, float increment, float limit)
    {
        if (limit == 0f || increment == 0f) return value;
        return increment > 0f ? MathF.Min(value, limit) : MathF.Max(value, limit);
    }

    /// <summary>Level-build hook: the minimum population never exceeds the maximum.</summary>
    public void OnProcessSpawners() => Population.MinSpawns = Math.Min(Population.MinSpawns, Population.MaxSpawns);

    public void OnBeforeSerialize() { }

    /// <summary>Every group whose flag is missing takes its default.</summary>
    public void OnAfterDeserialize()
    {
        if (!HasFlag(ModifierType.Shoal)) Shoal = ShoalData.Default;
        if (!HasFlag(ModifierType.Population)) Population = PopulationData.Default;
        if (!HasFlag(ModifierType.SpawnChance)) SpawnChance = SpawnChanceData.Default;
        if (!HasFlag(ModifierType.Rank)) Rank = RankData.Default;
        if (!HasFlag(ModifierType.RespawnTimeChange)) RespawnTimeChange = default;
        if (!HasFlag(ModifierType.PopulationChange)) PopulationChange = default;
        if (!HasFlag(ModifierType.SpawnChanceChange)) SpawnChanceChange = default;
        if (!HasFlag(ModifierType.RankChange)) RankChange = default;
        if (!HasFlag(ModifierType.AIStatOverrides)) AIStatOverrideData = default;
    }

    bool HasFlag(ModifierType flag) => SpawnerExtensions.HasFlag((int)Modifiers, (int)flag);

    void IStoredCallbacks.OnAfterLoad() => OnAfterDeserialize();

    void IStoredCallbacks.OnBeforeStore() => OnBeforeSerialize();
}
