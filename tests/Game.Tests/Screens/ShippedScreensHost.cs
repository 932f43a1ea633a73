/*
 * Runs the game headless over the repository's content so that screen tests can drive it. The
 * constructor clears the process-wide singletons, starts a host with its own temporary data and
 * cache folders, loads a scene with an event system and then creates the weave controller. Tests
 * push a configuration with PushAndSettle, send keys with Tap and read the collected log through
 * Errors. The state machine, injector and controller are static, so two instances must not
 * overlap, and Dispose clears them again for the next test.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

/// <summary>
/// A headless game over the shipped content with the binding controller running, an event system in a scene of its
/// own and a fresh state machine and injector.
/// </summary>
internal sealed class ShippedScreensHost : IDisposable
{
    static ShippedScreensHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(AssemblyManager).Assembly);
        ContentTypeRegistry.RegisterAssembly(typeof(ShippedScreensHost).Assembly);
    }

    readonly string _base;

    public ShippedScreensHost()
    {
        // Must come before the host is built, or singletons left by an earlier test would carry
        // over.
        ResetProcessState();
        _base = Path.Combine(Path.GetTempPath(), "deepbite-shipped-screens-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = WeaveTestHost.RepoContent(), DataFolder = Path.Combine(_base, "data"), CacheFolder = Path.Combine(_base, "cache"), Seed = 1,
            CommandLine = ["deepbite"],
        });
        Runtime.Log.Echo = false;
        // The handler can run on another thread, so it takes the same lock as Errors.
        Runtime.Log.MessageReceivedThreaded += (m, _, t) => { lock (Logs) Logs.Add((t, m)); };
        Runtime.MakeCurrent();
        Runtime.Scenes.Register("ShippedScreensEventSystem", _ => new GameObject("EventSystem", typeof(EventSystem)));
        Runtime.Scenes.LoadScene("ShippedScreensEventSystem");
        Initalisation.CreateWeaveController();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public StateMachineManager Machine => StateMachineManager.instance;
    public List<(LogType type, string message)> Logs { get; } = new();
    public ScriptedInputBackend Input => Runtime.Input.Scripted!;

    public List<string> Errors()
    {
        lock (Logs) return Logs.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message).ToList();
    }

    /// <summary>
    /// The phase alone is not enough: just after PushState the request still sits in the queue.
    /// </summary>
    public bool Idle => Machine.transitioningState == TransitioningState.WaitingForTransition && Machine.queueCount == 0;

    /// <summary>Pushes and runs frames until the manager is idle with the configuration on top.</summary>
    public void PushAndSettle(StateConfiguration config, int maxFrames = 600)
    {
        Machine.PushState(config);
        Assert.True(Host.RunUntil(() => Idle && Machine.IsStateOnTop(config, false), maxFrames), "the push of " + config.name + " never completed");
    }

    public void Tap(KeyCode key)
    {
        // Press and release get a frame each, so the game sees both changes.
        Input.Press(key);
        Host.RunFrame();
        Input.Release(key);
        Host.RunFrame();
    }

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
        // A folder that can't be deleted must not fail the test.
        try { Directory.Delete(_base, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
