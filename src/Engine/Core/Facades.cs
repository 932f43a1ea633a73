namespace Deepbite.Engine;

/// <summary>Static access to the current runtime's application events and facts.</summary>
public static class Application
{
    static Runtime R => Runtime.Current;

    /// <summary>Raised once on quit, before objects are destroyed.</summary>
    public static event Action? quitting
    {
        add => R.App.quitting += value;
        remove => R.App.quitting -= value;
    }

    /// <summary>Raised when window focus changes.</summary>
    public static event Action<bool>? focusChanged
    {
        add => R.App.focusChanged += value;
        remove => R.App.focusChanged -= value;
    }

    /// <summary>Raised on pause and resume.</summary>
    public static event Action<bool>? pauseChanged
    {
        add => R.App.pauseChanged += value;
        remove => R.App.pauseChanged -= value;
    }

    /// <summary>Quits after the current frame.</summary>
    public static void Quit(int exitCode = 0) => R.App.RequestQuit(exitCode);

    /// <summary>True while the engine runs.</summary>
    public static bool isPlaying => Runtime.CurrentOrNull is { HasQuit: false };

    /// <summary>True while the window has focus.</summary>
    public static bool isFocused => R.App.isFocused;

    /// <summary>Keep running while unfocused.</summary>
    public static bool runInBackground
    {
        get => R.App.runInBackground;
        set => R.App.runInBackground = value;
    }

    /// <summary>Per-user folder for saves and preferences.</summary>
    public static string persistentDataPath => R.Paths.PersistentDataPath;

    /// <summary>Temporary cache folder.</summary>
    public static string temporaryCachePath => R.Paths.TemporaryCachePath;

    /// <summary>Folder of the content files.</summary>
    public static string dataPath => R.Paths.ContentRoot;

    /// <summary>Version text of the application.</summary>
    public static string version => R.Options.Version;

    /// <summary>Platform id: "other" (not mobile, not editor).</summary>
    public static string platform => "other";

    /// <summary>Always false: this is the game itself, not an editor.</summary>
    public static bool isEditor => false;

    /// <summary>True on phones; false here.</summary>
    public static bool isMobilePlatform => false;

    /// <summary>The frame-rate cap (−1 uncapped).</summary>
    public static int targetFrameRate
    {
        get => R.Time.targetFrameRate;
        set => R.Time.targetFrameRate = value;
    }

    /// <summary>The device culture (injectable).</summary>
    public static System.Globalization.CultureInfo culture => R.Options.Culture;

    /// <summary>The main-thread dispatcher.</summary>
    public static MainThreadDispatcher mainThread => R.Dispatcher;

    /// <summary>True on the main thread.</summary>
    public static bool IsMainThread => R.Dispatcher.IsMainThread;
}

/// <summary>Static access to the current runtime's scenes.</summary>
public static class SceneManager
{
    static SceneRegistry S => Runtime.Current.Scenes;

    public static int sceneCount => S.sceneCount;
    public static Scene GetSceneAt(int index) => S.GetSceneAt(index);
    public static Scene GetSceneByName(string name) => S.GetSceneByName(name);
    public static Scene GetActiveScene() => S.GetActiveScene();
    public static bool SetActiveScene(Scene scene) => S.SetActiveScene(scene);
    public static Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive) => S.LoadSceneAsync(name, mode);
    public static AsyncOperation? UnloadSceneAsync(Scene scene) => S.UnloadSceneAsync(scene);
    public static AsyncOperation? UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    public static bool Exists(string name) => S.Exists(name);

    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => S.sceneLoaded += value;
        remove => S.sceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => S.sceneUnloaded += value;
        remove => S.sceneUnloaded -= value;
    }

    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => S.activeSceneChanged += value;
        remove => S.activeSceneChanged -= value;
    }
}

/// <summary>Static access to the current runtime's random source.</summary>
public static class Rng
{
    static IRandom R => Runtime.Current.Random;

    /// <summary>A value in [0, 1].</summary>
    public static float value => R.Value;

    /// <summary>A float in [min, max] (both inclusive).</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    /// <summary>An int in [min, max) (min when max ≤ min).</summary>
    public static int Range(int min, int max) => R.Range(min, max);

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle => R.InsideUnitCircle;

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 insideUnitSphere => R.InsideUnitSphere;

    /// <summary>A point on the unit sphere.</summary>
    public static Vector3 onUnitSphere => R.OnUnitSphere;

    /// <summary>Reseeds the runtime's random source.</summary>
    public static void InitState(int seed) => R.Reseed(seed);
}
