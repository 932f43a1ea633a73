using Deepbite.Engine;

public static partial class MathUtil
{
    static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <summary>The quadratic Bezier point that passes through p0 (t 0), p1 (t 0.5) and p2 (t 1); t clamped to [0, 1].</summary>
    public static Vector3 GetSimpleSplinePoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        Vector3 c = 2f * p1 - (p0 + p2) / 2f;
        t = Clamp01(t);
        return Lerp(Lerp(p0, c, t), Lerp(c, p2, t), t);
    }

    /// <summary>n! in 32-bit integers; 1 for n of 1 or less.</summary>
    public static int Factorial(int n)
    {
        int result = 1;
        for (int i = 2; i <= n; i++) result *= i;
        return result;
    }

    static int Binomial(int n, int k) => Factorial(n) / (Factorial(k) * Factorial(n - k));

    /// <summary>The point at t (clamped) of the Bezier curve of <paramref name="degree"/> through degree + 1 control points (exact binomials up to degree 12).</summary>
    public static Vector3 GetBezierPoint(IReadOnlyList<Vector3> points, int degree, float t)
    {
        ArgumentNullException.ThrowIfNull(points);
        t = Clamp01(t);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < points.Count; i++)
            sum += Binomial(degree, i) * MathF.Pow(t, i) * MathF.Pow(1f - t, degree - i) * points[i];
        return sum;
    }

    /// <summary>The derivative at t (clamped) of <see cref="GetBezierPoint"/>.</summary>
    public static Vector3 GetBezierTangent(IReadOnlyList<Vector3> points, int degree, float t)
    {
        ArgumentNullException.ThrowIfNull(points);
        t = Clamp01(t);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i <= points.Count - 2; i++)
        {
            float basis = degree * Binomial(degree - 1, i) * MathF.Pow(t, i) * MathF.Pow(1f - t, degree - 1 - i);
            sum += basis * (points[i + 1] - points[i]);
        }
        return sum;
    }

    /// <summary>
    /// The ballistic offset from the origin at fraction <paramref name="lerpPos"/> of the time the throw takes to
    /// come back to its start height: T = (−velocity.y / acceleration) × 2 × lerpPos; (vx T, vy T + T² a / 2, 0).
    /// </summary>
    public static Vector3 GetCurvePosition(Vector3 velocity, float lerpPos, float acceleration)
    {
        float time = (-velocity.Y / acceleration) * 2f * lerpPos;
        return new Vector3(velocity.X * time, velocity.Y * time + time * time * acceleration * 0.5f, 0f);
    }

    /// <summary><paramref name="steps"/> + 1 points of <see cref="GetCurvePosition"/> evenly spaced in time (steps at least 1).</summary>
    public static Vector3[] GetCurve(Vector3 velocity, int steps, float acceleration)
    {
        if (steps < 1) steps = 1;
        var points = new Vector3[steps + 1];
        for (int i = 0; i <= steps; i++) points[i] = GetCurvePosition(velocity, 1f / steps * i, acceleration);
        return points;
    }

    /// <summary>Where the straight path from <paramref name="startPoint"/> along <paramref name="velocity"/> reaches the height <paramref name="groundHeight"/>.</summary>
    public static Vector3 GetGroundIntersectionPoint(Vector3 startPoint, Vector3 velocity, float groundHeight)
    {
        float t = (groundHeight - startPoint.Y) / velocity.Y;
        return startPoint + velocity * t;
    }
}
