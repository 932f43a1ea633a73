namespace Deepbite.Engine;

/// <summary>A blend style and its length in seconds.</summary>
public struct CameraBlendDefinition
{
    /// <summary>How the blend progresses.</summary>
    public CameraBlendStyle style;

    /// <summary>Duration in seconds (zero or less cuts).</summary>
    public float time;

    /// <summary>A blend from its style and duration.</summary>
    public CameraBlendDefinition(CameraBlendStyle style, float time)
    {
        this.style = style;
        this.time = time;
    }

    /// <summary>True when switching to the new camera happens at once.</summary>
    public readonly bool IsCut => style == CameraBlendStyle.Cut || !(time > 0f);

    /// <summary>The weight of the incoming camera at <paramref name="t"/>, the elapsed fraction (clamped to 0..1).</summary>
    public static float Weight(CameraBlendStyle style, float t)
    {
        t = Mathf.Clamp01(t);
        return style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}
