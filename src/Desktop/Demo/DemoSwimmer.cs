namespace Deepbite.Desktop.Demo;

/// <summary>
/// Swims a fish back and forth along world X around where it starts, turning round at each end,
/// with a tail-wag (a yaw oscillation) and a gentle bob. The body faces its local +X.
/// </summary>
public sealed class DemoSwimmer : MonoBehaviour
{
    /// <summary>Swimming speed in units per second.</summary>
    public float speed = 1.5f;

    /// <summary>How far from the start it swims each way.</summary>
    public float range = 6f;

    /// <summary>Tail-wag yaw amplitude in degrees.</summary>
    public float wagAmplitude = 10f;

    /// <summary>Tail-wag beats per second.</summary>
    public float wagFrequency = 1.5f;

    /// <summary>Up and down bob in units.</summary>
    public float bobAmplitude = 0.15f;

    /// <summary>Phase offset in seconds, so a school doesn't move in lockstep.</summary>
    public float phase;

    /// <summary>Start heading: true swims towards −X first.</summary>
    public bool startLeft;

    /// <summary>Degrees per second when turning round.</summary>
    public float turnRate = 120f;

    Vector3 _origin;
    float _heading;       // 0 faces +X, 180 faces −X
    float _targetHeading;
    float _x;

    protected internal override void Start()
    {
        _origin = transform.position;
        _x = _origin.X;
        _heading = _targetHeading = startLeft ? 180f : 0f;
    }

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        float t = Time.time + phase;

        if (_targetHeading == 0f && _x > _origin.X + range) _targetHeading = 180f;
        else if (_targetHeading == 180f && _x < _origin.X - range) _targetHeading = 0f;
        _heading = Mathf.MoveTowards(_heading, _targetHeading, turnRate * dt);

        // Heading 0 swims along +X, 180 along −X; mid-turn the fish slows as it faces the viewer.
        float along = MathF.Cos(_heading * Mathf.Deg2Rad);
        _x += along * speed * dt;
        float y = _origin.Y + bobAmplitude * MathF.Sin(t * 0.9f);
        float z = _origin.Z - MathF.Sin(_heading * Mathf.Deg2Rad) * 0.6f;
        transform.position = new Vector3(_x, y, z);

        float wag = wagAmplitude * MathF.Sin(t * wagFrequency * MathF.Tau);
        float pitch = -along * 4f * MathF.Cos(t * 0.9f) * bobAmplitude;
        transform.rotation = Quat.Euler(0f, _heading + wag, pitch);
    }
}
