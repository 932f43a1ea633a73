/*
 * Tests how the state manager works through its queue: a push lets the shown screen leave, waits
 * until the new one is loaded and ready, and then brings it in. Each test builds screens with
 * chosen ids, animation lengths and exit behaviour on a ScreenTestHost, queues requests and runs
 * frames until the manager is idle. The outcome is read from the stack as a string such as "A,B",
 * from the display state and input flag of each screen, and from the log. Scenes loaded before a
 * push take the loading wait out of it, which is why many tests load them first.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;
using Phase = Brask.Lattice.Facet.TransitioningState;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class StateMachinePushTests
{
    // The phases the manager is in at the end of each frame of one push from a shown screen A to B,
    // with repeats collapsed, and when B's scene was first seen loaded relative to A's exit.
    [Theory]
    [InlineData("instant", true, 0f, 0f, true, "WaitingForTransition")]
    [InlineData("out-transition, then load", false, 0.25f, 0f, true, "TransitioningOut,WaitingForDisplayReady,WaitingForTransition")]
    [InlineData("load, then in-transition", false, 0f, 0.25f, true, "WaitingForDisplayReady,TransitioningIn,WaitingForTransition")]
    [InlineData("waits for readiness", true, 0f, 0f, false, "WaitingForDisplayReady,WaitingForTransition")]
    public void APushRunsItsPhasesInOrder(string why, bool bPreloaded, float aOut, float bIn, bool bReady, string expected)
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1, outSeconds: aOut);
        var b = t.Screen("B", 2, inSeconds: bIn, ready: bReady);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        // A is settled first, so the phases recorded below belong to B's push alone.
        t.PushAndSettle(a);
        // With its scene already there, a ready B has nothing to wait for and the push can finish
        // inside one frame.
        if (bPreloaded) SceneManager.LoadScene("B", LoadSceneMode.Additive);

        var phases = new List<Phase>();
        bool bLoadedBeforeAOut = false;
        t.Machine.PushState(b);
        // Stops once the manager is idle and that phase has been recorded. The limit of 120 frames
        // turns a stuck push into a failed comparison instead of an endless loop.
        for (int frame = 0; frame < 120 && !(t.Idle && phases.Count > 0 && phases[^1] == Phase.WaitingForTransition); frame++)
        {
            t.Host.RunFrame();
            // A counts as gone when it is TransitionedOut or back at Loading. Seeing B's scene
            // loaded while A is in any other state means the load began too early.
            if (!bPreloaded && ScreenTestHost.IsLoaded("B") && ScreenTestHost.StateOf("A")!.displayState != State.DisplayState.TransitionedOut
                && ScreenTestHost.StateOf("A")!.displayState != State.DisplayState.Loading)
                bLoadedBeforeAOut = true;
            var p = t.Machine.transitioningState;
            // A phase is added only when it differs from the last one, so five frames of waiting
            // leave a single entry.
            if (phases.Count == 0 || phases[^1] != p) phases.Add(p);
            // The phase is read before this call, so the waiting phase has been recorded several
            // times by frame 5 when B becomes ready.
            if (!bReady && frame == 5) ScreenTestHost.StateOf("B")!.MarkReady();
        }

        Assert.True(expected == string.Join(",", phases), why + ": " + string.Join(",", phases));
        Assert.False(bLoadedBeforeAOut, why + ": B's scene loaded before A had left");
        Assert.Equal("A,B", t.Stack());
        var sa = ScreenTestHost.StateOf("A")!;
        var sb = ScreenTestHost.StateOf("B")!;
        Assert.False(sa.gameObject.activeSelf); // Disable: A's scene is switched off and stays stacked
        Assert.False(sa.inputEnabled);
        Assert.True(sb.inputEnabled);
        Assert.Equal(State.DisplayState.TransitionedIn, sb.displayState);
    }

    /// <summary>
    /// Both scenes are loaded and neither screen animates, so nothing makes the manager wait. It
    /// must go on to the second request in the same frame; one push per frame would leave only A on
    /// the stack.
    /// </summary>
    [Fact]
    public void AnInstantPushCompletesWithinOneFrameAndTheNextQueuedPushStartsInIt()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var b = t.Screen("B", 2);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        t.Machine.PushState(a);
        t.Machine.PushState(b);
        t.Host.RunFrame();
        Assert.Equal("A,B", t.Stack());
        Assert.True(t.Idle);
        // A got no input: a request was waiting when its push ended.
        Assert.True(ScreenTestHost.StateOf("B")!.inputEnabled);
    }

    [Fact]
    public void APopupWithDisableInputKeepsTheScreenVisibleAndRePushingTheScreenPopsIt()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1, inSeconds: 0.2f);
        // DisableInput is what keeps A visible under the popup: it loses its input but its scene
        // stays on.
        var p = t.Screen("P", 2, Exit.DisableInput, State.StateType.Popup, inSeconds: 0.1f);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.PushAndSettle(p);

        var sa = ScreenTestHost.StateOf("A")!;
        Assert.Equal("A,P", t.Stack());
        Assert.True(sa.gameObject.activeInHierarchy);
        Assert.False(sa.inputEnabled);
        Assert.Equal(State.DisplayState.ReadyToDisplay, sa.displayState);
        Assert.True(ScreenTestHost.StateOf("P")!.inputEnabled);

        var inProvider = sa.GetComponentInChildren<RecordingProvider>(true)!;
        // The count is taken before the screen returns, so that only the values shown during the
        // second push are compared.
        int shownBefore = inProvider.shown.Count;
        // A is already on the stack below the popup, so pushing it goes back to it and removes
        // what lies above.
        t.PushAndSettle(a);
        // The popup's scene needs a little more time to unload after the manager is idle.
        t.Host.RunFrames(2);

        Assert.Equal("A", t.Stack());
        Assert.False(ScreenTestHost.IsLoaded("P"));
        Assert.True(sa.inputEnabled);
        Assert.Equal(State.DisplayState.TransitionedIn, sa.displayState);
        // Shown again without its entry animation: the sequencer was put at its end at once, never run.
        Assert.True(inProvider.shown.Count - shownBefore <= 1);
    }

    /// <summary>
    /// The stack goes from A,P,Q back to A,P. Q's exit behaviour is Disable, yet its scene is
    /// unloaded, because a popped state leaves the stack while a covered one stays on it.
    /// </summary>
    [Fact]
    public void APopupAlreadyOnTheStackPushedAgainPopsWhatIsAboveIt()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var p = t.Screen("P", 2, Exit.Disable, State.StateType.Popup);
        var q = t.Screen("Q", 3, Exit.Disable, State.StateType.Popup);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.PushAndSettle(p);
        t.PushAndSettle(q);
        t.PushAndSettle(p);
        t.Host.RunFrames(2);
        Assert.Equal("A,P", t.Stack());
        Assert.False(ScreenTestHost.IsLoaded("Q"));
    }

    /// <summary>
    /// Two clears are tried around one push. The first is refused and must leave both the stack and
    /// the queue as they were; the second interrupts the push midway and must empty everything.
    /// </summary>
    [Fact]
    public void ClearingWhileOnlyDisablingInputIsRefusedAndAClearWithTheQueueAbandonsThePush()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var b = t.Screen("B", 2, outSeconds: 1f);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.Machine.PushState(b);

        t.Machine.ClearStack(Exit.DisableInput, true);
        Assert.Contains("You are clearing the stack, but only disabling the input, aborting clear", t.Messages(LogType.Error));
        Assert.Equal("A", t.Stack());
        Assert.Equal(1, t.Machine.queueCount);

        // One frame takes B's request off the queue and starts loading its scene, which leaves the
        // push unfinished when the second clear comes.
        t.Host.RunFrame();
        Assert.Equal(Phase.WaitingForDisplayReady, t.Machine.transitioningState); // A had no exit animation
        t.Machine.ClearStack(Exit.ClearStack, true);
        Assert.Equal("", t.Stack());
        Assert.Null(t.Machine.lastInQueue);
        Assert.Equal(Phase.WaitingForTransition, t.Machine.transitioningState);
        // After the clear A's state is back at Loading, as if it had not been shown.
        Assert.Equal(State.DisplayState.Loading, ScreenTestHost.StateOf("A")!.displayState);
        // With an empty stack every configuration counts as on top.
        Assert.True(t.Machine.IsStateOnTop(b, false));
        // A position of -1 means the configuration is not on the stack, even though IsStateOnTop
        // has just said true for it.
        Assert.Equal(-1, t.Machine.GetPositionInStack(b));
    }

    /// <summary>
    /// A jump queues several states as one sequence. Without transitions between them, only the
    /// leaving screen and the last arriving one animate; B and C go onto the stack without being
    /// played.
    /// </summary>
    [Fact]
    public void AJumpOfThreeWithoutTransitionsStacksAllShowsOnlyTheLastAndGivesInputAtTheEnd()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1, outSeconds: 0.2f);
        var b = t.Screen("B", 2, inSeconds: 0.2f);
        var c = t.Screen("C", 3, inSeconds: 0.2f);
        var d = t.Screen("D", 4, inSeconds: 0.2f);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);

        t.Machine.JumpToState([b, c, d], false);
        bool aAnimatedOut = false, dAnimatedIn = false, inputBeforeEnd = false;
        // The animations and early input last only part of the run, so each frame is sampled and
        // the findings are kept with |=. Looking only at the end would miss them.
        Assert.True(t.Host.RunUntil(() =>
        {
            aAnimatedOut |= ScreenTestHost.StateOf("A")!.displayState == State.DisplayState.AnimatingTransitionOut;
            dAnimatedIn |= ScreenTestHost.StateOf("D")?.displayState == State.DisplayState.AnimatingTransitionIn;
            foreach (var n in new[] { "B", "C" })
                inputBeforeEnd |= ScreenTestHost.StateOf(n) is { inputEnabled: true, gameObject.activeInHierarchy: true };
            // D may have input only once its entry is complete, so input while the manager is busy
            // and D is still on its way counts as early.
            if (!t.Idle && ScreenTestHost.StateOf("D") is { inputEnabled: true } sd && sd.displayState != State.DisplayState.TransitionedIn) inputBeforeEnd = true;
            return t.Idle && t.Machine.IsStateOnTop(d, false);
        }, 600));

        Assert.Equal("A,B,C,D", t.Stack());
        Assert.True(aAnimatedOut);
        Assert.True(dAnimatedIn);
        Assert.False(inputBeforeEnd);
        Assert.False(ScreenTestHost.StateOf("B")!.gameObject.activeInHierarchy);
        Assert.False(ScreenTestHost.StateOf("C")!.gameObject.activeInHierarchy);
        // The values recorded are positions in the entry animation of 0.2 seconds. Those at either
        // end are allowed, since skipping puts it there; a value in between means that it was
        // really played.
        Assert.Empty(ScreenTestHost.StateOf("B")!.GetComponentInChildren<RecordingProvider>(true)!.shown.Where(x => x > 0f && x < 0.2f));
        Assert.True(ScreenTestHost.StateOf("D")!.inputEnabled);
        // The jump flag sits on the configurations, so it has to be cleared when the jump ends or
        // it would affect a later normal push.
        Assert.False(b.isJumpSequence || c.isJumpSequence || d.isJumpSequence);
    }

    [Fact]
    public void AJumpWithARepeatedStateIsRefusedBeforeAnythingIsQueued()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var b = t.Screen("B", 2);
        // The repeat is not adjacent, so the whole list has to be checked, and before the first
        // state is queued.
        t.Machine.JumpToState([a, b, a], false);
        Assert.Equal(0, t.Machine.queueCount);
        Assert.Contains("Trying to jump with duplicate states, aborting jump", t.Messages(LogType.Error));
    }

    [Fact]
    public void PushRequestsQueueInOrderAndRefuseTheShownOrTheNextQueuedState()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var b = t.Screen("B", 2);
        var c = t.Screen("C", 3);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);

        t.Machine.PushState(a);
        Assert.Contains("Push State Error: Already in state 'A'", t.Messages(LogType.Error));
        // The first push of B is queued. The second is refused with a warning because B is already
        // next, so with C the queue holds two requests, not three.
        t.Machine.PushState(b);
        t.Machine.PushState(b);
        Assert.Contains("Push State Error: State next in queue and will be pushed twice replacing 'B'", t.Messages(LogType.Warning));
        t.Machine.PushState(c);
        Assert.Equal(2, t.Machine.queueCount);
        // Despite its name, lastInQueue gives the request that runs next: B here, although C was
        // added after it.
        Assert.Same(b, t.Machine.lastInQueue);
        Assert.True(t.Host.RunUntil(() => t.Idle, 600));
        Assert.Equal("A,B,C", t.Stack());
    }

    // Back with one stacked state does nothing; with three it pushes the one below the top, and a
    // second back before that push begins pushes the one two below.
    [Theory]
    [InlineData(1, 1, "A")]
    [InlineData(3, 1, "A,B")]
    [InlineData(3, 2, "A")]
    [InlineData(3, 3, "A")]
    public void BackGoesDownTheStackOnePlacePerRequest(int stacked, int backs, string expected)
    {
        using var t = new ScreenTestHost();
        var configs = new[] { t.Screen("A", 1), t.Screen("B", 2), t.Screen("C", 3) };
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        for (int i = 0; i < stacked; i++) t.PushAndSettle(configs[i]);

        for (int i = 0; i < backs; i++) t.Machine.BackToPreviousStateOnStack();
        // Each back queues one step until the bottom is reached. With A,B,C stacked, the first
        // queues B, the second A and the third finds nothing lower, so three requests give min(3,
        // 2) = 2. With A alone the result is min(1, 0) = 0.
        Assert.Equal(Math.Min(backs, stacked - 1), t.Machine.queueCount);
        Assert.True(t.Host.RunUntil(() => t.Idle, 600));
        // Each queued step is a push of a stacked state, which pops what is above it: B removes C,
        // then A removes B.
        Assert.Equal(expected, t.Stack());
    }

    /// <summary>
    /// No scene is loaded beforehand, so the push itself has to load it. With no earlier screen to
    /// come from, the entry animation of one second is skipped and the state is fully in when the
    /// manager becomes idle.
    /// </summary>
    [Fact]
    public void TheFirstPushLoadsItsScenesAtOnceAndShowsTheStateWithoutItsEntryAnimation()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1, inSeconds: 1f);
        t.Machine.PushState(a);
        t.Host.RunFrame();
        Assert.Equal(Phase.WaitingForDisplayReady, t.Machine.transitioningState);
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "A", 10));
        Assert.Equal(State.DisplayState.TransitionedIn, ScreenTestHost.StateOf("A")!.displayState);
    }

    [Fact]
    public void StackedScreensDrawInStackOrder()
    {
        using var t = new ScreenTestHost();
        var a = t.Screen("A", 1);
        var p = t.Screen("P", 2, Exit.DisableInput, State.StateType.Popup);
        // The popup's scene is loaded first, so by load order its canvas would draw first.
        SceneManager.LoadScene("P", LoadSceneMode.Additive);
        SceneManager.LoadScene("A", LoadSceneMode.Additive);
        t.PushAndSettle(a);
        t.PushAndSettle(p);
        // The draw list is filled while a frame runs, so one more is needed after the last push.
        t.Host.RunFrame();

        var cameraA = ScreenTestHost.StateOf("A")!.gameObject.scene.GetRootGameObjects()[0].GetComponent<Camera>()!;
        var cameraP = ScreenTestHost.StateOf("P")!.gameObject.scene.GetRootGameObjects()[0].GetComponent<Camera>()!;
        // Camera depth follows the place in the stack: 0 for the bottom screen and 10 for the one
        // above it. The higher depth draws later and so on top.
        Assert.Equal(0f, cameraA.depth);
        Assert.Equal(10f, cameraP.depth);
        var order = t.Runtime.UI.CanvasDraws.Select(d => d.Canvas.gameObject.name).ToList();
        Assert.True(order.IndexOf("A") < order.IndexOf("P"), string.Join(",", order));
    }

    [Fact]
    public void ResettingTheStateMachineUnhooksItsTick()
    {
        using var t = new ScreenTestHost();
        // Reading the property makes sure that the manager exists and has subscribed before the
        // subscribers are counted.
        _ = t.Machine;
        int hooked = WeaveController.SubscriberCounts().update;
        StateMachineManager.ResetStateMachine();
        // Exactly one subscription must go. A tick left behind would keep the discarded manager
        // running beside the next one.
        Assert.Equal(hooked - 1, WeaveController.SubscriberCounts().update);
        Assert.False(StateMachineManager.hasInstance);
    }
}
