/*
 * Checks boxes, rectangles, rays and planes against numbers small enough to work out by hand. The
 * tests share no state, but within a test the calls that change a box or rectangle build on each
 * other, so the expected corners depend on their order. Exact equality is used where the float
 * results come out exact, and MathAssert.Near where a root or a direction's length may round.
 */
namespace Deepbite.Engine.Tests.Maths;

public class ShapeTests
{
    [Fact]
    public void Bounds_essentials()
    {
        // The arguments are centre and full size, so extents are half the size and min is centre
        // minus extents, here zero.
        var b = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Assert.Equal(new Vector3(1f, 2f, 3f), b.extents);
        Assert.Equal(new Vector3(0f, 0f, 0f), b.min);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.max);
        Assert.True(b.Contains(new Vector3(2f, 4f, 6f)));   // faces count
        Assert.False(b.Contains(new Vector3(2.01f, 1f, 1f)));
        // Each axis is clamped on its own: 5 to 2, 1 stays, -1 to 0. The squared gap is then 3² +
        // 1² = 10, and a point inside gives 0.
        Assert.Equal(new Vector3(2f, 1f, 0f), b.ClosestPoint(new Vector3(5f, 1f, -1f)));
        Assert.Equal(10f, b.SqrDistance(new Vector3(5f, 1f, -1f)));
        Assert.Equal(0f, b.SqrDistance(new Vector3(1f, 1f, 1f)));

        b.Encapsulate(new Vector3(-2f, 1f, 1f));
        Assert.Equal(new Vector3(-2f, 0f, 0f), b.min);
        Assert.Equal(new Vector3(2f, 4f, 6f), b.max);
        // This box spans y 9 to 11 and z -1 to 1, so only max.Y and min.Z move.
        b.Encapsulate(new Bounds(new Vector3(0f, 10f, 0f), Vector3.One * 2f));
        Assert.Equal(new Vector3(-2f, 0f, -1f), b.min);
        Assert.Equal(new Vector3(2f, 11f, 6f), b.max);
        // The amount is added to the full size, so each face moves out by half of it, 1.
        b.Expand(2f);
        Assert.Equal(new Vector3(-3f, -1f, -2f), b.min);

        // This box starts at x = 1, exactly on the unit box's face, and shared faces count as
        // intersecting. The next one starts at 1.1.
        var touching = new Bounds(new Vector3(2f, 0f, 0f), Vector3.One * 2f);
        var apart = new Bounds(new Vector3(2.1f, 0f, 0f), Vector3.One * 2f);
        var unit = new Bounds(Vector3.Zero, Vector3.One * 2f);
        Assert.True(unit.Intersects(touching));
        Assert.False(unit.Intersects(apart));
    }

    [Fact]
    public void Bounds_ray_intersection()
    {
        var b = new Bounds(Vector3.Zero, Vector3.One * 2f);
        // The direction's length of 3 must not scale the result: from x = -5 to the face at -1 is
        // 4 units.
        Assert.True(b.IntersectRay(new Ray(new Vector3(-5f, 0f, 0f), Vec3.Right * 3f), out float d));
        MathAssert.Near(4f, d);
        // A ray starting inside reports distance 0, not the way out.
        Assert.True(b.IntersectRay(new Ray(Vector3.Zero, Vec3.Up), out d));
        Assert.Equal(0f, d);
        Assert.False(b.IntersectRay(new Ray(new Vector3(-5f, 0f, 0f), Vec3.Left)));
        Assert.False(b.IntersectRay(new Ray(new Vector3(-5f, 2f, 0f), Vec3.Right)));
    }

    [Fact]
    public void Rect_essentials()
    {
        var r = new Rect(1f, 2f, 4f, 6f);
        Assert.Equal(new Vector2(3f, 5f), r.center);
        Assert.Equal(new Vector2(5f, 8f), r.max);
        Assert.True(r.Contains(new Vector2(1f, 2f)));     // min edges in
        Assert.False(r.Contains(new Vector2(5f, 3f)));    // max edge out
        Assert.False(r.Contains(new Vector2(3f, 8f)));
        Assert.True(r.Overlaps(new Rect(4f, 7f, 5f, 5f)));
        Assert.False(r.Overlaps(new Rect(5f, 2f, 1f, 1f))); // touching only

        // Setting one edge keeps the opposite one, so the width grows from 4 to 5 instead of the
        // rectangle sliding.
        r.xMin = 0f;
        Assert.Equal(5f, r.xMax);
        Assert.Equal(5f, r.width);
        r.yMax = 10f;
        Assert.Equal(2f, r.yMin);
        Assert.Equal(8f, r.height);
        Assert.Equal(r, Rect.MinMaxRect(0f, 2f, 5f, 10f));
        Assert.Equal(default, Rect.zero);
        Assert.Equal(new Vector2(2.5f, 6f), r.NormalizedToPoint(new Vector2(0.5f, 0.5f)));
    }

    [Fact]
    public void Ray_normalises_direction()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));
        Assert.Equal(Vec3.Forward, ray.direction);
        Assert.Equal(new Vector3(1f, 0f, 2f), ray.GetPoint(2f));
        // A zero direction stays zero, where a plain division by its length would give NaN.
        Assert.Equal(Vector3.Zero, new Ray(Vector3.One, Vector3.Zero).direction);
    }

    [Fact]
    public void Plane_construction_distance_and_raycast()
    {
        // The normal is scaled to unit length, giving the plane y = 3. Distances are signed,
        // positive on the normal's side.
        Plane p = PlaneEx.FromNormalAndPoint(new Vector3(0f, 2f, 0f), new Vector3(5f, 3f, 1f));
        Assert.Equal(Vec3.Up, p.Normal);
        Assert.Equal(2f, p.GetDistanceToPoint(new Vector3(0f, 5f, 0f)));
        Assert.Equal(-3f, p.GetDistanceToPoint(Vector3.Zero));
        Assert.Equal(new Vector3(4f, 3f, 4f), p.ClosestPointOnPlane(new Vector3(4f, -1f, 4f)));

        Assert.True(p.Raycast(new Ray(Vector3.Zero, new Vector3(0f, 1f, 1f)), out float enter));
        MathAssert.Near(3f * MathF.Sqrt(2f), enter);
        // A plane behind the origin returns false but still reports the negative distance. A
        // parallel ray returns false with 0.
        Assert.False(p.Raycast(new Ray(Vector3.Zero, Vec3.Down), out enter));
        MathAssert.Near(-3f, enter);
        Assert.False(p.Raycast(new Ray(Vector3.Zero, Vec3.Right), out enter));
        Assert.Equal(0f, enter);
    }

    [Fact]
    public void Three_point_plane_winding_matches_the_runtime_and_survives_collinear_points()
    {
        // Seen from above (+Y), 0 -> +X -> +Z runs counter-clockwise, so the normal points down.
        Plane p = PlaneEx.FromPoints(Vector3.Zero, Vec3.Right, Vec3.Forward);
        Assert.Equal(Vec3.Down, p.Normal);
        Plane q = Plane.CreateFromVertices(Vector3.Zero, Vec3.Right, Vec3.Forward);
        Assert.Equal(q.Normal, p.Normal);

        // The last two points go +Z then +X, the reverse of the order above, so the normal flips
        // to up.
        Plane lifted = PlaneEx.FromPoints(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));
        Assert.Equal(Vec3.Up, lifted.Normal);
        Assert.Equal(1f, lifted.GetDistanceToPoint(new Vector3(7f, 3f, 7f)));

        // Points on one line have a zero cross product, so the normal must come out as zero
        // instead of NaN.
        Plane line = PlaneEx.FromPoints(Vector3.Zero, Vec3.Right, Vec3.Right * 2f);
        Assert.Equal(Vector3.Zero, line.Normal);
        Assert.False(float.IsNaN(line.D));
    }
}
