namespace Deepbite.Engine;

/// <summary>Helpers for <see cref="Vector2"/> (+X right, +Y up). Angles are in degrees.</summary>
public static class Vec2
{
    /// <summary>(0, 1).</summary>
    public static Vector2 Up => new(0f, 1f);
    /// <summary>(0, −1).</summary>
    public static Vector2 Down => new(0f, -1f);
    /// <summary>(1, 0).</summary>
    public static Vector2 Right => new(1f, 0f);
    /// <summary>(−1, 0).</summary>
    public static Vector2 Left => new(-1f, 0f);
    /// <summary>(1, 1).</summary>
    public static Vector2 One => Vector2.One;
    /// <summary>(0, 0).</summary>
    public static Vector2 Zero => Vector2.Zero;
    /// <summary>Both components +∞.</summary>
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity);
    /// <summary>Both components −∞.</summary>
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity);

    /// <summary>Unit vector in v's direction, or zero when its length is ≤ 1e-5 (never NaN).</summary>
    public static Vector2 NormalizeSafe(Vector2 v)
    {
        float len = v.Length();
        return len > Vec3.NormalizeThreshold ? v / len : Vector2.Zero;
    }

    /// <summary>Length of v.</summary>
    public static float Magnitude(Vector2 v) => v.Length();
    /// <summary>Squared length of v.</summary>
    public static float SqrMagnitude(Vector2 v) => v.LengthSquared();
    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
    /// <summary>Squared distance between two points.</summary>
    public static float SqrDistance(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b);
    /// <summary>Dot product.</summary>
    public static float Dot(Vector2 a, Vector2 b) => Vector2.Dot(a, b);
    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => a * b;
    /// <summary>Component-wise minimum.</summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => Vector2.Min(a, b);
    /// <summary>Component-wise maximum.</summary>
    public static Vector2 Max(Vector2 a, Vector2 b) => Vector2.Max(a, b);
    /// <summary>v turned 90° counter-clockwise: (−y, x).</summary>
    public static Vector2 Perpendicular(Vector2 v) => new(-v.Y, v.X);

    /// <summary>Linear interpolation with t clamped to [0, 1].</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>Linear interpolation without clamping t.</summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <summary>Moves current towards target by at most maxDistanceDelta.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 to = target - current;
        float sq = to.LengthSquared();
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + to / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    /// <summary>v shortened to maxLength if longer.</summary>
    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float sq = v.LengthSquared();
        if (sq > maxLength * maxLength) return v / MathF.Sqrt(sq) * maxLength;
        return v;
    }

    /// <summary>Unsigned angle in degrees, [0, 180]; 0 if either vector is (near) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        double denom = Math.Sqrt((double)from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15) return 0f;
        double cos = Math.Clamp(Vector2.Dot(from, to) / denom, -1.0, 1.0);
        return (float)(Math.Acos(cos) * (180.0 / Math.PI));
    }

    /// <summary>Angle in degrees, positive when to lies counter-clockwise from from.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        return from.X * to.Y - from.Y * to.X < 0f ? -angle : angle;
    }

    /// <summary>Projection of v onto the line of onNormal (zero when onNormal is zero).</summary>
    public static Vector2 Project(Vector2 v, Vector2 onNormal)
    {
        float sq = onNormal.LengthSquared();
        if (sq < Mathf.Epsilon) return Vector2.Zero;
        return onNormal * (Vector2.Dot(v, onNormal) / sq);
    }

    /// <summary>Reflects direction off a line with the given unit normal.</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => Vector2.Reflect(direction, normal);

    /// <summary>True when the squared distance is below 1e-10.</summary>
    public static bool Approximately(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Combined component hash: hash(x) ^ (hash(y) &lt;&lt; 2).</summary>
    public static int Hash(Vector2 v) => v.X.GetHashCode() ^ (v.Y.GetHashCode() << 2);

    /// <summary>Critically damped approach of current to target; never passes the target.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector2 change = current - target;
        Vector2 originalTarget = target;
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        Vector2 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * e;
        Vector2 result = target + (change + temp) * e;
        if (Vector2.Dot(originalTarget - current, result - originalTarget) > 0f)
        {
            result = originalTarget;
            currentVelocity = Vector2.Zero;
        }
        return result;
    }

    /// <summary>SmoothDamp without a speed limit.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, deltaTime);
}
