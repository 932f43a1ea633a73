namespace Deepbite.Engine;

/// <summary>
/// Plays a controller's state machines logically: states, times, transitions, parameters, clip events,
/// state-machine behaviours and root motion, advanced once per frame after routines (scaled time, or
/// unscaled with <see cref="AnimatorUpdateMode.UnscaledTime"/>). Poses are not computed here; a renderer
/// reads <see cref="GetPlayback"/>. Deactivating or disabling it forgets its state unless
/// <see cref="keepAnimatorStateOnDisable"/> is set, so it starts again from the default states.
/// </summary>
public sealed partial class Animator : Behaviour
{
    internal struct ParamValue
    {
        public float F;
        public int I;
        public bool B;
    }

    [Stored, StoredName("controller")] AnimatorController? _controller;

    /// <summary>Playback speed of every layer (multiplies each state's speed).</summary>
    public float speed = 1f;

    /// <summary>Move the transform by the clips' root motion (when no <see cref="IAnimatorMoveHandler"/> takes it).</summary>
    public bool applyRootMotion;

    /// <summary>Scaled or unscaled frame time.</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>Kept for authoring; the logical animator always updates.</summary>
    public AnimatorCullingMode cullingMode = AnimatorCullingMode.AlwaysAnimate;

    /// <summary>Keep states and parameters across disable/enable instead of starting again.</summary>
    public bool keepAnimatorStateOnDisable;

    AnimatorGraph? _graph;
    bool _bindTried;
    int _bindVersion;
    ParamValue[] _params = [];
    AnimatorLayerRun[] _layers = [];
    StateMachineBehaviour[] _behaviours = [];
    int _serial;
    AnimationSystem? _system;
    Vector3 _deltaPosition;
    Quaternion _deltaRotation = Quaternion.Identity;
    readonly List<IAnimatorMoveHandler> _moveHandlers = new();

    /// <summary>The engine's name hash (stable FNV-1a) used for states, tags and parameters.</summary>
    public static int StringToHash(string name) => StableHash.Fnv1a(name ?? "");

    /// <summary>The controller played; assigning one starts it from its default states.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            Bind();
        }
    }

    /// <summary>True when a valid controller is bound.</summary>
    public bool isInitialized
    {
        get
        {
            EnsureBound();
            return _graph is not null;
        }
    }

    /// <summary>Root movement of the last update in world space.</summary>
    public Vector3 deltaPosition => _deltaPosition;

    /// <summary>Root turn of the last update, local (apply on the right: rotation * deltaRotation).</summary>
    public Quaternion deltaRotation => _deltaRotation;

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int layerCount
    {
        get
        {
            EnsureBound();
            return _layers.Length;
        }
    }

    /// <summary>Number of parameters.</summary>
    public int parameterCount
    {
        get
        {
            EnsureBound();
            return _graph?.Params.Length ?? 0;
        }
    }

    /// <summary>The parameters of the controller (a new array).</summary>
    public AnimatorControllerParameter[] parameters
    {
        get
        {
            EnsureBound();
            return _graph is null ? [] : Array.ConvertAll(_graph.Params, p => p.Source);
        }
    }

    /// <summary>The parameter at <paramref name="index"/>.</summary>
    public AnimatorControllerParameter GetParameter(int index)
    {
        EnsureBound();
        if (_graph is null || (uint)index >= (uint)_graph.Params.Length) throw new ArgumentOutOfRangeException(nameof(index));
        return _graph.Params[index].Source;
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        EnsureBound();
        _system = Runtime.Current.Animation;
        _system.Add(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
        if (!keepAnimatorStateOnDisable) ResetToDefaults();
    }

    /// <summary>Starts every layer again from its default state and resets parameters and weights.</summary>
    public void Rebind()
    {
        ThrowIfDestroyed();
        if (_graph is null) Bind();
        else ResetToDefaults();
    }

    void EnsureBound()
    {
        ThrowIfDestroyed();
        if (!_bindTried) Bind();
    }

    void Bind()
    {
        _bindTried = true;
        _bindVersion++;
        _graph = null;
        _params = [];
        _layers = [];
        _behaviours = [];
        if (_controller is null || _controller.IsDestroyed) return;
        AnimatorGraph g;
        try
        {
            g = _controller.Graph;
        }
        catch (ContentException e)
        {
            Runtime.CurrentOrNull?.Log.Write(LogType.Error, $"Animator on '{name}': the controller '{_controller.name}' is invalid. {e.Message}", "", this);
            return;
        }
        _graph = g;
        _behaviours = new StateMachineBehaviour[g.Behaviours.Length];
        for (int i = 0; i < _behaviours.Length; i++) _behaviours[i] = g.Behaviours[i].CreateCopy();
        _params = new ParamValue[g.Params.Length];
        _layers = new AnimatorLayerRun[g.Layers.Length];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new AnimatorLayerRun();
        ResetToDefaults();
    }

    void ResetToDefaults()
    {
        _bindVersion++;
        _deltaPosition = Vector3.Zero;
        _deltaRotation = Quaternion.Identity;
        var g = _graph;
        if (g is null) return;
        for (int i = 0; i < _params.Length; i++)
        {
            var p = g.Params[i];
            _params[i] = new ParamValue { F = p.DefaultFloat, I = p.DefaultInt, B = p.DefaultBool };
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            var l = _layers[i];
            l.Current = StartPlayhead(g.Layers[i].DefaultState, 0f);
            l.Next = default;
            l.InTransition = false;
            l.TransitionElapsed = l.TransitionDuration = 0f;
            l.Weight = g.Layers[i].DefaultWeight;
            l.Version++;
            l.ResetNotifications();
        }
    }

    AnimatorPlayhead StartPlayhead(int state, float normalizedTime)
    {
        float len = _graph!.States[state].ClipLength;
        if (!float.IsFinite(normalizedTime)) normalizedTime = 0f;
        return new AnimatorPlayhead { State = state, Time = normalizedTime * len, Fresh = true, Serial = ++_serial };
    }

    // ---- layers ----

    /// <summary>The layer's name, or "" for a bad index.</summary>
    public string GetLayerName(int layerIndex)
    {
        EnsureBound();
        return _graph is not null && (uint)layerIndex < (uint)_layers.Length ? _graph.Layers[layerIndex].Name : "";
    }

    /// <summary>The index of the named layer, or −1.</summary>
    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        if (_graph is null) return -1;
        for (int i = 0; i < _graph.Layers.Length; i++)
            if (_graph.Layers[i].Name == layerName) return i;
        return -1;
    }

    /// <summary>The layer's weight (0 for a bad index; layer 0 always 1).</summary>
    public float GetLayerWeight(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)_layers.Length ? _layers[layerIndex].Weight : 0f;
    }

    /// <summary>Sets a layer's weight, clamped to [0, 1]; layer 0 keeps 1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        EnsureBound();
        if (layerIndex <= 0 || layerIndex >= _layers.Length) return;
        _layers[layerIndex].Weight = float.IsNaN(weight) ? 0f : Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>
    /// The first transform named <paramref name="boneName"/> below the animator (depth first), standing in
    /// for a skeleton's bone lookup; null when there is none.
    /// </summary>
    public Transform? FindBone(string boneName = "Head")
    {
        ThrowIfDestroyed();
        return FindBelow(transform, boneName);
    }

    static Transform? FindBelow(Transform t, string boneName)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name == boneName) return c;
            var r = FindBelow(c, boneName);
            if (r is not null) return r;
        }
        return null;
    }

    /// <summary>This animator's first behaviour of type <typeparamref name="T"/>, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        EnsureBound();
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    /// <summary>All of this animator's behaviours of type <typeparamref name="T"/>, in controller order.</summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        EnsureBound();
        var list = new List<T>();
        foreach (var b in _behaviours)
            if (b is T t) list.Add(t);
        return list.ToArray();
    }
}
