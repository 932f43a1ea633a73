/// <summary>
/// The cheap volume of a body: a segment from <see cref="a"/> to <see cref="b"/> with radius <see cref="r"/>,
/// in world space, refreshed every frame from the carrying transform without asking the physics engine.
/// Every setter keeps a = centre − dir·segmentLength/2 and b = centre + dir·segmentLength/2.
/// </summary>
public sealed class CapsuleBounds
{
    /// <summary>A zero capsule pointing up.</summary>
    public CapsuleBounds() => Set();

    /// <summary>A capsule around <paramref name="centre"/> along <paramref name="dir"/>.</summary>
    public CapsuleBounds(Vector3 centre, Vector3 dir, float segmentLength, float r) => Set(in centre, in dir, segmentLength, r);

    /// <summary>A capsule from <paramref name="a"/> to <paramref name="b"/> (centre and direction are left as they are).</summary>
    public CapsuleBounds(Vector3 a, Vector3 b, float r) : this() => Set(a, b, r);

    /// <summary>A capsule measured from a capsule collider on <paramref name="transform"/>.</summary>
    public CapsuleBounds(CapsuleCollider collider, Transform transform) : this() => Set(collider, transform);

    /// <summary>First end.</summary>
    public Vector3 a { get; private set; }

    /// <summary>Second end.</summary>
    public Vector3 b { get; private set; }

    /// <summary>Radius.</summary>
    public float r { get; private set; }

    /// <summary>Length of the segment.</summary>
    public float segmentLength { get; private set; }

    /// <summary>Full length: segment plus both caps.</summary>
    public float height { get; private set; }

    /// <summary>Unit direction from a to b.</summary>
    public Vector3 dir { get; private set; }

    /// <summary>Midpoint of the segment.</summary>
    public Vector3 centre { get; private set; }

    /// <summary><see cref="dir"/> in the carrying transform's space.</summary>
    public Vector3 localDir { get; private set; }

    /// <summary><see cref="centre"/> in the carrying transform's space.</summary>
    public Vector3 localCentre { get; private set; }

    // ---- setting ----

    /// <summary>Back to the zero capsule pointing up.</summary>
    public void Set()
    {
        a = b = centre = localCentre = Vector3.Zero;
        dir = localDir = Vector3.UnitY;
        r = segmentLength = height = 0f;
    }

    /// <summary>Centre, direction, segment length and radius.</summary>
    public void Set(Vector3 centre, Vector3 dir, float segmentLength, float r) => Set(in centre, in dir, segmentLength, r);

    /// <summary>Centre, direction, segment length and radius, passed by reference.</summary>
    public void Set(in Vector3 centre, in Vector3 dir, float segmentLength, float r)
    {
        this.centre = centre;
        this.dir = dir;
        this.segmentLength = segmentLength;
        this.r = r;
        height = segmentLength + 2f * r;
        UpdateEnds();
    }

    /// <summary>The two ends and the radius; <see cref="centre"/> and <see cref="dir"/> keep their values.</summary>
    public void Set(Vector3 a, Vector3 b, float r)
    {
        this.a = a;
        this.b = b;
        this.r = r;
        segmentLength = Vector3.Distance(a, b);
        height = segmentLength + 2f * r;
    }

    /// <summary>
    /// From a capsule collider: the radius and height scaled by the transform's world scale x, along the
    /// collider's axis. A collider shorter than its two caps is a sphere (segment length 0).
    /// </summary>
    public void Set(CapsuleCollider collider, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(transform);
        float s = transform.lossyScale.X;
        localCentre = collider.center;
        centre = transform.TransformPoint(localCentre);
        r = s * collider.radius;
        segmentLength = MathF.Max(s * collider.height - 2f * r, 0f);
        height = segmentLength + 2f * r;
        localDir = collider.direction switch
        {
            0 => Vector3.UnitX,
            2 => Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        dir = transform.TransformDirection(localDir);
        UpdateEnds();
    }

    // ---- updates ----

    /// <summary>Takes <see cref="dir"/> and <see cref="centre"/> into <paramref name="transform"/>'s space.</summary>
    public void InitTransform(Transform transform)
    {
        localDir = transform.InverseTransformDirection(dir);
        localCentre = transform.InverseTransformPoint(centre);
    }

    /// <summary>Moves the capsule with <paramref name="transform"/> (radius and lengths unchanged).</summary>
    public void UpdateFromTransformFast(Transform transform)
    {
        centre = transform.TransformPoint(localCentre);
        dir = transform.TransformDirection(localDir);
        UpdateEnds();
    }

    /// <summary>Scales height and radius.</summary>
    public void ApplyScale(float scale)
    {
        height *= scale;
        r *= scale;
        segmentLength = height - 2f * r;
        UpdateEnds();
    }

    /// <summary>Sets radius and segment length.</summary>
    public void UpdateRadiusAndSegmentLength(float r, float segmentLength)
    {
        this.r = r;
        this.segmentLength = segmentLength;
        height = segmentLength + 2f * r;
        UpdateEnds();
    }

    /// <summary>Sets radius and full height.</summary>
    public void UpdateRadiusAndHeight(float r, float height)
    {
        this.r = r;
        this.height = height;
        segmentLength = height - 2f * r;
        UpdateEnds();
    }

    /// <summary>Sets centre and direction.</summary>
    public void UpdateCentreAndDirection(Vector3 centre, Vector3 dir)
    {
        this.centre = centre;
        this.dir = dir;
        UpdateEnds();
    }

    // ---- tests ----

    /// <summary>True when the two capsules touch or overlap.</summary>
    public bool Intersects(CapsuleBounds other) =>
        MathUtil.SquaredDistanceBetweenLineSegments(a, b, other.a, other.b) <= Sq(r + other.r);

    /// <summary>True when the sphere overlaps the capsule (a sphere that only touches does not).</summary>
    public bool IntersectsSphere(Vector3 centre, float radius) =>
        MathUtil.SquaredDistanceToLineSegment(a, b, centre) < Sq(r + radius);

    /// <summary>True when <paramref name="p"/> is inside or on the surface.</summary>
    public bool Contains(Vector3 p) => Contains(in p);

    /// <summary>True when <paramref name="p"/> is inside or on the surface.</summary>
    public bool Contains(in Vector3 p) => MathUtil.SquaredDistanceToLineSegment(a, b, p) <= r * r;

    /// <summary>The squared distance between the two centre segments.</summary>
    public float SquareDistanceFromCapsuleCentres(CapsuleBounds other) =>
        MathUtil.SquaredDistanceBetweenLineSegments(a, b, other.a, other.b);

    /// <summary>The gap between the two surfaces; 0 when they touch or overlap.</summary>
    public float DistanceToCapsule(CapsuleBounds other) =>
        MathF.Max(MathF.Sqrt(SquareDistanceFromCapsuleCentres(other)) - r - other.r, 0f);

    /// <summary>True when the surfaces are at most <paramref name="range"/> apart; far pairs are rejected by their centres first.</summary>
    public bool IsDistanceToCapsuleWithinRange(CapsuleBounds other, float range)
    {
        if (IsFarApart(other, range)) return false;
        return SquareDistanceFromCapsuleCentres(other) <= Sq(r + other.r + range);
    }

    /// <summary>
    /// Like <see cref="IsDistanceToCapsuleWithinRange"/>, with the surface gap in <paramref name="dist"/> and
    /// the closest point on each segment (this one's first); all three are zero when false.
    /// </summary>
    public bool GetDistanceToCapsuleIfWithinRange(CapsuleBounds other, float range, out float dist, out Vector3 result0, out Vector3 result1)
    {
        dist = 0f;
        result0 = result1 = Vector3.Zero;
        if (IsFarApart(other, range)) return false;
        float d2 = MathUtil.SquaredDistanceBetweenLineSegments(a, b, other.a, other.b, out var p0, out var p1);
        if (d2 > Sq(r + other.r + range)) return false;
        result0 = p0;
        result1 = p1;
        dist = MathF.Max(MathF.Sqrt(d2) - r - other.r, 0f);
        return true;
    }

    bool IsFarApart(CapsuleBounds other, float range) =>
        Vector3.DistanceSquared(centre, other.centre) > Sq(height * 0.5f + other.height * 0.5f + range);

    void UpdateEnds()
    {
        Vector3 half = dir * (segmentLength * 0.5f);
        a = centre - half;
        b = centre + half;
    }

    static float Sq(float x) => x * x;
}
