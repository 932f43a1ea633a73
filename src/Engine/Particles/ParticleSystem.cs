namespace Deepbite.Engine;

/// <summary>
/// A headless particle emitter simulated once per frame after LateUpdate (scaled time unless
/// <see cref="MainModule.useUnscaledTime"/>). Particles live in a reused array, so a running system
/// does not allocate. The "children" of a system are the systems on its object's active descendants,
/// in hierarchy order, after the system itself. Deactivating or disabling it stops it and removes its
/// particles. With <see cref="useAutoRandomSeed"/> off, every fresh start replays the same particles.
/// </summary>
[DisallowMultipleComponent]
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Timing, start values, gravity, space and limits.</summary>
    public MainModule main = new();
    /// <summary>Rate and bursts.</summary>
    public EmissionModule emission = new();
    /// <summary>Emission volume.</summary>
    public ShapeModule shape = new();
    /// <summary>Colour over life.</summary>
    public ColorOverLifetimeModule colorOverLifetime = new();
    /// <summary>Size over life.</summary>
    public SizeOverLifetimeModule sizeOverLifetime = new();
    /// <summary>Pick a new seed on every fresh start (from the runtime's random source).</summary>
    public bool useAutoRandomSeed = true;
    /// <summary>The seed of every fresh start when <see cref="useAutoRandomSeed"/> is off.</summary>
    public uint randomSeed;

    enum Phase { Stopped, Playing, Paused }

    Particle[] _particles = [];
    int _count;
    Phase _phase;
    bool _emitting;
    double _time;
    double _delay;
    double _rateAccumulator;
    int[] _burstsDone = [];
    readonly SeededRandom _random = new(0);
    bool _stopActionPending;
    ParticleWorld? _world;

    [ThreadStatic] static Stack<List<ParticleSystem>>? t_familyPool;

    /// <summary>Seconds into the current cycle; setting it moves the playhead (bursts before it count as done).</summary>
    public float time
    {
        get => (float)_time;
        set
        {
            _time = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, CycleLength);
            for (int i = 0; i < _burstsDone.Length && i < emission.bursts.Length; i++) _burstsDone[i] = BurstsBefore(emission.bursts[i], _time);
        }
    }

    /// <summary>Playing: emitting, or past a non-looping cycle with particles still alive. False when stopped or paused.</summary>
    public bool isPlaying => _phase == Phase.Playing;

    /// <summary>Playing and still emitting (or waiting out the start delay).</summary>
    public bool isEmitting => _phase == Phase.Playing && _emitting;

    /// <summary>Stopped (live particles may still be finishing after a Stop that kept them).</summary>
    public bool isStopped => _phase == Phase.Stopped;

    /// <summary>Paused: nothing moves until Play.</summary>
    public bool isPaused => _phase == Phase.Paused;

    /// <summary>Live particles.</summary>
    public int particleCount => _count;

    /// <summary>The live particles in simulation space (valid until the next simulation step).</summary>
    public ReadOnlySpan<Particle> liveParticles => _particles.AsSpan(0, _count);

    /// <summary>True when this system (and with <paramref name="withChildren"/> any child) has particles or will emit more.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family)
                if (ps._count > 0 || (ps._phase != Phase.Stopped && ps._emitting)) return true;
            return false;
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>Starts (or resumes after Pause) this system and, with <paramref name="withChildren"/>, its children. Does nothing on an inactive object.</summary>
    public void Play(bool withChildren = true)
    {
        ThrowIfDestroyed();
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family) ps.PlaySelf();
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>Stops emitting; <see cref="ParticleSystemStopBehavior.StopEmittingAndClear"/> also removes the particles.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        ThrowIfDestroyed();
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family) ps.StopSelf(stopBehavior);
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>Freezes the system and its particles until Play.</summary>
    public void Pause(bool withChildren = true)
    {
        ThrowIfDestroyed();
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family)
                if (ps._phase == Phase.Playing || ps._count > 0) ps._phase = Phase.Paused;
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>Removes every particle (emission state is unchanged).</summary>
    public void Clear(bool withChildren = true)
    {
        ThrowIfDestroyed();
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family) ps._count = 0;
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>
    /// Fast-forwards by <paramref name="t"/> seconds now (from a fresh start when <paramref name="restart"/>), in
    /// fixed-step slices when <paramref name="fixedTimeStep"/>, and leaves the system paused there.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        ThrowIfDestroyed();
        var family = RentFamily(withChildren);
        try
        {
            foreach (var ps in family) ps.SimulateSelf(t, restart, fixedTimeStep);
        }
        finally { ReturnFamily(family); }
    }

    /// <summary>Emits <paramref name="count"/> particles from the shape now, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        ThrowIfDestroyed();
        float norm = (float)(_time / CycleLength);
        for (int i = 0; i < count; i++) EmitOne(0f, norm);
    }

    /// <summary>Copies live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int n = Math.Min(buffer.Length, _count);
        Array.Copy(_particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/> (capped at maxParticles).</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        ArgumentNullException.ThrowIfNull(particles);
        size = Math.Clamp(size, 0, Math.Min(particles.Length, Math.Max(0, main.maxParticles)));
        EnsureCapacity(size);
        Array.Copy(particles, _particles, size);
        _count = size;
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        _world = Runtime.Current.Particles;
        _world.Add(this);
        if (main.playOnAwake) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
        _count = 0;
        _emitting = false;
        _phase = Phase.Stopped;
        _stopActionPending = false;
    }

    // ---- per system ----

    void PlaySelf()
    {
        if (!isActiveAndEnabled) return;
        if (_phase == Phase.Paused)
        {
            _phase = Phase.Playing;
            return;
        }
        if (_phase == Phase.Playing && _emitting) return;
        StartCycle();
        _phase = Phase.Playing;
        _emitting = true;
        _stopActionPending = false;
    }

    void StopSelf(ParticleSystemStopBehavior behavior)
    {
        bool wasRunning = _phase != Phase.Stopped || _count > 0;
        _emitting = false;
        _phase = Phase.Stopped;
        if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
        if (wasRunning) _stopActionPending = true;
    }

    void SimulateSelf(float t, bool restart, bool fixedTimeStep)
    {
        if (restart)
        {
            _count = 0;
            StartCycle();
            _emitting = true;
        }
        else if (_phase == Phase.Stopped && !_emitting)
        {
            StartCycle();
            _emitting = true;
        }
        _phase = Phase.Playing;
        double left = float.IsFinite(t) ? Math.Max(0f, t) : 0f;
        if (fixedTimeStep)
        {
            double step = Runtime.CurrentOrNull?.Time.fixedDeltaTime ?? 0.02;
            while (left > 1e-9)
            {
                double d = Math.Min(step, left);
                Advance(d);
                left -= d;
            }
        }
        else if (left > 0)
        {
            Advance(left);
        }
        if (_phase == Phase.Playing) _phase = Phase.Paused;
        _stopActionPending = false;
    }

    void StartCycle()
    {
        _random.Reseed(useAutoRandomSeed ? (Runtime.CurrentOrNull?.Random.Next() ?? Environment.TickCount) : unchecked((int)randomSeed));
        _time = 0;
        _rateAccumulator = 0;
        int bursts = emission.bursts.Length;
        if (_burstsDone.Length != bursts) _burstsDone = new int[bursts];
        else Array.Clear(_burstsDone);
        _delay = Math.Max(0f, main.startDelay.Evaluate(0f, _random.Value));
    }

    static List<ParticleSystem> RentFamilyList()
    {
        var pool = t_familyPool ??= new Stack<List<ParticleSystem>>();
        return pool.Count > 0 ? pool.Pop() : new List<ParticleSystem>(4);
    }

    List<ParticleSystem> RentFamily(bool withChildren)
    {
        var list = RentFamilyList();
        if (withChildren && _gameObject is { } go && !go.IsDestroyed)
        {
            GameObject.CollectInChildren(go, includeInactive: false, list);
            if (list.Count == 0 || !ReferenceEquals(list[0], this))
            {
                list.Remove(this);
                list.Insert(0, this);
            }
        }
        else
        {
            list.Add(this);
        }
        return list;
    }

    static void ReturnFamily(List<ParticleSystem> list)
    {
        list.Clear();
        (t_familyPool ??= new Stack<List<ParticleSystem>>()).Push(list);
    }
}
