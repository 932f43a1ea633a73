namespace Deepbite.Engine;

/// <summary>
/// Drives the real camera on its object from the virtual cameras. Once per frame after all LateUpdate
/// calls it picks the live virtual camera (highest priority among enabled ones, ties to the most recently
/// enabled), blends from the previously live one when that changes, and writes position, rotation, field
/// of view and clip planes to its object and its <see cref="Camera"/>. With no virtual camera enabled the
/// camera is left where it is.
/// </summary>
[DisallowMultipleComponent]
public sealed class CameraBrain : Behaviour
{
    /// <summary>The blend used when no entry of <see cref="customBlends"/> matches.</summary>
    public CameraBlendDefinition defaultBlend = new(CameraBlendStyle.EaseInOut, 2f);

    /// <summary>
    /// Per-pair blends by camera object names. Lookup order: exact pair, any → to, from → any, any → any,
    /// then <see cref="defaultBlend"/>.
    /// </summary>
    public List<CustomBlend> customBlends = new();

    /// <summary>Blend on unscaled time (keeps going while the game is paused).</summary>
    public bool ignoreTimeScale;

    /// <summary>When set the frame does not update this brain; call <see cref="ManualUpdate"/> instead.</summary>
    public bool updateManually;

    /// <summary>Raised when a virtual camera becomes live: (previously live camera or null, new live camera).</summary>
    public GameEvent<VirtualCamera?, VirtualCamera> cameraActivated = new();

    VirtualCameraSystem? _system;
    Camera? _camera;
    VirtualCamera? _live;

    // The running blend. The outgoing side is either a camera followed live or, after an interrupted
    // blend, the frozen pose that was on screen when the interruption happened.
    bool _blending;
    VirtualCamera? _blendFrom;
    bool _fromFrozen;
    CameraState _frozenFrom;
    float _blendTime;
    float _blendDuration;
    CameraBlendStyle _blendStyle;

    CameraState _output;
    bool _hasOutput;

    /// <summary>The live virtual camera (the incoming one while blending), or null.</summary>
    public VirtualCamera? ActiveVirtualCamera => _live;

    /// <summary>True while a blend runs.</summary>
    public bool IsBlending => _blending;

    /// <summary>The running blend, or null.</summary>
    public CameraBlend? ActiveBlend => _blending && _blendFrom is not null && _live is not null
        ? new CameraBlend(_blendFrom, _live, _blendDuration, _blendTime, _blendStyle)
        : null;

    /// <summary>The state written to the camera at the last update (valid once a virtual camera was live).</summary>
    public CameraState CurrentState => _output;

    /// <summary>The camera on this object, or null.</summary>
    public Camera? OutputCamera
    {
        get
        {
            if (_camera is null || _camera.IsDestroyed) _camera = _gameObject?.GetComponent<Camera>();
            return _camera;
        }
    }

    /// <summary>True when <paramref name="cam"/> is live or takes part in the running blend.</summary>
    public bool IsLive(VirtualCamera? cam)
    {
        if (cam is null) return false;
        return ReferenceEquals(cam, _live) || (_blending && ReferenceEquals(cam, _blendFrom));
    }

    /// <summary>True when a blend runs and <paramref name="cam"/> is its incoming or outgoing camera.</summary>
    public bool IsLiveInBlend(VirtualCamera? cam)
        => _blending && cam is not null && (ReferenceEquals(cam, _live) || ReferenceEquals(cam, _blendFrom));

    /// <summary>The blend this brain would use from <paramref name="fromName"/> to <paramref name="toName"/>.</summary>
    public CameraBlendDefinition GetBlend(string fromName, string toName)
    {
        CustomBlend? anyToMe = null, meToAny = null, anyToAny = null;
        for (int i = 0; i < customBlends.Count; i++)
        {
            var b = customBlends[i];
            if (b is null) continue;
            bool fromAny = b.from == CustomBlend.AnyCamera, toAny = b.to == CustomBlend.AnyCamera;
            bool fromMatch = string.Equals(b.from, fromName, StringComparison.Ordinal);
            bool toMatch = string.Equals(b.to, toName, StringComparison.Ordinal);
            if (fromMatch && toMatch) return b.blend;
            if (fromAny && toAny) anyToAny ??= b;
            else if (fromAny && toMatch) anyToMe ??= b;
            else if (toAny && fromMatch) meToAny ??= b;
        }
        return (anyToMe ?? meToAny ?? anyToAny)?.blend ?? defaultBlend;
    }

    /// <summary>Updates this brain now with the frame's delta time (for brains with <see cref="updateManually"/>).</summary>
    public void ManualUpdate()
    {
        _live?.UpdateState(writeRotation: true);
        if (_blending && _blendFrom is not null && !_fromFrozen) _blendFrom.UpdateState(writeRotation: false);
        Step(DeltaTime);
    }

    internal float DeltaTime
    {
        get
        {
            var t = (_system?.Runtime ?? Runtime.Current).Time;
            return ignoreTimeScale ? t.unscaledDeltaTime : t.FrameDeltaTime;
        }
    }

    /// <summary>Advances the running blend, switches to the best camera, writes the result.</summary>
    internal void Step(float deltaTime)
    {
        var system = _system ?? Runtime.Current.VirtualCameras;
        if (_blending)
        {
            _blendTime += MathF.Max(0f, deltaTime);
            // A small tolerance: sixty steps of 1/60 s must finish a one-second blend.
            if (_blendTime >= _blendDuration - 1e-4f) EndBlend();
        }

        var best = system.HighestPriority();
        if (best is not null && !ReferenceEquals(best, _live)) SwitchTo(best);
        else if (best is null && _live is not null)
        {
            // Nothing to show: keep the camera where it is.
            _live = null;
            EndBlend();
        }

        if (_live is null) return;
        // A camera switched on this frame may have been enabled after the system's aiming pass.
        if (!_live.IsDestroyed && _live.isActiveAndEnabled) _live.UpdateState(writeRotation: true);
        _output = Evaluate(_live);
        _hasOutput = true;
        Apply(_output);
    }

    // The pose on screen now: the live camera's, or the running blend's mix ending on it.
    CameraState Evaluate(VirtualCamera live)
    {
        var target = live.State;
        if (!_blending) return target;
        CameraState from;
        if (_fromFrozen || _blendFrom is null) from = _frozenFrom;
        else
        {
            // An outgoing camera that was switched off keeps following its object until it is destroyed.
            if (!_blendFrom.isActiveAndEnabled) _blendFrom.UpdateState(writeRotation: false);
            from = _blendFrom.State;
        }
        float w = CameraBlendDefinition.Weight(_blendStyle, _blendDuration > 0f ? _blendTime / _blendDuration : 1f);
        return CameraState.Lerp(from, target, w);
    }

    void SwitchTo(VirtualCamera next)
    {
        var previous = _live;
        // A camera switched off this frame missed the aiming pass; it still has an object to read.
        if (previous is { IsDestroyed: false } && !previous.isActiveAndEnabled) previous.UpdateState(writeRotation: false);
        // What an interrupted blend shows at this moment (its clock already advanced this frame).
        var onScreen = _blending && previous is not null ? Evaluate(previous) : _output;
        _live = next;
        next.UpdateState(writeRotation: true);
        var def = previous is null ? new CameraBlendDefinition(CameraBlendStyle.Cut, 0f) : GetBlend(previous.CameraName, next.CameraName);

        if (previous is null || def.IsCut || !_hasOutput)
        {
            EndBlend();
        }
        else
        {
            float duration = def.time;
            if (_blending)
            {
                // Interrupted: start from what is on screen now. Going straight back to where the blend
                // started takes only as long as the way already travelled.
                if (ReferenceEquals(next, _blendFrom) && !_fromFrozen && _blendDuration > 0f)
                    duration *= Mathf.Clamp01(_blendTime / _blendDuration);
                _fromFrozen = true;
                _frozenFrom = onScreen;
            }
            else
            {
                _fromFrozen = false;
                _frozenFrom = previous.State;
            }
            if (duration > 1e-4f)
            {
                _blending = true;
                _blendFrom = previous;
                _blendTime = 0f;
                _blendDuration = duration;
                _blendStyle = def.style;
            }
            else
            {
                EndBlend();
            }
        }
        cameraActivated.Invoke(previous, next);
    }

    void EndBlend()
    {
        _blending = false;
        _blendFrom = null;
        _fromFrozen = false;
        _blendTime = 0f;
        _blendDuration = 0f;
    }

    void Apply(in CameraState s)
    {
        var go = _gameObject;
        if (go is null) return;
        go.transform.SetPositionAndRotation(s.position, s.rotation);
        var cam = OutputCamera;
        if (cam is null) return;
        cam.fieldOfView = s.lens.fieldOfView;
        cam.nearClipPlane = s.lens.nearClipPlane;
        cam.farClipPlane = s.lens.farClipPlane;
    }

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.VirtualCameras;
        _system.Add(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Remove(this);
    }
}
