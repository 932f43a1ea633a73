/*
 * Checks the geometry of capsules, then the range and facing tests that machines build on it. A
 * capsule is a segment with a radius around it, so distances are taken between the closest points
 * of two segments, less both radii. The first class works mostly on capsules built from plain
 * numbers, and once from a collider on a scaled object. The second places two machines' capsules
 * by hand, or two bare transforms, and probes the limits of the accepted band and angle.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

public sealed class CapsuleBoundsTests
{
    /// <summary>
    /// The segment length leaves out the rounded ends, so the full height is the segment plus twice
    /// the radius: 2 + 2 × 1 = 4.
    /// </summary>
    static CapsuleBounds AlongX(float x, float segment, float r) => new(new Vector3(x, 0, 0), Vector3.UnitX, segment, r);

    [Theory]
    // Two capsules 2 long with radius 1 on the x axis: segments end at x ± 1.
    [InlineData(4f, true, 0f)]    // ends 2 apart: surfaces touch
    [InlineData(3f, true, 0f)]    // overlapping: never negative
    [InlineData(5f, false, 1f)]   // a gap of 1
    public void SurfacesTouchAtTheSumOfTheRadii(float secondCentre, bool intersects, float distance)
    {
        var a = AlongX(0, 2, 1);
        var b = AlongX(secondCentre, 2, 1);
        Assert.Equal(intersects, a.Intersects(b));
        Assert.Equal(distance, a.DistanceToCapsule(b), 5);
        Assert.Equal(new Vector3(-1, 0, 0), a.a);
        Assert.Equal(new Vector3(1, 0, 0), a.b);
        Assert.Equal(4f, a.height);
    }

    [Fact]
    public void AZeroSegmentIsASphereAndTheSurfaceIsInsideButATouchingSphereIsNot()
    {
        var s = AlongX(0, 0, 2);
        Assert.True(s.Contains(new Vector3(0, 2, 0)));
        Assert.False(s.Contains(new Vector3(0, 2.01f, 0)));
        // The centres are 3 apart and the radii add up to 3, so this sphere just touches. That
        // does not count here, although touching counts between two capsules.
        Assert.False(s.IntersectsSphere(new Vector3(3, 0, 0), 1));
        Assert.True(s.IntersectsSphere(new Vector3(2.99f, 0, 0), 1));
    }

    [Fact]
    public void RangeTestGivesTheGapAndTheClosestPointsAndRejectsFarPairs()
    {
        var a = AlongX(0, 2, 1);
        var b = new CapsuleBounds(new Vector3(5, 3, 0), Vector3.UnitY, 2, 1); // lowest end at (5, 2, 0)
        Assert.True(a.GetDistanceToCapsuleIfWithinRange(b, 5, out float dist, out var p0, out var p1));
        // The closest ends are 4 apart in x and 2 in y: √20 ≈ 4.472, less both radii gives about
        // 2.472.
        float gap = Vector3.Distance(new Vector3(1, 0, 0), new Vector3(5, 2, 0)) - 2;
        Assert.Equal(gap, dist, 4);
        Assert.Equal(new Vector3(1, 0, 0), p0);
        Assert.Equal(new Vector3(5, 2, 0), p1);
        // With the limit just under the gap the call fails and resets its outputs to zero, so
        // results left from the earlier call do not survive.
        Assert.False(a.GetDistanceToCapsuleIfWithinRange(b, gap - 0.01f, out dist, out p0, out _));
        Assert.Equal(0f, dist);
        Assert.Equal(Vector3.Zero, p0);
        Assert.True(a.IsDistanceToCapsuleWithinRange(b, gap + 0.01f));
    }

    [Fact]
    public void AColliderOnAScaledObjectIsMeasuredInWorldUnitsAndFollowsItsTransform()
    {
        using var h = new SwimHost();
        var go = new GameObject("Body");
        go.transform.localScale = new Vector3(2, 2, 2);
        var c = go.AddComponent<CapsuleCollider>();
        // Direction 0 lays the collider along its local x axis.
        c.direction = 0;
        c.radius = 0.5f;
        c.height = 3f;
        var capsule = new CapsuleBounds(c, go.transform);
        // The scale of 2 doubles the radius to 1 and the height to 6; the segment is what remains
        // without the two caps, 6 − 2 × 1 = 4.
        Assert.Equal(1f, capsule.r);
        Assert.Equal(6f, capsule.height);
        Assert.Equal(4f, capsule.segmentLength);

        // A quarter turn about z carries local +X to world +Y, so the segment of 4 now stands
        // upright and its ends lie 2 below and 2 above the centre.
        go.transform.SetPositionAndRotation(new Vector3(10, 0, 0), Quat.AngleAxis(90, Vector3.UnitZ));
        // The capsule holds its own copy of the ends and takes on the new pose through this call.
        capsule.UpdateFromTransformFast(go.transform);
        Assert.True(Vector3.Distance(new Vector3(10, -2, 0), capsule.a) < 1e-4f, capsule.a.ToString());
        Assert.True(Vector3.Distance(new Vector3(10, 2, 0), capsule.b) < 1e-4f, capsule.b.ToString());
    }
}

[Collection(WeaveCollection.Name)]
public sealed class MachineRangeTests
{
    /// <summary>
    /// The gap is the centre distance less the two radii of 0.5. So 1.9 leaves 0.9, short of a
    /// minimum of 1, while 2 leaves exactly 1 and is accepted: the lower limit is inclusive.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, true)]    // touching capsules count with a minimum of 0
    [InlineData(0f, 1.5f, true)]  // overlapping too
    [InlineData(1f, 1.9f, false)] // with a minimum of 1 the surfaces must be at least 1 apart
    [InlineData(1f, 2f, true)]
    public void DistanceBandIsMeasuredBetweenSurfaces(float min, float apart, bool inRange)
    {
        using var h = new SwimHost();
        var path = SwimHost.Path(0f);
        var a = SwimHost.Spawn(SwimHost.FishTemplate, new Vector3(0, 0, 0), path).GetComponent<Machine>()!;
        var b = SwimHost.Spawn(SwimHost.FishTemplate, new Vector3(0, 0, 0), path).GetComponent<Machine>()!;
        // Sphere capsules of radius 0.5 apart along z, out of each other's way.
        a.CapsuleBounds.Set(new Vector3(0, 0, 0), Vector3.UnitX, 0, 0.5f);
        b.CapsuleBounds.Set(new Vector3(0, 0, apart), Vector3.UnitX, 0, 0.5f);
        Assert.Equal(inRange, MachineUtils.IsDistanceToMachineInRange(a.CapsuleBounds, b, min, 10f));
    }

    /// <summary>
    /// The observer sits unrotated at the origin, so the angle is that of (x, y) from world +X: (0,
    /// 5) is 90 degrees and (5, 1) about 11.3. An angle equal to the limit is accepted.
    /// </summary>
    [Theory]
    [InlineData(180f, -5f, 0f, true)]   // 180 accepts a target straight behind
    [InlineData(90f, 0f, 5f, true)]     // exactly to the side is within 90
    [InlineData(89f, 0f, 5f, false)]
    [InlineData(30f, 5f, 1f, true)]
    public void FacingIsMeasuredFromTheLocalXAxis(float maxAngle, float x, float y, bool within)
    {
        using var h = new SwimHost();
        var own = new GameObject("Own").transform;
        var other = new GameObject("Other").transform;
        other.position = new Vector3(x, y, 0);
        Assert.Equal(within, MachineUtils.IsFacingWithinAngle(own, other, maxAngle));
    }
}
