using System.Globalization;

namespace Deepbite.Engine;

/// <summary>Axis-aligned box given by centre and extents (half the size). Containment tests include the faces.</summary>
public struct Bounds : IEquatable<Bounds>
{
    /// <summary>Creates a box from its centre and full size.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    /// <summary>Centre of the box.</summary>
    public Vector3 center { get; set; }

    /// <summary>Half the size.</summary>
    public Vector3 extents { get; set; }

    /// <summary>Full size (2 · extents).</summary>
    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    /// <summary>Minimal corner; setting it keeps max.</summary>
    public Vector3 min
    {
        readonly get => center - extents;
        set => SetMinMax(value, max);
    }

    /// <summary>Maximal corner; setting it keeps min.</summary>
    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    /// <summary>Sets the box from its two corners.</summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>True if point lies inside or on the box.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 lo = min, hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y && point.Z >= lo.Z && point.Z <= hi.Z;
    }

    /// <summary>Grows the box to include point.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>Grows the box to include another box.</summary>
    public void Encapsulate(Bounds bounds) => SetMinMax(Vector3.Min(min, bounds.min), Vector3.Max(max, bounds.max));

    /// <summary>Grows the size by amount on every axis.</summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    /// <summary>Grows the size by amount per axis.</summary>
    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// <summary>True if the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds other)
    {
        Vector3 lo = min, hi = max, olo = other.min, ohi = other.max;
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y && lo.Z <= ohi.Z && hi.Z >= olo.Z;
    }

    /// <summary>Point of the box nearest to point (point itself when inside).</summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    /// <summary>Squared distance from point to the box (0 inside).</summary>
    public readonly float SqrDistance(Vector3 point) => Vector3.DistanceSquared(point, ClosestPoint(point));

    /// <summary>True if the ray hits the box.</summary>
    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>
    /// True if the ray hits the box; distance is to the entry point along the ray, 0 when the origin is inside.
    /// </summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
        float tMin = 0f, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], la = lo[axis], ha = hi[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < la || oa > ha) { distance = 0f; return false; }
                continue;
            }
            float inv = 1f / da;
            float t1 = (la - oa) * inv, t2 = (ha - oa) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) tMin = t1;
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) { distance = 0f; return false; }
        }
        distance = tMin;
        return true;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(center, extents);
    /// <summary>Exact equality.</summary>
    public static bool operator ==(Bounds x, Bounds y) => x.Equals(y);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Bounds x, Bounds y) => !x.Equals(y);
    /// <summary>"Center: …, Extents: …".</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Center: {center}, Extents: {extents}");
}
