namespace Deepbite.Engine;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's +Z (sun, the light from the water surface).</summary>
    Directional = 0,
}

/// <summary>
/// A light. The renderer uses one directional light: <see cref="RenderSettingsState.sun"/> when set and
/// enabled, else the first enabled directional light.
/// </summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light.</summary>
    public LightType type = LightType.Directional;

    /// <summary>Light colour.</summary>
    public Color color = Color.white;

    /// <summary>Brightness multiplier.</summary>
    public float intensity = 1f;

    RenderingSystem? _system;

    /// <summary>The direction the light travels (the object's +Z).</summary>
    public Vector3 direction => transform.forward;

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.Rendering;
        _system.AddLight(this);
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveLight(this);
        _system = null;
    }
}
