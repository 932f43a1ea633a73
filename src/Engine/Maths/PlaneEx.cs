namespace Deepbite.Engine;

/// <summary>
/// Helpers for <see cref="Plane"/>, whose points satisfy n·p + d = 0. Distances are in world units when the normal is
/// unit length, as it is for planes made here.
/// </summary>
public static class PlaneEx
{
    /// <summary>Plane through point with the given normal (normalised here).</summary>
    public static Plane FromNormalAndPoint(Vector3 normal, Vector3 point)
    {
        Vector3 n = Vec3.NormalizeSafe(normal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>
    /// Plane through three points with unit normal Cross(b − a, c − a), the same as
    /// <see cref="Plane.CreateFromVertices"/>. In this left-handed world the normal points towards a viewer who sees
    /// a, b, c in clockwise order. Collinear points give a zero normal and d = 0 instead of NaN.
    /// </summary>
    public static Plane FromPoints(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = Vec3.NormalizeSafe(Vector3.Cross(b - a, c - a));
        return n == Vector3.Zero ? new Plane(Vector3.Zero, 0f) : new Plane(n, -Vector3.Dot(n, a));
    }

    /// <summary>n·p + d: positive on the side the normal points to.</summary>
    public static float GetDistanceToPoint(this Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    /// <summary>True if point is on the side the normal points to.</summary>
    public static bool GetSide(this Plane plane, Vector3 point) => plane.GetDistanceToPoint(point) > 0f;

    /// <summary>Foot of the perpendicular from point onto the plane (point itself for a zero normal).</summary>
    public static Vector3 ClosestPointOnPlane(this Plane plane, Vector3 point)
    {
        float nn = plane.Normal.LengthSquared();
        if (nn < Mathf.Epsilon) return point;
        return point - plane.Normal * (plane.GetDistanceToPoint(point) / nn);
    }

    /// <summary>
    /// Intersects a ray with the plane. enter is the distance along the ray (negative when the plane is behind the
    /// origin, 0 when the ray is parallel); returns true only for a hit in front of the origin.
    /// </summary>
    public static bool Raycast(this Plane plane, Ray ray, out float enter)
    {
        float denom = Vector3.Dot(ray.direction, plane.Normal);
        float num = -Vector3.Dot(ray.origin, plane.Normal) - plane.D;
        if (MathF.Abs(denom) < 1e-8f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denom;
        return enter > 0f;
    }

    /// <summary>The same plane facing the other way.</summary>
    public static Plane Flipped(this Plane plane) => new(-plane.Normal, -plane.D);
}
