using System.Collections.Concurrent;

namespace Deepbite.Engine;

/// <summary>
/// The main thread's synchronisation context: await continuations, HTTP completions and stand-in
/// callbacks posted from any thread run on the main thread at the next frame's pump. Each action is
/// isolated: an exception is logged and the rest of the batch still runs.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback cb, object? state)> _queue = new();
    readonly LogHub _log;
    Thread? _mainThread;

    public MainThreadDispatcher(LogHub log) => _log = log;

    /// <summary>The thread that pumps this dispatcher.</summary>
    public Thread? MainThread => _mainThread;

    /// <summary>True on the pumping thread.</summary>
    public bool IsMainThread => _mainThread is null || ReferenceEquals(Thread.CurrentThread, _mainThread);

    /// <summary>Number of queued actions.</summary>
    public int Pending => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(s => { try { d(s); } finally { done.Set(); } }, state);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Queues an action for the main thread.</summary>
    public void Post(Action action) => _queue.Enqueue((static s => ((Action)s!)(), action));

    /// <summary>Runs what was queued before this call (actions queued while pumping wait for the next pump).</summary>
    public void Pump()
    {
        _mainThread = Thread.CurrentThread;
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try { item.cb(item.state); }
            catch (Exception e) { _log.WriteException(e, null); }
        }
    }
}
