/*
 * Drives UpdateSystem through real frames of a headless host and checks its callback sets and its
 * routines. Each test gets a new host and an initialised system, registers callbacks or routines,
 * runs frames and then compares counters, logs or routine handles. The routines come from two
 * small iterators, one endless and one that finishes after a given number of yields.
 */
using System.Collections;

namespace Deepbite.Game.Tests.Systems;

public sealed class UpdateSystemTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// system is created and initialised.
    /// </summary>
    readonly SystemsHost _t = new();
    readonly UpdateSystem _system;

    public UpdateSystemTests()
    {
        _system = new UpdateSystem();
        _system.Initialize();
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void EachSetRunsFromItsEnginePhase()
    {
        var log = new List<string>();
        _system.AddUpdate(() => log.Add("update"));
        _system.AddLateUpdate(() => log.Add("late"));
        _system.AddFixedStep(() => log.Add("fixed"));
        // A frame of 0.05 s is longer than the fixed step of 0.02 s, so at least one fixed step
        // falls within it. The asserts do not depend on how many.
        _t.Host.Step = 0.05;
        _t.Runtime.Time.fixedDeltaTime = 0.02f;

        _t.Host.RunFrame();

        Assert.Equal("UpdateSystem", _system.updateManager.gameObject.name);
        Assert.Contains("fixed", log);
        Assert.Equal(["update", "late"], log.Where(e => e != "fixed"));
        Assert.True(log.LastIndexOf("fixed") < log.IndexOf("update"));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndEndsOnlyThatPass()
    {
        int counted = 0, late = 0;
        Action thrower = () => throw new InvalidOperationException("boom");
        // Added ahead of the counter, so the throw comes before the counter's turn in the pass.
        _system.AddUpdate(thrower);
        _system.AddUpdate(() => counted++);
        _system.AddLateUpdate(() => late++);

        _t.Host.RunFrame();

        // The callbacks after the thrower are skipped in that pass; the other sets and the frame go on.
        Assert.Equal(0, counted);
        Assert.Equal(1, late);
        Assert.Contains(_t.Messages(LogType.Exception), m => m.Contains("InvalidOperationException: boom"));

        _system.RemoveUpdate(thrower);
        _t.Host.RunFrame();
        Assert.Equal(1, counted);
        Assert.Equal(2, late);
    }

    [Fact]
    public void RoutinesOfOneSourceStopTogether()
    {
        var source = new object();
        var other = new object();
        var counts = new int[4];
        var a1 = _system.StartRoutine(Count(counts, 0), source)!;
        var a2 = _system.StartRoutine(Count(counts, 1), source)!;
        var b = _system.StartRoutine(Count(counts, 2), other)!;
        // Null is a source of its own: stopping source leaves this routine running, and only
        // StopAllRoutinesFromSource(null) ends it.
        var none = _system.StartRoutine(Count(counts, 3), null)!;
        _t.Host.RunFrames(2);

        _system.StopAllRoutinesFromSource(source);
        // A copy is needed because the routines go on writing to the same array.
        var before = (int[])counts.Clone();
        _t.Host.RunFrames(3);

        Assert.True(a1.IsFinished && a2.IsFinished);
        Assert.Equal(before[0], counts[0]);
        Assert.Equal(before[1], counts[1]);
        Assert.False(b.IsFinished);
        Assert.False(none.IsFinished);
        Assert.True(counts[2] > before[2]);

        _system.StopAllRoutinesFromSource(null);
        Assert.True(none.IsFinished);
        Assert.False(b.IsFinished);
        // Of four records, two went with source and one with null, which leaves the one for other.
        Assert.Equal(1, _system.RecordedRoutines);
    }

    [Fact]
    public void ARoutineThatEndsDropsItsRecord()
    {
        // Two yields mean the iterator ends when it is resumed after the second, so four frames
        // are more than enough.
        var handle = _system.StartRoutine(Frames(2), this)!;
        Assert.Equal(1, _system.RecordedRoutines);
        _t.Host.RunFrames(4);
        Assert.True(handle.IsFinished);
        Assert.Equal(0, _system.RecordedRoutines);
    }

    [Fact]
    public void AfterDeinitialiseNothingRunsAnyMore()
    {
        int calls = 0;
        _system.AddUpdate(() => calls++);
        _system.AddLateUpdate(() => calls++);
        _system.AddFixedStep(() => calls++);
        _t.Host.RunFrame();
        // Adds 100 rather than 1, so a failure would tell a pending callback from the active ones.
        _system.AddUpdate(() => calls += 100); // still pending
        var routine = _system.StartRoutine(Count(new int[1], 0), this)!;
        // Drops the calls from the frame above, so only those made after Deinitialize count.
        calls = 0;

        _system.Deinitialize();
        _t.Host.RunFrames(3);

        Assert.Equal(0, calls);
        Assert.True(routine.IsFinished);
        Assert.Equal(0, _system.RecordedRoutines);
    }

    /// <summary>
    /// Never ends by itself, so a count that stands still shows the routine was stopped from
    /// outside.
    /// </summary>
    static IEnumerator Count(int[] counts, int index)
    {
        while (true)
        {
            counts[index]++;
            yield return null;
        }
    }

    static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }
}
