using Deepbite.Engine;

/// <summary>
/// The game's float maths: angle wrapping and clamping, damped moves, filters, remaps, random draws
/// (this file and its siblings) and geometry: vector angles, rotation blending, curves, distances.
/// All arithmetic is single precision.
/// </summary>
public static partial class MathUtil
{
    /// <summary>2π as a float.</summary>
    public const float TwoPi = 6.2831855f;

    const float Pi = 3.1415927f;
    const float Rad2Deg = 57.29578f;
    const float Deg2Rad = 0.017453292f;

    /// <summary>The default smallest step scale of the damped moves.</summary>
    public const float m_defaultMaxDampingScale = 0.125f;

    static float Wrap360(float x) => (x % 360f + 360f) % 360f;

    static float WrapPM180(float x)
    {
        float w = Wrap360(x);
        return w >= 180f ? w - 360f : w;
    }

    static float Wrap2Pi(float x) => (x % TwoPi + TwoPi) % TwoPi;

    static float WrapPMPi(float x)
    {
        float w = Wrap2Pi(x);
        return w >= Pi ? w - TwoPi : w;
    }

    static float Clamp(float x, float lo, float hi) => x < lo ? lo : x > hi ? hi : x;

    static float Clamp01(float x) => x < 0f ? 0f : x > 1f ? 1f : x;

    static float MoveTowardsPlain(float a, float b, float step)
    {
        float d = b - a;
        if (MathF.Abs(d) <= step) return b;
        return a + (d >= 0f ? 1f : -1f) * step;
    }

    /// <summary>The angle wrapped into [0, 360).</summary>
    public static float FixAngleDegrees(float ang) => Wrap360(ang);

    /// <summary>The angle wrapped into [0, 2π).</summary>
    public static float FixAngleRadians(float ang) => Wrap2Pi(ang);

    /// <summary>Each component wrapped into [0, 2π).</summary>
    public static Vector2 FixAngleRadians(Vector2 ang) => new(Wrap2Pi(ang.X), Wrap2Pi(ang.Y));

    /// <summary>The angle wrapped into [−180, 180).</summary>
    public static float FixAnglePlusMinusDegrees(float ang) => WrapPM180(ang);

    /// <summary>The angle wrapped into [−π, π).</summary>
    public static float FixAnglePlusMinusRadians(float ang) => WrapPMPi(ang);

    /// <summary>
    /// Keeps <paramref name="ang"/> within [deltaMin, deltaMax] of <paramref name="other"/> (measured as other − ang
    /// the short way); result in [0, 360).
    /// </summary>
    public static float ClampRelativeAngleDegrees(float ang, float other, float deltaMin, float deltaMax)
    {
        float d = WrapPM180(other - ang);
        return Wrap360(other - Clamp(d, deltaMin, deltaMax));
    }

    /// <summary><see cref="ClampRelativeAngleDegrees"/> with the result in [−180, 180).</summary>
    public static float ClampRelativeAnglePlusMinusDegrees(float ang, float other, float deltaMin, float deltaMax) =>
        WrapPM180(ClampRelativeAngleDegrees(ang, other, deltaMin, deltaMax));

    /// <summary>Radian form of <see cref="ClampRelativeAngleDegrees"/>; result in [0, 2π).</summary>
    public static float ClampRelativeAngleRadians(float ang, float other, float deltaMin, float deltaMax)
    {
        float d = WrapPMPi(other - ang);
        return Wrap2Pi(other - Clamp(d, deltaMin, deltaMax));
    }

    /// <summary>Radian form of <see cref="ClampRelativeAnglePlusMinusDegrees"/>; result in [−π, π).</summary>
    public static float ClampRelativeAnglePlusMinusRadians(float ang, float other, float deltaMin, float deltaMax) =>
        WrapPMPi(ClampRelativeAngleRadians(ang, other, deltaMin, deltaMax));

    /// <summary>Turns from one angle towards another the short way by at most <paramref name="step"/>; result in [0, 360).</summary>
    public static float MoveTowardsAngleDegrees(float from, float to, float step)
    {
        float d = WrapPM180(to - from);
        return Wrap360(from + MoveTowardsPlain(0f, d, step));
    }

    /// <summary>Radian form of <see cref="MoveTowardsAngleDegrees"/>; result in [0, 2π).</summary>
    public static float MoveTowardsAngleRadians(float from, float to, float step)
    {
        float d = WrapPMPi(to - from);
        return Wrap2Pi(from + MoveTowardsPlain(0f, d, step));
    }

    /// <summary>Turns the short way with <see cref="MoveTowardsWithDamping"/>; result in [0, 360).</summary>
    public static float MoveTowardsAngleDegreesWithDamping(float from, float to, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale)
    {
        float d = WrapPM180(to - from);
        return Wrap360(from + MoveTowardsWithDamping(0f, d, step, dampingRange, maxDampingScale));
    }

    /// <summary>Radian form of <see cref="MoveTowardsAngleDegreesWithDamping"/>; result in [0, 2π).</summary>
    public static float MoveTowardsAngleRadiansWithDamping(float from, float to, float step, float dampingRange, float maxDampingScale = m_defaultMaxDampingScale)
    {
        float d = WrapPMPi(to - from);
        return Wrap2Pi(from + MoveTowardsWithDamping(0f, d, step, dampingRange, maxDampingScale));
    }

    /// <summary>Blends the short way with t clamped to [0, 1]; result in [0, 360).</summary>
    public static float LerpAngleDegrees(float from, float to, float t)
    {
        float d = WrapPM180(to - from);
        return Wrap360(from + Clamp01(t) * d);
    }

    /// <summary><see cref="LerpAngleDegrees"/> with the result in [−180, 180).</summary>
    public static float LerpAnglePlusMinusDegrees(float from, float to, float t) => WrapPM180(LerpAngleDegrees(from, to, t));

    /// <summary>Radian form of <see cref="LerpAngleDegrees"/>; result in [0, 2π).</summary>
    public static float LerpAngleRadians(float from, float to, float t)
    {
        float d = WrapPMPi(to - from);
        return Wrap2Pi(from + Clamp01(t) * d);
    }

    /// <summary><see cref="LerpAngleRadians"/> with the result in [−π, π).</summary>
    public static float LerpAnglePlusMinusRadians(float from, float to, float t) => WrapPMPi(LerpAngleRadians(from, to, t));

    /// <summary>a − floor(a / b) × b: the remainder with the sign of b.</summary>
    public static float Mod(float a, float b) => a - MathF.Floor(a / b) * b;

    /// <summary>a − b × floor(a / b) with the quotient in single precision; a when b is 0.</summary>
    public static int Mod(int a, int b)
    {
        if (b == 0) return a;
        return a - b * (int)MathF.Floor((float)a / b);
    }
}
