namespace Deepbite.Engine;

/// <summary>An alpha value at a time in [0, 1] of a gradient.</summary>
public struct GradientAlphaKey
{
    /// <summary>Alpha.</summary>
    public float alpha;
    /// <summary>Time in [0, 1].</summary>
    public float time;

    /// <summary>Creates a key.</summary>
    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha; this.time = time;
    }
}
