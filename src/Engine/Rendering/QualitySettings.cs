namespace Deepbite.Engine;

/// <summary>Render quality switches of the current runtime (frame-rate cap for now).</summary>
public static class QualitySettings
{
    /// <summary>The frame-rate cap (−1 uncapped); the same value as <see cref="Application.targetFrameRate"/>.</summary>
    public static int targetFrameRate
    {
        get => Runtime.Current.Time.targetFrameRate;
        set => Runtime.Current.Time.targetFrameRate = value;
    }
}
