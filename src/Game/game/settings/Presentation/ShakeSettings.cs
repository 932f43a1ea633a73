/// <summary>A shake of a UI element.</summary>
public struct ShakeSettings
{
    public float Duration;
    public float Intensity;
    public float Vibrato;
    public float Randomness;

    /// <summary>
    /// All four arguments are floats, so swapped ones still compile: new(0.25f, 0.15f, 50f, 90f)
    /// means Duration 0.25, Intensity 0.15, Vibrato 50, Randomness 90.
    /// </summary>
    public ShakeSettings(float duration, float intensity, float vibrato, float randomness)
    {
        Duration = duration;
        Intensity = intensity;
        Vibrato = vibrato;
        Randomness = randomness;
    }
}
