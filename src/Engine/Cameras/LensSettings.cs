namespace Deepbite.Engine;

/// <summary>The optical settings a virtual camera hands to the real camera.</summary>
public struct LensSettings
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView;

    /// <summary>Distance to the near clip plane.</summary>
    public float nearClipPlane;

    /// <summary>Distance to the far clip plane.</summary>
    public float farClipPlane;

    /// <summary>A lens from its three values.</summary>
    public LensSettings(float fieldOfView, float nearClipPlane, float farClipPlane)
    {
        this.fieldOfView = fieldOfView;
        this.nearClipPlane = nearClipPlane;
        this.farClipPlane = farClipPlane;
    }

    /// <summary>The real camera's defaults: 60°, 0.3, 1000.</summary>
    public static LensSettings Default => new(60f, 0.3f, 1000f);

    /// <summary>Component-wise interpolation; <paramref name="t"/> clamped to 0..1.</summary>
    public static LensSettings Lerp(in LensSettings a, in LensSettings b, float t)
    {
        t = Mathf.Clamp01(t);
        return new LensSettings(
            a.fieldOfView + (b.fieldOfView - a.fieldOfView) * t,
            a.nearClipPlane + (b.nearClipPlane - a.nearClipPlane) * t,
            a.farClipPlane + (b.farClipPlane - a.farClipPlane) * t);
    }
}
