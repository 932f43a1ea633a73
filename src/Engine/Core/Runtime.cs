namespace Deepbite.Engine;

/// <summary>
/// Everything one running game owns: scene graph, clocks, physics world, input, audio bookkeeping,
/// preferences, content root, log and random source. A host creates one and makes it current;
/// static facades (<see cref="Time"/>, <see cref="Debug"/>, …) forward to <see cref="Current"/>.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    static readonly AsyncLocal<Runtime?> s_current = new();

    /// <summary>The runtime of the calling flow (set by the host; parallel tests each see their own).</summary>
    public static Runtime Current => s_current.Value ?? throw new InvalidOperationException("No engine runtime is current on this thread; create a host first.");

    /// <summary>The current runtime, or null when none is set.</summary>
    public static Runtime? CurrentOrNull => s_current.Value;

    /// <summary>Makes this runtime current for the calling flow.</summary>
    public void MakeCurrent() => s_current.Value = this;

    /// <summary>Clears the current runtime of the calling flow.</summary>
    public static void ClearCurrent() => s_current.Value = null;

    /// <summary>The log of this runtime.</summary>
    public LogHub Log { get; }

    /// <summary>Persistent key-value preferences.</summary>
    public PreferencesStore Preferences { get; }

    /// <summary>Folders: persistent data, temporary cache, content root.</summary>
    public EnginePaths Paths { get; }

    /// <summary>Device and application facts.</summary>
    public DeviceInfo Device { get; }

    /// <summary>Network reachability (cached, overridable in tests).</summary>
    public NetworkReachabilityService Network { get; }

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Paths = new EnginePaths(options.ContentRoot, options.DataFolder, options.CacheFolder);
        Log = new LogHub(options.LogFile);
        Device = new DeviceInfo(options);
        Network = new NetworkReachabilityService();
        Preferences = new PreferencesStore(Path.Combine(Paths.PersistentDataPath, "prefs.json"), Log);
        InitCore();
        InitContent();
        InitPhysics();
        InitAnimation();
        InitParticles();
        InitAudio();
        InitInput();
        InitUI();
        InitRendering();
    }

    /// <summary>The options this runtime was created with.</summary>
    public RuntimeOptions Options { get; }

    // Each engine area plugs itself in through one of these; an area that is not
    // compiled in simply leaves its hook empty.
    partial void InitCore();
    partial void InitContent();
    partial void InitPhysics();
    partial void InitAnimation();
    partial void InitParticles();
    partial void InitAudio();
    partial void InitInput();
    partial void InitUI();
    partial void InitRendering();
    partial void DisposeCore();
    partial void DisposeModules();

    public void Dispose()
    {
        DisposeModules();
        DisposeCore();
        Preferences.Save();
        Log.Dispose();
        if (s_current.Value == this) s_current.Value = null;
    }
}
