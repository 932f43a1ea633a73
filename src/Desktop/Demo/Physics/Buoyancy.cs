namespace Deepbite.Desktop.Demo;

/// <summary>
/// Floats or sinks its body in the sea: below the surface (the water line plus a gentle swell) the body is
/// lifted in proportion to how much of its height is under water, divided by its density relative to
/// water, and dragged toward the water's own motion (<see cref="flow"/>, still unless a current sets it).
/// Lighter than water (density below 1) it settles at the surface and bobs; heavier it sinks slowly to the
/// bottom.
/// </summary>
[RequireComponent(typeof(Rigidbody))]
public sealed class Buoyancy : MonoBehaviour
{
    /// <summary>Height of the calm water surface.</summary>
    public float waterLevel;

    /// <summary>Density relative to water: below 1 floats, above 1 sinks.</summary>
    public float density = 0.6f;

    /// <summary>Rate, per second, at which the water brings the body to its own velocity when fully under water.</summary>
    public float waterDrag = 2.5f;

    /// <summary>Angular drag added when fully under water.</summary>
    public float waterAngularDrag = 5f;

    /// <summary>Height of the swell on the surface, in units.</summary>
    public float swellHeight = 0.2f;

    /// <summary>Length of the swell, in units along X.</summary>
    public float swellLength = 9f;

    /// <summary>Speed of the swell, in units per second.</summary>
    public float swellSpeed = 2f;

    Rigidbody? _body;
    Collider? _collider;
    float _airAngularDrag;

    /// <summary>Velocity of the water around the body (set by a current; still water by default).</summary>
    public Vector3 flow { get; set; }

    /// <summary>Fraction of the body's height under water at the last physics step (0 to 1).</summary>
    public float submerged { get; private set; }

    /// <summary>Height of the water surface above <paramref name="x"/> at time <paramref name="time"/>.</summary>
    public float SurfaceHeight(float x, float time)
    {
        float k = MathF.Tau / MathF.Max(0.01f, swellLength);
        return waterLevel + swellHeight * MathF.Sin((x - time * swellSpeed) * k);
    }

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _collider = GetComponentInChildren<Collider>();
        if (_body is not null) _airAngularDrag = _body.angularDrag;
    }

    protected internal override void FixedUpdate()
    {
        if (_body is null || _body.isKinematic) return;
        var p = _body.position;
        // The collider's world box tells how tall the body stands now (a capsule lying down floats shallower).
        float bottom, height;
        if (_collider is { IsDestroyed: false, enabled: true })
        {
            var b = _collider.bounds;
            bottom = b.min.Y;
            height = MathF.Max(0.05f, b.size.Y);
        }
        else
        {
            bottom = p.Y - 0.5f;
            height = 1f;
        }
        float surface = SurfaceHeight(p.X, Time.time);
        submerged = Math.Clamp((surface - bottom) / height, 0f, 1f);
        _body.angularDrag = _airAngularDrag + waterAngularDrag * submerged;
        if (submerged <= 0f) return;
        var lift = -Physics.gravity * (submerged / MathF.Max(0.05f, density));
        var drag = (flow - _body.velocity) * (waterDrag * submerged);
        _body.AddForce(lift + drag, ForceMode.Acceleration);
    }
}
