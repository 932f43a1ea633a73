/*
 * Runs animators through a test host and checks what they do besides choosing states: clip events,
 * behaviour callbacks, root motion, time modes, allocation and reactivation. Most tests build a
 * controller from JSON with Make, then advance time with Frame. A frame lasts Step, 1/32 s, a
 * binary fraction, so times such as 0.5 s are reached exactly. Event and behaviour tests compare a
 * recorded log with the expected sequence, so order matters as much as content.
 */
using static Deepbite.Engine.Tests.Animation.Anim;

namespace Deepbite.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class AnimatorEventAndLifecycleTests
{
    /// <summary>
    /// Swim lists its events out of time order, so the expected logs below also show that they are
    /// raised by time and not by position in the list.
    /// </summary>
    const string Events = """
    {"parameters": [],
     "layers": [{"name": "L", "states": [
       {"name": "Swim", "clip": {"length": 1, "loop": true, "events": [
          {"time": 0.5, "function": "OnHalf", "stringParameter": "h"},
          {"time": 0, "function": "OnStroke", "intParameter": 7},
          {"time": 0.25, "function": "Nobody"}]}},
       {"name": "Bite", "clip": {"length": 0.5, "events": [{"time": 0, "function": "OnBiteFrame"}]}}]}]}
    """;

    [Fact]
    public void ClipEventsFireOncePerLoopIncludingTimeZeroAndTheWrap()
    {
        using var t = Host();
        var a = Make(Events);
        var log = a.gameObject.AddComponent<EventLog>();
        t.Frame(80); // 2.5 s
        // The number after @ is the elapsed time. The event at time 0 is raised by the first
        // update, at 1/32 s, and later at each wrap; the one at 2.5 s shows that an event lying
        // exactly on the end of an update is included.
        Assert.Equal(new[]
        {
            "stroke:7@0.031", "half:h@0.5", "stroke:7@1", "half:h@1.5", "stroke:7@2", "half:h@2.5",
        }, log.Calls);
        // The event nobody receives is reported once, not once per loop.
        Assert.Single(t.Logs, l => l.type == LogType.Warning && l.message.Contains("'Nobody'"));
    }

    [Fact]
    public void BothStatesOfACrossFadeRaiseTheirEvents()
    {
        using var t = Host();
        var a = Make(Events);
        var log = a.gameObject.AddComponent<EventLog>();
        // Starting at 0.4, Swim needs 0.1 s to reach its event at 0.5. Three frames give 0.094 s
        // and four give 0.125 s, hence the time expected below.
        a.Play("Swim", 0, 0.4f);
        a.CrossFade("Bite", 0.5f); // half a second: Swim passes 0.5 while Bite starts at 0
        t.Frame(8);
        Assert.True(a.IsInTransition(0));
        Assert.Equal(new[] { "bite@0.031", "half:h@0.125" }, log.Calls);
    }

    [Fact]
    public void BehavioursGetStateAndMachineCallbacksInOrder()
    {
        ContentTypeRegistry.Register(typeof(JournalBehaviour), "TestJournalBehaviour");
        using var t = Host();
        var a = Make("""
        {"parameters": [{"name": "Go", "type": "Trigger"}],
         "layers": [{"name": "L", "defaultState": "Idle",
           "behaviours": [{"$type": "TestJournalBehaviour", "label": "root"}],
           "states": [{"name": "Idle", "behaviours": [{"$type": "TestJournalBehaviour", "label": "idle"}],
                       "transitions": [{"destination": "Sub", "conditions": [{"mode": "If", "parameter": "Go"}]}]}],
           "stateMachines": [{"name": "Sub",
             "behaviours": [{"$type": "TestJournalBehaviour", "label": "sub"}],
             "states": [{"name": "A", "clip": {"length": 0.25},
                         "behaviours": [{"$type": "TestJournalBehaviour", "label": "a"}],
                         "transitions": [{"destination": "Idle", "exitTime": 1}]}]}]}]}
        """);
        var journal = new List<string>();
        var behaviours = a.GetBehaviours<JournalBehaviour>();
        // Behaviours are listed from the outside in: those of the layer's root machine, then its
        // states, then the sub-machine and its states. GetBehaviour relies on this order below
        // when it returns root.
        Assert.Equal(new[] { "root", "idle", "sub", "a" }, behaviours.Select(b => b.label));
        foreach (var b in behaviours) b.Journal = journal;

        t.Frame();
        // Entering the default state raises no machineEnter for the root machine; only the
        // sub-machine gets that callback, as seen below.
        Assert.Equal(new[] { "root.enter Idle", "idle.enter Idle" }, journal);
        journal.Clear();

        a.SetTrigger("Go");
        t.Frame();
        // Exit runs from the state outwards and enter from the outside in. The machine is entered
        // before any callback for A, and both states change within one frame because the
        // transition has no duration.
        Assert.Equal(new[] { "idle.exit Idle", "root.exit Idle", "sub.machineEnter", "root.enter A", "sub.enter A", "a.enter A" }, journal);
        journal.Clear();

        t.Frame(8); // A lasts 0.25 s
        // Eight frames make 0.25 s, so A reaches its exit time of 1 in the last of them. The
        // machine is left only after the exit callbacks for A have run.
        Assert.Equal(new[] { "a.exit A", "sub.exit A", "root.exit A", "sub.machineExit", "root.enter Idle", "idle.enter Idle" }, journal);
        Assert.True(a.GetBehaviour<JournalBehaviour>()!.Updates > 0);

        // Every animator gets its own copies, populated from the controller's data.
        var other = new GameObject("Other").AddComponent<Animator>();
        other.runtimeAnimatorController = a.runtimeAnimatorController;
        Assert.NotSame(a.GetBehaviour<JournalBehaviour>(), other.GetBehaviour<JournalBehaviour>());
        Assert.Equal("root", other.GetBehaviour<JournalBehaviour>()!.label);
        // The journal was handed to the first animator's behaviours at run time and is not part of
        // the controller, so the copies made for this animator do not have it.
        Assert.Null(other.GetBehaviour<JournalBehaviour>()!.Journal);
    }

    [Fact]
    public void SteadyStateUpdatesDoNotAllocate()
    {
        ContentTypeRegistry.Register(typeof(JournalBehaviour), "TestJournalBehaviour");
        using var t = Host();
        var a = Make("""
        {"parameters": [{"name": "Go", "type": "Trigger"}],
         "layers": [{"name": "L", "behaviours": [{"$type": "TestJournalBehaviour"}], "states": [
           {"name": "Swim", "clip": {"length": 0.25, "loop": true, "rootVelocity": [0, 0, 1],
              "events": [{"time": 0, "function": "OnStroke", "intParameter": 1}, {"time": 0.1, "function": "OnHalf"}]},
            "transitions": [{"destination": "Bite", "conditions": [{"mode": "If", "parameter": "Go"}], "duration": 0.05}]},
           {"name": "Bite", "clip": {"length": 0.25}, "transitions": [{"destination": "Swim", "exitTime": 1, "duration": 0.05}]}]}]}
        """);
        var counter = a.gameObject.AddComponent<EventCounter>();
        a.gameObject.AddComponent<MoveTaker>();
        // Hashed once outside the loops, so that the measured part passes no strings.
        int go = Animator.StringToHash("Go");
        // The warm-up fires the trigger four times and runs through both states, fades and events,
        // so that whatever is allocated on first use is already there when counting starts. Update
        // is called directly to keep the host's own frame work out of the measurement.
        for (int i = 0; i < 64; i++) { if (i % 16 == 0) a.SetTrigger(go); a.Update(Step); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 640; i++)
        {
            if (i % 16 == 0) a.SetTrigger(go);
            a.Update(Step);
            _ = a.GetCurrentAnimatorStateInfo(0);
            _ = a.GetPlayback(0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: zero bytes would mean nothing if the events had not
        // been raised.
        Assert.True(counter.Strokes > 10 && counter.Halves > 10);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReactivationStartsAgainFromTheDefaultStateUnlessStateIsKept(bool keep)
    {
        using var t = Host();
        var a = Make(Basic);
        a.keepAnimatorStateOnDisable = keep;
        a.SetFloat("Speed", 3f);
        a.Play("Hold");
        t.Frame(4);
        // No frame runs between switching off and reading the state, so the reset must be complete
        // as soon as the object is active again.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        var info = a.GetCurrentAnimatorStateInfo(0);
        if (keep)
        {
            Assert.True(info.IsName("Hold"));
            Assert.Equal(3f, a.GetFloat("Speed"));
        }
        else
        {
            Assert.True(info.IsName("Swim"));
            Assert.Equal(0f, info.normalizedTime);
            // The parameters go back to their defaults along with the state: Speed was set to 3
            // and reads 1 again.
            Assert.Equal(1f, a.GetFloat("Speed"));
        }
    }

    [Fact]
    public void RootMotionMovesTheTransformOrGoesToTheMoveHandler()
    {
        const string json = """
        {"layers": [{"name": "L", "states": [{"name": "Go", "clip": {"length": 1, "loop": true, "rootVelocity": [0, 0, 2]}}]}]}
        """;
        using var t = Host();
        var moved = Make(json);
        moved.applyRootMotion = true;
        moved.transform.rotation = Quat.Euler(0f, 90f, 0f);
        var taken = Make(json);
        taken.applyRootMotion = true;
        var taker = taken.gameObject.AddComponent<MoveTaker>();

        // 16 frames are 0.5 s, and at 2 units per second that gives 1 unit of movement.
        t.Frame(16);
        Assert.Equal(1f, moved.transform.position.X, 4); // local +Z turned to world +X
        // A component that handles the move replaces the automatic movement: the transform stays
        // put and the handler receives the whole distance.
        Assert.Equal(Vector3.Zero, taken.transform.position);
        Assert.Equal(1f, taker.Sum.Z, 4);
    }

    [Fact]
    public void UnscaledAnimatorsRunWhileTimeIsStoppedAndSpeedScalesTime()
    {
        using var t = Host();
        var scaled = Make(Basic);
        var unscaled = Make(Basic);
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        unscaled.speed = 2f;
        Time.timeScale = 0f;
        t.Frame(8);
        Assert.Equal(0f, scaled.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // 8 frames are 0.25 s of unscaled time; doubled by the animator's speed, that is half of
        // the 1 s Swim clip.
        Assert.Equal(0.5f, unscaled.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        Assert.Equal(2f, unscaled.GetPlayback(0).speed);
    }

    [Fact]
    public void ShippedFishControllerLoadsAsContentAndSwimsBitesAndDies()
    {
        // This host is built by hand because it needs the repository's content folder as its
        // content root, with the same fixed step as the other tests.
        using var t = new Core.TestHost(o => { o.HeadlessStep = Step; o.ContentRoot = RepoFile("content"); });
        var controller = t.Rt.Content.Load<AnimatorController>("Animation/Fish");
        Assert.NotNull(controller);
        // A second load returns the cached object, so animators using this path share one
        // controller.
        Assert.Same(controller, t.Rt.Content.Load<AnimatorController>("Animation/Fish"));
        Assert.Equal("Fish", controller.name);
        var a = new GameObject("Fish").AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Swim"));
        a.SetTrigger("Bite");
        // Three frames are 0.094 s, enough to finish the fade, so the attack is already the
        // current state and not the next one.
        t.Frame(3); // 0.05 s fade
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Attack"));
        t.Frame(20);
        // The fade back may still be running at this point, so Swim is accepted as either the
        // current or the next state.
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Swim") || a.GetNextAnimatorStateInfo(0).IsName("Swim"));
        a.SetBool("Dead", true);
        t.Frame(10);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsTag("Dead"));
        Assert.Equal("fish_death", a.GetCurrentAnimatorClipInfo(0)[0].clip.name);
        t.Frame(40);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f); // stays dead, no restart
    }
}
