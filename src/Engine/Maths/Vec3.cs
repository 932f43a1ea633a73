namespace Deepbite.Engine;

/// <summary>
/// Helpers for <see cref="Vector3"/> in the left-handed world (+X right, +Y up, +Z forward).
/// Angles are in degrees unless a name says otherwise.
/// </summary>
public static class Vec3
{
    /// <summary>Lengths at or below this normalise to zero.</summary>
    public const float NormalizeThreshold = 1e-5f;

    /// <summary>(0, 1, 0).</summary>
    public static Vector3 Up => new(0f, 1f, 0f);
    /// <summary>(0, −1, 0).</summary>
    public static Vector3 Down => new(0f, -1f, 0f);
    /// <summary>(0, 0, 1).</summary>
    public static Vector3 Forward => new(0f, 0f, 1f);
    /// <summary>(0, 0, −1).</summary>
    public static Vector3 Back => new(0f, 0f, -1f);
    /// <summary>(1, 0, 0).</summary>
    public static Vector3 Right => new(1f, 0f, 0f);
    /// <summary>(−1, 0, 0).</summary>
    public static Vector3 Left => new(-1f, 0f, 0f);
    /// <summary>(1, 1, 1).</summary>
    public static Vector3 One => Vector3.One;
    /// <summary>(0, 0, 0).</summary>
    public static Vector3 Zero => Vector3.Zero;
    /// <summary>All components +∞.</summary>
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity);
    /// <summary>All components −∞.</summary>
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity);

    /// <summary>Unit vector in v's direction, or zero when its length is ≤ 1e-5 (never NaN).</summary>
    public static Vector3 NormalizeSafe(Vector3 v)
    {
        float len = v.Length();
        return len > NormalizeThreshold ? v / len : Vector3.Zero;
    }

    /// <summary>Length of v.</summary>
    public static float Magnitude(Vector3 v) => v.Length();
    /// <summary>Squared length of v.</summary>
    public static float SqrMagnitude(Vector3 v) => v.LengthSquared();
    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    /// <summary>Squared distance between two points.</summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);
    /// <summary>Dot product.</summary>
    public static float Dot(Vector3 a, Vector3 b) => Vector3.Dot(a, b);
    /// <summary>Standard cross product; Cross(Up, Forward) is Right.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) => Vector3.Cross(a, b);
    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
    /// <summary>Component-wise minimum.</summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => Vector3.Min(a, b);
    /// <summary>Component-wise maximum.</summary>
    public static Vector3 Max(Vector3 a, Vector3 b) => Vector3.Max(a, b);

    /// <summary>Linear interpolation with t clamped to [0, 1].</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>Linear interpolation without clamping t.</summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>Moves current towards target by at most maxDistanceDelta.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 to = target - current;
        float sq = to.LengthSquared();
        if (sq == 0f || (maxDistanceDelta >= 0f && sq <= maxDistanceDelta * maxDistanceDelta)) return target;
        return current + to / MathF.Sqrt(sq) * maxDistanceDelta;
    }

    /// <summary>v shortened to maxLength if longer.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float sq = v.LengthSquared();
        if (sq > maxLength * maxLength) return v / MathF.Sqrt(sq) * maxLength;
        return v;
    }

    /// <summary>Unsigned angle between two vectors in degrees, [0, 180]; 0 if either is (near) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        double denom = Math.Sqrt((double)from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15) return 0f;
        double cos = Math.Clamp(Vector3.Dot(from, to) / denom, -1.0, 1.0);
        return (float)(Math.Acos(cos) * (180.0 / Math.PI));
    }

    /// <summary>Angle from→to in degrees; positive when turning about axis by that angle (as AngleAxis does) takes from towards to.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0f ? -angle : angle;
    }

    /// <summary>Projection of v onto the line of onNormal (zero when onNormal is zero).</summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        float sq = onNormal.LengthSquared();
        if (sq < Mathf.Epsilon) return Vector3.Zero;
        return onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>v with its component along planeNormal removed.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Reflects direction off a plane with the given unit normal.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => Vector3.Reflect(direction, normal);

    /// <summary>True when the squared distance is below 1e-10.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Combined component hash: hash(x) ^ (hash(y) &lt;&lt; 2) ^ (hash(z) &gt;&gt; 2).</summary>
    public static int Hash(Vector3 v) => v.X.GetHashCode() ^ (v.Y.GetHashCode() << 2) ^ (v.Z.GetHashCode() >> 2);

    /// <summary>
    /// Critically damped approach of current to target (see <see cref="Mathf.SmoothDamp(float, float, ref float, float, float, float)"/>);
    /// maxSpeed limits the length of the change. Never passes the target.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - target;
        Vector3 originalTarget = target;
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * e;
        Vector3 result = target + (change + temp) * e;
        if (Vector3.Dot(originalTarget - current, result - originalTarget) > 0f)
        {
            result = originalTarget;
            currentVelocity = Vector3.Zero;
        }
        return result;
    }

    /// <summary>SmoothDamp without a speed limit.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, deltaTime);

    /// <summary>
    /// Spherical interpolation of directions with linear interpolation of length; t clamped.
    /// Falls back to <see cref="Lerp"/> when either vector is zero.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Like <see cref="Slerp"/> without clamping t.</summary>
    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        if (la <= NormalizeThreshold || lb <= NormalizeThreshold) return LerpUnclamped(a, b, t);
        Vector3 da = a / la, db = b / lb;
        float angle = Angle(da, db) * Mathf.Deg2Rad;
        Vector3 axis = TurnAxis(da, db);
        Vector3 dir = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(axis, angle * t));
        return dir * (la + (lb - la) * t);
    }

    /// <summary>
    /// Turns current towards target by at most maxRadiansDelta and changes its length by at most maxMagnitudeDelta.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float lc = current.Length(), lt = target.Length();
        if (lc <= NormalizeThreshold || lt <= NormalizeThreshold) return MoveTowards(current, target, maxMagnitudeDelta);
        Vector3 dc = current / lc, dt = target / lt;
        float angle = Angle(dc, dt) * Mathf.Deg2Rad;
        float len = Mathf.MoveTowards(lc, lt, maxMagnitudeDelta);
        if (angle <= maxRadiansDelta) return dt * len;
        Vector3 dir = Vector3.Transform(dc, Quaternion.CreateFromAxisAngle(TurnAxis(dc, dt), maxRadiansDelta));
        return dir * len;
    }

    /// <summary>A stable unit vector perpendicular to v (zero for zero v).</summary>
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        Vector3 p = Vector3.Cross(v, Right);
        if (p.LengthSquared() < 1e-6f * MathF.Max(v.LengthSquared(), Mathf.Epsilon)) p = Vector3.Cross(v, Up);
        return NormalizeSafe(p);
    }

    // Axis turning unit a towards unit b; any perpendicular when they are (anti)parallel.
    static Vector3 TurnAxis(Vector3 a, Vector3 b)
    {
        Vector3 axis = Vector3.Cross(a, b);
        float len = axis.Length();
        return len > 1e-6f ? axis / len : AnyPerpendicular(a);
    }
}
