namespace Deepbite.Desktop.Demo;

/// <summary>Sways weed about its base (the object's origin) as if in a slow current.</summary>
public sealed class DemoSway : MonoBehaviour
{
    /// <summary>Lean amplitude in degrees.</summary>
    public float amplitude = 8f;

    /// <summary>Sways per second.</summary>
    public float frequency = 0.3f;

    /// <summary>Phase offset in seconds (defaults from the position so neighbours differ).</summary>
    public float phase;

    Quaternion _rest;

    protected internal override void Start()
    {
        _rest = transform.localRotation;
        if (phase == 0f) phase = transform.position.X * 0.37f + transform.position.Z * 0.21f;
    }

    protected internal override void Update()
    {
        float t = Time.time + phase;
        float lean = amplitude * MathF.Sin(t * frequency * MathF.Tau);
        float twist = amplitude * 0.35f * MathF.Sin(t * frequency * 1.7f * MathF.Tau + 1.3f);
        transform.localRotation = _rest * Quat.Euler(twist, 0f, lean);
    }
}
