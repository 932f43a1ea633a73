/*
 * Tests the shark's stats and the health drain that uses them: the hunger resist formula,
 * HealthDrain's loss per second, the stats that SharkStats shares with the components, and the
 * bonuses from rank and level. The drain tests start a session first and call Drain with a chosen
 * time step, so the results can be worked out by hand. The growth test needs no shark object, as
 * FiveStats supplies the stats to the calculator.
 */
using BRASK.Common.Stats;
using BRASK.SKR.SharkStats;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

[Collection(WeaveCollection.Name)]
public sealed class StatsAndHungerTests
{
    /// <summary>
    /// The factor falls from 12 at no resistance to 0 at 1920, but not in a straight line: linear
    /// scaling would give 7.625 at 700, not 6.5081.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f)]
    [InlineData(700f, 6.5081f)]
    [InlineData(1920f, 0f)]
    public void The_hunger_resist_formula_maps_resistance_to_the_drain_factor(float resist, float factor)
    {
        Assert.Equal(factor, SharkStats.HungerResistFormula(resist), 3);
    }

    [Fact]
    public void The_drain_is_the_curve_at_the_health_fraction_times_the_resist_stat()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        var shark = new GameObject("Shark", typeof(Killable), typeof(HealthDrain));
        var drain = shark.GetComponent<HealthDrain>()!;
        var killable = shark.GetComponent<Killable>()!;
        // Switched off so that the host's frame doesn't drain; from here on only the direct Drain
        // calls do.
        drain.enabled = false;
        h.Host.RunFrame();
        killable.InflictDamage(50f, DamageType.Physical, AttackType.Melee, null, 1f);
        // A flat curve takes the health fraction out of the sum: 2 x 6 = 12 per second, so half a
        // second costs 6 and health goes from 50 to 44.
        drain.healthDrain = AnimationCurve.Constant(0f, 1f, 2f);
        drain.hungerResist.SetBaseValue(6f);

        drain.Drain(0.5f);
        Assert.Equal(44f, killable.CurrentHealth, 3);

        drain.OnRushStarted();
        drain.Drain(0.5f);
        // During a rush the same call must not cost health; the shark is back at its full 100.
        Assert.Equal(100f, killable.CurrentHealth, 3);
        drain.OnRushEnded();
        Assert.True(drain.IsDraining);

        h.Session.OnResultsScreenLoaded();
        drain.OnRushStarted();
        // The end of a rush normally turns the drain back on, but not after the results have
        // closed the run.
        drain.OnRushEnded();
        Assert.False(drain.IsDraining);
    }

    [Fact]
    public void A_resist_of_700_through_the_shark_stats_drains_at_about_6_5_per_second()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        var shark = new GameObject("Shark", typeof(Rigidbody), typeof(Killable), typeof(HealthDrain));
        var stats = shark.AddComponent<SharkStats>();
        var setting = (SharkSetting)h.T.Database.Get(RunTestHost.Shark)!;
        setting.hungerResist = 700;
        setting.weight = 500;
        stats.CalculateStats(setting, DataAsset.CreateInstance<GlobalSharkStats>());

        // The components and SharkStats must hold the same Stat objects, not equal copies.
        // Otherwise a value calculated here would not reach the drain or the health.
        Assert.Same(shark.GetComponent<HealthDrain>()!.hungerResist, stats.HungerResist);
        Assert.Same(shark.GetComponent<Killable>()!.maxHealth, stats.Hp);
        Assert.Equal(6.5081f, stats.HungerResist.Value, 3);
        Assert.Equal(500f, shark.GetComponent<Rigidbody>()!.mass);
    }

    sealed class FiveStats : IUpgradableSharkStats
    {
        public Stat Hp { get; } = new(100f, 0f, float.MaxValue);
        public Stat Speed { get; } = new(4f, 0f, float.MaxValue);
        public Stat Damage { get; } = new(10f, 0f, float.MaxValue);
        public Stat BoostBar { get; } = new(100f, 0f, float.MaxValue);
        public Stat BoostRestore { get; } = new(10f, 0f, float.MaxValue);
        /// <summary>
        /// Values other than the four named ones fall through to BoostRestore.
        /// </summary>
        public Stat GetStat(UpgradableSharkStat stat) => stat switch
        {
            UpgradableSharkStat.Hp => Hp,
            UpgradableSharkStat.Speed => Speed,
            UpgradableSharkStat.Damage => Damage,
            UpgradableSharkStat.BoostBar => BoostBar,
            _ => BoostRestore,
        };
    }

    /// <summary>
    /// A rank has 4 upgrades of 10 hp. Rank 3 at level 2 adds two full ranks, 2 x 4 x 10 = 80, plus
    /// 2 x 10 = 20, so 100. Rank 9 is capped to the third and gives the same, and rank 1 at level 0
    /// adds nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 100f)]
    [InlineData(9, 2, 100f)]
    [InlineData(1, 0, 0f)]
    public void Growth_adds_full_earlier_ranks_and_the_current_level_once_however_often_it_runs(int rank, int level, float bonus)
    {
        using var h = new RunTestHost();
        var setting = (SharkSetting)h.T.Database.Get(RunTestHost.Shark)!;
        var stats = new FiveStats();
        var foreign = new StatModifier(5f, StatModifierType.Add, this);
        stats.Hp.AddModifier(foreign);

        SharkStatGrowthCalculator.CalculateStats(setting, rank, level, stats);
        // The second run must replace the bonuses of the first, not stack on them, and must leave
        // the foreign modifier of 5 in place: 100 + 5 + 100 = 205 in the first case.
        SharkStatGrowthCalculator.CalculateStats(setting, rank, level, stats);

        Assert.Equal(105f + bonus, stats.Hp.Value);
    }
}
