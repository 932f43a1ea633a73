/*
 * Tests how a barracuda alerts, chases, bites and disengages, by running frames in a FishWorld and
 * watching its state machine. Some tests let the behaviour arise by hurting the fish and naming
 * the shark as the player; others use Enter to force a state with chosen parameters. Entered
 * records later transitions by name, so it must be attached before the step under test. Settings
 * are changed through the fish's state data, and bites are read from the shark's Killable health.
 */
using AISM;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.AI;

[Collection(WeaveCollection.Name)]
public sealed class ChaseAttackTests : IDisposable
{
    const string Chase = "Chase";
    const string Disengage = "Disengage";
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test has its own world and
    /// Dispose ends it.
    /// </summary>
    readonly FishWorld _w = new();

    public void Dispose() => _w.Dispose();

    static Vector3 Pos(GameObject go) => go.GetComponent<Machine>()!.Position;

    /// <summary>
    /// Forces the named state, bypassing the conditions that would normally lead there. The
    /// parameters go to the state as given: a target first, then for Chase the time already spent.
    /// Leaving them out enters the state without a target. An unknown name throws in First.
    /// </summary>
    static void Enter(GameObject fish, string state, params object?[] param)
    {
        var sm = FishWorld.Controller(fish).StateMachineInstance!;
        sm.DoTransition(sm.States.First(s => s.name == state), param);
    }

    /// <summary>The names of the states entered from now on.</summary>
    static List<string> Entered(GameObject fish)
    {
        var seen = new List<string>();
        FishWorld.Controller(fish).OnStateMachineTransition.AddListener((_, to, _) => seen.Add(to!.name));
        return seen;
    }

    /// <summary>
    /// Tests write to the returned object to change the fish's chase, so it must be the one that
    /// its states read, not a copy.
    /// </summary>
    static AIFishChaseData ChaseData(GameObject fish) => fish.GetComponent<AI2>()!.GetStateData<AIFishChaseData>()!;

    [Fact]
    public void AHurtBarracudaNextToTheSharkChasesItBitesOnceAndSwimsOffBeforeBitingAgain()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        _w.H.Frame(2);
        var shark = _w.Shark(Pos(fish) + new Vector3(2.2f, 0, 0));
        var sharkHealth = shark.GetComponent<Killable>()!;
        float damage = fish.GetComponent<AI2>()!.GetStateData<AIAttackData>()!.attackDamage;
        Assert.InRange(damage, 1f, 0.1f * sharkHealth.MaxHealth);   // a bite costs the shark a few per cent
        var seen = new List<string>();
        FishWorld.Controller(fish).OnStateMachineTransition.AddListener((_, to, _) => seen.Add(to!.name));

        // The fish is hurt before the shark becomes the player, because an unhurt barracuda flees
        // from a shark it notices.
        fish.GetComponent<Killable>()!.InflictDamage(1f, DamageType.Physical, AttackType.Melee, shark.gameObject, 1f);
        _w.Refs.Player = shark.gameObject;
        // It watches the shark first (the alert), then goes for it.
        for (int i = 0; i < 300 && sharkHealth.CurrentHealth == sharkHealth.MaxHealth; i++) _w.H.Frame();

        // The loop stops on the first frame in which health drops, so the exact difference shows
        // that one bite landed and not two.
        Assert.Equal(sharkHealth.MaxHealth - damage, sharkHealth.CurrentHealth);
        Assert.Equal("Alert", seen[0]);
        Assert.Contains(Chase, seen);

        // One bite per approach: the fish swims off first and only bites again after a new approach.
        for (int i = 0; i < 30 && FishWorld.StateOf(fish) != Disengage; i++) _w.H.Frame();
        Assert.Equal(Disengage, FishWorld.StateOf(fish));
        Assert.Equal(sharkHealth.MaxHealth - damage, sharkHealth.CurrentHealth);
        int frames = 0;
        // Counts the frames spent swimming off. A count of 600 would mean that the loop ran out,
        // hence the upper bound of 599 below; the lower bound of 10 rules out a state that is left
        // at once.
        for (; frames < 600 && FishWorld.StateOf(fish) == Disengage; frames++) _w.H.Frame();
        Assert.Equal(Chase, FishWorld.StateOf(fish));
        Assert.InRange(frames, 10, 599);
        Assert.Equal(sharkHealth.MaxHealth - damage, sharkHealth.CurrentHealth);
        // The second bite has to bring the total loss to exactly twice the damage, so a double
        // bite on the new approach would fail too.
        for (int i = 0; i < 300 && sharkHealth.CurrentHealth > sharkHealth.MaxHealth - 2 * damage; i++) _w.H.Frame();
        Assert.Equal(sharkHealth.MaxHealth - 2 * damage, sharkHealth.CurrentHealth);
        Assert.Empty(_w.H.Problems());
    }

    /// <summary>An attack control whose attack "animation" plays for its attack time.</summary>
    sealed class TimedAttackControl : MachineAttackControl
    {
        /// <summary>
        /// Seconds since the attack began, compared with AttackTime in Update.
        /// </summary>
        float _t;
        /// <summary>
        /// Counts starts rather than flagging them, so a test can also tell that no second attack
        /// followed.
        /// </summary>
        public int Started;

        public override void StartAttack()
        {
            Started++;
            isPlayingAttackAnim = true;
            // Without this reset a second attack would inherit the elapsed time and end almost at
            // once.
            _t = 0f;
        }

        /// <summary>
        /// Ends the animation at once, whether or not the attack was completed. There is no
        /// stopping phase, so IsPlayingAttackAnim can ignore its argument.
        /// </summary>
        public override void StopAttack(bool attackCompleted) => isPlayingAttackAnim = false;

        public override bool IsPlayingAttackAnim(bool includeStopping) => isPlayingAttackAnim;

        protected override void Update()
        {
            // Time is counted during an attack and not between attacks.
            if (!isPlayingAttackAnim) return;
            _t += Time.deltaTime;
            // The comparison is strict, so the animation ends on the first frame that takes the
            // time past AttackTime.
            if (_t > AttackTime) isPlayingAttackAnim = false;
        }
    }

    [Fact]
    public void WithAnAttackControlTheBiteWaitsForItsAnimationAndTellsItsListeners()
    {
        var at = new Vector3(0, FishWorld.Depth, 0);
        var fish = SwimHost.Spawn(FishWorld.Barracuda, at, _w.Path);
        // The control is added before Respawn puts the fish through its spawn again, and its
        // AttackTime is read after that.
        var control = fish.AddComponent<TimedAttackControl>();
        _w.Respawn(fish, at);
        _w.H.Frame(2);
        Assert.Equal(0.4f, control.AttackTime);   // the setting's override of the 0.1 s default
        Machine? started = null;
        int finished = 0;
        control.OnAttackStarted.AddListener(m => started = m);
        control.OnAttackFinished.AddListener(() => finished++);
        var shark = _w.Shark(Pos(fish) + new Vector3(2.2f, 0, 0));
        var sharkHealth = shark.GetComponent<Killable>()!;
        fish.GetComponent<Killable>()!.InflictDamage(1f, DamageType.Physical, AttackType.Melee, shark.gameObject, 1f);
        _w.Refs.Player = shark.gameObject;
        for (int i = 0; i < 300 && control.Started == 0; i++) _w.H.Frame();

        Assert.Equal(1, control.Started);
        Assert.Same(shark, started);
        // Health has already dropped while the animation has just begun, so the bite lands at the
        // start of the attack and not at its end.
        Assert.True(sharkHealth.CurrentHealth < sharkHealth.MaxHealth);
        _w.H.Seconds(0.3f);   // still playing: the attack holds the chase state and bites no more
        Assert.Equal(Chase, FishWorld.StateOf(fish));
        Assert.Equal(0, finished);
        // This makes 0.5 s in all, past the attack time of 0.4 s, so the finish event has fired
        // and the fish has let go.
        _w.H.Seconds(0.2f);
        Assert.Equal(Disengage, FishWorld.StateOf(fish));
        Assert.Equal(1, finished);
        Assert.Equal(1, control.Started);
    }

    [Fact]
    public void ABarracudaBittenWhileFleeingTurnsOnTheSharkOnceItLiesAhead()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        _w.H.Frame(2);
        // The shark starts on the side the fish will swim away from; still unhurt, the fish flees.
        var shark = _w.Shark(Pos(fish) - new Vector3(3, 0, 0));
        _w.Refs.Player = shark.gameObject;
        _w.H.Frame(10);
        Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));

        fish.GetComponent<Killable>()!.InflictDamage(1f, DamageType.Physical, AttackType.Melee, shark.gameObject, 1f);
        _w.H.Frame(2);
        Assert.Equal(StateMachineTransitionNames.STATE_EVADE, FishWorld.StateOf(fish));   // the shark is behind it
        // Hurt during the flight, it goes for the shark as soon as the shark lies ahead of it.
        var body = fish.GetComponent<Machine>()!;
        var seen = Entered(fish);
        // Puts the shark three units ahead along the swimming direction. This needs a fish in
        // motion, since normalizing a zero velocity gives NaN.
        FishWorld.Place(shark.gameObject, body.Position + Vector3.Normalize(body.Velocity) * 3f);
        _w.H.Frame(2);
        // FirstOrDefault yields null when no transition came, so the assertion fails with a clear
        // message instead of an exception.
        Assert.Equal(Chase, seen.FirstOrDefault());
    }

    [Fact]
    public void ADisengageEnteredWithoutATargetTimesOutTowardHomeWithoutBiting()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        // The shark is as near as in the bite tests, which gives the health check at the end its
        // meaning, but it is not handed to the state as a target.
        var shark = _w.Shark(Pos(fish) + new Vector3(2.2f, 0, 0));
        _w.H.Frame(2);
        var seen = Entered(fish);
        Enter(fish, Disengage);
        _w.H.Frame(2);
        // Only the first two transitions are compared, as the fish may move on from the home
        // state.
        Assert.Equal([Disengage, StateMachineTransitionNames.STATE_HOME], seen.Take(2));
        Assert.Equal(shark.GetComponent<Killable>()!.MaxHealth, shark.GetComponent<Killable>()!.CurrentHealth);
    }

    [Theory]
    [InlineData(3f, 2.5f, true)]     // half a second left of the time-out
    [InlineData(-1f, 0f, false)]     // no time-out
    [InlineData(0f, 0f, true)]       // the default record ends on the first frame
    public void TheChaseEndsOnItsTimeOutCountingTheTimeItWasHandedIn(float timeout, float spent, bool ends)
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        // Far enough away that the fish does not reach it during the test, so a bite cannot end
        // the chase before the time-out does.
        var shark = _w.Shark(new Vector3(80, FishWorld.Depth, 0));
        _w.H.Frame(2);
        ChaseData(fish).chaseTimeout = timeout;
        var seen = Entered(fish);
        Enter(fish, Chase, shark, spent);
        Assert.Equal(Chase, FishWorld.StateOf(fish));
        var chase = FishWorld.Component<AIFishChase>(fish, Chase);
        Assert.Equal(spent, chase.ChaseDuration);

        if (timeout > 0f)
        {
            // For a time-out of 3 with 2.5 spent, this waits 0.4 s of the remaining 0.5; the next
            // 0.2 s then cross the limit.
            _w.H.Seconds(timeout - spent - 0.1f);
            Assert.Equal(Chase, FishWorld.StateOf(fish));
        }
        _w.H.Seconds(ends ? 0.2f : 3f);
        if (ends) Assert.Equal([Chase, StateMachineTransitionNames.STATE_HOME], seen.Take(2));
        else Assert.Equal([Chase], seen);
        if (!ends) Assert.True(Pos(fish).X > 5f);   // it swims toward the shark meanwhile
    }

    [Fact]
    public void TheChaseStopsWhenTheTargetDiesAndWhenEnteredWithoutOne()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        var shark = _w.Shark(new Vector3(30, FishWorld.Depth, 0));
        _w.H.Frame(2);
        // With the time-out switched off, the chase cannot end by the clock and the target's death
        // has to do it.
        ChaseData(fish).chaseTimeout = -1f;
        var seen = Entered(fish);
        Enter(fish, Chase, shark);
        _w.H.Frame(10);
        Assert.Equal(Chase, FishWorld.StateOf(fish));
        shark.GetComponent<Killable>()!.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);
        _w.H.Frame(2);
        Assert.Equal([Chase, StateMachineTransitionNames.STATE_HOME], seen.Take(2));

        // The same listener keeps filling the list, so clearing it separates the entry without a
        // target from the first chase.
        seen.Clear();
        Enter(fish, Chase);
        _w.H.Frame(2);
        Assert.Equal([Chase, StateMachineTransitionNames.STATE_HOME], seen.Take(2));
    }

    [Fact]
    public void TheChaseGoalBacksOffWithinTheAttackReachOfTheTargetsFront()
    {
        var fish = _w.Fish(FishWorld.Barracuda, new Vector3(0, FishWorld.Depth, 0));
        var shark = _w.Shark(new Vector3(20, FishWorld.Depth, 0));
        _w.H.Frame(2);
        var attack = fish.GetComponent<AI2>()!.GetStateData<AIAttackData>()!;
        // The numbers give two thresholds measured from the target's front: backing off starts
        // within 2 and lasts until 2 + 1.5 = 3.5. The gap between them keeps the fish from
        // flipping back and forth at one distance.
        attack.minAttackDistance = 2f;
        ChaseData(fish).backupDistance = 1.5f;
        ChaseData(fish).chaseTimeout = -1f;
        Enter(fish, Chase, shark);
        var chase = FishWorld.Component<AIFishChase>(fish, Chase);
        // The shark is not the player here, so the goal lies on the line to it.
        float front = shark.Position.X - 0.8f * shark.CapsuleBounds.r;

        // At 1.9 the fish is too close, so the goal moves back to 3.5 from the front and the slow
        // range shrinks from 1 to 0.5.
        FishWorld.Place(fish, new Vector3(front - 1.9f, FishWorld.Depth, 0));   // within the reach of 2
        Assert.Equal(front - 2f - 1.5f, chase.GetChasePosition().X, 3);
        Assert.True(chase.BackingAway);
        Assert.Equal(0.5f, chase.SlowRange);

        FishWorld.Place(fish, new Vector3(front - 3.3f, FishWorld.Depth, 0));   // beyond 2 but within 2 + 1.5 while backing off
        // The returned goal is not needed; the call itself brings BackingAway up to date.
        chase.GetChasePosition();
        Assert.True(chase.BackingAway);
        // At 3.6 the fish is past 3.5, so the goal returns to the plain attack distance of 2.
        FishWorld.Place(fish, new Vector3(front - 3.6f, FishWorld.Depth, 0));
        Assert.Equal(front - 2f, chase.GetChasePosition().X, 3);
        Assert.False(chase.BackingAway);
        Assert.Equal(1f, chase.SlowRange);
    }

    [Fact]
    public void TickingChasingAndDisengagingMachinesAllocatesNothing()
    {
        // Far from all six fish, which stand between x 0 and 75, so no bite interrupts the states
        // being measured.
        var shark = _w.Shark(new Vector3(200, FishWorld.Depth, 0));
        _w.Refs.Player = shark.gameObject;
        var fish = new List<GameObject>();
        for (int i = 0; i < 6; i++) fish.Add(_w.Fish(FishWorld.Barracuda, new Vector3(i * 15, FishWorld.Depth, 0)));
        _w.H.Frame(2);
        ChaseData(fish[0]).chaseTimeout = -1f;
        for (int i = 0; i < fish.Count; i++) Enter(fish[i], i % 2 == 0 ? Chase : Disengage, shark);
        // The list is made up front, because the LINQ query allocates and must stay out of the
        // measurement.
        var machines = fish.Select(f => FishWorld.Controller(f).StateMachineInstance!).ToList();
        for (int i = 0; i < 100; i++) foreach (var sm in machines) sm.Update();
        // Confirms that both states are still running after the warm-up, three machines in each;
        // otherwise the loop below would measure something else.
        Assert.Equal(3, machines.Count(m => m.current!.name == Chase));
        Assert.Equal(3, machines.Count(m => m.current!.name == Disengage));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Updating the machines directly keeps the cost of whole frames out of the count. With
        // 12,000 updates, even a rare small allocation breaks the equality.
        for (int i = 0; i < 2000; i++)
            for (int m = 0; m < machines.Count; m++) machines[m].Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
