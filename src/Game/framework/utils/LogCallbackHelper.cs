using Deepbite.Engine;

namespace Brask.Lattice.Utils
{
    /// <summary>
    /// Fans the engine's two log events out to any number of handlers (message, stack trace, type): the main-thread
    /// list and the threaded list (called at once on whichever thread wrote the entry). A handler registered twice
    /// is called twice; one deregistration removes one registration. Dispatch runs on a snapshot taken under the
    /// lock, so a handler may log or change registrations; one removed during a dispatch may still get that entry.
    /// The helper listens to the current runtime's log, following it when a new runtime becomes current.
    /// </summary>
    public static class LogCallbackHelper
    {
        static readonly object s_gate = new();

        // Snapshots replaced on every change, so a dispatch neither locks while calling nor allocates.
        static Action<string, string, LogType>[] callbacks = [];
        static Action<string, string, LogType>[] threadedCallbacks = [];

        static LogHub? s_attached;

        static readonly Action<string, string, LogType> s_handleLog = HandleLog;
        static readonly Action<string, string, LogType> s_handleLogThreaded = HandleLogThreaded;

        /// <summary>Adds a main-thread handler.</summary>
        public static void RegisterLogCallback(Action<string, string, LogType> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            EnsureAttached();
            lock (s_gate) callbacks = [.. callbacks, handler];
        }

        /// <summary>Removes the first equal main-thread handler, if any.</summary>
        public static void DeregisterLogCallback(Action<string, string, LogType> handler)
        {
            if (handler is null) return;
            lock (s_gate) callbacks = Without(callbacks, handler);
        }

        /// <summary>Adds a threaded handler; it must be thread-safe.</summary>
        public static void RegisterLogCallbackThreaded(Action<string, string, LogType> handler)
        {
            ArgumentNullException.ThrowIfNull(handler);
            EnsureAttached();
            lock (s_gate) threadedCallbacks = [.. threadedCallbacks, handler];
        }

        /// <summary>Removes the first equal threaded handler, if any.</summary>
        public static void DeregisterLogCallbackThreaded(Action<string, string, LogType> handler)
        {
            if (handler is null) return;
            lock (s_gate) threadedCallbacks = Without(threadedCallbacks, handler);
        }

        /// <summary>Calls every main-thread handler in registration order.</summary>
        public static void HandleLog(string message, string stackTrace, LogType type)
        {
            Dispatch(Volatile.Read(ref callbacks), message, stackTrace, type);
        }

        /// <summary>Calls every threaded handler in registration order, on the calling thread.</summary>
        public static void HandleLogThreaded(string message, string stackTrace, LogType type)
        {
            Action<string, string, LogType>[] snapshot;
            lock (s_gate) snapshot = threadedCallbacks;
            Dispatch(snapshot, message, stackTrace, type);
        }

        /// <summary>Listens to <paramref name="log"/> instead of the log it listened to before.</summary>
        public static void AttachTo(LogHub log)
        {
            ArgumentNullException.ThrowIfNull(log);
            lock (s_gate)
            {
                if (ReferenceEquals(s_attached, log)) return;
                Detach();
                log.MessageReceived += s_handleLog;
                log.MessageReceivedThreaded += s_handleLogThreaded;
                s_attached = log;
            }
        }

        /// <summary>Listens to the current runtime's log when it is not already the one listened to.</summary>
        internal static void EnsureAttached()
        {
            var log = Runtime.CurrentOrNull?.Log;
            if (log is not null && !ReferenceEquals(Volatile.Read(ref s_attached), log)) AttachTo(log);
        }

        /// <summary>Stops listening and forgets every handler (tests start from a clean state).</summary>
        internal static void Reset()
        {
            lock (s_gate)
            {
                Detach();
                callbacks = [];
                threadedCallbacks = [];
            }
        }

        /// <summary>Registered main-thread handlers.</summary>
        internal static int CallbackCount => Volatile.Read(ref callbacks).Length;

        /// <summary>Registered threaded handlers.</summary>
        internal static int ThreadedCallbackCount => Volatile.Read(ref threadedCallbacks).Length;

        static void Dispatch(Action<string, string, LogType>[] handlers, string message, string stackTrace, LogType type)
        {
            for (int i = 0; i < handlers.Length; i++)
            {
                try
                {
                    handlers[i](message, stackTrace, type);
                }
                catch (Exception e)
                {
                    // One faulty handler must not silence the others; logging its fault would loop.
                    Console.Error.WriteLine("[LogCallbackHelper] A log handler threw: " + e);
                }
            }
        }

        static void Detach()
        {
            if (s_attached is null) return;
            s_attached.MessageReceived -= s_handleLog;
            s_attached.MessageReceivedThreaded -= s_handleLogThreaded;
            s_attached = null;
        }

        static Action<string, string, LogType>[] Without(Action<string, string, LogType>[] handlers, Action<string, string, LogType> handler)
        {
            int index = Array.IndexOf(handlers, handler);
            if (index < 0) return handlers;
            var result = new Action<string, string, LogType>[handlers.Length - 1];
            Array.Copy(handlers, 0, result, 0, index);
            Array.Copy(handlers, index + 1, result, index, handlers.Length - index - 1);
            return result;
        }
    }
}
