namespace Deepbite.Desktop.Demo;

/// <summary>
/// A water current along a path that carries its body once it is in the water: it sets the water's flow
/// around the body (see <see cref="Buoyancy.flow"/>) to the path's direction at <see cref="speed"/> plus a
/// pull back onto the path. At the end of an open path the body is dropped again above the start.
/// </summary>
[RequireComponent(typeof(Rigidbody), typeof(Buoyancy))]
public sealed class PathCurrent : MonoBehaviour
{
    /// <summary>The path the current runs along.</summary>
    public Spline? path;

    /// <summary>Speed of the current along the path, in units per second.</summary>
    public float speed = 2.5f;

    /// <summary>How strongly the body is drawn back onto the path, per second.</summary>
    public float pull = 0.8f;

    /// <summary>Height above the start of the path at which the body is dropped again.</summary>
    public float dropHeight = 8f;

    /// <summary>Drop the body again at the start when it reaches the end of an open path.</summary>
    public bool restartAtEnd = true;

    Rigidbody? _body;
    Buoyancy? _water;
    Quaternion _startRotation = Quaternion.Identity;

    /// <summary>Where on the path the body was at the last physics step (0 to 1).</summary>
    public double percent { get; private set; }

    /// <summary>How many times the body was dropped again at the start.</summary>
    public int restarts { get; private set; }

    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _water = GetComponent<Buoyancy>();
        _startRotation = transform.rotation;
    }

    protected internal override void FixedUpdate()
    {
        if (_body is null || _water is null || path is null || path.IsDestroyed || _body.isKinematic) return;
        var p = _body.position;
        var s = path.Project(p);
        percent = s.percent;
        if (restartAtEnd && !path.isClosed && s.percent >= 0.999)
        {
            Restart();
            return;
        }
        _water.flow = s.forward * speed + (s.position - p) * pull;
    }

    /// <summary>Puts the body back above the start of the path, at rest.</summary>
    public void Restart()
    {
        if (_body is null || path is null) return;
        var start = path.Evaluate(0.0);
        _body.position = start.position + Vector3.UnitY * dropHeight;
        _body.rotation = _startRotation;
        _body.velocity = Vector3.Zero;
        _body.angularVelocity = Vector3.Zero;
        if (_water is not null) _water.flow = Vector3.Zero;
        percent = 0.0;
        restarts++;
    }
}
