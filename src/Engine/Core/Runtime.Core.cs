/*
 * Builds the core services of a runtime and drives them through each frame in a fixed sequence.
 * The host calls StepFrame, which makes this runtime and its dispatcher current, calls RunFrame
 * and puts the synchronisation context back even after an exception. RunFrame advances the clocks
 * first, then interleaves behaviour phases, routine passes and the hooks that engine areas
 * register with AddHook. Destruction requests wait in a queue with a deadline and are carried out
 * near the end of the frame. Quit tears down scenes, routines and phases, after which StepFrame
 * does nothing.
 */
namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// Indexed by the numeric value of FrameHook, so each value must stay below the array length.
    /// Each list is kept sorted by order.
    /// </summary>
    readonly List<(int order, Action action)>[] _hooks = new List<(int, Action)>[8];
    readonly List<(EngineObject obj, double deadline)> _destroyQueue = new();
    readonly List<(EngineObject obj, double deadline)> _destroyBatch = new();
    /// <summary>
    /// Source of the enable numbers that break ties between behaviours of equal execution order in
    /// PhaseLists.Compare.
    /// </summary>
    long _enableSeq;
    bool _quitting;

    /// <summary>The clocks.</summary>
    public TimeState Time { get; private set; } = null!;

    /// <summary>Loaded scenes and scene sources.</summary>
    public SceneRegistry Scenes { get; private set; } = null!;

    /// <summary>The main-thread dispatcher, pumped once per frame.</summary>
    public MainThreadDispatcher Dispatcher { get; private set; } = null!;

    /// <summary>The random source (seedable, replaceable).</summary>
    public IRandom Random { get; set; } = null!;

    /// <summary>Layers, tags, collision matrix, gravity and other project-wide settings.</summary>
    public ProjectSettings Project { get; private set; } = new();

    /// <summary>Application events and facts.</summary>
    public ApplicationState App { get; private set; } = null!;

    internal PhaseLists Phases { get; private set; } = null!;
    internal RoutineScheduler Routines { get; private set; } = null!;

    /// <summary>The frame step running now.</summary>
    public FrameStep CurrentStep { get; private set; }

    /// <summary>Number of enabled behaviours with a per-frame Update.</summary>
    public int UpdateBehaviourCount => Phases.UpdateCount;

    /// <summary>Number of running routines.</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>
    /// The constructor calls this after creating Log and before the other Init methods. The
    /// dispatcher needs that log, and AddHook works only once the lists below exist.
    /// </summary>
    partial void InitCore()
    {
        Time = new TimeState();
        Scenes = new SceneRegistry(this);
        Dispatcher = new MainThreadDispatcher(Log);
        Random = new SeededRandom(Options.Seed);
        App = new ApplicationState(this);
        Phases = new PhaseLists();
        Routines = new RoutineScheduler(this);
        for (int i = 0; i < _hooks.Length; i++) _hooks[i] = new List<(int, Action)>();
    }

    partial void DisposeCore()
    {
        if (!_quitting) Quit();
    }

    internal long NextEnableSeq() => ++_enableSeq;

    /// <summary>Plugs an action into the frame; lower order runs first.</summary>
    public void AddHook(FrameHook hook, Action action, int order = 0)
    {
        var list = _hooks[(int)hook];
        // Walks back only past strictly greater orders, so equal orders run in the order they were
        // added. Adding order 0 to 0, 0, 5 inserts at index 2.
        int i = list.Count;
        while (i > 0 && list[i - 1].order > order) i--;
        list.Insert(i, (order, action));
    }

    /// <summary>Removes an action added with <see cref="AddHook"/>.</summary>
    public void RemoveHook(FrameHook hook, Action action)
    {
        // Removes the first match only and does nothing when there is none. Delegates compare by
        // target and method, so passing the same method group again finds the earlier entry.
        var list = _hooks[(int)hook];
        for (int i = 0; i < list.Count; i++)
            if (list[i].action == action) { list.RemoveAt(i); return; }
    }

    void RunHooks(FrameHook hook)
    {
        var list = _hooks[(int)hook];
        // Indexes the live list, so a hook may add another while running; one placed later in the
        // list runs in this same pass. A hook that throws doesn't stop the rest.
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].action(); }
            catch (Exception e) { Log.WriteException(e, null); }
        }
    }

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        // The deadline is on the scaled clock, so a positive delay stands still while timeScale is
        // 0. A zero or negative delay is due at the next destruction step.
        _destroyQueue.Add((obj, Time.TimeAsDouble + Math.Max(0f, delay)));
    }

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds of real time (see <see cref="FrameStep"/>).
    /// </summary>
    public void StepFrame(double realDelta)
    {
        if (_quitting) return;
        var prevContext = SynchronizationContext.Current;
        var prevRuntime = CurrentOrNull;
        MakeCurrent();
        // Await continuations captured during the frame are posted to Dispatcher and so come back
        // on the stepping thread.
        SynchronizationContext.SetSynchronizationContext(Dispatcher);
        // Whatever thread steps the frames is the main thread for the log and dispatcher.
        if (!Log.IsMainThread) Log.SetMainThread(Thread.CurrentThread);
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            CurrentStep = FrameStep.Idle;
            SynchronizationContext.SetSynchronizationContext(prevContext);
            // When no runtime was current before the call, this one stays current.
            if (prevRuntime is not null && !ReferenceEquals(prevRuntime, this)) prevRuntime.MakeCurrent();
        }
    }

    void RunFrame(double realDelta)
    {
        var t = Time;
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;

        // 1. Clocks, input, dispatcher, asynchronous operations.
        CurrentStep = FrameStep.BeginFrame;
        t.frameCount++;
        t.RealtimeAsDouble += realDelta;
        // Only the real-time clock takes the whole delta. With a 2 s hitch, maximumDeltaTime 0.1
        // and timeScale 0.5, real time gains 2, unscaled time 0.1 and scaled time 0.05. The cap
        // also limits how many fixed steps one frame must catch up.
        float unscaled = (float)Math.Min(realDelta, t.maximumDeltaTime);
        t.unscaledDeltaTime = unscaled;
        t.UnscaledTimeAsDouble += unscaled;
        float scaled = unscaled * t.timeScale;
        t.FrameDeltaTime = scaled;
        t.TimeAsDouble += scaled;
        RunHooks(FrameHook.Input);
        Log.PumpMainThread();
        Dispatcher.Pump();
        Scenes.StepOperations();
        RunHooks(FrameHook.AfterOperations);

        // 2. Start pass.
        CurrentStep = FrameStep.StartPass;
        Phases.RunStartPass();

        // 3. Fixed steps.
        CurrentStep = FrameStep.FixedSteps;
        if (t.timeScale > 0f)
        {
            t.FixedAccumulator += scaled;
            double step = t.fixedDeltaTime;
            // Time of the last completed fixed step: the scaled clock minus what hasn't been
            // stepped yet. At time 1.05 with 0.05 accumulated and a 0.02 step, it starts at 1.00,
            // steps run at 1.02 and 1.04, and 0.01 carries over.
            double fixedClock = t.TimeAsDouble - t.FixedAccumulator;
            // The small tolerance keeps rounding in the summed deltas from pushing a due step into
            // the next frame.
            while (t.FixedAccumulator >= step - 1e-9)
            {
                t.FixedAccumulator -= step;
                fixedClock += step;
                t.fixedTime = (float)fixedClock;
                t.InFixedStep = true;
                try
                {
                    // Run skips behaviours that haven't started, so those enabled by the previous
                    // fixed step need this pass to get their FixedUpdate in this one.
                    Phases.RunStartPass();
                    Phases.RunFixedUpdate();
                    // Comes after FixedUpdate and before the fixed waits, so resumed routines see
                    // the result of this step.
                    RunHooks(FrameHook.PhysicsStep);
                    Routines.RunFixedPhase();
                }
                finally
                {
                    t.InFixedStep = false;
                }
            }
        }

        // 4. Pointer events, start pass.
        CurrentStep = FrameStep.Pointer;
        RunHooks(FrameHook.Pointer);
        // Lets behaviours enabled by pointer handlers receive Update in this same frame.
        Phases.RunStartPass();

        // 5. Update.
        CurrentStep = FrameStep.Update;
        Phases.RunUpdate();

        // 6. Routines.
        CurrentStep = FrameStep.Routines;
        Routines.RunFramePhase();

        // 7. Animators.
        CurrentStep = FrameStep.Animation;
        RunHooks(FrameHook.Animation);

        // 8. Start pass, LateUpdate.
        CurrentStep = FrameStep.LateUpdate;
        Phases.RunStartPass();
        Phases.RunLateUpdate();

        // 9. Camera brains, particles, visibility, UI layout.
        CurrentStep = FrameStep.PostLate;
        RunHooks(FrameHook.PostLate);

        // 10. Render.
        CurrentStep = FrameStep.Render;
        RunHooks(FrameHook.Render);

        // 11. Start pass, end-of-frame waits.
        CurrentStep = FrameStep.EndOfFrame;
        Phases.RunStartPass();
        Routines.RunEndOfFramePhase();

        // 12. Deferred destruction.
        CurrentStep = FrameStep.Destruction;
        RunDestruction();
        RunHooks(FrameHook.FrameEnd);
    }

    void RunDestruction()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Time.TimeAsDouble;
        _destroyBatch.Clear();
        // Moves the due entries out before destroying any, because DestroyNow may queue more;
        // those wait for the next frame's destruction step.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            if (_destroyQueue[i].deadline <= now + 1e-9)
            {
                _destroyBatch.Add(_destroyQueue[i]);
                _destroyQueue.RemoveAt(i);
                // Removal shifts the next entry into this index, so step back to avoid skipping
                // it.
                i--;
            }
        }
        for (int i = 0; i < _destroyBatch.Count; i++)
        {
            var o = _destroyBatch[i].obj;
            // An object can be queued twice, or be destroyed by an earlier entry in this batch.
            if (o.IsDestroyed) continue;
            try { o.DestroyNow(); }
            catch (Exception e) { Log.WriteException(e, o); }
        }
        _destroyBatch.Clear();
    }

    /// <summary>
    /// Quits: raises the quit event once (before objects are destroyed), then destroys every scene.
    /// </summary>
    public void Quit()
    {
        if (_quitting) return;
        var prev = CurrentOrNull;
        MakeCurrent();
        try
        {
            App.RaiseQuit();
            // Set after the quit event, so handlers still see HasQuit as false, and before
            // teardown, so a Quit or StepFrame call made while objects are destroyed returns at
            // once.
            _quitting = true;
            Scenes.DestroyAll();
            Routines.StopAll();
            Phases.Clear();
            // Saved last so that preferences changed during teardown are included.
            Preferences.Save();
        }
        finally
        {
            if (prev is not null && !ReferenceEquals(prev, this)) prev.MakeCurrent();
        }
    }

    /// <summary>True once <see cref="Quit"/> ran.</summary>
    public bool HasQuit => _quitting;
}
