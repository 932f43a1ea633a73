/*
 * Tests routines: what each kind of wait resumes on, how routines nest, and how they end by
 * stopping, deactivation, destruction or an exception. Small iterator methods write to lists as
 * they advance, and the tests start them on a component, run frames and read the lists.
 * StartRoutine runs an iterator up to its first yield before it returns; later steps need frames.
 * The last test covers async methods, whose continuations come back to the main thread while
 * frames run.
 */
using System.Collections;

namespace Deepbite.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// The list stays empty until the wait is over and then holds the number of the frame that
    /// resumed the routine.
    /// </summary>
    static IEnumerator Waiter(object? wait, List<int> resumedAt)
    {
        yield return wait;
        resumedAt.Add(Time.frameCount);
    }

    /// <summary>
    /// At 60 frames a second 0.1 s is 6 frames. The cases look at 5 and 7, one to each side, so
    /// rounding at the boundary can't decide the result.
    /// </summary>
    public static IEnumerable<object?[]> WaitCases() => new[]
    {
        // wait, time scale, frames run, expect resumed
        new object?[] { "null", 1f, 1, true },
        new object?[] { "null", 0f, 1, true },
        new object?[] { "seconds0.1", 1f, 5, false },
        new object?[] { "seconds0.1", 1f, 7, true },
        new object?[] { "seconds0.1", 0f, 60, false },   // scaled waits freeze when paused
        new object?[] { "seconds0", 0f, 1, true },       // a zero wait completes next frame even paused
        new object?[] { "realtime0.1", 0f, 7, true },    // real time runs while paused
        new object?[] { "realtime0.1", 0f, 5, false },
    };

    static object? MakeWait(string kind) => kind switch
    {
        "null" => null,
        "seconds0.1" => new WaitForSeconds(0.1f),
        "seconds0" => new WaitForSeconds(0f),
        "realtime0.1" => new WaitForSecondsRealtime(0.1f),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void WaitKindsUnderTimeScale(string kind, float timeScale, int frames, bool resumed)
    {
        using var t = new TestHost();
        var host = new GameObject("H").AddComponent<RoutineHost>();
        // Time is static and works on the current runtime, so the scale is set after the host
        // exists.
        Time.timeScale = timeScale;
        var at = new List<int>();
        host.StartRoutine(Waiter(MakeWait(kind), at));
        Assert.Empty(at); // never resumes inside the call that started it
        t.Frame(frames);
        Assert.Equal(resumed, at.Count == 1);
    }

    [Fact]
    public void OneWaitObjectServesManyRoutines()
    {
        using var t = new TestHost();
        var host = new GameObject("H").AddComponent<RoutineHost>();
        // One wait object is yielded by two routines started 3 frames apart. If the deadline were
        // kept in the object, the second start would disturb the first.
        var shared = new WaitForSeconds(0.1f);
        var first = new List<int>();
        var second = new List<int>();
        host.StartRoutine(Waiter(shared, first));
        t.Frame(3);
        host.StartRoutine(Waiter(shared, second));
        t.Frame(20);
        Assert.Single(first);
        Assert.Single(second);
        // Each waits about 6 frames from its own start, so the later one must also finish at least
        // 3 frames later.
        Assert.True(second[0] - first[0] >= 3, "each routine keeps its own deadline");
    }

    /// <summary>
    /// Loops forever, so "finally" can be logged only when something outside ends the routine.
    /// </summary>
    static IEnumerator WithFinally(List<string> log)
    {
        try
        {
            log.Add("begin");
            while (true) yield return null;
        }
        finally
        {
            log.Add("finally");
        }
    }

    [Fact]
    public void DeactivationStopsRoutinesAndRunsFinallyButDisablingDoesNot()
    {
        using var t = new TestHost();
        var go = new GameObject("H");
        var host = go.AddComponent<RoutineHost>();
        var log = new List<string>();
        var h = host.StartRoutine(WithFinally(log));
        // Disabling the component leaves its routines running, which the unfinished handle shows
        // two frames later.
        host.enabled = false;
        t.Frame(2);
        Assert.False(h.IsFinished);
        // Deactivating the object stops the routine within this call, finally block included, so
        // no frame is needed before the checks.
        go.SetActive(false);
        Assert.True(h.IsFinished);
        Assert.Equal(new[] { "begin", "finally" }, log);
        go.SetActive(true);
        t.Frame(2);
        // Reactivation doesn't revive a stopped routine, so the log keeps its 2 entries.
        Assert.Equal(2, log.Count); // never resumes
    }

    [Fact]
    public void StopRoutineAndDestroyRunFinally()
    {
        using var t = new TestHost();
        var go = new GameObject("H");
        var host = go.AddComponent<RoutineHost>();
        var log1 = new List<string>();
        var log2 = new List<string>();
        var h1 = host.StartRoutine(WithFinally(log1));
        host.StartRoutine(WithFinally(log2));
        // Stopping by handle ends that one routine at once; the second on the same component goes
        // on until the object is destroyed.
        host.StopRoutine(h1);
        Assert.Equal(new[] { "begin", "finally" }, log1);
        EngineObject.Destroy(go);
        // Destroy takes effect at the end of a frame, so log2 gets its "finally" after one has
        // run.
        t.Frame();
        Assert.Equal(new[] { "begin", "finally" }, log2);
    }

    static IEnumerator Inner(List<string> log)
    {
        log.Add("inner1");
        yield return null;
        log.Add("inner2");
    }

    /// <summary>
    /// Yielding an iterator runs it as a nested routine, which starts in the same step: "inner1" is
    /// logged before StartRoutine returns.
    /// </summary>
    static IEnumerator Outer(List<string> log)
    {
        log.Add("outer1");
        yield return Inner(log);
        log.Add("outer2");
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterResumes()
    {
        using var t = new TestHost();
        var host = new GameObject("H").AddComponent<RoutineHost>();
        var log = new List<string>();
        host.StartRoutine(Outer(log));
        Assert.Equal(new[] { "outer1", "inner1" }, log);
        t.Frame();
        // One frame completes the inner null wait, ends the inner routine and resumes the outer
        // one, with no extra frame for the hand-over.
        Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2" }, log);
    }

    /// <summary>
    /// The yield moves the exception out of StartRoutine and into a later frame, after a waiter has
    /// had time to attach.
    /// </summary>
    static IEnumerator Thrower()
    {
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    static IEnumerator WaitFor(RoutineHandle other, List<string> log)
    {
        // Yielding a handle waits until that routine is finished, and ending by an exception
        // counts as finished.
        yield return other;
        log.Add("resumed");
    }

    [Fact]
    public void AnExceptionEndsOnlyThatRoutineAndItsWaitersResume()
    {
        using var t = new TestHost();
        var host = new GameObject("H").AddComponent<RoutineHost>();
        var log = new List<string>();
        var failing = host.StartRoutine(Thrower());
        host.StartRoutine(WaitFor(failing, log));
        t.Frame(3);
        Assert.True(failing.IsFinished);
        Assert.Equal(new[] { "resumed" }, log);
        Assert.Contains(t.Logs, l => l.type == LogType.Exception && l.message.Contains("routine failed"));
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndReturnsAFinishedHandle()
    {
        using var t = new TestHost();
        var go = new GameObject("H");
        var host = go.AddComponent<RoutineHost>();
        go.SetActive(false);
        var h = host.StartRoutine(Waiter(null, new List<int>()));
        // The caller gets a handle that is already finished, not null, so it can be checked or
        // waited on as usual.
        Assert.True(h.IsFinished);
        Assert.Contains(t.Logs, l => l.type == LogType.Error);
    }

    [Fact]
    public void WaitUntilPollsAfterUpdateAndEndOfFrameWaitsResumeTheSameFrame()
    {
        using var t = new TestHost();
        var host = new GameObject("H").AddComponent<RoutineHost>();
        bool flag = false;
        var at = new List<int>();
        host.StartRoutine(Waiter(new WaitUntil(() => flag), at));
        t.Frame(3);
        Assert.Empty(at);
        flag = true;
        t.Frame();
        // The first three frames poll a false flag. The fourth finds it true and resumes the
        // routine in that same frame.
        Assert.Equal(new[] { 4 }, at);

        var eof = new List<int>();
        host.StartRoutine(Waiter(new WaitForEndOfFrame(), eof));
        // Started outside a frame (after step 12): resumes at the end of the next frame.
        t.Frame();
        Assert.Equal(new[] { 5 }, eof);
    }

    [Fact]
    public void AwaitContinuationsRunOnTheMainThreadAtTheNextPump()
    {
        using var t = new TestHost();
        int? continuationThread = null;
        var host = new GameObject("H").AddComponent<AsyncStarter>();
        // The lambda is started from Update, and after the await its last line must run on the
        // thread that drives the frames, not on the pool thread that did the sleeping.
        host.Begin = async () =>
        {
            await Task.Run(() => Thread.Sleep(10));
            continuationThread = Environment.CurrentManagedThreadId;
        };
        // The test method itself never awaits, so it stays on this thread throughout.
        int mainThread = Environment.CurrentManagedThreadId;
        // The time limit turns a continuation that never arrives into a failed assertion; without
        // it the loop would hang.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!continuationThread.HasValue && DateTime.UtcNow < deadline)
        {
            // Continuations are run while a frame is pumped, so frames must go on until the value
            // is set.
            t.Frame();
            Thread.Sleep(1);
        }
        Assert.True(continuationThread.HasValue);
        Assert.Equal(mainThread, continuationThread);
    }

    sealed class AsyncStarter : MonoBehaviour
    {
        public Func<Task>? Begin;

        protected internal override void Update()
        {
            if (Begin is null) return;
            var b = Begin;
            // Cleared before the call, so later Updates don't start the work again.
            Begin = null;
            _ = b();
        }
    }
}
