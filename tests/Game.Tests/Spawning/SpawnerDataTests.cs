/*
 * Checks the spawner data types on their own, without a scene or host. A record picks the entry
 * for a growth band, and that entry turns its serialized groups into the flat values a spawner
 * uses. Flags decide which groups count, and OnAfterDeserialize replaces the unflagged ones with
 * defaults, so a test has to call it after filling in an object by hand. The remaining tests cover
 * stat override lookup, spawn conditions and shoal equality.
 */
namespace Deepbite.Game.Tests.Spawning;

public sealed class SpawnerDataTests
{
    /// <summary>
    /// The set callback runs before OnAfterDeserialize, as loading would fill the fields first.
    /// Values set for a group whose flag is missing are therefore replaced before the entry is
    /// returned.
    /// </summary>
    static GrowthBandSpawnerData Entry(int band, GrowthBandSpawnerData.ModifierType flags, Action<GrowthBandSpawnerData>? set = null)
    {
        var e = new GrowthBandSpawnerData { GrowthBand = band, Modifiers = flags, RespawnTime = 30f };
        set?.Invoke(e);
        e.OnAfterDeserialize();
        return e;
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 0)]
    [InlineData(6, 6)]
    [InlineData(100, 6)]
    public void ABandUsesTheEntryOfTheHighestBandNotAboveIt(int band, int expectedEntry)
    {
        // RespawnTime doubles as a label here: each entry stores its own band in it, so the result
        // shows which entry was used. Band 5 falls between 3 and 6 and takes entry 3.
        var record = new EnemySpawnerData
        {
            growthBandSpawnerDatas = [Entry(0, 0, e => e.RespawnTime = 0), Entry(3, 0, e => e.RespawnTime = 3), Entry(6, 0, e => e.RespawnTime = 6)],
        };
        var data = record.GetData(band);
        Assert.Equal(expectedEntry, data.RespawnTime);
        // The result carries the band that was asked for, not the band of the entry it came from.
        Assert.Equal(band, data.GrowthBand);
    }

    [Fact]
    public void BelowTheFirstEntryTheDataIsAllZero()
    {
        var record = new EnemySpawnerData { growthBandSpawnerDatas = [Entry(1, GrowthBandSpawnerData.ModifierType.Population)] };
        Assert.Equal(default, record.GetData(0));
        // A null entry array is treated like a band with no entry, without throwing.
        Assert.Equal(default, new EnemySpawnerData { growthBandSpawnerDatas = null! }.GetData(3));
    }

    [Theory]
    [InlineData(8, 4, 8)]
    [InlineData(10, 5, 8)]
    [InlineData(4, 2, 4)]
    public void ThePopulationGrowsEveryFewBandsUpToItsLimit(int band, int min, int max)
    {
        // Growth is counted from the entry's band in whole steps. Band 8 is 5 above 3, which gives
        // 5 / 2 = 2 steps: min 2 + 2 = 4 and max 4 + 4 = 8. Band 10 gives 3 steps: min 5, and max
        // 10 cut to 8. Band 4 has not completed a step, so it keeps 2 and 4.
        var e = Entry(3, GrowthBandSpawnerData.ModifierType.Population | GrowthBandSpawnerData.ModifierType.PopulationChange, x =>
        {
            x.Population = new PopulationData { MinSpawns = 2, MaxSpawns = 4 };
            x.PopulationChange = new PopulationChangeData { MinSpawns = 1, MaxSpawns = 2, MaxSpawnsLimit = 8, EveryXGrowthBands = 2 };
        });
        var data = e.GetSpawnData(band);
        Assert.Equal((min, max), (data.MinSpawns, data.MaxSpawns));
    }

    [Theory]
    [InlineData(3, 10, 15f)]
    [InlineData(5, 10, 10f)]
    [InlineData(9, 10, 10f)]
    [InlineData(9, 0, 0f)] // without a limit a falling value still stops at 0
    public void AFallingRespawnTimeStopsAtItsLimit(int bandsAbove, int limit, float expected)
    {
        // Entry starts the time at 30 and each band takes off 5. Three bands give 15; five would
        // give 5 and nine would give -15, so both stop at the limit of 10.
        var e = Entry(0, GrowthBandSpawnerData.ModifierType.RespawnTimeChange,
            x => x.RespawnTimeChange = new RespawnTimeChangeData { RespawnTime = -5, RespawnLimit = limit, EveryXGrowthBands = 1 });
        Assert.Equal(expected, e.GetSpawnData(bandsAbove).RespawnTime);
    }

    [Theory]
    [InlineData(37.5f, 0.38f)]
    [InlineData(250f, 1f)]
    [InlineData(-10f, 0f)]
    [InlineData(100f, 1f)]
    public void TheChanceInPercentBecomesAFractionInHundredths(float percent, float fraction)
    {
        // The percentage is clamped to 0..100 and comes out in steps of 0.01: 37.5 gives 0.38,
        // while 250 gives 1.
        var e = Entry(0, GrowthBandSpawnerData.ModifierType.SpawnChance, x => x.SpawnChance = new SpawnChanceData { SpawnChance = percent });
        Assert.Equal(fraction, e.GetSpawnData(0).SpawnChance, 5);
    }

    [Fact]
    public void GroupsWithoutTheirFlagTakeTheirDefaultsOnLoad()
    {
        var e = Entry(0, GrowthBandSpawnerData.ModifierType.None, x =>
        {
            // The values set here differ from the defaults, so the assertions would catch a group
            // that was left in place without its flag.
            x.Population = new PopulationData { MinSpawns = 7, MaxSpawns = 9 };
            x.SpawnChance = new SpawnChanceData { SpawnChance = 5 };
            x.RankChange = new RankChangeData { MinRank = 1, EveryXGrowthBands = 1 };
            x.AIStatOverrideData = new AIStatOverrideData { AIStatOverrides = [] };
        });
        var data = e.GetSpawnData(4);
        Assert.Equal((1, 1, 1f, 0), (data.MinSpawns, data.MaxSpawns, data.SpawnChance, data.MinRank));
        Assert.Null(data.AIStatOverrides);
        Assert.Equal(ShoalData.Default, e.Shoal);
        Assert.Equal(default, data.ShoalData); // the shoal group is not in use
        // A step of zero or less yields no growth steps, so a division by zero cannot occur for
        // unset change data.
        Assert.Equal(0, GrowthBandSpawnerData.GetMultiplier(0, 10, 0));
        Assert.Equal(0, GrowthBandSpawnerData.GetMultiplier(0, 10, -2));
    }

    [Fact]
    public void OverridesMatchByExactNameAndType()
    {
        OverrideStatDefinition[] stats =
        [
            new() { variableName = "wanderRange", variableType = typeof(Vector2).FullName!, vec2Value = new Vector2(4, 2) },
            new() { variableName = "", variableType = typeof(float).FullName!, floatValue = 9 },
            new() { variableName = "evadeRange", variableType = typeof(float).FullName!, floatValue = 5 },
        ];
        // The name matches but the stored type is Vector2, so asking for a float fails and the out
        // value is the default.
        Assert.False(stats.TryGetValue<float>("wanderRange", out float f));
        Assert.Equal(0f, f);
        Assert.True(stats.TryGetValue("wanderRange", out Vector2 v));
        Assert.Equal(new Vector2(4, 2), v);
        Assert.False(stats.TryGetValue<float>("", out _));
        Assert.False(stats.TryGetValue<float>("WanderRange", out _));
        Assert.True(stats.TryGetValue("evadeRange", out float evade) && evade == 5f);
        // The lookup is an extension method, so it can be called on a null array and reports no
        // match.
        Assert.False(((OverrideStatDefinition[]?)null).TryGetValue<float>("evadeRange", out _));
        Assert.Equal("OverrideStatDefintion -- name: evadeRange type: System.Single", stats[2].ToString());
    }

    sealed class Always(bool value) : ISpawnerBehaviourCondition
    {
        public bool Evaluate() => value;
    }

    [Fact]
    public void AConditionWithoutItsFlagIsDroppedOnLoad()
    {
        var b = new SpawnerBehaviourData
        {
            Modifiers = SpawnerBehaviourData.ModifierType.CanSpawn,
            canSpawn = new Always(false),
            canSpawnOnScreen = new Always(true),
            canSpawnThisSession = new Always(false),
        };
        b.OnAfterDeserialize();
        // Only canSpawn has its flag and keeps its condition. The other two hold the opposite of
        // what an absent condition gives, which is false for CanSpawnOnScreen and true for
        // CanSpawnThisSession, so the results prove they were dropped.
        Assert.False(b.CanSpawn);
        Assert.False(b.CanSpawnOnScreen);
        Assert.True(b.CanSpawnThisSession);
        Assert.True(new SpawnerBehaviourData().CanSpawn);
    }

    [Fact]
    public void ShoalRecordsCompareVectorsApproximately()
    {
        var a = ShoalData.Default;
        var b = a;
        // ShoalData is a value type, so changing b leaves a as it was. The tiny vector difference
        // is tolerated, while a small change in the scalar RotationRate makes the records unequal.
        b.Size.X += 1e-6f;
        Assert.Equal(a, b);
        b.RotationRate += 1e-5f;
        Assert.NotEqual(a, b);
        Assert.True(default(ShoalData) == ShoalData.Empty);
    }
}
