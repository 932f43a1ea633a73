namespace Deepbite.Engine;

/// <summary>
/// A camera placement the <see cref="CameraBrain"/> can show. Its position is its object's own (moved by
/// game code); with a <see cref="LookAt"/> target it turns its object to face that target every frame.
/// Switching the object (or the component) on and off makes it a candidate or not; among enabled ones the
/// highest <see cref="priority"/> is live, ties going to the most recently enabled.
/// </summary>
[DisallowMultipleComponent]
public sealed class VirtualCamera : Behaviour
{
    /// <summary>Higher values win the live slot.</summary>
    public int priority = 10;

    /// <summary>Field of view and clip planes handed to the real camera while live.</summary>
    public LensSettings lens = LensSettings.Default;

    [Stored, StoredName("follow")] Transform? _follow;
    [Stored, StoredName("lookAt")] Transform? _lookAt;

    VirtualCameraSystem? _system;
    CameraState _state = new(Vector3.Zero, Quaternion.Identity, LensSettings.Default);

    // Position in the system's activation order: larger means enabled more recently.
    internal long activationSeq;

    /// <summary>Same as <see cref="priority"/>.</summary>
    public int Priority
    {
        get => priority;
        set => priority = value;
    }

    /// <summary>The object game code moves this camera after (the rig itself never moves the camera).</summary>
    public Transform? Follow
    {
        get => _follow;
        set => _follow = value;
    }

    /// <summary>The object this camera aims at; none keeps its object's rotation.</summary>
    public Transform? LookAt
    {
        get => _lookAt;
        set => _lookAt = value;
    }

    /// <summary>The state computed at the last brain update (pose and lens).</summary>
    public CameraState State => _state;

    /// <summary>
    /// False asks follow helpers to snap instead of smoothing on their next update; they set it back to true.
    /// </summary>
    public bool PreviousStateIsValid { get; set; } = true;

    /// <summary>Name used to match per-pair blends: the object's name.</summary>
    public string CameraName => _gameObject?.name ?? name;

    /// <summary>True when any brain shows this camera, alone or as part of a blend.</summary>
    public bool IsLive => _system?.IsLive(this) ?? false;

    /// <summary>Called by game code after it teleported a target; nothing here depends on the target's motion.</summary>
    public void OnTargetObjectWarped(Transform target, Vector3 positionDelta) { }

    /// <summary>
    /// Recomputes <see cref="State"/> from the object's pose and the look-at target; when aiming, the
    /// object's rotation is turned to face the target so game code reading it sees the aimed frame.
    /// </summary>
    internal void UpdateState(bool writeRotation)
    {
        if (IsDestroyed || _gameObject is null) return;
        var t = _gameObject.transform;
        var pos = t.position;
        var rot = t.rotation;
        if (_lookAt is { IsDestroyed: false } target)
        {
            var dir = target.position - pos;
            if (dir.LengthSquared() > 1e-10f)
            {
                rot = Quat.LookRotation(dir, Vec3.Up);
                if (writeRotation) t.rotation = rot;
            }
        }
        _state = new CameraState(pos, rot, lens);
    }

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.VirtualCameras;
        _system.Add(this);
    }

    // The system reference is kept after disabling: a camera blending out still answers IsLive.
    protected internal override void OnDisable()
    {
        _system?.Remove(this);
    }
}
