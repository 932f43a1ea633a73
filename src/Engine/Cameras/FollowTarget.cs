namespace Deepbite.Engine;

/// <summary>
/// Moves its object after a target in LateUpdate with critically damped smoothing: toward the target's
/// position plus <see cref="offset"/>. Without its own <see cref="target"/> it uses the follow target of a
/// <see cref="VirtualCamera"/> on the same object. Snaps when that camera's previous state is marked invalid.
/// </summary>
public sealed class FollowTarget : Behaviour
{
    /// <summary>The object to follow; null uses the virtual camera's follow target.</summary>
    public Transform? target;

    /// <summary>World-space offset from the target.</summary>
    public Vector3 offset = new(0f, 2f, -10f);

    /// <summary>Approximate time to reach the target, in seconds (0 snaps).</summary>
    public float smoothTime = 0.3f;

    /// <summary>Speed limit in units per second.</summary>
    public float maxSpeed = float.PositiveInfinity;

    Vector3 _velocity;
    VirtualCamera? _vcam;

    /// <summary>The current smoothing velocity.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>Jumps to the target at once and forgets the smoothing velocity.</summary>
    public void Snap()
    {
        var t = ResolveTarget();
        if (t is null) return;
        transform.position = t.position + offset;
        _velocity = Vector3.Zero;
    }

    Transform? ResolveTarget()
    {
        if (_vcam is null || _vcam.IsDestroyed) _vcam = GetComponent<VirtualCamera>();
        if (target is { IsDestroyed: false }) return target;
        return _vcam?.Follow is { IsDestroyed: false } f ? f : null;
    }

    protected internal override void LateUpdate()
    {
        var t = ResolveTarget();
        if (t is null) return;
        if (_vcam is { PreviousStateIsValid: false } v)
        {
            Snap();
            v.PreviousStateIsValid = true;
            return;
        }
        if (!(smoothTime > 0f))
        {
            Snap();
            return;
        }
        transform.position = Vec3.SmoothDamp(transform.position, t.position + offset, ref _velocity, smoothTime, maxSpeed, Time.deltaTime);
    }
}
