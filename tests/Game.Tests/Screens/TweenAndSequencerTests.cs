/*
 * Checks the clock rules of screen tweens, of animation providers and of the sequencer that runs
 * providers on a shared timeline. A test builds a host, adds components to game objects and sets
 * them up. It then moves time either by calling the component directly or by letting the host run
 * frames. RecordingTween and RecordingProvider keep the positions they are given, so assertions
 * read the latest entry to see what would have been shown. The host has to exist before the first
 * GameObject is made, and it is disposed when the test ends.
 */
using Brask.Lattice.Facet;
using Deepbite.Game.Tests.Binding;
using static Brask.Lattice.Facet.UITweenBase;

namespace Deepbite.Game.Tests.Screens;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the tests work on engine objects and a running host.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class TweenAndSequencerTests
{
    // One step of the tween's clock from a timer and direction, by play type.
    [Theory]
    [InlineData(TweenPlayType.Loop, 0.9f, TweenDelta.TweenToEnd, 0.3f, 0.2f, TweenDelta.TweenToEnd)]
    [InlineData(TweenPlayType.Loop, 0.9f, TweenDelta.TweenToEnd, 1.5f, 1.0f, TweenDelta.TweenToEnd)]   // wraps once, then limited
    [InlineData(TweenPlayType.Loop, 0.1f, TweenDelta.TweenToStart, 0.3f, 0.8f, TweenDelta.TweenToStart)]
    [InlineData(TweenPlayType.PingPong, 0.9f, TweenDelta.TweenToEnd, 0.3f, 0.8f, TweenDelta.TweenToStart)]
    [InlineData(TweenPlayType.PingPong, 0.1f, TweenDelta.TweenToStart, 0.3f, 0.2f, TweenDelta.TweenToEnd)]
    [InlineData(TweenPlayType.OnceTriggered, 0.9f, TweenDelta.TweenToEnd, 0.3f, 1.0f, TweenDelta.TweenToEnd)]
    public void TheTimerWrapsOrTurnsAtTheEnds(TweenPlayType type, float timer, TweenDelta delta, float dt, float expectedTimer, TweenDelta expectedDelta)
    {
        // With a duration of 1, dt is also the fraction moved. Loop: 0.9 + 0.3 = 1.2 wraps to 0.2,
        // and 0.9 + 1.5 = 2.4 loses one whole turn to 1.4 and is cut to 1.0. PingPong: 1.2 is
        // mirrored at the end to 0.8 and -0.2 at the start to 0.2, and both times the direction
        // flips. OnceTriggered stops at 1.0 and keeps its direction.
        using var t = new ScreenTestHost();
        var tween = new GameObject("tween").AddComponent<RecordingTween>();
        tween.SetUp(1f, type);
        tween.SetTimer(timer, delta);
        tween.UpdateLerpPosition(dt);
        Assert.Equal(expectedTimer, tween.timer, 4);
        Assert.Equal(expectedDelta, tween.tweenDelta);
        Assert.Equal(expectedTimer, tween.applied[^1], 4); // the linear curve shows the timer's fraction
    }

    [Theory]
    [InlineData(DisableType.DisableGameObject)]
    [InlineData(DisableType.DisableComponent)]
    public void AOnceOnEnableTweenReachesItsEndAfterItsDurationAndSwitchesOff(DisableType disable)
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("tween");
        // The object is inactive while the tween is added and set up, so that OnEnable first comes
        // with SetActive(true), when the play type and duration are already in place.
        go.SetActive(false);
        var tween = go.AddComponent<RecordingTween>();
        tween.SetUp(1f, TweenPlayType.OnceOnEnable, deactivateOnFinished: true, disableType: disable);
        go.SetActive(true);
        t.Host.RunSeconds(0.9);
        // 0.9 s is short of the 1 s duration, so nothing may be switched off yet; the next 0.3 s
        // carry the clock to 1.2 s, past the end.
        Assert.True(go.activeSelf && tween.enabled);
        t.Host.RunSeconds(0.3);
        Assert.Equal(1f, tween.applied[^1], 4);
        Assert.Equal(TweenState.End, tween.tweenState);
        // Only one of the two switches goes off. Deactivating the object leaves the component's
        // own enabled flag true, and disabling the component leaves the object active.
        Assert.Equal(disable == DisableType.DisableComponent, go.activeSelf);
        Assert.Equal(disable == DisableType.DisableGameObject, tween.enabled);
    }

    [Theory]
    [InlineData(TweenPlayType.Loop, 1f - 1f / 60f, TweenDelta.TweenToStart)]
    [InlineData(TweenPlayType.PingPong, 1f / 60f, TweenDelta.TweenToEnd)]
    public void JumpToStartLeavesALoopOneFrameBeforeItsEndAndAPingPongOneFrameAfterItsStart(TweenPlayType type, float expected, TweenDelta delta)
    {
        // One frame is 1/60 s, so with a duration of 1 the loop lands at about 0.9833 heading for
        // the start, and the ping-pong at about 0.0167 heading for the end.
        using var t = new ScreenTestHost();
        var tween = new GameObject("tween").AddComponent<RecordingTween>();
        tween.SetUp(1f, type);
        t.Host.RunFrames(2);
        tween.JumpToStart();
        Assert.Equal(expected, tween.timer, 4);
        Assert.Equal(delta, tween.tweenDelta);
    }

    [Fact]
    public void ADelayedTweenMovesOneFrameThenWaitsOutTheDelay()
    {
        using var t = new ScreenTestHost();
        var tween = new GameObject("tween").AddComponent<RecordingTween>();
        tween.SetUp(1f, TweenPlayType.OnceTriggered);
        t.Host.RunFrame();
        tween.PlayForwardDelay(0.5f);
        float first = tween.timer;
        // No frame has run since PlayForwardDelay, so the call itself must have moved the timer.
        Assert.True(first > 0f);
        t.Host.RunSeconds(0.45);
        // Compared without a tolerance: 0.45 s is still inside the 0.5 s delay, so the timer may
        // not change at all. A further 0.2 s makes 0.65 s, and by then it must have moved on.
        Assert.Equal(first, tween.timer);
        t.Host.RunSeconds(0.2);
        Assert.True(tween.timer > first);
    }

    [Fact]
    public void TweensAreFrozenAtATimeScaleOfZero()
    {
        using var t = new ScreenTestHost();
        var tween = new GameObject("tween").AddComponent<RecordingTween>();
        tween.SetUp(1f, TweenPlayType.Loop);
        var seqGo = new GameObject("seq");
        var provider = seqGo.AddComponent<RecordingProvider>();
        var seq = seqGo.AddComponent<UIAnimationSequencer>();
        seq.SetUp(false, false, new UIAnimationSequencer.AnimationProvider(provider));
        t.Host.RunFrames(3);
        t.Runtime.Time.timeScale = 0f;
        float timer = tween.timer;
        // The run is requested after time has stopped. The sequencer accepts it but stays at 0 and
        // unfinished through the two seconds of frames that follow.
        seq.AnimateToEnd(false);
        t.Host.RunSeconds(2);
        Assert.Equal(timer, tween.timer);
        Assert.Equal(0f, seq.currentTime);
        Assert.False(seq.FinishedTransition());
    }

    [Fact]
    public void ASequencerPlacesItsProvidersOnOneTimeline()
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("seq");
        var provider = go.AddComponent<RecordingProvider>();
        var seq = go.AddComponent<UIAnimationSequencer>();
        seq.SetUp(false, false, new UIAnimationSequencer.AnimationProvider(provider) { m_startTime = 0.5f });
        // The provider lasts 1 and starts at 0.5, so the timeline ends at 1.5. At sequencer time
        // 0.2 the provider is given 0.2 - 0.5 = -0.3: times before its start are passed on as
        // negatives, not cut to 0.
        Assert.Equal(1.5f, seq.GetDuration(), 5);
        seq.SetTime(0.2f);
        Assert.Equal(-0.3f, provider.shown[^1], 5);
    }

    [Fact]
    public void ARunToTheEndFinishesAfterItsDurationRaisesTheEndEventOnceAndSwitchesOff()
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("seq");
        var provider = go.AddComponent<RecordingProvider>();
        int ends = 0, starts = 0;
        provider.onAnimationEnd.AddListener(() => ends++);
        provider.onAnimationStart.AddListener(() => starts++);
        var seq = go.AddComponent<UIAnimationSequencer>();
        seq.SetUp(false, true, new UIAnimationSequencer.AnimationProvider(provider));

        seq.AnimateToStart(true); // already at 0: nothing at all, no start event
        Assert.Empty(provider.shown);
        seq.AnimateToEnd(false);
        t.Host.RunSeconds(0.95);
        Assert.False(seq.FinishedTransition());
        t.Host.RunSeconds(0.1);
        Assert.True(seq.FinishedTransition());
        // The clock is not cut back to the duration. It may overshoot by the length of the last
        // step, and the range leaves room for two frames of 1/60 s.
        Assert.InRange(seq.currentTime, 1f, 1f + 1f / 30f);
        // Running well past the end shows that the event is not raised again on later frames.
        t.Host.RunSeconds(0.5);
        Assert.Equal(1, ends);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void AProviderRaisesItsEndEventOnlyWhenCrossingTheEndAndComesBackOnWhenLeavingIt()
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("provider");
        var provider = go.AddComponent<RecordingProvider>();
        provider.SetUpProvider(reversePlayback: false, inactiveAtEnd: true);
        int ends = 0;
        provider.onAnimationEnd.AddListener(() => ends++);
        // The provider's length is 1. Going from 0.5 to 1.2 crosses the end and raises the event,
        // while 1.2 to 1.3 is already beyond it and raises nothing. Returning to 0.9 reactivates
        // the object, which works while it is inactive because SetTime is called directly and
        // needs no frame.
        provider.SetTime(0.5f);
        provider.SetTime(1.2f);
        provider.SetTime(1.3f);
        Assert.Equal(1, ends);
        Assert.False(go.activeSelf);
        provider.SetTime(0.9f);
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void AReversedProviderShowsItsAnimationFromTheEnd()
    {
        using var t = new ScreenTestHost();
        var provider = new GameObject("p").AddComponent<RecordingProvider>();
        provider.SetUpProvider(reversePlayback: true);
        provider.SetTime(0.25f);
        // Reversed time is the duration minus the given time: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, provider.shown[^1], 5);
    }

    [Fact]
    public void ATweenProviderLastsAsLongAsItsLongestTweenAndGivesEachItsOwnFraction()
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("p");
        var shortTween = go.AddComponent<RecordingTween>();
        // This curve runs straight on to 4, so a fraction above 1 stays visible. A curve ending at
        // 1 would by default hold its last value there and hide it.
        shortTween.SetUp(0.5f, TweenPlayType.OnceTriggered, manuallyUpdated: true, curve: new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(4f, 4f, 1f, 1f)));
        var longTween = go.AddComponent<RecordingTween>();
        longTween.SetUp(2f, TweenPlayType.OnceTriggered, manuallyUpdated: true);
        var provider = go.AddComponent<UIAnimationProviderTween>();
        provider.SetTweens(shortTween, longTween);

        Assert.Equal(2f, provider.GetDuration());
        provider.SetTime(1f);
        // Each tween divides the shared time by its own duration without a limit at 1: 1 / 0.5 = 2
        // for the short one and 1 / 2 = 0.5 for the long one.
        Assert.Equal(2f, shortTween.applied[^1], 4);
        Assert.Equal(0.5f, longTween.applied[^1], 4);
    }
}

/// <summary>A tween that records every position it is given.</summary>
public sealed class RecordingTween : UITweenBase
{
    /// <summary>
    /// Grows by one entry per UpdateTween call, oldest first. Reading the last entry throws if the
    /// tween was never updated.
    /// </summary>
    public readonly List<float> applied = new();
    public override void UpdateTween(float tween) => applied.Add(tween);
    public override void InitialiseTween() { }
    public override void ResetTween() { }
}
