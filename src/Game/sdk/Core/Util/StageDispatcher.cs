namespace Korvan.Halcyon.Core.Util
{
    /// <summary>
    /// Runs actions queued from any thread on the main thread, in a later frame, and fans the application's pause
    /// and resume out to its listeners. The component sits on one persistent scene object; all state is static.
    /// Producers append to one list while the frame update runs the other, so nobody waits while actions run and a
    /// steady rate of actions allocates nothing once both lists have grown. An action that throws is logged and
    /// dropped: the rest of its batch still runs and nothing runs twice.
    /// </summary>
    public sealed class StageDispatcher : MonoBehaviour, IApplicationPauseHandler
    {
        /// <summary>Name of the dispatcher's scene object.</summary>
        public const string ObjectName = "StageDispatcher";

        static readonly object s_lock = new();
        static StageDispatcher? instance;
        static int queued;
        static List<Action> backlog = new(8);
        static List<Action> actions = new(8);
        static readonly List<Action<bool>> actionsAppPause = new(1);

        /// <summary>The live dispatcher, or null before <see cref="Initialize"/> (or after its object was destroyed).</summary>
        public static StageDispatcher? Instance => EngineObject.Exists(instance) ? instance : null;

        /// <summary>
        /// Makes the dispatcher's scene object, kept across scene loads, unless a live one exists; a dispatcher whose
        /// object was destroyed counts as none.
        /// </summary>
        public static void Initialize()
        {
            if (EngineObject.Exists(instance)) return;
            var go = new GameObject(ObjectName, typeof(StageDispatcher));
            instance = go.GetComponent<StageDispatcher>();
            DontDestroyOnLoad(go);
        }

        /// <summary>Queues <paramref name="action"/> for the main thread. Safe from any thread.</summary>
        public static void RunOnMainThread(Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            lock (s_lock)
            {
                backlog.Add(action);
                Interlocked.Exchange(ref queued, 1);
            }
        }

        /// <summary>Adds a pause listener (true on pause, false on resume); the same listener may be added twice. Main thread.</summary>
        public static void SubscribeToOnApplicationPause(Action<bool> listener)
        {
            ArgumentNullException.ThrowIfNull(listener);
            actionsAppPause.Add(listener);
        }

        /// <summary>Removes the first equal pause listener, if any. Main thread.</summary>
        public static void UnsubscribeFromOnApplicationPause(Action<bool> listener) => actionsAppPause.Remove(listener);

        protected override void Update()
        {
            if (!ReferenceEquals(this, instance) || Volatile.Read(ref queued) == 0) return;
            List<Action> batch;
            lock (s_lock)
            {
                batch = backlog;
                backlog = actions;
                actions = batch;
                Interlocked.Exchange(ref queued, 0);
            }
            try
            {
                for (int i = 0; i < batch.Count; i++)
                {
                    try { batch[i](); }
                    catch (Exception e) { Debug.LogException(e); }
                }
            }
            finally
            {
                // Emptied whatever happened, so no action of this batch can come back in a later frame.
                batch.Clear();
            }
        }

        /// <summary>Calls every pause listener in order with <paramref name="paused"/>.</summary>
        public void OnApplicationPause(bool paused)
        {
            if (!ReferenceEquals(this, instance)) return;
            for (int i = 0; i < actionsAppPause.Count; i++) actionsAppPause[i](paused);
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(this, instance)) instance = null;
        }

        /// <summary>Forgets the dispatcher, every queued action and every pause listener (tests).</summary>
        internal static void ResetForTests()
        {
            lock (s_lock)
            {
                instance = null;
                backlog.Clear();
                actions.Clear();
                Interlocked.Exchange(ref queued, 0);
            }
            actionsAppPause.Clear();
        }
    }
}
