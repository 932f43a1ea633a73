namespace Deepbite.Engine;

/// <summary>How a blend between two virtual cameras progresses over its duration.</summary>
public enum CameraBlendStyle
{
    /// <summary>Switch at once.</summary>
    Cut = 0,
    /// <summary>Constant speed.</summary>
    Linear = 1,
    /// <summary>Slow start and slow end (smoothstep).</summary>
    EaseInOut = 2,
    /// <summary>Slow start, full speed at the end (t²).</summary>
    EaseIn = 3,
    /// <summary>Full speed at the start, slow end (1 − (1 − t)²).</summary>
    EaseOut = 4,
}
