/*
 * Places prey at measured offsets from the shark's mouth, lets the attack machine tick, and reads
 * the outcome from the prey and from PlayerAttackControl. A swallow shows in two stages:
 * IsBeingEaten turns true when the search takes the prey, and the prey's Killable is dead once it
 * has arrived. The allocation and angle tests call the search state directly, without waiting for
 * frames. The shark is spawned and given one frame before each test.
 */
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Eating;

/// <summary>The shark's automatic search: what it swallows, what it skips and why.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SearchTests : IDisposable
{
    readonly EatingFixture _f = new EatingFixture().SpawnShark();

    public SearchTests() => _f.H.Frame();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Offsets run from the mouth along the swim direction (+X) and up or down from the fixture's
    /// depth, in the plane z = 0.
    /// </summary>
    Vector3 Ahead(float dx, float dy = 0f) => new(_f.MouthX + dx, EatingFixture.Depth + dy, 0f);

    /// <summary>
    /// Each value but None spoils a single condition, so a refusal can be traced to that one cause.
    /// </summary>
    public enum Refusal { None, AboveRank, OutsideAngle, OutsideRadius, BehindObstacle, BehindCreature }

    [Theory]
    [InlineData(Refusal.None)]
    [InlineData(Refusal.AboveRank)]
    [InlineData(Refusal.OutsideAngle)]
    [InlineData(Refusal.OutsideRadius)]
    [InlineData(Refusal.BehindObstacle)]
    [InlineData(Refusal.BehindCreature)]
    public void SmallPreyInReachIsSwallowedUnlessRankAngleRadiusOrAClearPathRefuseIt(Refusal refusal)
    {
        // Kill reach 1.2 from the mouth to the collider's closest point; the search sphere has the largest reach, 1.6.
        Vector3 at = refusal switch
        {
            Refusal.OutsideAngle => Ahead(-0.8f, -0.6f),  // 143 degrees off the swim direction, 1 from the mouth
            Refusal.OutsideRadius => Ahead(1.8f),         // 1.5 to its surface: inside the sphere, beyond the kill reach
            Refusal.BehindObstacle or Refusal.BehindCreature => Ahead(1.2f),
            _ => Ahead(0.9f),
        };
        var prey = EatingFixture.Prey(at, Edible.BiteReaction.Kill, rank: refusal == Refusal.AboveRank ? 2 : 0, rankText: true);
        // The wall stands 0.5 ahead, before the prey's near surface at 0.9 (1.2 less a radius of
        // 0.3). The prey is within the kill reach, so the blocked path is what refuses it.
        if (refusal == Refusal.BehindObstacle) SwimHost.Ground(Ahead(0.5f, 2f), new Vector3(0.1f, 4f, 4f));
        // The creature in between answers Ignore, so it blocks the path without becoming a target
        // itself.
        if (refusal == Refusal.BehindCreature) EatingFixture.Prey(Ahead(0.5f, 0f), Edible.BiteReaction.Ignore, radius: 0.15f);
        var killable = prey.GetComponent<Killable>()!;

        _f.H.Frame(3);
        bool swallowed = refusal == Refusal.None;
        Assert.Equal(swallowed, prey.IsBeingEaten());
        _f.H.Seconds(0.5f);
        Assert.Equal(swallowed, killable.IsDead);
        var shown = prey.GetComponent<RankTextProbe>()!.Shown;
        // Assert.All passes on an empty list; the count check below proves that the rank was shown
        // at all.
        if (refusal == Refusal.AboveRank) Assert.All(shown, r => Assert.Equal(2, r));
        Assert.Equal(refusal == Refusal.AboveRank, shown.Count > 10); // asked every tick it is in the sphere
    }

    [Fact]
    public void AKillIsTakenWhileAVictimIsHeldButGrabAndBiteWaitForNoValidVictim()
    {
        // 40 units ahead is far outside the search sphere, so this victim is held purely because
        // it is assigned here.
        var held = EatingFixture.Prey(Ahead(40f), Edible.BiteReaction.Bite);
        _f.Attack.SetVictim(held, Edible.BiteReaction.Grab);
        // The machine does not tick during a cooldown, so it is cleared to let the search run in
        // the next frames.
        _f.Attack.SetAttackCooldown(0f);
        var biter = EatingFixture.Prey(Ahead(0.9f, 0.3f), Edible.BiteReaction.Bite);
        var small = EatingFixture.Prey(Ahead(0.9f, -0.3f), Edible.BiteReaction.Kill);
        // Keep the pending reaction from firing: the machine ticks, and Search to Grab would consume it.
        _f.Attack.SearchState!.Transitions.Clear();

        _f.H.Frame(2);
        Assert.True(small.IsBeingEaten());
        // The biter is also in reach, yet it does not replace the held victim.
        Assert.Same(held, _f.Attack.Victim);

        // Once nothing valid is held the biter becomes the victim.
        _f.Attack.SetVictim(null, Edible.BiteReaction.Ignore);
        _f.H.Frame();
        Assert.Same(biter, _f.Attack.Victim);
        Assert.Equal(Edible.BiteReaction.Bite, _f.Attack.AttackType);
    }

    [Fact]
    public void TheMachineDoesNotTickDuringTheCooldownNorWhileEatingIsOffOrTheSharkIsDead()
    {
        var prey = EatingFixture.Prey(Ahead(0.9f), Edible.BiteReaction.Kill);
        _f.Attack.SetAttackCooldown(1f);
        _f.H.Seconds(0.9f);
        Assert.False(prey.IsBeingEaten());
        _f.H.Seconds(0.2f);
        Assert.True(prey.IsBeingEaten());

        var second = EatingFixture.Prey(Ahead(0.9f, 0.4f), Edible.BiteReaction.Kill);
        _f.Attack.canEat!.Value = false;
        _f.H.Frame(3);
        Assert.False(second.IsBeingEaten());
        // Eating is allowed again before the shark is killed, with no frame in between, so the
        // second refusal is due to death alone.
        _f.Attack.canEat.Value = true;
        _f.SharkHealth.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);
        _f.H.Frame(3);
        Assert.False(second.IsBeingEaten());
    }

    [Fact]
    public void ASearchTickThatFindsNothingToAttackAllocatesNothing()
    {
        EatingFixture.Prey(Ahead(1.8f), Edible.BiteReaction.Kill);          // in the sphere, beyond reach
        EatingFixture.Prey(Ahead(0.9f, 0.4f), Edible.BiteReaction.Kill, rank: 5); // above rank, no text
        EatingFixture.Prey(Ahead(0.9f, -0.4f), Edible.BiteReaction.Ignore);
        _f.H.Frame(2);
        var search = _f.Attack.SearchState!;
        // Together with the two frames above, this warms the search up, so that one-time
        // allocations fall before the first reading.
        search.Update();
        // The counter covers the current thread alone, so work on other threads does not disturb
        // it. Over 100 updates even an occasional allocation would show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) search.Update();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The attack angle is measured from the swim direction to one side, not as the full width of a
    /// cone: at 120, prey at 110 degrees passes, although a cone 120 wide would end at 60.
    /// </summary>
    [Theory]
    [InlineData(120f, 130f, false)]
    [InlineData(120f, 110f, true)]
    [InlineData(180f, 179f, true)]
    public void TheAngleTestRefusesPreyBeyondTheAttackAngle(float attackAngle, float preyAngle, bool passes)
    {
        float a = preyAngle * MathF.PI / 180f;
        Assert.Equal(passes, PlayerAttackControlSearchState.AngleTest(Vector3.UnitX, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), attackAngle));
        // Prey exactly at the mouth passes only above 90 degrees.
        Assert.Equal(attackAngle > 90f, PlayerAttackControlSearchState.AngleTest(Vector3.UnitX, Vector3.Zero, attackAngle));
        // A zero offset is treated like prey at 90 degrees: limits of 120 and 180 accept it, 89
        // refuses it.
        Assert.False(PlayerAttackControlSearchState.AngleTest(Vector3.UnitX, Vector3.Zero, 89f));
    }
}
