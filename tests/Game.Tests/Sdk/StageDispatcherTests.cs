/*
 * Checks the dispatcher that carries actions from other threads to the main thread, and the helper
 * that runs a coroutine without a component. Actions wait in a queue until a dispatcher exists and
 * the host runs a frame. The dispatcher is reached through static members, so its state is reset
 * around each test. Pause messages are raised through the host and recorded by listeners.
 */
using System.Collections;
using System.Collections.Concurrent;
using Deepbite.Game.Tests.Binding;
using Korvan.Halcyon.Core.Util;

namespace Deepbite.Game.Tests.Sdk;

[Collection(WeaveCollection.Name)]
public sealed class StageDispatcherTests : IDisposable
{
    readonly WeaveTestHost _t;

    public StageDispatcherTests()
    {
        // Static state outlives a test instance, so it is cleared before the new host starts and
        // again after that host is disposed.
        StageDispatcher.ResetForTests();
        _t = new WeaveTestHost(false);
    }

    public void Dispose()
    {
        _t.Dispose();
        StageDispatcher.ResetForTests();
    }

    [Fact]
    public void ActionsFromAnyThreadRunOnceOnTheMainThreadInALaterFrame()
    {
        int main = Environment.CurrentManagedThreadId;
        var ran = new ConcurrentQueue<(string name, int thread)>();
        // Queued before any dispatcher exists. The frame that follows runs nothing, but the action
        // is kept and runs once Initialize has been called.
        StageDispatcher.RunOnMainThread(() => ran.Enqueue(("before", Environment.CurrentManagedThreadId)));
        _t.Host.RunFrame();
        Assert.Empty(ran);

        StageDispatcher.Initialize();
        // A second call must not create another dispatcher.
        StageDispatcher.Initialize();
        Assert.Single(EngineObject.FindObjectsOfType<StageDispatcher>());
        // Holds both tasks until each has arrived, so that they queue their actions at about the
        // same moment.
        using var go = new Barrier(2);
        var producers = new[] { "a", "b" }.Select(n => Task.Run(() =>
        {
            go.SignalAndWait();
            StageDispatcher.RunOnMainThread(() =>
            {
                ran.Enqueue((n, Environment.CurrentManagedThreadId));
                // An action queued from within a running action waits for a later frame, which is
                // why it is missing after the first frame below.
                if (n == "a") StageDispatcher.RunOnMainThread(() => ran.Enqueue(("queued by a", Environment.CurrentManagedThreadId)));
            });
        })).ToArray();
        Task.WaitAll(producers);
        _t.Host.RunFrame();
        // The names are sorted because the two threads may queue in either order.
        Assert.Equal(["a", "b", "before"], ran.Select(r => r.name).Order());
        _t.Host.RunFrames(3);
        Assert.Equal(["a", "b", "before", "queued by a"], ran.Select(r => r.name).Order());
        Assert.All(ran, r => Assert.Equal(main, r.thread));
    }

    [Fact]
    public void AnActionThatThrowsRunsOnceAndTheRestOfItsBatchStillRuns()
    {
        StageDispatcher.Initialize();
        int bad = 0, good = 0;
        StageDispatcher.RunOnMainThread(() => { bad++; throw new InvalidOperationException("boom"); });
        StageDispatcher.RunOnMainThread(() => good++);
        // Several frames show that the failing action is not tried again. Its exception is logged
        // once and does not stop the action queued after it.
        _t.Host.RunFrames(4);
        Assert.Equal((1, 1), (bad, good));
        Assert.Single(_t.Logs, l => l.type == LogType.Exception && l.message.Contains("boom"));
    }

    [Fact]
    public void ADestroyedDispatcherCountsAsNoneAndPauseReachesListenersInOrder()
    {
        StageDispatcher.Initialize();
        EngineObject.DestroyImmediate(StageDispatcher.Instance!.gameObject);
        Assert.Null(StageDispatcher.Instance);
        StageDispatcher.Initialize();
        Assert.NotNull(StageDispatcher.Instance);

        var heard = new List<string>();
        Action<bool> one = p => heard.Add("one " + p), two = p => heard.Add("two " + p);
        StageDispatcher.SubscribeToOnApplicationPause(one);
        StageDispatcher.SubscribeToOnApplicationPause(two);
        // Subscribing twice means being called twice. Unsubscribing removes the earliest entry, so
        // one, two, one becomes two, one; ordinary delegate removal would drop the last one and
        // leave one, two.
        StageDispatcher.SubscribeToOnApplicationPause(one);
        _t.Host.Runtime.App.RaisePause(true);
        StageDispatcher.UnsubscribeFromOnApplicationPause(one);
        _t.Host.Runtime.App.RaisePause(false);
        Assert.Equal(["one True", "two True", "one True", "two False", "one False"], heard);
    }

    [Fact]
    public void ARoutineWithoutComponentRunsOnItsOwnObjectWhichGoesWhenItEnds()
    {
        int steps = 0;
        IEnumerator Work()
        {
            steps++;
            yield return null;
            steps++;
        }
        // The first step runs up to the yield and the second needs a later frame. Once the routine
        // has ended its object is destroyed, and four frames leave time for both.
        var go = StageHelper.RunRoutineWithoutComponent("Helper", Work());
        Assert.Equal("Helper", go.name);
        Assert.NotNull(go.GetComponent<StageHelper.UtilBehavior>());
        _t.Host.RunFrames(4);
        Assert.Equal(2, steps);
        Assert.False(EngineObject.Exists(go));
    }
}
