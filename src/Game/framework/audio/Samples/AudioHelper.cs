namespace Brask.Lattice.AudioCore;

/// <summary>Unit conversions of the sound engine.</summary>
public static class AudioHelper
{
    /// <summary>The quietest level in decibels.</summary>
    public const float minDecibelValue = -80f;

    /// <summary>10^(dB / 20).</summary>
    public static float LinearVolumeFromDecibel(float dB) => MathF.Pow(10f, dB / 20f);

    /// <summary>-80 for 0 or less, else 20·log10(linear) clamped at -80.</summary>
    public static float DecibelFromLinearVolume(float linear) =>
        linear > 0f ? MathF.Max(20f * MathF.Log10(linear), minDecibelValue) : minDecibelValue;

    /// <summary>Playback-rate factor of a pitch offset in semitones (exactly 1 for 0).</summary>
    public static float FrequencyRatioFromPitch(float semitone) => semitone == 0f ? 1f : MathF.Pow(2f, semitone / 12f);

    /// <summary>1 - (1 - v)²: the fuller curve used for 3 dB fades.</summary>
    public static float LinearVolumeTo3dBFade(float linearVolume)
    {
        float r = 1f - linearVolume;
        return 1f - r * r;
    }
}
