using System.Collections;
using BRASK.SKR.Systems;

/// <summary>
/// The central update loop: a persistent scene object whose component calls the subscribed callbacks every frame,
/// after every frame and every physics step, and runs routines on behalf of plain objects, remembering who started
/// each so that one source's routines can be stopped together.
/// </summary>
public sealed class UpdateSystem : InjectedSystem, IUpdateSystem
{
    /// <summary>The component on the system's own scene object.</summary>
    public readonly UpdateSystemComponent updateManager;

    /// <summary>Running routines and the object that started each (possibly none).</summary>
    readonly Dictionary<RoutineHandle, object?> routineSources = new();

    readonly List<RoutineHandle> m_toStop = new();

    /// <summary>Makes the scene object "UpdateSystem" with its component; it survives every scene change.</summary>
    public UpdateSystem()
    {
        var go = new GameObject("UpdateSystem", typeof(UpdateSystemComponent));
        EngineObject.DontDestroyOnLoad(go);
        updateManager = go.GetComponent<UpdateSystemComponent>()!;
    }

    /// <summary>Number of routines recorded with a source.</summary>
    internal int RecordedRoutines => routineSources.Count;

    public bool AddUpdate(Action callback) => updateManager.AddUpdate(callback);

    public bool RemoveUpdate(Action callback) => updateManager.RemoveUpdate(callback);

    public bool AddLateUpdate(Action callback) => updateManager.AddLateUpdate(callback);

    public bool RemoveLateUpdate(Action callback) => updateManager.RemoveLateUpdate(callback);

    public bool AddFixedStep(Action callback) => updateManager.AddFixedStep(callback);

    public bool RemoveFixedStep(Action callback) => updateManager.RemoveFixedStep(callback);

    public RoutineHandle? StartRoutine(IEnumerator routine, object? source)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = updateManager.StartRoutine(routine);
        if (handle is null) return null;
        routineSources[handle] = source;
        updateManager.StartRoutine(RemoveWhenFinished(handle));
        return handle;
    }

    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is null) return;
        updateManager.StopRoutine(handle);
        routineSources.Remove(handle);
    }

    public void StopAllRoutines()
    {
        // The watchers stop too, so their records go here.
        updateManager.StopAllRoutines();
        routineSources.Clear();
    }

    public void StopAllRoutinesFromSource(object? source)
    {
        m_toStop.Clear();
        foreach (var kv in routineSources)
            if (ReferenceEquals(kv.Value, source)) m_toStop.Add(kv.Key);
        foreach (var handle in m_toStop) StopRoutine(handle);
        m_toStop.Clear();
    }

    protected override void OnInitialize()
    {
    }

    protected override void OnDeinitialize()
    {
        updateManager.Clear();
        updateManager.StopAllRoutines();
        routineSources.Clear();
    }

    IEnumerator RemoveWhenFinished(RoutineHandle handle)
    {
        if (!handle.IsFinished) yield return handle;
        routineSources.Remove(handle);
    }
}
