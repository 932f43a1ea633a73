using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Deepbite.Engine;

/// <summary>
/// The log of one runtime. Every message is echoed to the console (optional) and the log file (optional),
/// raised at once on the writing thread (<see cref="MessageReceivedThreaded"/>) and raised on the main thread
/// (<see cref="MessageReceived"/>): at once when written there, otherwise at the next <see cref="PumpMainThread"/>.
/// Message text is printed as given; markup such as colour tags is not interpreted.
/// </summary>
public sealed class LogHub : IDisposable
{
    /// <summary>How many messages from other threads wait for the next pump; beyond that the oldest are dropped.</summary>
    public const int MaxQueuedMessages = 4096;

    readonly struct Entry(string message, string stackTrace, LogType type)
    {
        public readonly string Message = message;
        public readonly string StackTrace = stackTrace;
        public readonly LogType Type = type;
    }

    // Handler lists are copied on change so raising a message needs no lock and no allocation.
    readonly object _handlerGate = new();
    Action<string, string, LogType>[] _mainHandlers = [];
    Action<string, string, LogType>[] _threadedHandlers = [];

    readonly object _queueGate = new();
    readonly Queue<Entry> _queue = new();
    int _queued;
    int _dropped;

    readonly object _fileGate = new();
    StreamWriter? _file;

    int _mainThreadId;

    // Messages written by a log listener are printed but not raised again, so a listener that logs cannot loop.
    [ThreadStatic] static int t_dispatchDepth;

    /// <summary>Creates the log; the calling thread becomes the main thread.</summary>
    /// <param name="logFile">File the log is appended to, or null for console only.</param>
    public LogHub(string? logFile)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        if (string.IsNullOrWhiteSpace(logFile)) return;
        try
        {
            string full = Path.GetFullPath(logFile);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            LogFile = full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A log file that cannot be opened must not stop the game; say so once on the console.
            ErrorWriter.WriteLine($"[Warning] Could not open the log file '{logFile}': {e.Message}");
        }
    }

    /// <summary>Full path of the log file being written, or null.</summary>
    public string? LogFile { get; private set; }

    /// <summary>Whether messages are echoed to the console (default true; tests usually turn it off).</summary>
    public bool Echo { get; set; } = true;

    /// <summary>Where console echo goes; null means the process's standard output.</summary>
    public TextWriter? ConsoleOutput { get; set; }

    /// <summary>Where faults of log listeners are reported; null means the process's standard error.</summary>
    public TextWriter? ConsoleError { get; set; }

    TextWriter OutWriter => ConsoleOutput ?? Console.Out;
    TextWriter ErrorWriter => ConsoleError ?? Console.Error;

    /// <summary>
    /// Raised on the main thread for every message: at once for messages written on the main thread, at the next
    /// <see cref="PumpMainThread"/> for messages written elsewhere while a listener was attached (at most
    /// <see cref="MaxQueuedMessages"/> wait). Arguments: message, stack trace, type.
    /// </summary>
    public event Action<string, string, LogType>? MessageReceived
    {
        add { if (value != null) lock (_handlerGate) _mainHandlers = [.. _mainHandlers, value]; }
        remove { if (value != null) lock (_handlerGate) _mainHandlers = Without(_mainHandlers, value); }
    }

    /// <summary>
    /// Raised for every message on the thread that wrote it, before the write returns. Handlers must be
    /// thread-safe. Arguments: message, stack trace, type.
    /// </summary>
    public event Action<string, string, LogType>? MessageReceivedThreaded
    {
        add { if (value != null) lock (_handlerGate) _threadedHandlers = [.. _threadedHandlers, value]; }
        remove { if (value != null) lock (_handlerGate) _threadedHandlers = Without(_threadedHandlers, value); }
    }

    /// <summary>True when any listener is attached (stack traces are only captured then).</summary>
    public bool HasListeners => Volatile.Read(ref _mainHandlers).Length > 0 || Volatile.Read(ref _threadedHandlers).Length > 0;

    /// <summary>Makes <paramref name="thread"/> the main thread (the one the frame loop runs on).</summary>
    public void SetMainThread(Thread thread)
    {
        ArgumentNullException.ThrowIfNull(thread);
        Volatile.Write(ref _mainThreadId, thread.ManagedThreadId);
    }

    /// <summary>True when called on the main thread.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    /// <summary>Number of messages from other threads waiting for the next pump.</summary>
    public int PendingCount => Volatile.Read(ref _queued);

    /// <summary>Logs a message.</summary>
    [StackTraceHidden]
    public void Log(object? message, object? context = null) => WriteWithTrace(LogType.Log, message, context);

    /// <summary>Logs a warning.</summary>
    [StackTraceHidden]
    public void LogWarning(object? message, object? context = null) => WriteWithTrace(LogType.Warning, message, context);

    /// <summary>Logs an error.</summary>
    [StackTraceHidden]
    public void LogError(object? message, object? context = null) => WriteWithTrace(LogType.Error, message, context);

    /// <summary>Logs a failed assertion.</summary>
    [StackTraceHidden]
    public void LogAssertion(object? message, object? context = null) => WriteWithTrace(LogType.Assert, message, context);

    /// <summary>Logs an exception as type <see cref="LogType.Exception"/>: "Type: message" with the full exception text as stack trace.</summary>
    public void LogException(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.ToString(), context);
    }

    /// <summary>Same as <see cref="LogException"/>: the form engine code uses when isolating a faulty callback.</summary>
    public void WriteException(Exception exception, object? context) => LogException(exception, context);

    [StackTraceHidden]
    void WriteWithTrace(LogType type, object? message, object? context)
        => Write(type, MessageText(message), HasListeners ? CaptureStackTrace() : "", context);

    /// <summary>Writes one message: console, file, threaded listeners, then main-thread listeners (now or at the next pump).</summary>
    /// <param name="type">Kind of message.</param>
    /// <param name="message">Text, printed literally.</param>
    /// <param name="stackTrace">Stack trace text, or empty.</param>
    /// <param name="context">Object the message is about (an engine object), or null.</param>
    public void Write(LogType type, string message, string stackTrace, object? context)
    {
        message ??= "";
        stackTrace ??= "";
        if (Echo || _file != null)
        {
            string line = FormatLine(type, message, stackTrace, context);
            if (Echo) OutWriter.WriteLine(line);
            WriteFile(line);
        }

        if (t_dispatchDepth > 0) return;
        t_dispatchDepth++;
        try
        {
            Raise(Volatile.Read(ref _threadedHandlers), message, stackTrace, type);
            if (IsMainThread)
            {
                // Earlier messages from other threads go first, so listeners see them in order.
                DrainQueue();
                Raise(Volatile.Read(ref _mainHandlers), message, stackTrace, type);
            }
            else if (Volatile.Read(ref _mainHandlers).Length > 0)
            {
                Enqueue(new Entry(message, stackTrace, type));
            }
        }
        finally
        {
            t_dispatchDepth--;
        }
    }

    /// <summary>Raises <see cref="MessageReceived"/> for messages queued by other threads. The frame loop calls it once per frame on the main thread.</summary>
    public void PumpMainThread()
    {
        if (Volatile.Read(ref _queued) == 0 && Volatile.Read(ref _dropped) == 0) return;
        t_dispatchDepth++;
        try { DrainQueue(); }
        finally { t_dispatchDepth--; }
    }

    void Enqueue(in Entry entry)
    {
        lock (_queueGate)
        {
            if (_queue.Count >= MaxQueuedMessages)
            {
                _queue.Dequeue();
                _dropped++;
            }
            _queue.Enqueue(entry);
            _queued = _queue.Count;
        }
    }

    void DrainQueue()
    {
        if (Volatile.Read(ref _queued) == 0 && Volatile.Read(ref _dropped) == 0) return;
        int dropped;
        lock (_queueGate) { dropped = _dropped; _dropped = 0; }
        if (dropped > 0)
            Raise(Volatile.Read(ref _mainHandlers), $"{dropped} log messages from other threads were dropped because nothing pumped the log.", "", LogType.Warning);

        while (true)
        {
            Entry entry;
            lock (_queueGate)
            {
                if (_queue.Count == 0) { _queued = 0; return; }
                entry = _queue.Dequeue();
                _queued = _queue.Count;
            }
            Raise(Volatile.Read(ref _mainHandlers), entry.Message, entry.StackTrace, entry.Type);
        }
    }

    void Raise(Action<string, string, LogType>[] handlers, string message, string stackTrace, LogType type)
    {
        foreach (var handler in handlers)
        {
            try
            {
                handler(message, stackTrace, type);
            }
            catch (Exception e)
            {
                // Never back into the log: a faulty listener would see its own fault and could loop forever.
                try { ErrorWriter.WriteLine("[LogHub] A log listener threw: " + e); }
                catch (Exception) { /* nowhere left to report */ }
            }
        }
    }

    void WriteFile(string line)
    {
        if (_file == null) return;
        lock (_fileGate)
        {
            if (_file == null) return;
            try
            {
                _file.Write(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture));
                _file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Disk full or file gone: keep the game running, stop writing the file.
                _file = null;
                ErrorWriter.WriteLine("[Warning] Log file writing stopped: " + e.Message);
            }
        }
    }

    /// <summary>Flushes and closes the log file; later messages still reach the console and listeners.</summary>
    public void Dispose()
    {
        lock (_fileGate)
        {
            try { _file?.Dispose(); }
            catch (IOException) { }
            _file = null;
        }
    }

    internal static string FormatLine(LogType type, string message, string stackTrace, object? context)
    {
        string prefix = type switch
        {
            LogType.Log => "",
            LogType.Warning => "[Warning] ",
            LogType.Error => "[Error] ",
            LogType.Assert => "[Assert] ",
            _ => "[Exception] ",
        };
        string text = prefix + message;
        string? about = ContextText(context);
        if (about != null) text += " (context: " + about + ")";
        // Exceptions carry their own trace, which is what a reader of the console needs.
        if (type == LogType.Exception && stackTrace.Length > 0) text += Environment.NewLine + stackTrace;
        return text;
    }

    /// <summary>Writes one message to standard output when no runtime is current.</summary>
    internal static void WriteToConsole(LogType type, string message, string stackTrace)
    {
        Console.Out.WriteLine(FormatLine(type, message, stackTrace, null));
    }

    /// <summary>The text shown for a logged object: "Null" for null, invariant formatting for numbers.</summary>
    internal static string MessageText(object? message)
    {
        try
        {
            return message switch
            {
                null => "Null",
                string s => s,
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => message.ToString() ?? "Null",
            };
        }
        catch (Exception e)
        {
            return $"<{message!.GetType().Name}.ToString() threw {e.GetType().Name}: {e.Message}>";
        }
    }

    static string? ContextText(object? context)
    {
        if (context == null) return null;
        try { return context.ToString(); }
        catch (Exception) { return context.GetType().Name; }
    }

    /// <summary>A stack trace of the caller, with the logging frames left out.</summary>
    [StackTraceHidden]
    internal static string CaptureStackTrace() => new StackTrace(1, false).ToString().TrimEnd();

    static Action<string, string, LogType>[] Without(Action<string, string, LogType>[] handlers, Action<string, string, LogType> value)
    {
        // Remove the last matching subscription, as a multicast delegate would.
        int index = Array.LastIndexOf(handlers, value);
        if (index < 0) return handlers;
        var result = new Action<string, string, LogType>[handlers.Length - 1];
        Array.Copy(handlers, 0, result, 0, index);
        Array.Copy(handlers, index + 1, result, index, handlers.Length - index - 1);
        return result;
    }
}
