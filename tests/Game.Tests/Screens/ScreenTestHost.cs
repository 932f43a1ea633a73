using Brask.Lattice.Facet;
using Brask.Lattice.Facet.Demo;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;

namespace Deepbite.Game.Tests.Screens;

/// <summary>
/// A headless game with the binding controller running, an event system, a fresh state machine and
/// screens built in code: each screen is one scene holding a camera and a camera canvas whose root
/// carries a <see cref="TestState"/>, optionally with timed entry and exit animations and a button.
/// </summary>
internal sealed class ScreenTestHost : IDisposable
{
    static ScreenTestHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(AssemblyManager).Assembly);
        ContentTypeRegistry.RegisterAssembly(typeof(ScreenTestHost).Assembly);
    }

    readonly string _base;

    public ScreenTestHost(string[]? commandLine = null, string? contentRoot = null, params (string path, string text)[] files)
    {
        ResetProcessState();
        _base = Path.Combine(Path.GetTempPath(), "deepbite-screens-" + Guid.NewGuid().ToString("N"));
        Root = contentRoot ?? Path.Combine(_base, "content");
        if (contentRoot is null)
        {
            Write("WeaveAssemblyData.json", WeaveTestHost.TestAssemblies);
            foreach (var (p, t) in files) Write(p, t);
        }
        Host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = Root, DataFolder = Path.Combine(_base, "data"), CacheFolder = Path.Combine(_base, "cache"), Seed = 1,
            CommandLine = commandLine ?? ["deepbite"],
        });
        Runtime.Log.Echo = false;
        Runtime.Log.MessageReceivedThreaded += (m, _, t) => { lock (Logs) Logs.Add((t, m)); };
        Runtime.MakeCurrent();
        Runtime.Scenes.Register("ScreenTestEvents", _ => new GameObject("EventSystem", typeof(EventSystem)));
        Runtime.Scenes.LoadScene("ScreenTestEvents");
        Initalisation.CreateWeaveController();
    }

    public string Root { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public StateMachineManager Machine => StateMachineManager.instance;
    public List<(LogType type, string message)> Logs { get; } = new();
    public ScriptedInputBackend Input => Runtime.Input.Scripted!;

    public List<string> Messages(LogType type)
    {
        lock (Logs) return Logs.Where(l => l.type == type).Select(l => l.message).ToList();
    }

    public void Write(string path, string text)
    {
        string full = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// A configuration whose one scene (named <paramref name="name"/>) is built in code. Entry and exit
    /// animations of the given lengths are sequencers driving a <see cref="RecordingProvider"/>.
    /// </summary>
    public ScreenDemoStateConfig Screen(string name, int id, Exit exit = Exit.Disable, State.StateType type = State.StateType.Screen,
        float inSeconds = 0f, float outSeconds = 0f, bool ready = true, Action<GameObject>? content = null)
    {
        var config = ScreenDemoStateConfig.Create(name, id, exit, name);
        Runtime.Scenes.Register(name, _ =>
        {
            var cam = new GameObject(name + " Camera", typeof(Camera)).GetComponent<Camera>()!;
            var root = new GameObject(name);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.worldCamera = cam;
            // Input starts off: only the state machine gives it.
            var raycaster = root.AddComponent<GraphicRaycaster>();
            raycaster.enabled = false;
            var state = root.AddComponent<TestState>();
            state.readyOnPush = ready;
            state.SetUp(config, type, raycaster, Sequencer(root, "In", inSeconds), Sequencer(root, "Out", outSeconds));
            content?.Invoke(root);
        });
        return config;
    }

    static UIAnimationSequencer? Sequencer(GameObject root, string name, float seconds)
    {
        if (seconds <= 0f) return null;
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var provider = go.AddComponent<RecordingProvider>();
        provider.duration = seconds;
        var seq = go.AddComponent<UIAnimationSequencer>();
        seq.SetUp(false, false, new UIAnimationSequencer.AnimationProvider(provider));
        return seq;
    }

    /// <summary>The state of the loaded scene <paramref name="name"/>, or null.</summary>
    public static TestState? StateOf(string name)
    {
        var scene = SceneManager.GetSceneByName(name);
        if (!scene.IsValid()) return null;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponent<TestState>() is { } s) return s;
        return null;
    }

    public static bool IsLoaded(string name) => SceneManager.GetSceneByName(name) is { } s && s.IsValid() && s.isLoaded;

    /// <summary>Names of the stacked states' scenes, bottom first.</summary>
    public string Stack()
    {
        var m = Machine;
        var names = new List<string>();
        for (int i = 0; i < m.stackCount; i++) names.Add(m.GetStateInStack(i)!.gameObject.scene.name);
        return string.Join(",", names);
    }

    /// <summary>Pushes and runs frames until the manager is idle with the configuration on top.</summary>
    public void PushAndSettle(StateConfiguration config, int maxFrames = 600)
    {
        Machine.PushState(config);
        Assert.True(Host.RunUntil(() => Idle && Machine.IsStateOnTop(config, false), maxFrames), "the push of " + config.name + " never completed");
    }

    public bool Idle => Machine.transitioningState == TransitioningState.WaitingForTransition && Machine.queueCount == 0;

    static void ResetProcessState()
    {
        StateMachineManager.ResetStateMachine();
        DependencyInjector.ResetForTests();
        WeaveController.ResetForTests();
        Initalisation.ResetForTests();
        AssemblyManager.ResetForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetProcessState();
        try { Directory.Delete(_base, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A screen state that reports ready when pushed (unless told not to) and counts its hooks.</summary>
public sealed class TestState : State
{
    public bool readyOnPush = true;
    public int prePops;

    public override void PrePushConfiguration(StateConfiguration stateConfiguration)
    {
        base.PrePushConfiguration(stateConfiguration);
        if (readyOnPush) MarkReady();
    }

    public override void PrePopConfiguration() => prePops++;

    public void MarkReady() => SetReadyToDisplay();
}

/// <summary>An animation provider of a set length that records every time it is shown at.</summary>
public sealed class RecordingProvider : UIAnimationProvider
{
    public float duration = 1f;
    public readonly List<float> shown = new();
    public int initialised;

    public override float GetDuration() => duration;
    protected override void SetTimeInternal(float time) => shown.Add(time);
    public override void Initialise() => initialised++;
    public override void DeInitialise() { }
}
