/*
 * Covers the everyday behaviour of fish: wandering, idling, fleeing, watching, stun, death and
 * reuse from the pool. Most tests spawn a fish in a FishWorld, put a shark in place, make it the
 * player through Refs.Player, run frames and compare the state's name. Positions come from the
 * Machine component, and transitions are collected by listeners added just before the event of
 * interest. The last two theories need no world of their own and check the movement data and the
 * water line rule directly.
 */
using AISM;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.AI;

[Collection(WeaveCollection.Name)]
public sealed class FishAITests : IDisposable
{
    readonly FishWorld _w = new();

    public void Dispose() => _w.Dispose();

    static Vector3 Pos(GameObject go) => go.GetComponent<Machine>()!.Position;

    [Fact]
    public void ASmallFishWandersAroundHomeFleesTheSharkAndComesBack()
    {
        var home = new Vector3(0, FishWorld.Depth, 0);
        var fish = _w.Fish(FishWorld.Sardine, home);
        _w.H.Frame(2);
        Assert.Equal(StateMachineTransitionNames.STATE_WANDER, FishWorld.StateOf(fish));

        float farthest = 0f;
        for (int i = 0; i < 600; i++)
        {
            _w.H.Frame();
            // Keeps the largest distance over all 600 frames, so a short trip too far out is
            // caught even if the fish returns.
            farthest = MathF.Max(farthest, Vector3.Distance(Pos(fish), home));
        }
        Assert.InRange(farthest, 1.5f, 10f);   // it moves, and stays around home (range 6 x 3)

        var shark = _w.Shark(Pos(fish) - new Vector3(3, 0, 0));
        _w.Refs.Player = shark.gameObject;
        _w.H.Frame(20);   // the watcher looks the player up again on its frame slot
        Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));
        Assert.Same(shark, FishWorld.Component<AIFishEvade>(fish, "Evade").Target);
        // The distance is taken once the flight is under way, and must then grow by more than two
        // units within a second.
        float before = Vector3.Distance(Pos(fish), shark.Position);
        _w.H.Seconds(1f);
        Assert.True(Vector3.Distance(Pos(fish), shark.Position) > before + 2f);

        // With the shark moved far off, twelve seconds give the fish time to end its flight, swim
        // back and wander again.
        FishWorld.Place(shark.gameObject, new Vector3(-150, FishWorld.Depth, 0));
        _w.H.Seconds(12f);
        Assert.Equal(StateMachineTransitionNames.STATE_WANDER, FishWorld.StateOf(fish));
        Assert.True(Vector3.Distance(Pos(fish), home) < 10f);
        Assert.Empty(_w.H.Problems());
    }

    [Fact]
    public void APooledFishStartsItsSecondLifeFromItsNewSpawnPointAndSeesTheNewPlayer()
    {
        // First life: no shark yet.
        var first = new Vector3(0, FishWorld.Depth, 0);
        var fish = _w.Fish(FishWorld.Sardine, first);
        _w.H.Frame(3);
        // The wander state's home is the spawn point of this life, the value that must be replaced
        // below.
        Assert.Equal(first, FishWorld.Component<AIFishWander>(fish, "Wander").HomePosition);

        // Back to the pool, then out again elsewhere, with a shark in play close to the new spawn point.
        fish.SetActive(false);
        // Sixty units from the first spawn point, so a home position left over from the first life
        // would be noticed.
        var second = new Vector3(60, FishWorld.Depth, 0);
        var shark = _w.Shark(second - new Vector3(3, 0, 0));
        _w.Refs.Player = shark.gameObject;
        // The fish is made active again before Respawn, and by then the shark is already the
        // player.
        fish.SetActive(true);
        _w.Respawn(fish, second);
        // Checked before any frame runs, so the new home has to come from the respawn itself and
        // not from a later update.
        Assert.Equal(second, FishWorld.Component<AIFishWander>(fish, "Wander").HomePosition);

        // Two frames are all it gets, so a target remembered from the first life, which was none,
        // would show.
        _w.H.Frame(2);
        Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));
        Assert.Same(shark, FishWorld.Component<AIFishEvade>(fish, "Evade").Target);
    }

    /// <summary>
    /// A time of 0.5 s corresponds to 30 frames of 1/60 s. Zero and negative times still show the
    /// stunned state for one frame before it ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-2f, 1)]
    [InlineData(0.5f, 30)]
    public void AStunEndsAfterItsTimeAndANonPositiveTimeEndsAtOnce(float duration, int framesToEnd)
    {
        var fish = _w.Fish(FishWorld.Sardine, new Vector3(0, FishWorld.Depth, 0));
        _w.H.Frame(2);
        var ai = fish.GetComponent<AI2>()!;
        var states = new List<string>();
        FishWorld.Controller(fish).OnStateMachineTransition.AddListener((_, to, _) => states.Add(to!.name));
        // The parameters are the stun's duration and the movement speed that applies meanwhile,
        // which is checked below.
        ai.TransitionState(AI2.onStunned, -1, [duration, 1.5f]);
        _w.H.Frame();
        Assert.Equal(StateMachineTransitionNames.STATE_STUNNED, FishWorld.StateOf(fish));
        Assert.Equal(1.5f, ai.Machine!.MovementSpeed);

        // Runs up to the last stunned frame. For 0.5 s that makes 1 + 29 = 30 frames, and the one
        // after ends the stun; for a time of zero or less this call runs no frames.
        _w.H.Frame(framesToEnd - 1);
        Assert.Equal(StateMachineTransitionNames.STATE_STUNNED, FishWorld.StateOf(fish));
        _w.H.Frame();
        Assert.Equal([StateMachineTransitionNames.STATE_STUNNED, StateMachineTransitionNames.STATE_HOME], states.Take(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DeathLeadsToTheDieStateFromWhereverTheFishIs(bool fleeing)
    {
        var fish = _w.Fish(FishWorld.Sardine, new Vector3(0, FishWorld.Depth, 0));
        _w.H.Frame(2);
        if (fleeing)
        {
            _w.Refs.Player = _w.Shark(Pos(fish) - new Vector3(2, 0, 0)).gameObject;
            _w.H.Frame(10);
            Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));
        }
        // Listening starts after the flight has begun, so the list holds what death causes:
        // exactly one transition, with no state in between.
        var dying = new List<string>();
        FishWorld.Controller(fish).OnStateMachineTransition.AddListener((_, to, _) => dying.Add(to!.name));
        fish.GetComponent<Killable>()!.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);
        _w.H.Frame();
        Assert.Equal(StateMachineTransitionNames.STATE_DIE, FishWorld.StateOf(fish));
        Assert.Equal([StateMachineTransitionNames.STATE_DIE], dying);
    }

    [Fact]
    public void TheMediumFishAlternatesWanderAndIdleAndFleesTheSharkBeforeItIsHurt()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        // A set is enough here, because the states repeat and their order does not matter.
        var seen = new HashSet<string>();
        FishWorld.Controller(fish).OnStateMachineTransition.AddListener((_, to, _) => seen.Add(to!.name));
        _w.H.Seconds(20f);
        Assert.Contains(StateMachineTransitionNames.STATE_IDLE, seen);
        Assert.Contains(StateMachineTransitionNames.STATE_WANDER, seen);

        // The fish has taken no damage yet, which is what makes it flee here instead of watching
        // the shark.
        _w.Refs.Player = _w.Shark(Pos(fish) - new Vector3(3, 0, 0)).gameObject;
        _w.H.Frame(10);
        Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));
        Assert.Empty(_w.H.Problems());
    }

    [Fact]
    public void AHurtMediumFishTurnsToWatchTheSharkAheadInsteadOfFleeing()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        var body = fish.GetComponent<Machine>()!;
        // Waits until the fish is wandering at a fair speed, because its velocity defines what
        // lies ahead when the shark is placed. At most 1200 frames are spent on it.
        for (int i = 0; i < 1200 && !(FishWorld.StateOf(fish) == StateMachineTransitionNames.STATE_WANDER && body.Velocity.Length() > 1f); i++) _w.H.Frame();
        Assert.Equal(StateMachineTransitionNames.STATE_WANDER, FishWorld.StateOf(fish));

        // The hit names no attacker; being hurt is enough to change the reaction from fleeing to
        // watching.
        fish.GetComponent<Killable>()!.InflictDamage(1f, DamageType.Physical, AttackType.Melee, null, 1f);
        var shark = _w.Shark(body.Position + Vector3.Normalize(body.Velocity) * 3f);
        _w.Refs.Player = shark.gameObject;
        _w.H.Frame(10);
        Assert.Equal("Alert", FishWorld.StateOf(fish));
        Assert.Same(shark, FishWorld.Component<AIAlert>(fish, "Alert").Target);
        // During the alert the fish gives no movement input: it holds its place and watches.
        Assert.Equal(Vector2.Zero, fish.GetComponent<VirtualController>()!.LastMoveInput);

        _w.H.Seconds(1.6f);   // the alert's 1.5 s are over
        Assert.Equal(StateMachineTransitionNames.STATE_IDLE, FishWorld.StateOf(fish));
    }

    [Fact]
    public void TickingTheFishMachinesAllocatesNothing()
    {
        var fish = new List<GameObject>();
        for (int i = 0; i < 12; i++)
            fish.Add(_w.Fish(i % 2 == 0 ? FishWorld.Sardine : FishWorld.Barracuda, new Vector3(i * 15, FishWorld.Depth, 0)));
        // One fish flees a shark, so the flight is ticked too.
        _w.Refs.Player = _w.Shark(new Vector3(-3, FishWorld.Depth, 0)).gameObject;
        _w.H.Frame(10);
        var machines = fish.Select(f => FishWorld.Controller(f).StateMachineInstance!).ToList();
        // Makes sure that the flight is really among the states being measured, thanks to the
        // shark three units from the first fish.
        Assert.Contains(machines, m => m.current!.name == StateMachineTransitionNames.STATE_EVADE);
        foreach (var sm in machines) Assert.NotNull(sm.current);
        // These rounds let one-time allocations happen before the counter is read.
        for (int i = 0; i < 200; i++) foreach (var sm in machines) sm.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2000; i++)
            for (int m = 0; m < machines.Count; m++) machines[m].Update();
        // The counter must not have moved by a single byte over 2000 rounds of twelve machines.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0f, false)]
    public void TheErraticChanceAtOneOrMoreAlwaysAndAtZeroNeverPicksTheErraticDurations(float chance, bool erratic)
    {
        var data = new AIErraticMovementData { erraticMovementChance = chance };
        // The pick depends on chance, so it is repeated: one lucky draw would not prove that 0
        // rules the erratic durations out or that 1 and above guarantee them.
        for (int i = 0; i < 50; i++)
            Assert.Equal(erratic ? data.erraticMovement : data.normalMovement, data.PickDurations());
    }

    /// <summary>
    /// From below, the limit is -2 and a goal above it is mirrored there: -1.9 becomes -2.1 and 3
    /// becomes -4 - 3 = -7. From above, the limit is 1, and both rows under it come out as 1 plus
    /// the distance from zero: 0.5 gives 1.5 and -3 gives 4, where a mirror would give 5. Goals
    /// exactly on a limit stay as they are.
    /// </summary>
    [Theory]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromBelow, -2f, -2f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromBelow, -1.9f, -2.1f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromBelow, 3f, -7f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromAbove, 1f, 1f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromAbove, 0.5f, 1.5f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.FromAbove, -3f, 4f)]
    [InlineData(AIGeneralData.AvoidWaterSurface.No, 3f, 3f)]
    public void GoalsStayOnTheAllowedSideOfTheWaterLine(AIGeneralData.AvoidWaterSurface rule, float y, float expected) =>
        Assert.Equal(expected, AIStateBehaviour.AvoidWaterLine(rule, y), 4);
}
