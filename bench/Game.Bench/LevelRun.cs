using System.Diagnostics;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Bench;

/// <summary>
/// A run of the reef level played headless the way the game plays it: the level and its spawner scene loaded
/// side by side with the run's systems (pools, references, spawner, session), the player's shark steered through
/// the virtual gamepad toward the nearest fish it may eat (boosting when close), biting with its own attack,
/// draining health as it swims, until it dies or the time cap is reached. Each played frame's time and the bytes
/// it allocated are recorded.
/// </summary>
public sealed class LevelRun : IDisposable
{
    /// <summary>Simulated frames per second.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>Seconds at the start of a run that don't count as steady state (pools and spawners filling).</summary>
    public const float WarmUpSeconds = 5f;

    const float Dt = 1f / FramesPerSecond;
    const string StickPath = "<Gamepad>/leftStick";
    const string BoostPath = "<Gamepad>/buttonSouth";

    readonly HeadlessHost _host;
    readonly string _dir;
    readonly Collider[] _candidates = new Collider[64];
    readonly int _enemyMask;
    readonly long[] _ticks;
    readonly long[] _bytes;
    readonly float _searchRadius = 40f;
    ISessionSystem? _session;
    SpawnerScene? _spawners;
    int _alive;
    float _score;
    Vector2 _stick;
    bool _boost;
    Edible? _target;
    int _retarget;

    /// <summary>Loads the level and the run's systems; <paramref name="maxSeconds"/> caps the run's length.</summary>
    public LevelRun(int seed = 9, float maxSeconds = 600f)
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-bench-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        ContentTypeRegistry.RegisterAssembly(typeof(SpawnerScene).Assembly);
        _host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = BenchContent.Root(), Seed = seed });
        _host.Runtime.Log.Echo = false;
        _host.Runtime.Time.fixedDeltaTime = Dt;
        _host.Step = Dt;
        DependencyInjector.instance.ResetInjector();
        var database = new SettingsDatabase();
        database.Load();
        DependencyInjector.instance.RegisterInterfaces(database);

        // The run's systems, made the way a level opened on its own makes them, then the level and its spawners.
        new GameObject("Run").AddComponent<SpawnTestRun>();
        SceneManager.LoadScene("Level01", LoadSceneMode.Additive);
        SceneManager.LoadScene("ReefSpawners", LoadSceneMode.Additive);
        _host.RunFrames(2);
        var references = (ISessionReferences)DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false)!;
        Shark = references.Player ?? throw new InvalidOperationException("The level run has no player shark.");
        SharkKillable = Shark.GetComponent<Killable>() ?? throw new InvalidOperationException("The player shark has no Killable.");
        _session = DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
        _spawners = EngineObject.FindFirstObjectOfType<SpawnerScene>();
        _enemyMask = LayerMask.GetMask("Enemy", "Enemy Land");
        SharkKillable.OnDamaged.AddListener(e => { DamageTaken += e.Damage; Hits++; });
        int capacity = (int)(maxSeconds * FramesPerSecond);
        _ticks = new long[capacity];
        _bytes = new long[capacity];
    }

    /// <summary>The player's shark.</summary>
    public GameObject Shark { get; }

    /// <summary>The shark's health.</summary>
    public Killable SharkKillable { get; }

    /// <summary>The run's session (score, growth, band).</summary>
    public ISessionSystem? Session => _session;

    /// <summary>Damage the shark took from creatures (hunger not counted) and the number of hits.</summary>
    public float DamageTaken { get; private set; }

    /// <summary>Hits the shark took from creatures.</summary>
    public int Hits { get; private set; }

    /// <summary>Frames played and recorded.</summary>
    public int Frames { get; private set; }

    /// <summary>True once the shark is dead or the time cap is reached.</summary>
    public bool Over => SharkKillable.IsDead || Frames >= _ticks.Length;

    /// <summary>Seconds of play so far.</summary>
    public float Seconds => Frames * Dt;

    /// <summary>Highest growth band reached and the second it was first reached.</summary>
    public int HighestBand { get; private set; }

    /// <summary>Second each band was first reached (index = band; -1 = never).</summary>
    public float[] BandReachedAt { get; } = Enumerable.Repeat(-1f, 16).ToArray();

    /// <summary>Plays one frame (steer, step) and records its time and allocations.</summary>
    public void PlayFrame()
    {
        Steer();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        _host.RunFrame();
        long end = Stopwatch.GetTimestamp();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (Frames < _ticks.Length)
        {
            _ticks[Frames] = end - start;
            _bytes[Frames] = bytes;
        }
        // Frames that allocated though nothing was eaten or spawned point at a per-frame allocation.
        int alive = CountAlive();
        float score = _session?.Score ?? 0f;
        if (bytes > 0 && alive == _alive && score == _score && Frames >= WarmUpSeconds * FramesPerSecond) QuietAllocatingFrames++;
        _alive = alive;
        _score = score;
        Frames++;
        int band = _session?.GrowthBand ?? 0;
        if (band > HighestBand) HighestBand = band;
        if (band >= 0 && band < BandReachedAt.Length && BandReachedAt[band] < 0f) BandReachedAt[band] = Seconds;
    }

    /// <summary>Steady frames that allocated with no meal, spawn or cull in them.</summary>
    public int QuietAllocatingFrames { get; private set; }

    int CountAlive()
    {
        if (_spawners is null) return 0;
        int alive = 0;
        var list = _spawners.Spawners;
        for (int i = 0; i < list.Count; i++) alive += list[i].AliveState?.NumAlive ?? 0;
        return alive;
    }

    /// <summary>Plays until the shark dies or the cap is reached.</summary>
    public void PlayToEnd()
    {
        while (!Over) PlayFrame();
    }

    /// <summary>Frame statistics over the steady part of the run (after <see cref="WarmUpSeconds"/>).</summary>
    public FrameStats Stats()
    {
        int first = Math.Min(Frames, (int)(WarmUpSeconds * FramesPerSecond));
        int n = Math.Min(Frames, _ticks.Length) - first;
        if (n <= 0) return default;
        var ticks = new long[n];
        Array.Copy(_ticks, first, ticks, 0, n);
        long totalBytes = 0, worstBytes = 0, allocatingFrames = 0;
        for (int i = first; i < first + n; i++)
        {
            totalBytes += _bytes[i];
            if (_bytes[i] > worstBytes) worstBytes = _bytes[i];
            if (_bytes[i] > 0) allocatingFrames++;
        }
        Array.Sort(ticks);
        double us = 1e6 / Stopwatch.Frequency;
        return new FrameStats(n, ticks[n / 2] * us, ticks[(int)(n * 0.99)] * us, ticks[^1] * us,
            (double)totalBytes / n, worstBytes, allocatingFrames);
    }

    // ---- the scripted player --------------------------------------------------------------------------

    void Steer()
    {
        if (SharkKillable.IsDead) { SetStick(Vector2.Zero); SetBoost(false); return; }
        Vector3 from = Shark.transform.position;
        if (_target is null || --_retarget <= 0 || !IsMeal(_target))
        {
            _target = FindMeal(from);
            _retarget = 30;
        }
        if (_target is null)
        {
            // Nothing in reach: cruise along the path, turning back at its ends.
            float dir = from.X > 70f ? -1f : from.X < -85f ? 1f : (_stick.X >= 0f ? 1f : -1f);
            float dy = -5f - from.Y;
            SetStick(Vector2.Normalize(new Vector2(dir, Math.Clamp(dy * 0.2f, -0.5f, 0.5f))));
            SetBoost(false);
            return;
        }
        Vector3 offset = _target.transform.position - from;
        var flat = new Vector2(offset.X, offset.Y);
        float distance = flat.Length();
        SetStick(distance > 0.01f ? flat / distance : Vector2.Zero);
        SetBoost(distance < 6f);
    }

    Edible? FindMeal(Vector3 from)
    {
        int count = Physics.OverlapSphereNonAlloc(from, _searchRadius, _candidates, _enemyMask);
        Edible? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var c = _candidates[i];
            _candidates[i] = null!;
            if (c is null || c.IsDestroyed) continue;
            var edible = c.GetComponentInParent<Edible>();
            if (edible is null || !IsMeal(edible)) continue;
            float d = Vector3.DistanceSquared(edible.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = edible;
            }
        }
        return best;
    }

    bool IsMeal(Edible edible)
    {
        if (edible.IsDestroyed || !edible.isActiveAndEnabled || edible.gameObject == Shark || edible.IsBeingEaten()) return false;
        if (edible.ConfiguredBiteReaction == Edible.BiteReaction.Ignore) return false;
        if (edible.GetComponent<Killable>() is { IsDead: true }) return false;
        int rank = Shark.GetComponent<PlayerAttackControl>()?.SearchState?.SharkRank ?? PlayerAttackControlSearchState.DefaultSharkRank;
        return edible.Rank <= rank;
    }

    void SetStick(Vector2 value)
    {
        if (value == _stick) return;
        _stick = value;
        _host.Runtime.Input.VirtualGamepad.Set(StickPath, value);
    }

    void SetBoost(bool on)
    {
        if (on == _boost) return;
        _boost = on;
        _host.Runtime.Input.VirtualGamepad.Set(BoostPath, on);
    }

    /// <summary>Closes the run and deletes its data folder.</summary>
    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

}

/// <summary>Frame times (microseconds) and allocations over the steady part of a run.</summary>
public readonly record struct FrameStats(int Frames, double MedianUs, double P99Us, double WorstUs, double BytesPerFrame, long WorstFrameBytes, long AllocatingFrames);
