using Deepbite.Engine;

public static partial class MathUtil
{
    /// <summary>The distance of the point from the ray's line (for a unit direction).</summary>
    public static float DistanceToLine(Ray ray, Vector3 point) => Vector3.Cross(ray.direction, point - ray.origin).Length();

    /// <summary>Where the ray meets the plane, or null when the plane lies behind the ray or the maths is undefined.</summary>
    public static Vector3? RayPlaneIntersect(Ray ray, Plane plane)
    {
        float denom = Vector3.Dot(ray.direction, plane.Normal);
        if (!float.IsFinite(denom)) return null;
        float t = -(Vector3.Dot(ray.origin, plane.Normal) + plane.D) / denom;
        if (!(t >= 0f)) return null;
        return ray.origin + ray.direction * t;
    }

    /// <summary>The squared distance from the point to the segment p0–p1 (to p0 for a zero-length segment).</summary>
    public static float SquaredDistanceToLineSegment(Vector3 p0, Vector3 p1, Vector3 point)
    {
        Vector3 w = point - p0;
        Vector3 v = p1 - p0;
        float c1 = Vector3.Dot(w, v);
        if (c1 <= 0f) return w.LengthSquared();
        float c2 = Vector3.Dot(v, v);
        if (c1 >= c2) return (point - p1).LengthSquared();
        return w.LengthSquared() - c1 * c1 / c2;
    }

    /// <summary>The squared distance between segments a0–a1 and b0–b1.</summary>
    public static float SquaredDistanceBetweenLineSegments(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1) =>
        SquaredDistanceBetweenLineSegments(a0, a1, b0, b1, out _, out _);

    /// <summary>
    /// The squared distance between segments a0–a1 and b0–b1, with the closest point on each. When a segment
    /// has (near) zero length, its start point is taken as its closest point.
    /// </summary>
    public static float SquaredDistanceBetweenLineSegments(Vector3 a0, Vector3 a1, Vector3 b0, Vector3 b1, out Vector3 result0, out Vector3 result1)
    {
        const float eps = float.Epsilon;
        Vector3 u = a1 - a0;
        Vector3 v = b1 - b0;
        bool aDegenerate = u.LengthSquared() <= eps;
        bool bDegenerate = v.LengthSquared() <= eps;
        if (aDegenerate || bDegenerate)
        {
            result0 = a0;
            result1 = b0;
            if (aDegenerate && bDegenerate) return (b0 - a0).LengthSquared();
            return aDegenerate ? SquaredDistanceToLineSegment(b0, b1, a0) : SquaredDistanceToLineSegment(a0, a1, b0);
        }

        Vector3 w = a0 - b0;
        float a = Vector3.Dot(u, u);
        float b = Vector3.Dot(u, v);
        float c = Vector3.Dot(v, v);
        float d = Vector3.Dot(u, w);
        float e = Vector3.Dot(v, w);
        float denom = a * c - b * b;
        float sN, sD = denom, tN, tD = denom;

        if (denom <= eps)
        {
            // Parallel: take a0 and find the nearest point on b.
            sN = 0f;
            sD = 1f;
            tN = e;
            tD = c;
        }
        else
        {
            sN = b * e - c * d;
            tN = a * e - b * d;
            if (sN < 0f)
            {
                sN = 0f;
                tN = e;
                tD = c;
            }
            else if (sN > sD)
            {
                sN = sD;
                tN = e + b;
                tD = c;
            }
        }

        if (tN < 0f)
        {
            tN = 0f;
            if (-d < 0f) sN = 0f;
            else if (-d > a) sN = sD;
            else
            {
                sN = -d;
                sD = a;
            }
        }
        else if (tN > tD)
        {
            tN = tD;
            float k = b - d;
            if (k < 0f) sN = 0f;
            else if (k > a) sN = sD;
            else
            {
                sN = k;
                sD = a;
            }
        }

        float sc = MathF.Abs(sN) <= eps ? 0f : sN / sD;
        float tc = MathF.Abs(tN) <= eps ? 0f : tN / tD;
        result0 = a0 + sc * u;
        result1 = b0 + tc * v;
        return (w + sc * u - tc * v).LengthSquared();
    }

    /// <summary>True when the point lies within the capsule.</summary>
    public static bool TestCapsuleVsPoint(Vector3 capsulePoint0, Vector3 capsulePoint1, float capsuleRadius, Vector3 point) =>
        SquaredDistanceToLineSegment(capsulePoint0, capsulePoint1, point) <= capsuleRadius * capsuleRadius;

    /// <summary>True when the sphere touches the capsule.</summary>
    public static bool TestCapsuleVsSphere(Vector3 capsulePoint0, Vector3 capsulePoint1, float capsuleRadius, Vector3 sphereCentre, float sphereRadius)
    {
        float r = capsuleRadius + sphereRadius;
        return SquaredDistanceToLineSegment(capsulePoint0, capsulePoint1, sphereCentre) <= r * r;
    }

    /// <summary>True when the two capsules touch.</summary>
    public static bool TestCapsuleVsCapsule(Vector3 a0, Vector3 a1, float ar, Vector3 b0, Vector3 b1, float br)
    {
        float r = ar + br;
        return SquaredDistanceBetweenLineSegments(a0, a1, b0, b1) <= r * r;
    }

    /// <summary>The gap between two capsules' surfaces; 0 when they touch or overlap.</summary>
    public static float DistanceBetweenCapsules(Vector3 a0, Vector3 a1, float ar, Vector3 b0, Vector3 b1, float br) =>
        MathF.Max(MathF.Sqrt(SquaredDistanceBetweenLineSegments(a0, a1, b0, b1)) - ar - br, 0f);

    /// <summary>
    /// True when a circle touches the arc (a cone of full opening <paramref name="arcAngle"/> degrees about the unit
    /// direction <paramref name="arcCentreLine"/>, out to <paramref name="arcRadius"/>). Only the circle's two side
    /// points across the line to the arc's centre are tested against the cone.
    /// </summary>
    public static bool TestCircleVsArc(Vector3 arcCentre, float arcAngle, float arcRadius, Vector3 arcCentreLine, Vector3 circleCentre, float circleRadius)
    {
        Vector3 v = circleCentre - arcCentre;
        float reach = arcRadius + circleRadius;
        if (v.LengthSquared() > reach * reach) return false;
        Vector3 n = Normalized(v);
        float k = MathF.Cos(arcAngle * 0.5f * Deg2Rad);
        Vector3 sideA = circleCentre + circleRadius * new Vector3(-n.Y, n.X, 0f);
        if (Vector3.Dot(arcCentreLine, Normalized(sideA - arcCentre)) >= k) return true;
        Vector3 sideB = circleCentre + circleRadius * new Vector3(n.Y, -n.X, 0f);
        return Vector3.Dot(arcCentreLine, Normalized(sideB - arcCentre)) >= k;
    }
}
