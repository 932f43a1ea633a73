namespace Deepbite.Engine;

/// <summary>Scalar maths helpers on 32-bit floats. Angles are in degrees unless a name says otherwise.</summary>
public static class Mathf
{
    /// <summary>Smallest positive float (1.401298e-45); the engine's "non-zero" test.</summary>
    public const float Epsilon = float.Epsilon;
    /// <summary>π as a float.</summary>
    public const float PI = MathF.PI;
    /// <summary>Degrees to radians factor.</summary>
    public const float Deg2Rad = 0.017453292f;
    /// <summary>Radians to degrees factor.</summary>
    public const float Rad2Deg = 57.29578f;
    /// <summary>Positive infinity.</summary>
    public const float Infinity = float.PositiveInfinity;
    /// <summary>Negative infinity.</summary>
    public const float NegativeInfinity = float.NegativeInfinity;

    /// <summary>Clamps <paramref name="value"/> to [min, max]; NaN stays NaN.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    /// <summary>Clamps <paramref name="value"/> to [min, max].</summary>
    public static int Clamp(int value, int min, int max)
    {
        if (value < min) return min;
        if (value > max) return max;
        return value;
    }

    /// <summary>Clamps to [0, 1]; NaN stays NaN so callers can detect it.</summary>
    public static float Clamp01(float value)
    {
        if (value < 0f) return 0f;
        if (value > 1f) return 1f;
        return value;
    }

    /// <summary>Linear interpolation with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>Linear interpolation without clamping t.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to [0, 1]; 0 when a == b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Positive modulo: wraps t into [0, length). Returns 0 when length is not positive.</summary>
    public static float Repeat(float t, float length)
    {
        if (!(length > 0f)) return 0f;
        float r = t - MathF.Floor(t / length) * length;
        // Rounding can land exactly on length (e.g. tiny negative t); that is the same point as 0.
        if (r >= length || r < 0f) r = 0f;
        return r;
    }

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Shortest signed difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    /// <summary>Interpolates angles in degrees along the shortest way; t clamped.</summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>Moves current towards target by at most maxDelta (negative maxDelta moves away).</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta) return target;
        return current + Sign(target - current) * maxDelta;
    }

    /// <summary>Like <see cref="MoveTowards"/> for angles in degrees, taking the shortest way round.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta) return target;
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite smoothing between from and to; t clamped.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>Relative comparison: |a − b| &lt; max(1e-6·max(|a|, |b|), 8·Epsilon).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>1 for zero or positive values, −1 for negative (and NaN).</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>Absolute value.</summary>
    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>Absolute value.</summary>
    public static int Abs(int value) => Math.Abs(value);

    /// <summary>Smaller of two values.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    /// <summary>Smallest value; 0 when none are given.</summary>
    public static float Min(params ReadOnlySpan<float> values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }
    /// <summary>Smaller of two values.</summary>
    public static int Min(int a, int b) => a < b ? a : b;
    /// <summary>Smallest value; 0 when none are given.</summary>
    public static int Min(params ReadOnlySpan<int> values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] < m) m = values[i];
        return m;
    }

    /// <summary>Larger of two values.</summary>
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>Largest value; 0 when none are given.</summary>
    public static float Max(params ReadOnlySpan<float> values)
    {
        if (values.Length == 0) return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }
    /// <summary>Larger of two values.</summary>
    public static int Max(int a, int b) => a > b ? a : b;
    /// <summary>Largest value; 0 when none are given.</summary>
    public static int Max(params ReadOnlySpan<int> values)
    {
        if (values.Length == 0) return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++) if (values[i] > m) m = values[i];
        return m;
    }

    /// <summary>Square root.</summary>
    public static float Sqrt(float f) => MathF.Sqrt(f);
    /// <summary>f raised to p.</summary>
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    /// <summary>e raised to power.</summary>
    public static float Exp(float power) => MathF.Exp(power);
    /// <summary>Natural logarithm.</summary>
    public static float Log(float f) => MathF.Log(f);
    /// <summary>Logarithm of f in base p.</summary>
    public static float Log(float f, float p) => MathF.Log(f, p);
    /// <summary>Base-10 logarithm.</summary>
    public static float Log10(float f) => MathF.Log10(f);
    /// <summary>Sine of an angle in radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);
    /// <summary>Cosine of an angle in radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);
    /// <summary>Tangent of an angle in radians.</summary>
    public static float Tan(float f) => MathF.Tan(f);
    /// <summary>Arc-sine in radians.</summary>
    public static float Asin(float f) => MathF.Asin(f);
    /// <summary>Arc-cosine in radians.</summary>
    public static float Acos(float f) => MathF.Acos(f);
    /// <summary>Arc-tangent in radians.</summary>
    public static float Atan(float f) => MathF.Atan(f);
    /// <summary>Angle in radians of the point (x, y), from y and x.</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>Largest integer value not above f.</summary>
    public static float Floor(float f) => MathF.Floor(f);
    /// <summary>Smallest integer value not below f.</summary>
    public static float Ceil(float f) => MathF.Ceiling(f);
    /// <summary>Rounds to the nearest integer value; halves go to the even neighbour.</summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
    /// <summary>Floor as int (saturating; NaN gives 0).</summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    /// <summary>Ceiling as int (saturating; NaN gives 0).</summary>
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    /// <summary>Rounds half-to-even to int (saturating; NaN gives 0).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>True for 1, 2, 4, 8, …; false for zero and negatives.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    /// <summary>Smallest power of two ≥ value (1 for values ≤ 1).</summary>
    /// <exception cref="ArgumentOutOfRangeException">value above 2^30, whose next power does not fit an int.</exception>
    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1) return 1;
        if (value > (1 << 30)) throw new ArgumentOutOfRangeException(nameof(value), value, "No power of two above this value fits an int.");
        return (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)value);
    }

    /// <summary>
    /// Critically damped approach of current to target. Never passes the target: when a step would, it returns the
    /// target and zero velocity.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float originalTarget = target;
        float maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * e;
        float result = target + (change + temp) * e;
        if (originalTarget - current > 0f == result > originalTarget)
        {
            // Passed (or sits on) the target: stop there. Velocity is (result − target)/dt with result == target,
            // written as 0 so a zero dt cannot produce NaN.
            result = originalTarget;
            currentVelocity = 0f;
        }
        return result;
    }

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float, float)"/> without a speed limit.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, deltaTime);

    /// <summary>SmoothDamp for angles in degrees, along the shortest way round.</summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary><see cref="SmoothDampAngle(float, float, ref float, float, float, float)"/> without a speed limit.</summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime)
        => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, deltaTime);
}
