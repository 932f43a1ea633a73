/*
 * Checks LogHub, which sends a message to the console, an optional file and two events.
 * MessageReceivedThreaded is raised on the writing thread within the call. MessageReceived belongs
 * to the main thread: messages from other threads wait in a queue until PumpMainThread runs or the
 * main thread logs something itself. The tests rely on the thread that builds the hub counting as
 * its main thread until SetMainThread moves it.
 */
namespace Deepbite.Engine.Tests.Platform;

public sealed class LogHubTests : IDisposable
{
    /// <summary>
    /// A null path means no log file, and Echo is off so that nothing reaches the console unless a
    /// test turns it on.
    /// </summary>
    readonly LogHub _log = new(null) { Echo = false };

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Join returns after the action has finished, so callers can check its results straight away
    /// without locks.
    /// </summary>
    static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void Threaded_event_is_raised_on_the_writing_thread_before_the_write_returns()
    {
        var seen = new List<(int Thread, string Message, LogType Type)>();
        _log.MessageReceivedThreaded += (message, _, type) => { lock (seen) seen.Add((Environment.CurrentManagedThreadId, message, type)); };

        int writer = 0;
        // The start value of -1 differs from any real count. The worker reads the count right
        // after LogError returns, so a 1 shows that the handler ran inside the call.
        int countWhenReturned = -1;
        OnOtherThread(() =>
        {
            writer = Environment.CurrentManagedThreadId;
            _log.LogError("from worker");
            lock (seen) countWhenReturned = seen.Count;
        });

        Assert.Equal(1, countWhenReturned);
        Assert.Equal((writer, "from worker", LogType.Error), seen[0]);
        Assert.NotEqual(Environment.CurrentManagedThreadId, writer);
    }

    [Fact]
    public void Main_thread_event_waits_for_the_pump_for_other_threads_and_is_immediate_on_the_main_thread()
    {
        var seen = new List<(int Thread, string Message, LogType Type)>();
        _log.MessageReceived += (message, _, type) => seen.Add((Environment.CurrentManagedThreadId, message, type));
        int main = Environment.CurrentManagedThreadId;

        OnOtherThread(() =>
        {
            _log.Log("one");
            _log.LogWarning("two");
        });
        Assert.Empty(seen);
        // Both messages are queued, and neither has reached the handler.
        Assert.Equal(2, _log.PendingCount);

        _log.PumpMainThread();
        Assert.Equal([(main, "one", LogType.Log), (main, "two", LogType.Warning)], seen);

        // A second pump must find the queue empty, so nothing is delivered twice.
        _log.PumpMainThread();
        Assert.Equal(2, seen.Count);

        // On the main thread the event is raised at once, after anything still queued.
        OnOtherThread(() => _log.Log("queued"));
        // Logging on the main thread first drains the queue, which keeps the older message ahead
        // of the new one without a pump.
        _log.LogException(new InvalidOperationException("boom"));
        Assert.Equal(["one", "two", "queued", "InvalidOperationException: boom"], seen.Select(s => s.Message));
        Assert.Equal(LogType.Exception, seen[^1].Type);
    }

    [Fact]
    public void Main_thread_can_be_moved()
    {
        var seen = new List<string>();
        _log.MessageReceived += (message, _, _) => seen.Add(message);
        Thread? worker = null;
        var ready = new ManualResetEventSlim();
        var go = new ManualResetEventSlim();
        // The two events fix the order: ready shows that the worker is running, and go holds back
        // its message until SetMainThread has named it the main thread.
        worker = new Thread(() => { ready.Set(); go.Wait(); _log.Log("on new main"); });
        worker.Start();
        ready.Wait();

        _log.SetMainThread(worker);
        Assert.False(_log.IsMainThread);
        go.Set();
        worker.Join();

        Assert.Equal(["on new main"], seen);
        // Nobody pumps in this test, so an empty queue shows that the worker's message was
        // delivered at once.
        Assert.Equal(0, _log.PendingCount);
    }

    [Fact]
    public void Throwing_handler_goes_to_stderr_once_and_other_handlers_still_run()
    {
        var errors = new StringWriter();
        _log.ConsoleError = errors;
        int throwingCalls = 0;
        var others = new List<string>();
        // The throwing handler is subscribed first on purpose. An exception ends a plain multicast
        // call, so the hub must call handlers one by one for the second to run.
        _log.MessageReceived += (_, _, _) => { throwingCalls++; throw new InvalidOperationException("listener fault"); };
        _log.MessageReceived += (message, _, _) => others.Add(message);
        _log.MessageReceivedThreaded += (_, _, _) => throw new InvalidOperationException("threaded fault");

        _log.Log("hello");

        Assert.Equal(1, throwingCalls);
        Assert.Equal(["hello"], others);
        string text = errors.ToString();
        Assert.Contains("listener fault", text);
        Assert.Contains("threaded fault", text);
    }

    [Fact]
    public void Handler_that_logs_is_not_fed_its_own_messages()
    {
        var output = new StringWriter();
        _log.ConsoleOutput = output;
        _log.Echo = true;
        var seen = new List<string>();
        _log.MessageReceived += (message, _, _) =>
        {
            seen.Add(message);
            // Without a guard this call would raise the event again and never end ("echo of echo
            // of first" and so on). The inner message skips the handler but is still printed.
            _log.LogWarning("echo of " + message);
        };

        _log.Log("first");

        Assert.Equal(["first"], seen);
        Assert.Contains("[Warning] echo of first", output.ToString()); // still printed
    }

    [Fact]
    public void Console_and_file_print_tags_literally_with_type_prefixes_and_exception_traces()
    {
        using var folder = new TempFolder();
        string file = folder.File("logs/game.log");
        var output = new StringWriter();
        // The "logs" folder does not exist yet, so the hub has to create it. The block also closes
        // the file before it is read below.
        using (var log = new LogHub(file) { ConsoleOutput = output })
        {
            log.Log("<color=red>plain</color>");
            log.LogWarning("careful");
            log.LogException(new ArgumentException("bad arg"), context: "Shark (Player)");
        }

        string console = output.ToString();
        Assert.Contains("<color=red>plain</color>" + Environment.NewLine, console);
        Assert.Contains("[Warning] careful", console);
        Assert.Contains("[Exception] ArgumentException: bad arg (context: Shark (Player))", console);
        Assert.Contains("System.ArgumentException: bad arg", console);

        string[] lines = File.ReadAllLines(file);
        // Lines in the file carry a prefix that the console lines lack, so the checks look at the
        // line ends, including the space after the prefix.
        Assert.EndsWith(" <color=red>plain</color>", lines[0]);
        Assert.EndsWith(" [Warning] careful", lines[1]);
        // An exception may spread over several lines, so the check looks through all of them
        // instead of a fixed index.
        Assert.Contains(lines, l => l.Contains("[Exception] ArgumentException: bad arg"));
    }

    [Fact]
    public void Log_file_appends_across_runs_and_writes_from_many_threads_whole_lines()
    {
        using var folder = new TempFolder();
        string file = folder.File("game.log");
        using (var first = new LogHub(file) { Echo = false }) first.Log("run one");
        using (var second = new LogHub(file) { Echo = false })
            Parallel.For(0, 200, i => second.Log("line " + i));

        string[] lines = File.ReadAllLines(file);
        Assert.Equal(201, lines.Length);
        Assert.EndsWith("run one", lines[0]);
        Assert.Equal(200, lines.Skip(1).Select(l => l[(l.IndexOf(" line ", StringComparison.Ordinal) + 6)..]).Distinct().Count());
    }

    [Fact]
    public void Stack_trace_is_captured_only_for_listeners_and_starts_at_the_caller()
    {
        string? trace = null;
        _log.Log("no listener"); // must not fail without listeners
        _log.MessageReceivedThreaded += (_, stack, _) => trace = stack;

        _log.LogError("with listener");

        Assert.NotNull(trace);
        string firstFrame = trace!.Split('\n')[0];
        // The first frame must be this test method, so the hub's own frames have to be left out of
        // the trace.
        Assert.Contains("LogHubTests." + nameof(Stack_trace_is_captured_only_for_listeners_and_starts_at_the_caller), firstFrame);
    }

    [Fact]
    public void Unsubscribed_handler_is_no_longer_called()
    {
        int calls = 0;
        Action<string, string, LogType> handler = (_, _, _) => calls++;
        _log.MessageReceived += handler;
        _log.MessageReceivedThreaded += handler;
        _log.Log("a");
        _log.MessageReceived -= handler;
        _log.MessageReceivedThreaded -= handler;
        _log.Log("b");

        // The one handler sits on both events, so "a" calls it twice and "b" not at all.
        Assert.Equal(2, calls);
        Assert.False(_log.HasListeners);
    }
}
