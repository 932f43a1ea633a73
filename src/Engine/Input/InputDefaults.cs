namespace Deepbite.Engine.InputSystem;

/// <summary>Default thresholds and timings of the input system.</summary>
public static class InputDefaults
{
    /// <summary>Actuation at which a button counts as pressed.</summary>
    public const float ButtonPressPoint = 0.5f;

    /// <summary>A pressed button counts as released below press point × this factor.</summary>
    public const float ButtonReleaseThreshold = 0.75f;

    /// <summary>Longest press that still counts as a tap, in seconds.</summary>
    public const float TapTime = 0.2f;

    /// <summary>Longest gap between the taps of a multi-tap, in seconds.</summary>
    public const float MultiTapDelay = 0.75f;

    /// <summary>How long a hold must last, in seconds.</summary>
    public const float HoldTime = 0.4f;

    /// <summary>Stick deflection below which a stick reads zero.</summary>
    public const float StickDeadzoneMin = 0.125f;

    /// <summary>Stick deflection at and above which a stick reads full length.</summary>
    public const float StickDeadzoneMax = 0.925f;

    /// <summary>
    /// Radial deadzone: lengths below <paramref name="min"/> give zero, lengths from min to
    /// <paramref name="max"/> map linearly onto 0..1 keeping the direction, longer ones give length 1.
    /// </summary>
    public static Vector2 RadialDeadzone(Vector2 value, float min = StickDeadzoneMin, float max = StickDeadzoneMax)
    {
        float length = value.Length();
        if (!(length > min) || float.IsNaN(length)) return Vector2.Zero;
        float scaled = max > min ? Math.Min((length - min) / (max - min), 1f) : 1f;
        return value * (scaled / length);
    }

    /// <summary>Axis deadzone: |v| below min gives 0, min..max maps onto 0..1 with the sign kept.</summary>
    public static float AxisDeadzone(float value, float min = StickDeadzoneMin, float max = StickDeadzoneMax)
    {
        float a = MathF.Abs(value);
        if (!(a > min)) return 0f;
        float scaled = max > min ? Math.Min((a - min) / (max - min), 1f) : 1f;
        return MathF.CopySign(scaled, value);
    }

    /// <summary>The press point to use: <paramref name="pressPoint"/> when above zero, otherwise the default.</summary>
    public static float PressPointOrDefault(float pressPoint) => pressPoint > 0f ? pressPoint : ButtonPressPoint;
}
