/*
 * Shared helpers for the engine core tests. TestHost starts a runtime, collects its log and steps
 * it frame by frame; objects a test then creates live in that runtime until Dispose. Recorder and
 * RoutineHost are components to put on those objects, the first to journal hooks and run test
 * callbacks inside them, the second to carry routines.
 */
using System.Collections;

namespace Deepbite.Engine.Tests.Core;

/// <summary>A headless host on a throwaway data folder, with console echo off.</summary>
internal sealed class TestHost : IDisposable
{
    readonly string _dir;

    public TestHost(Action<RuntimeOptions>? configure = null)
    {
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-test-" + Guid.NewGuid().ToString("N"));
        // The fixed seed makes random results repeatable. Configure runs after these defaults and
        // before the host is built, so a test can override any of them.
        var o = new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 };
        configure?.Invoke(o);
        Host = new HeadlessHost(o);
        Host.Runtime.Log.Echo = false;
        Host.Runtime.Log.MessageReceivedThreaded += (m, s, t) =>
        {
            // Messages may arrive from other threads, hence the lock. The stack trace is dropped.
            lock (Logs) Logs.Add((t, m));
        };
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public List<(LogType type, string message)> Logs { get; } = new();

    public void Frame(int n = 1) => Host.RunFrames(n);

    public void Dispose()
    {
        Host.Dispose();
        // The host goes first so that it no longer uses the folder being deleted. A folder that is
        // missing or still in use raises an IOException, which doesn't fail the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>Records every hook it receives into a shared journal.</summary>
internal class Recorder : MonoBehaviour
{
    /// <summary>
    /// Replaceable, so that several recorders can write to one list and their relative order shows.
    /// </summary>
    public List<string> Journal = new();
    /// <summary>
    /// Read at the moment of each note: hooks that run before a test sets it are journalled as
    /// ".Awake", with nothing before the dot.
    /// </summary>
    public string Tag = "";
    public Action<Recorder>? OnUpdateAction;
    public Action<Recorder>? OnStartAction;
    public Action<Recorder>? OnAwakeAction;

    void Note(string hook) => Journal.Add($"{Tag}.{hook}");

    /// <summary>
    /// The note comes before the action, so the hook is on record even if the action throws or
    /// destroys this component.
    /// </summary>
    protected internal override void Awake() { Note("Awake"); OnAwakeAction?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStartAction?.Invoke(this); }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() { Note("Update"); OnUpdateAction?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public RoutineHandle Run(IEnumerator e) => StartRoutine(e);
}

/// <summary>A component that runs nothing; a host for routines.</summary>
internal sealed class RoutineHost : MonoBehaviour
{
}
