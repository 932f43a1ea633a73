namespace Deepbite.Engine;

/// <summary>The clocks of one runtime.</summary>
public sealed class TimeState
{
    float _timeScale = 1f;
    float _fixedDeltaTime = 0.02f;
    int _targetFrameRate = -1;

    /// <summary>Scaled frame delta; the fixed step inside fixed updates and physics callbacks.</summary>
    public float deltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled delta of the current frame.</summary>
    public float FrameDeltaTime { get; internal set; }

    /// <summary>Unscaled delta of the current frame.</summary>
    public float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start (the game clock).</summary>
    public float time => (float)TimeAsDouble;

    /// <summary>Scaled seconds since start in double precision.</summary>
    public double TimeAsDouble { get; internal set; }

    /// <summary>Unscaled seconds since start, advanced per frame.</summary>
    public float unscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Unscaled seconds since start in double precision.</summary>
    public double UnscaledTimeAsDouble { get; internal set; }

    /// <summary>Real seconds since start-up (continuous; the headless host's fake clock).</summary>
    public float realtimeSinceStartup => (float)RealtimeAsDouble;

    /// <summary>Real seconds since start-up in double precision.</summary>
    public double RealtimeAsDouble { get; internal set; }

    /// <summary>Scaled time of the latest fixed step.</summary>
    public float fixedTime { get; internal set; }

    /// <summary>Frames started since start-up.</summary>
    public int frameCount { get; internal set; }

    /// <summary>True while fixed updates, the physics step and its callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Speed of scaled time; 0 freezes scaled time, scaled waits and physics steps.</summary>
    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.");
            _timeScale = Math.Min(value, 100f);
        }
    }

    /// <summary>Fixed step in seconds, clamped to [0.001, 0.1] (a zero step would hang).</summary>
    public float fixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsNaN(value) ? 0.02f : Math.Clamp(value, 0.001f, 0.1f);
    }

    /// <summary>Largest frame delta taken into account (1/3 s).</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frame-rate cap; −1 uncapped (0 is treated as −1).</summary>
    public int targetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value <= 0 ? -1 : value;
    }

    /// <summary>The UTC wall clock (injectable for the game's trusted clock).</summary>
    public Func<DateTime> UtcNowSource { get; set; } = static () => DateTime.UtcNow;

    /// <summary>Current UTC wall-clock time.</summary>
    public DateTime UtcNow => UtcNowSource();

    internal double FixedAccumulator;
}

/// <summary>Static access to the current runtime's clocks.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.Time;

    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.time;
    public static double timeAsDouble => S.TimeAsDouble;
    public static float unscaledTime => S.unscaledTime;
    public static double unscaledTimeAsDouble => S.UnscaledTimeAsDouble;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static double realtimeSinceStartupAsDouble => S.RealtimeAsDouble;
    public static float fixedTime => S.fixedTime;
    public static int frameCount => S.frameCount;
    public static bool inFixedTimeStep => S.InFixedStep;
    public static float smoothDeltaTime => S.unscaledDeltaTime;

    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value;
    }

    public static float fixedDeltaTime
    {
        get => S.fixedDeltaTime;
        set => S.fixedDeltaTime = value;
    }

    public static float maximumDeltaTime
    {
        get => S.maximumDeltaTime;
        set => S.maximumDeltaTime = value;
    }

    /// <summary>Current UTC wall-clock time of the runtime.</summary>
    public static DateTime UtcNow => S.UtcNow;
}
