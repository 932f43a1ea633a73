/*
 * Checks how a state machine queues requests, orders its exit and enter calls, shares components
 * between states and is run by its controller. Most tests hand the four-state machine from
 * Machine() to the controller, make requests through the probes inside it or through the
 * controller, and call Update to have them carried out. The outcome is read from the state names
 * or from ProbeBase.Log, where the probes write their calls in order. That list is static, so it
 * is cleared before each test and again once the machine has entered its first state.
 */
using AISM;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.AI;

/// <summary>A behaviour that writes every call into the shared log and can make requests on demand.</summary>
public abstract class ProbeBase : StateComponent
{
    /// <summary>
    /// One list for all probes, so the order of calls between different components can be asserted,
    /// not just the calls of one.
    /// </summary>
    public static readonly List<string> Log = new();

    /// <summary>
    /// Set on the asset but read by the probes of the running copy, so it has to survive the
    /// copying for log entries to be told apart.
    /// </summary>
    [Stored] public string tag = "";

    /// <summary>
    /// Opens the protected Transition to the tests. A request made here starts from a component and
    /// so can use its state's own transitions, unlike one made on the controller.
    /// </summary>
    public void Request(string id, int priority = 0, params object?[] param) => Transition(id, priority, param);

    /// <summary>
    /// Writes "b.enter(A)" when coming from A, "a.enter(-)" when there is no old state, and adds
    /// the first parameter after a comma if one was passed.
    /// </summary>
    protected override void OnEnter(State? oldState, object?[]? param) =>
        Log.Add($"{tag}.enter({oldState?.name ?? "-"}{(param is { Length: > 0 } ? "," + param[0] : "")})");

    protected override void OnExit(State? newState) => Log.Add($"{tag}.exit({newState?.name ?? "-"})");

    protected override void OnUpdate() => Log.Add($"{tag}.update");

    protected override void OnRemove() => Log.Add($"{tag}.remove");
}

/// <summary>A state's own probe.</summary>
public sealed class Probe : ProbeBase
{
    public static Probe Asset(string tag)
    {
        var p = CreateInstance<Probe>();
        p.tag = tag;
        return p;
    }
}

/// <summary>A probe of its own class, shared between the states that list it.</summary>
public sealed class SharedProbe : ProbeBase
{
    public static SharedProbe Asset(string tag)
    {
        var p = CreateInstance<SharedProbe>();
        p.tag = tag;
        p.sharedBetweenStates = true;
        return p;
    }
}

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which the static log
/// relies on.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class StateMachineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// creature's GameObject is made.
    /// </summary>
    readonly SwimHost _h = new();
    readonly StateMachineController _controller;

    public StateMachineTests()
    {
        ProbeBase.Log.Clear();
        _controller = new GameObject("Creature").AddComponent<StateMachineController>();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Takes the arguments in reading order (from, id, to) and turns them round for the
    /// constructor, which wants the target first.
    /// </summary>
    static StateMachine.TransitionData T(int from, string id, int to) => new(to, id, from);

    // A (with shared S), B (with shared S), C (own probe); A -go-> B, B -back-> A, A -side-> C, any -onDie-> D.
    static StateMachine Machine()
    {
        var shared = SharedProbe.Asset("S");
        // Transitions name states by their index in this list: T(2, "back", 0) leads from C to A,
        // and a source of -1 matches any state. Reordering the states would redirect the
        // transitions.
        return StateMachine.Create(
            [
                new State("A", Probe.Asset("a"), shared),
                new State("B", Probe.Asset("b"), shared),
                new State("C", Probe.Asset("c")),
                new State("D", Probe.Asset("d")),
            ],
            [T(0, "go", 1), T(1, "back", 0), T(0, "side", 2), T(2, "back", 0), T(-1, "onDie", 3)],
            firstState: 0);
    }

    /// <summary>
    /// Returns the controller's running copy, not the asset, with A entered and the log emptied of
    /// those entry calls.
    /// </summary>
    StateMachine Run()
    {
        _controller.AssignStateMachine(Machine(), true);
        ProbeBase.Log.Clear();
        return _controller.StateMachineInstance!;
    }

    /// <summary>
    /// Finds only a state's own probe: SharedProbe is a sibling class, so GetComponent&lt;Probe&gt;
    /// passes it over.
    /// </summary>
    Probe In(StateMachine sm, string state) => sm.States.First(s => s.name == state).GetComponent<Probe>()!;

    [Theory]
    [InlineData(0, -1, "D")]   // the lower number wins in either order
    [InlineData(-1, 0, "D")]
    [InlineData(0, 0, "C")]    // equal numbers: the later request wins
    public void TheBestQueuedRequestIsCarriedOutAtTheEndOfTheTick(int first, int second, string expected)
    {
        var sm = Run();
        var a = In(sm, "A");
        // The number picks the id as well as the priority: -1 sends "onDie", 0 sends "go" first or
        // "side" second. Since "go" leads to B and "side" to C, the result C in the last case
        // shows that the later request won.
        string firstId = first == -1 ? "onDie" : "go";
        string secondId = second == -1 ? "onDie" : "side";
        a.Request(firstId, first);
        a.Request(secondId, second);
        // Requests only queue up here; the change waits for Update.
        Assert.Equal("A", _controller.GetCurrentStateName());
        sm.Update();
        Assert.Equal(expected, _controller.GetCurrentStateName());
    }

    [Fact]
    public void ARequestForTheCurrentStateLeavesTheQueuedOneInPlace()
    {
        var sm = Run();
        In(sm, "A").Request("go");
        In(sm, "C").Request("back");   // C's own transition leads to A, the current state
        sm.Update();
        // Both requests have priority 0, where the later one would normally win. B shows that the
        // one for the current state was dropped instead of replacing "go".
        Assert.Equal("B", _controller.GetCurrentStateName());
        Assert.Equal("A", _controller.GetPreviousStateName());
    }

    [Fact]
    public void AnIdleMachineChangesStateAtOnce()
    {
        // Without a first state there is no tick to wait for, so the request below takes effect
        // with no Update call.
        _controller.AssignStateMachine(Machine(), enterFirstState: false);
        Assert.Equal("none", _controller.GetCurrentStateName());
        _controller.Transition("onDie", 0, []);
        Assert.Equal("D", _controller.GetCurrentStateName());
        Assert.Equal("", _controller.GetPreviousStateName());
    }

    [Fact]
    public void ASharedComponentKeepsRunningAcrossStatesThatBothHaveIt()
    {
        var sm = Run();
        In(sm, "A").Request("go");
        sm.Update();
        // Both states list S, so it gets neither an exit nor an enter. The update entries come
        // first because the queued change is carried out at the end of the tick.
        Assert.Equal(["a.update", "S.update", "a.exit(B)", "b.enter(A)"], ProbeBase.Log);

        ProbeBase.Log.Clear();
        In(sm, "B").Request("back");
        sm.Update();
        In(sm, "A").Request("side");
        sm.Update();
        // C does not list S, so this change does end it.
        Assert.Contains("S.exit(C)", ProbeBase.Log);

        ProbeBase.Log.Clear();
        sm.Reset();
        // S is entered again because the move to C had stopped it. Components are entered in the
        // order the state lists them, own probe first.
        Assert.Equal(["c.exit(-)", "a.enter(-)", "S.enter(-)"], ProbeBase.Log);
    }

    [Fact]
    public void ASharedComponentRequestsFromTheCurrentState()
    {
        var sm = Run();
        // Index 1 is the place of the shared probe in the lists of both A and B.
        var s = sm.States[0].ComponentInstances[1] as SharedProbe;
        Assert.Same(s, sm.States[1].ComponentInstances[1]);
        s!.Request("go");
        sm.Update();
        s.Request("back");   // only B's own table holds "back" to A
        sm.Update();
        Assert.Equal("A", _controller.GetCurrentStateName());
    }

    [Fact]
    public void TheControllerReportsChangesAfterTheAssignmentInTheDocumentedOrder()
    {
        var seen = new List<string>();
        _controller.OnStateMachineTransition.AddListener((c, to, from) =>
            seen.Add($"{to?.name}<-{from?.name ?? "-"} current={c.GetCurrentStateName()}"));
        _controller.AssignStateMachine(Machine(), true);
        Assert.Empty(seen);   // the entry during the assignment is not reported

        var sm = _controller.StateMachineInstance!;
        ProbeBase.Log.Clear();
        // This second listener writes to the probes' log, which shows where the event falls: after
        // the old state's exit and before the new state's enter. The current state is already B by
        // then, as the first listener records.
        _controller.OnStateMachineTransition.AddListener((_, _, _) => ProbeBase.Log.Add("event"));
        In(sm, "A").Request("go");
        sm.Update();
        Assert.Equal(["B<-A current=B"], seen);
        Assert.Equal(["a.update", "S.update", "a.exit(B)", "event", "b.enter(A)"], ProbeBase.Log);

        _controller.Reset();
        Assert.Equal("A<-- current=A", seen[^1]);   // a reset's entry is reported, with no old state
    }

    [Fact]
    public void AssigningTheSameAssetAgainKeepsTheRunningMachine()
    {
        var asset = Machine();
        _controller.AssignStateMachine(asset, true);
        var running = _controller.StateMachineInstance;
        ProbeBase.Log.Clear();
        _controller.AssignStateMachine(asset, true);
        // A second assignment of the same asset neither restarts nor re-enters anything, hence the
        // empty log.
        Assert.Same(running, _controller.StateMachineInstance);
        Assert.Empty(ProbeBase.Log);
        Assert.NotSame(asset, running);   // the creature runs a copy; the asset stays untouched
        Assert.Null(asset.current);
    }

    [Fact]
    public void AnyStateTransitionsMatchFromEveryStateButOnlyOwnOnesCountAsTheStatesTransitions()
    {
        var sm = Run();
        Assert.True(sm.StateHasTransition("go", sm.States[0]));
        Assert.False(sm.StateHasTransition("onDie", sm.States[0]));

        _controller.Transition("go", 0, []);   // machine-level: A's own "go" is not consulted
        sm.Update();
        Assert.Equal("A", _controller.GetCurrentStateName());

        // Brings the machine to A, B and C in turn and checks that "onDie" leads to D from each.
        // The reset at the top is needed because the previous round ended in D, which has no
        // transitions of its own.
        foreach (var (path, state) in new[] { ("", "A"), ("go", "B"), ("side", "C") })
        {
            _controller.Reset();
            if (path != "") { In(sm, "A").Request(path); sm.Update(); }
            Assert.Equal(state, _controller.GetCurrentStateName());
            _controller.Transition(AI2.onDie, -1, []);
            sm.Update();
            Assert.Equal("D", _controller.GetCurrentStateName());
        }
    }

    [Fact]
    public void TwoTransitionsWithTheSameIdOutOfOneStateMakeTheMachineInvalid()
    {
        // The two transitions differ in target, but source and id alone must identify one. The
        // check happens in Create, before a controller is involved.
        Assert.Throws<ArgumentException>(() => StateMachine.Create(
            [new State("A"), new State("B")], [T(0, "x", 1), T(0, "x", 0)], 0));
    }

    [Fact]
    public void DestroyingTheControllerRemovesEveryComponentAndIgnoresLaterRequests()
    {
        var sm = Run();
        // Destroys at once instead of at the end of the frame, so the removal calls are already in
        // the log on the next line.
        EngineObject.DestroyImmediate(_controller.gameObject);
        // a, S, b, S, c, d: the shared instance is told once per state that lists it.
        Assert.Equal(6, ProbeBase.Log.Count(l => l.EndsWith(".remove")));
        Assert.Null(_controller.StateMachineInstance);
        Assert.Null(sm.current);
        _controller.Transition(AI2.onDie, -1, []);
        Assert.Null(sm.current);
    }

    [Fact]
    public void TickingAMachineAllocatesNothing()
    {
        var shared = CreateWatcher();
        // Despite the variable's name the component is marked as not shared. "go" leads from A to
        // B and from B to A, so the request of each tick has a transition to take and the
        // measurement covers state changes too.
        var sm = StateMachine.Create([new State("A", shared), new State("B", shared)], [T(0, "go", 1), T(1, "go", 0)], 0);
        _controller.AssignStateMachine(sm, true);
        var run = _controller.StateMachineInstance!;
        // Warm-up ticks, so that one-time costs such as growing lists fall before the measurement.
        for (int i = 0; i < 100; i++) run.Update();
        // Counts this thread only, so allocations made by other threads cannot disturb the
        // comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++) run.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // A component that asks for "go" every tick, as a state with an unanswered duration end does.
    static StateComponent CreateWatcher()
    {
        var c = StateComponent.CreateInstance<Flipper>();
        c.sharedBetweenStates = false;
        return c;
    }
}

/// <summary>Requests "go" on every tick, with a parameter list it reuses.</summary>
public sealed class Flipper : StateComponent
{
    /// <summary>
    /// Empty and static, so making the request adds nothing to the byte count in the allocation
    /// test.
    /// </summary>
    static readonly object?[] s_none = [];

    protected override void OnUpdate() => Transition("go", 0, s_none);
}
