/*
 * Follows a reward from a kill to the shark's health, its boost meter and the session, then drives
 * the kill streak that sets the session's score multiplier. _session is shared by all of this: it
 * records each reward added and holds the multiplier the streak writes. Some tests call the
 * shark's components directly, while others go through a real swallow or hit to prove that the
 * template's event connections work.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Eating;

/// <summary>Kill rewards reaching the shark and the session, and the kill streak's multiplier.</summary>
[Collection(WeaveCollection.Name)]
public sealed class RewardTests : IDisposable
{
    readonly EatingFixture _f = new();
    readonly RecordingSession _session = new();

    public RewardTests()
    {
        // The session is registered before the shark is spawned, so it is already there when the
        // shark's components look for it. The frame afterwards lets them start before a test
        // begins.
        DependencyInjector.instance.RegisterInterfaces(_session);
        _f.SpawnShark();
        _f.H.Frame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The four amounts differ, so a value that lands in the wrong place shows up in the
    /// assertions.
    /// </summary>
    static readonly KillRewards Reward = new() { score = 10, growth = 3, health = 5, boost = 4 };

    [Fact]
    public void ASwallowedFishPaysTheSharkOnArrivalHealthBoostAndSession()
    {
        var receiver = _f.Shark.GetComponent<RewardReceiver>()!;
        var received = new List<float>();
        receiver.OnKillRewarded.AddListener((r, source) => received.Add(r.score));
        // Makes room for the healing: 100 - 20 + 5 gives the 85 asserted below.
        _f.SharkHealth.InflictDamage(20f, DamageType.Physical, AttackType.Melee, null, 1f);

        var prey = EatingFixture.Prey(new Vector3(_f.MouthX + 0.9f, EatingFixture.Depth, 0), Edible.BiteReaction.Kill, rewards: Reward);
        _f.H.Frame(2);
        Assert.Empty(received); // not when the swallow starts
        _f.H.Seconds(0.5f);

        Assert.Equal([10f], received);
        Assert.Equal(85f, _f.SharkHealth.CurrentHealth);
        // Single fails unless exactly one reward was added, so this also proves that the swallow
        // is not paid twice.
        var (rewards, source) = Assert.Single(_session.Added);
        Assert.Equal(3f, rewards.growth);
        Assert.Same(prey.gameObject, source);
        // The eater's kill event reaches the streak through the template.
        Assert.Equal(1, _f.Shark.GetComponent<KillStreakMultiplier>()!.KillCount);
    }

    [Fact]
    public void TheBoostMeterTakesTheRewardsBoostThroughTheTemplatesConnection()
    {
        var meter = _f.Shark.GetComponent<BoostController>()!;
        // Half the meter is drained first so that a gain of 4 has room to show.
        meter.DrainBoostPercent(50);
        float before = meter.CurrentBoost;
        _f.Shark.GetComponent<RewardReceiver>()!.ReceiveKillRewards(Reward, null);
        Assert.Equal(before + 4f, meter.CurrentBoost, 3);
    }

    [Fact]
    public void ADeadSharkIsNotHealedByALateRewardButTheSessionStillCountsIt()
    {
        _f.SharkHealth.InflictDamage(500f, DamageType.Physical, AttackType.Melee, null, 1f);
        float dead = _f.SharkHealth.CurrentHealth;
        // 1000 would outweigh what the 500 hit left below zero, so an applied heal could not go
        // unnoticed. The with expression changes a copy; the shared Reward keeps its 5.
        _f.Shark.GetComponent<RewardReceiver>()!.ReceiveKillRewards(Reward with { health = 1000f }, null);
        Assert.Equal(dead, _f.SharkHealth.CurrentHealth);
        Assert.True(_f.SharkHealth.IsDead);
        Assert.Single(_session.Added);
    }

    [Fact]
    public void NoAttackerOrAnAttackerWithoutAReceiverPaysNothing()
    {
        // Depth 30 is far beyond the shark's search, so it plays no part in the two hits below.
        var prey = EatingFixture.Prey(new Vector3(0, EatingFixture.Depth, 30), Edible.BiteReaction.Kill, rewards: Reward);
        var creature = new GameObject("Barracuda");
        prey.killable!.InflictDamage(5f, DamageType.Physical, AttackType.Melee, creature, 1f);
        prey.killable.InflictDamage(50f, DamageType.HealthDrain, AttackType.Melee, null, 1f);
        Assert.Empty(_session.Added);
    }

    /// <summary>
    /// Replaces the setting on the shark's own streak component. Each step is a kill count and the
    /// multiplier that holds from that count on; timeToReset is the window in seconds.
    /// </summary>
    KillStreakMultiplier Streak(float timeToReset, params (int streak, float multiplier)[] steps)
    {
        var streak = _f.Shark.GetComponent<KillStreakMultiplier>()!;
        var setting = new KillStreakMultiplierSetting { timeToReset = timeToReset };
        setting.multipliers = steps.Select(s => new KillStreakMultiplierSetting.Entry(s.streak, s.multiplier)).ToArray();
        streak.Setting = setting;
        return streak;
    }

    [Theory]
    [InlineData(new[] { 1f, 1f, 1.5f, 1.5f, 2f, 2f }, 3, 5)]
    [InlineData(new[] { 1.2f, 1.2f }, 0, -1)]
    public void TheStreakStepsUpWithEveryKill(float[] expected, int firstStep, int secondStep)
    {
        // A second step of -1 means there is none. With steps at 3 and 5, kills 1 and 2 give 1,
        // kills 3 and 4 give 1.5, and from kill 5 on it is 2. A step at 0 already applies to the
        // first kill.
        var steps = secondStep < 0 ? new[] { (firstStep, 1.2f) } : new[] { (firstStep, 1.5f), (secondStep, 2f) };
        var streak = Streak(2.5f, steps);
        foreach (float m in expected)
        {
            streak.OnKill();
            Assert.Equal(m, _session.ScoreMultiplier.Value, 4);
        }
    }

    [Fact]
    public void TheStreakLapsesAfterItsWindowAndResetsWhenTheSharkIsHurt()
    {
        var streak = Streak(2.5f, (2, 3f));
        streak.OnKill();
        // 2.4 s stays inside the 2.5 s window, so the next kill is the second and reaches the
        // step. The later 2.6 s outlasts the window, which clears both count and multiplier.
        streak.Tick(2.4f);
        streak.OnKill();
        Assert.Equal(3f, _session.ScoreMultiplier.Value);
        streak.Tick(2.6f);
        Assert.Equal(0, streak.KillCount);
        Assert.Equal(1f, _session.ScoreMultiplier.Value);
        streak.OnKill();
        Assert.Equal(1, streak.KillCount);

        // Any damage that reaches the shark's health resets it (template wiring of the damaged event).
        streak.OnKill();
        Assert.Equal(3f, _session.ScoreMultiplier.Value);
        _f.SharkHealth.InflictDamage(1f, DamageType.Physical, AttackType.Melee, null, 1f);
        Assert.Equal(0, streak.KillCount);
        Assert.Equal(1f, _session.ScoreMultiplier.Value);

        // A rush holds count and window; damage still resets.
        streak.OnKill();
        streak.OnRushStarted();
        // A kill during the rush is not counted, and 10 s pass without a lapse, so the count stays
        // at 1.
        streak.OnKill();
        streak.Tick(10f);
        Assert.Equal(1, streak.KillCount);
        streak.OnRushEnded();
        // The full window is available again; none of the 10 s was charged to it.
        Assert.Equal(2.5f, streak.LastAttack);
        streak.OnRushStarted();
        streak.OnDamageTaken();
        Assert.Equal(0, streak.KillCount);
    }
}
