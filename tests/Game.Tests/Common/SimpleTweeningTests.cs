/*
 * Runs the float, vector and shake routines of SimpleTweening and checks the values they hand to a
 * setter. Each test creates a TestRuntime first, starts a routine on a fresh RoutineRunner and
 * collects the setter's arguments in a list. Where RunFrames is called, it moves time on by the
 * step given to the runtime, so positions in the list stand for moments in time.
 */
using System.Collections;
using BRASK.Tweening;

namespace Deepbite.Game.Tests.Common;

public class SimpleTweeningTests
{
    static RoutineRunner Runner() => new GameObject("Runner").AddComponent<RoutineRunner>();

    [Fact]
    public void FloatTweenSetsTheStartAtOnceThenEachFrameAndTheExactEnd()
    {
        using var rt = new TestRuntime(step: 0.25);
        var values = new List<float>();
        var handle = Runner().StartRoutine(SimpleTweening.Tween(v => values.Add(v), 0f, 10f, 1f, Ease.Linear));
        Assert.Equal(new[] { 0f }, values); // in the step the routine starts

        rt.Host.RunFrames(6);
        // Four steps of 0.25 s fill the one-second duration; the last two of the six frames add
        // nothing because the routine has ended.
        Assert.Equal(new[] { 0f, 2.5f, 5f, 7.5f, 10f }, values);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void AZeroDurationSetsTheEndWithoutWaiting()
    {
        using var rt = new TestRuntime();
        var values = new List<Vector2>();
        // No frame is run, so the value and the finished state must both come from StartRoutine
        // itself; the start value is not set.
        var handle = Runner().StartRoutine(SimpleTweening.Tween(v => values.Add(v), Vector2.Zero, Vector2.One, 0f, Ease.OutBounce));
        Assert.Equal(new[] { Vector2.One }, values);
        Assert.True(handle.IsFinished);
    }

    [Fact]
    public void OvershootingCurvesPassTheirOvershootOnAndTimeScaleZeroFreezes()
    {
        using var rt = new TestRuntime(step: 0.25);
        var values = new List<Vector3>();
        Runner().StartRoutine(SimpleTweening.Tween(v => values.Add(v), Vector3.Zero, new Vector3(10f, 0f, 0f), 1f, Ease.OutBack));
        rt.Host.RunFrames(2); // t = 0.25, 0.5
        // Index 0 is the start value, so index 2 is t = 0.5, where OutBack gives 1.0876975 of the
        // distance.
        Assert.Equal(10.876975f, values[2].X, 4); // above the end value

        Time.timeScale = 0f;
        rt.Host.RunFrames(5);
        // Frozen frames still call the setter, each time with the value of t = 0.5.
        Assert.Equal(new[] { values[2].X, values[2].X, values[2].X, values[2].X, values[2].X }, values.Skip(3).Select(v => v.X));
    }

    [Fact]
    public void ShakeJumpsEveryStepWithDecayingRadiusAndEndsAtRest()
    {
        using var rt = new TestRuntime(step: 0.1);
        var rest = new Vector3(1f, 2f, 3f);
        var points = new List<Vector3>();
        var handle = Runner().StartRoutine(SimpleTweening.Shake(p => points.Add(p), rest, 1f, 2f, 10f, 30f, doDecay: true));
        rt.Host.RunFrames(15);

        Assert.True(handle.IsFinished);
        Assert.Equal(rest, points[^1]);
        var radii = points.Take(5).Select(p => Vector3.Distance(p, rest)).ToArray();
        for (int i = 0; i < radii.Length; i++) Assert.Equal(2f - 0.2f * i, radii[i], 3);
        Assert.All(points, p => Assert.Equal(3f, p.Z)); // the point moves in the x-y plane only
        Assert.InRange(points.Count, 11, 12);           // one offset per 0.1 s, then the rest position
    }

    [Fact]
    public void AShortShakeSetsOneFullOffsetThenTheRestPosition()
    {
        using var rt = new TestRuntime(step: 0.1);
        var points = new List<Vector3>();
        // At one jump per second the next would fall after the 0.5 s duration, so one offset is
        // seen.
        Runner().StartRoutine(SimpleTweening.Shake(p => points.Add(p), Vector3.Zero, 0.5f, 2f, 1f, 0f, doDecay: true));
        rt.Host.RunFrames(10);
        Assert.Equal(2, points.Count);
        Assert.Equal(2f, points[0].Length(), 4);
        Assert.Equal(Vector3.Zero, points[1]);
    }
}
