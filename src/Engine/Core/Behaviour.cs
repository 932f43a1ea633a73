using System.Collections;

namespace Deepbite.Engine;

/// <summary>
/// A component that can be enabled and receives lifecycle and per-frame callbacks.
/// Override the hooks you need; only overridden ones are called (detected once per type).
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool started;
    internal bool enabledLive;
    internal long enableSeq = -1;
    internal bool startQueued;
    internal List<RoutineHandle>? routines;
    internal BehaviourTypeInfo? _typeInfo;

    internal BehaviourTypeInfo TypeInfo => _typeInfo ??= BehaviourTypeInfo.Get(GetType());

    /// <summary>Enabled behaviours receive per-frame callbacks. Disabling runs OnDisable but does not stop routines.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            ThrowIfDestroyed();
            if (_enabled == value) return;
            _enabled = value;
            var go = _gameObject;
            if (go is null) return;
            if (value)
            {
                if (go.activeInHierarchy)
                {
                    if (!awoken) Lifecycle.AwakeComponent(this);
                    if (!IsDestroyed && _enabled && go.activeInHierarchy && !enabledLive) Lifecycle.EnableBehaviour(this);
                }
            }
            else if (enabledLive)
            {
                Lifecycle.DisableBehaviour(this);
            }
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => !IsDestroyed && _enabled && _gameObject is not null && _gameObject.activeInHierarchy;

    /// <summary>Raw enabled flag without the destroyed check (engine use).</summary>
    internal bool EnabledFlag
    {
        get => _enabled;
        set => _enabled = value;
    }

    // ---- lifecycle hooks (override to receive) ----

    /// <summary>Run by the content loader after fields are applied, before Awake.</summary>
    protected internal virtual void OnValidate() { }

    /// <summary>Once, when the component first sits in an active hierarchy (also when disabled).</summary>
    protected internal virtual void Awake() { }

    /// <summary>On every enable or activation; always before Start.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, in the next start pass, before the first per-frame call.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every fixed step (Time.deltaTime is the fixed step here).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Every frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame after Update, routines and animators.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>On disable, deactivation and before OnDestroy of an enabled behaviour.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, for behaviours whose Awake ran.</summary>
    protected internal virtual void OnDestroy() { }

    // ---- routines ----

    /// <summary>
    /// Starts a resumable routine owned by this behaviour. Its first step runs inside this call.
    /// It stops when the object is deactivated or destroyed, not when the behaviour is disabled.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(routine);
        var rt = Runtime.Current;
        if (_gameObject is null || !_gameObject.activeInHierarchy)
        {
            rt.Log.Write(LogType.Error, $"Routine couldn't be started because the object '{name}' is inactive.", "", this);
            return RoutineHandle.CreateFinished();
        }
        var handle = new RoutineHandle(this, routine);
        (routines ??= new List<RoutineHandle>()).Add(handle);
        rt.Routines.Start(handle);
        return handle;
    }

    /// <summary>Unity-style alias of <see cref="StartRoutine"/>.</summary>
    public RoutineHandle StartCoroutine(IEnumerator routine) => StartRoutine(routine);

    /// <summary>Stops a routine started by this behaviour; its iterator is disposed so finally blocks run.</summary>
    public void StopRoutine(RoutineHandle? handle)
    {
        if (handle is null || handle.IsFinished) return;
        if (!ReferenceEquals(handle.Owner, this)) return;
        Runtime.Current.Routines.Stop(handle);
    }

    /// <summary>Unity-style alias of <see cref="StopRoutine"/>.</summary>
    public void StopCoroutine(RoutineHandle? handle) => StopRoutine(handle);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllRoutines()
    {
        if (routines is null || routines.Count == 0) return;
        var rt = Runtime.CurrentOrNull;
        // Stopping removes from the list; iterate from the end on a stable count.
        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (i >= routines.Count) continue;
            var h = routines[i];
            if (rt is not null) rt.Routines.Stop(h);
            else h.ForceFinish();
        }
        routines.Clear();
    }

    /// <summary>Unity-style alias of <see cref="StopAllRoutines"/>.</summary>
    public void StopAllCoroutines() => StopAllRoutines();

    internal void ForgetRoutine(RoutineHandle h) => routines?.Remove(h);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="time"/> seconds (cached reflection).</summary>
    public void Invoke(string methodName, float time)
    {
        var m = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null)
        {
            Debug.LogWarning($"Trying to invoke method {GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        StartRoutine(InvokeLater(m, time));
    }

    IEnumerator InvokeLater(System.Reflection.MethodInfo m, float time)
    {
        if (time > 0f) yield return new WaitForSeconds(time);
        else yield return null;
        m.Invoke(this, null);
    }
}

/// <summary>The base class of the game's scripts.</summary>
public abstract class MonoBehaviour : Behaviour
{
}
