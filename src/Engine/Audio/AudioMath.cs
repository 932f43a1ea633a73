namespace Deepbite.Engine;

/// <summary>
/// Unit conversions and the distance and pan laws used for every source. Pure functions, so the
/// numbers a source plays at can be checked without a device.
/// </summary>
public static class AudioMath
{
    /// <summary>Decibel value treated as silence; anything at or below it has gain 0.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>Linear gain of a level in decibels: 10^(dB/20); 0 at or below <see cref="SilenceDecibels"/>.</summary>
    public static float DecibelsToLinear(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= SilenceDecibels) return 0f;
        return MathF.Pow(10f, decibels / 20f);
    }

    /// <summary>Level in decibels of a linear gain, never below <see cref="SilenceDecibels"/>.</summary>
    public static float LinearToDecibels(float linear)
    {
        if (!(linear > 0f)) return SilenceDecibels;
        return MathF.Max(20f * MathF.Log10(linear), SilenceDecibels);
    }

    /// <summary>
    /// Distance gain for a rolloff: 1 up to <paramref name="minDistance"/>; logarithmic
    /// minDistance / distance, held constant beyond <paramref name="maxDistance"/>; linear falling to 0 at
    /// <paramref name="maxDistance"/>. A maximum below the minimum counts as the minimum.
    /// </summary>
    public static float DistanceGain(AudioRolloffMode mode, float distance, float minDistance, float maxDistance)
    {
        if (float.IsNaN(distance) || distance < 0f) distance = 0f;
        if (float.IsNaN(minDistance) || minDistance < 0f) minDistance = 0f;
        if (float.IsNaN(maxDistance) || maxDistance < minDistance) maxDistance = minDistance;
        if (distance <= minDistance) return 1f;
        if (mode == AudioRolloffMode.Linear)
        {
            float range = maxDistance - minDistance;
            if (range <= 0f) return 0f;
            return Math.Clamp(1f - (distance - minDistance) / range, 0f, 1f);
        }
        float d = Math.Min(distance, maxDistance);
        if (d <= minDistance) return 1f;
        return minDistance / d;
    }

    /// <summary>
    /// Pan of a sound at <paramref name="localDirection"/> (listener space, +X right) for a spread
    /// angle in degrees: 0 keeps the full side pan, 180 centres it, 360 mirrors it.
    /// </summary>
    public static float SpatialPan(Vector3 localDirection, float spread)
    {
        float len = localDirection.Length();
        if (!(len > 1e-6f)) return 0f;
        float side = Math.Clamp(localDirection.X / len, -1f, 1f);
        if (float.IsNaN(spread)) spread = 0f;
        float factor = 1f - Math.Clamp(spread, 0f, 360f) / 180f;
        return side * factor;
    }
}
