namespace Deepbite.Desktop.Demo;

/// <summary>
/// Stands a camera rig beside a path, level with the body it follows: the body is projected onto the path
/// by the <see cref="SplineProjector"/> on this object, and the rig keeps <see cref="distance"/> to the
/// path's right of that point, looking across the path (aim it with a virtual camera's look-at target).
/// Movement is smoothed; a jump of the body (dropped again at the start) snaps the rig.
/// </summary>
[ExecutionOrder(100)]
[RequireComponent(typeof(SplineProjector))]
public sealed class PathSideCamera : MonoBehaviour
{
    /// <summary>Distance from the path, along the path's right.</summary>
    public float distance = 14f;

    /// <summary>Height above the followed body.</summary>
    public float height = -1f;

    /// <summary>Lowest height of the rig (keeps it off the sea floor).</summary>
    public float minHeight = -7f;

    /// <summary>Highest height of the rig (keeps it under the surface).</summary>
    public float maxHeight = -1f;

    /// <summary>Approximate time to catch up with the body, in seconds.</summary>
    public float smoothTime = 0.3f;

    /// <summary>A body moving further than this in one frame is treated as teleported: the rig snaps.</summary>
    public float snapDistance = 6f;

    SplineProjector? _projector;
    VirtualCamera? _camera;
    Vector3 _velocity;
    Vector3 _lastTarget;
    bool _placed;

    /// <summary>The path sample the rig stood beside at the last update.</summary>
    public SplineSample pathSample { get; private set; }

    /// <summary>Where the rig wants to be for the current path sample and body.</summary>
    public Vector3 DesiredPosition(in SplineSample sample, Vector3 target)
    {
        var beside = new Vector3(sample.position.X, 0f, sample.position.Z) + sample.right * distance;
        beside.Y = Math.Clamp(target.Y + height, minHeight, maxHeight);
        return beside;
    }

    protected internal override void Awake()
    {
        _projector = GetComponent<SplineProjector>();
        _camera = GetComponent<VirtualCamera>();
    }

    protected internal override void LateUpdate()
    {
        var target = _projector?.projectTarget;
        if (_projector is null || _projector.spline is null || target is null || target.IsDestroyed) return;
        var sample = _projector.result;
        // Nothing projected yet (the projector hasn't run): project now.
        if (sample.right.LengthSquared() < 0.5f)
        {
            _projector.ProjectNow();
            sample = _projector.result;
        }
        pathSample = sample;
        var t = target.position;
        var wanted = DesiredPosition(sample, t);
        bool snap = !_placed || Vector3.Distance(t, _lastTarget) > snapDistance || _camera is { PreviousStateIsValid: false };
        _lastTarget = t;
        _placed = true;
        if (snap || !(smoothTime > 0f))
        {
            transform.position = wanted;
            _velocity = Vector3.Zero;
            if (_camera is not null) _camera.PreviousStateIsValid = true;
            return;
        }
        transform.position = Vec3.SmoothDamp(transform.position, wanted, ref _velocity, smoothTime, Time.deltaTime);
    }
}
