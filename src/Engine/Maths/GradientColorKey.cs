namespace Deepbite.Engine;

/// <summary>A colour (alpha ignored) at a time in [0, 1] of a gradient.</summary>
public struct GradientColorKey
{
    /// <summary>Colour; its alpha is not used.</summary>
    public Color color;
    /// <summary>Time in [0, 1].</summary>
    public float time;

    /// <summary>Creates a key.</summary>
    public GradientColorKey(Color color, float time)
    {
        this.color = color; this.time = time;
    }
}
