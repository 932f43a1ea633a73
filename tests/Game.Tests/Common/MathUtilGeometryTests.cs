/*
 * Compares geometry helpers, mostly from MathUtil, with results worked out by hand. Plain calls
 * sit in two tables, VectorCases and ScalarCases, as a label, a delegate and an expected value;
 * one theory per table runs the delegate and compares within a small tolerance. Helpers with out
 * parameters, a nullable or yes/no result, or several inputs to vary have their own tests. The two
 * rotation blend tests also start a TestRuntime, because their results depend on the fixed step or
 * the frame time.
 */
namespace Deepbite.Game.Tests.Common;

public class MathUtilGeometryTests
{
    const float Pi = 3.1415927f;
    static readonly Vector3 O = Vector3.Zero;

    /// <summary>
    /// Measures the distance between the two points, so the errors on all three axes together must
    /// fit in the tolerance. A NaN component makes the distance NaN, the comparison is then false
    /// and the assertion fails.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The intercept rows expect a one-step lead: the flat distance 10 at speed 10 takes 1 s, in
    /// which a target moving at 10 along y gets to (10, 10), and height is dropped.
    /// GetCurvePosition takes a fraction of the flight, not seconds: rising at 10 against -10 lasts
    /// 2 s, so 0.5 means 1 s, giving x = 2 and y = 10 - 5 = 5. The quadratic tangent at 0 is 2 ×
    /// (p1 - p0) = (2, 4, 0), so tangents are not normalised.
    /// </summary>
    public static TheoryData<string, Func<Vector3>, Vector3> VectorCases => new()
    {
        // Normalisation of tiny vectors gives zero (or up, for the safe planar form), never NaN.
        { "NormalizedXYSafe(0,0,5)", () => new Vector3(0f, 0f, 5f).NormalizedXYSafe(), new Vector3(0f, 1f, 0f) },
        { "NormalizedXY(0,0,5)", () => new Vector3(0f, 0f, 5f).NormalizedXY(), Vector3.Zero },
        { "NormalizedXY(3,4,9)", () => new Vector3(3f, 4f, 9f).NormalizedXY(), new Vector3(0.6f, 0.8f, 0f) },
        { "NormalizedXY(1e-6,0,0)", () => new Vector3(1e-6f, 0f, 0f).NormalizedXY(), Vector3.Zero },
        { "GetInterceptDirection at the target", () => MathUtil.GetInterceptDirection(O, 5f, O, Vector3.Zero), Vector3.Zero },
        { "GetInterceptDirection leads a mover", () => MathUtil.GetInterceptDirection(O, 10f, new Vector3(10f, 0f, 3f), new Vector3(0f, 10f, 0f)), Vector3.Normalize(new Vector3(1f, 1f, 0f)) },
        { "GetInterceptPositionXY", () => MathUtil.GetInterceptPositionXY(O, 10f, new Vector3(10f, 0f, 3f), new Vector3(0f, 10f, 5f)), new Vector3(10f, 10f, 0f) },
        { "RotateXYDegrees((1,0,5), 90)", () => new Vector3(1f, 0f, 5f).RotateXYDegrees(90f), new Vector3(0f, 1f, 0f) },
        // Arcs: angle π/2 is straight away from the target, 0 a side point
        { "GetArcPositionAwayFromTarget(pi/2)", () => MathUtil.GetArcPositionAwayFromTarget(O, new Vector3(1f, 0f, 0f), 2f, Pi / 2f), new Vector3(-2f, 0f, 0f) },
        { "GetArcPositionAwayFromTarget(0)", () => MathUtil.GetArcPositionAwayFromTarget(new Vector3(0f, 0f, 4f), new Vector3(1f, 0f, 4f), 2f, 0f), new Vector3(0f, -2f, 4f) },
        { "GetArcPositionAwayFromTarget(on the target)", () => MathUtil.GetArcPositionAwayFromTarget(O, O, 2f, 1f), O },
        // Curves
        { "GetSimpleSplinePoint(t 0.5) is p1", () => MathUtil.GetSimpleSplinePoint(O, new Vector3(2f, 3f, 0f), new Vector3(4f, 0f, 0f), 0.5f), new Vector3(2f, 3f, 0f) },
        { "GetSimpleSplinePoint(t 7) clamps", () => MathUtil.GetSimpleSplinePoint(O, new Vector3(2f, 3f, 0f), new Vector3(4f, 0f, 0f), 7f), new Vector3(4f, 0f, 0f) },
        { "GetBezierPoint quadratic t 0.5", () => MathUtil.GetBezierPoint(new[] { O, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f) }, 2, 0.5f), new Vector3(1f, 1f, 0f) },
        { "GetBezierTangent quadratic t 0", () => MathUtil.GetBezierTangent(new[] { O, new Vector3(1f, 2f, 0f), new Vector3(2f, 0f, 0f) }, 2, 0f), new Vector3(2f, 4f, 0f) },
        { "GetCurvePosition at the top", () => MathUtil.GetCurvePosition(new Vector3(2f, 10f, 0f), 0.5f, -10f), new Vector3(2f, 5f, 0f) },
        { "GetCurvePosition at the end", () => MathUtil.GetCurvePosition(new Vector3(2f, 10f, 0f), 1f, -10f), new Vector3(4f, 0f, 0f) },
        { "GetGroundIntersectionPoint", () => MathUtil.GetGroundIntersectionPoint(new Vector3(1f, 4f, 0f), new Vector3(1f, -2f, 0f), 0f), new Vector3(3f, 0f, 0f) },
        { "CubeBezier3 t 0.5", () => Util.CubeBezier3(O, new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, 0f, 0f), 0.5f), new Vector3(2f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(VectorCases))]
    public void VectorHelpersGiveTheDocumentedPoints(string name, Func<Vector3> f, Vector3 expected)
    {
        // Runs the delegate here rather than while the table is built, so a helper that throws
        // fails its own row.
        Vector3 actual = f();
        // Near would reject NaN too, but its message lacks the row's name, so this check comes
        // first.
        Assert.False(float.IsNaN(actual.X) || float.IsNaN(actual.Y) || float.IsNaN(actual.Z), name + " gave NaN");
        Near(expected, actual);
    }

    /// <summary>
    /// Mind which rows are squared: the segment helpers return squared distances, so past p1 the
    /// offset (2, 1) gives 4 + 1 = 5, while DistanceToLine and DistanceBetweenCapsules return plain
    /// ones. The line row ignores the 5 along the ray and gets √(9 + 16) = 5. Capsules subtract
    /// both radii from the axis distance, 5 - 1 - 1.5 = 2.5, and the overlapping pair, 1 - 6 = -5,
    /// is raised to 0. Vector3DotClamped cuts the raw product 6 down to 1.
    /// </summary>
    public static TheoryData<string, Func<float>, float> ScalarCases => new()
    {
        { "ToAngleDegrees(0,1)", () => new Vector2(0f, 1f).ToAngleDegrees(), 90f },
        { "ToAngleDegreesXY(-1,0,9)", () => new Vector3(-1f, 0f, 9f).ToAngleDegreesXY(), 180f },
        { "SignedAngleBetweenDirections(x, y, z)", () => MathUtil.SignedAngleBetweenDirections(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), 90f },
        { "SignedAngleBetweenDirections(x, y, -z)", () => MathUtil.SignedAngleBetweenDirections(Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ), -90f },
        { "DotFacingPoint ahead", () => MathUtil.DotFacingPoint(O, new Vector3(3f, 0f, 0f), new Vector3(10f, 0f, 0f)), 1f },
        { "DotFacingPoint without velocity", () => MathUtil.DotFacingPoint(O, Vector3.Zero, new Vector3(10f, 0f, 0f)), 0f },
        { "Vector3DotClamped", () => MathUtil.Vector3DotClamped(new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f)), 1f },
        { "DistanceToLine", () => MathUtil.DistanceToLine(new Ray(O, Vector3.UnitX), new Vector3(5f, 3f, 4f)), 5f },
        { "Factorial(5)", () => MathUtil.Factorial(5), 120f },
        { "Factorial(0)", () => MathUtil.Factorial(0), 1f },
        // Point to segment
        { "SquaredDistanceToLineSegment middle", () => MathUtil.SquaredDistanceToLineSegment(O, new Vector3(10f, 0f, 0f), new Vector3(5f, 3f, 0f)), 9f },
        { "SquaredDistanceToLineSegment before p0", () => MathUtil.SquaredDistanceToLineSegment(O, new Vector3(10f, 0f, 0f), new Vector3(-2f, 0f, 0f)), 4f },
        { "SquaredDistanceToLineSegment past p1", () => MathUtil.SquaredDistanceToLineSegment(O, new Vector3(10f, 0f, 0f), new Vector3(12f, 1f, 0f)), 5f },
        { "SquaredDistanceToLineSegment zero length", () => MathUtil.SquaredDistanceToLineSegment(O, O, new Vector3(3f, 4f, 0f)), 25f },
        // Segment to segment
        { "parallel segments", () => MathUtil.SquaredDistanceBetweenLineSegments(O, new Vector3(4f, 0f, 0f), new Vector3(2f, 3f, 0f), new Vector3(6f, 3f, 0f)), 9f },
        { "collinear apart", () => MathUtil.SquaredDistanceBetweenLineSegments(O, new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f), new Vector3(5f, 0f, 0f)), 4f },
        { "skew, beyond both ends", () => MathUtil.SquaredDistanceBetweenLineSegments(O, new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 0f), new Vector3(2f, 3f, 0f)), 2f },
        { "point against segment", () => MathUtil.SquaredDistanceBetweenLineSegments(new Vector3(5f, 3f, 0f), new Vector3(5f, 3f, 0f), O, new Vector3(10f, 0f, 0f)), 9f },
        // Capsules
        { "DistanceBetweenCapsules apart", () => MathUtil.DistanceBetweenCapsules(O, new Vector3(4f, 0f, 0f), 1f, new Vector3(0f, 5f, 0f), new Vector3(4f, 5f, 0f), 1.5f), 2.5f },
        { "DistanceBetweenCapsules overlapping is 0", () => MathUtil.DistanceBetweenCapsules(O, new Vector3(4f, 0f, 0f), 3f, new Vector3(0f, 1f, 0f), new Vector3(4f, 1f, 0f), 3f), 0f },
    };

    [Theory]
    [MemberData(nameof(ScalarCases))]
    public void GeometryHelpersGiveTheDocumentedValues(string name, Func<float> f, float expected)
    {
        float actual = f();
        // A NaN result fails here without a check of its own, since NaN < 1e-4 is false.
        Assert.True(MathF.Abs(actual - expected) < 1e-4f, $"{name} = {actual}, expected {expected}");
    }

    [Fact]
    public void CrossingSegmentsReportTheirClosestPoints()
    {
        // One segment runs along x at height 0, the other along y at height 1. They cross above
        // the origin, so the closest points differ in z alone.
        float d = MathUtil.SquaredDistanceBetweenLineSegments(new Vector3(-1f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, -1f, 1f), new Vector3(0f, 1f, 1f), out var p, out var q);
        Assert.Equal(1f, d, 5);
        Near(O, p);
        Near(new Vector3(0f, 0f, 1f), q);

        // Both segments have zero length, so there is no direction to project on. The helper must
        // fall back to the distance between the two points, 9 + 16 = 25, and report those points
        // unchanged.
        d = MathUtil.SquaredDistanceBetweenLineSegments(O, O, new Vector3(3f, 4f, 0f), new Vector3(3f, 4f, 0f), out p, out q);
        Assert.Equal(25f, d);
        Assert.Equal(O, p);
        Assert.Equal(new Vector3(3f, 4f, 0f), q);
    }

    /// <summary>
    /// A Bezier curve of degree 1 has the constant derivative p1 - p0, here (3, -2, 0), so t must
    /// not matter, the two ends included.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void AStraightCurvesTangentIsItsChord(float t)
    {
        var points = new[] { new Vector3(1f, 2f, 3f), new Vector3(4f, 0f, 3f) };
        // The second argument is the degree, one less than the number of points: 1 for two points
        // here, 2 for the three-point rows in VectorCases.
        Near(points[1] - points[0], MathUtil.GetBezierTangent(points, 1, t));
    }

    /// <summary>
    /// The tested point lies over the middle of an axis from (0,0,0) to (4,0,0), so its distance to
    /// the axis is simply y. The NaN row guards the direction of the comparison: a helper that
    /// rejects on "farther than" would let NaN through as a hit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]    // on the surface counts
    [InlineData(1.01f, 1f, false)]
    [InlineData(float.NaN, 1f, false)]
    public void CapsuleTestsIncludeTheSurfaceAndRejectNaN(float y, float radius, bool inside)
    {
        Assert.Equal(inside, MathUtil.TestCapsuleVsPoint(O, new Vector3(4f, 0f, 0f), radius, new Vector3(2f, y, 0f)));
        // Half a unit of radius moves from the capsule to the sphere. The sum stays the same, 0.5
        // + 0.5 = 1, so the point test's expected answer holds here as well.
        Assert.Equal(inside, MathUtil.TestCapsuleVsSphere(O, new Vector3(4f, 0f, 0f), radius - 0.5f, new Vector3(2f, y, 0f), 0.5f));
        // The second capsule points away from the first, from y to y + 3, so its near end decides
        // and the answer again matches the point test.
        Assert.Equal(inside, MathUtil.TestCapsuleVsCapsule(O, new Vector3(4f, 0f, 0f), radius - 0.5f, new Vector3(2f, y, 0f), new Vector3(2f, y + 3f, 0f), 0.5f));
    }

    /// <summary>
    /// The cone's upper edge is the line y = x. It passes about 0.71 from (5, 6) and 1.41 from (5,
    /// 7), so a circle of radius 1 reaches it from the first centre but not from the second.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f, true)]     // straight ahead
    [InlineData(-5f, 0f, 1f, false)]   // behind
    [InlineData(20f, 0f, 1f, false)]   // beyond the radius
    [InlineData(5f, 6f, 1f, true)]     // centre outside the cone, a side point inside
    [InlineData(5f, 7f, 1f, false)]    // both side points outside
    public void CircleVsArcTestsTheCirclesSidePointsAgainstTheCone(float x, float y, float r, bool hit)
    {
        // A 90° cone facing +x, 10 long.
        Assert.Equal(hit, MathUtil.TestCircleVsArc(O, 90f, 10f, Vector3.UnitX, new Vector3(x, y, 0f), r));
    }

    /// <summary>
    /// Both rays start 5 above the plane y = 0. The downward one keeps its x and z and lands at (2,
    /// 0, 1); for the upward one the plane lies behind the start, and the result is null instead of
    /// a point at a negative distance.
    /// </summary>
    [Fact]
    public void RayPlaneIntersectFindsPointsInFrontOnly()
    {
        var ground = new Plane(Vector3.UnitY, 0f);
        Assert.Equal(new Vector3(2f, 0f, 1f), MathUtil.RayPlaneIntersect(new Ray(new Vector3(2f, 5f, 1f), -Vector3.UnitY), ground));
        Assert.Null(MathUtil.RayPlaneIntersect(new Ray(new Vector3(2f, 5f, 1f), Vector3.UnitY), ground));
    }

    [Fact]
    public void AngleAxisOfParallelDirectionsHasTheZeroAxis()
    {
        // Parallel directions have a zero cross product, which would turn into NaN if normalised,
        // so callers get a zero axis with angle 0. The second vector has length 2, so unit length
        // is not required here.
        MathUtil.AngleAxis(Vector3.UnitX, new Vector3(2f, 0f, 0f), out float angle, out Vector3 axis);
        Assert.Equal(0f, angle);
        Assert.Equal(Vector3.Zero, axis);

        // The axis follows the cross product from × to, and X × Z is -Y. Swapping the operands
        // would flip the sign.
        MathUtil.AngleAxis(Vector3.UnitX, Vector3.UnitZ, out angle, out axis);
        Assert.Equal(90f, angle, 4);
        Near(-Vector3.UnitY, axis);

        // The current rotation is applied after the turn onto the wanted direction.
        var q = MathUtil.QuaternionToWantedDirection(Vector3.UnitX, Vector3.UnitZ, Quaternion.Identity);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, q));
    }

    /// <summary>
    /// Within the damping range the speed scales with the remaining angle: 500 × 10 / 20 = 250. A
    /// half turn has no shorter side, so its row pins the direction to keep the result predictable.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 20f, 500f)]     // far: full speed
    [InlineData(10f, 0f, 20f, 250f)]     // inside the damping range: slowed linearly
    [InlineData(5f, 0f, 0f, 250f)]       // no damping: capped by what one fixed step needs (5° / 0.02 s)
    [InlineData(-30f, 0f, 20f, -500f)]   // the other way round
    [InlineData(180f, 0f, 20f, -500f)]   // exactly 180° turns the negative way
    [InlineData(0f, 0f, 20f, 0f)]
    public void AngularVelocityForRotationBlendTurnsTheShortWay(float toDegrees, float fromDegrees, float dampingRange, float expectedDegreesPerSecond)
    {
        using var rt = new TestRuntime();
        // Set explicitly because the row without damping divides by it; another step length would
        // change its expected 250.
        Time.fixedDeltaTime = 0.02f;
        var from = Quat.AngleAxis(fromDegrees, Vector3.UnitY);
        var to = Quat.AngleAxis(toDegrees, Vector3.UnitY);
        Vector3 w = MathUtil.GetAngularVelocityForRotationBlend(from, to, 500f, dampingRange);
        // The helper returns radians per second, hence the factor π/180. The tolerance is wider
        // than the default because the values reach about 8.7, where float rounding weighs more.
        Near(Vector3.UnitY * expectedDegreesPerSecond * 0.017453292f, w, 1e-3f);
    }

    [Fact]
    public void BlendToRotationTurnsByTheSpeedTimesTheFrameTimeAndSnapsWhenThere()
    {
        using var rt = new TestRuntime(step: 0.1);
        // The frame gives the blends their time step: 90° per second over 0.1 s is the 9° expected
        // below.
        rt.Host.RunFrame();
        var t = new GameObject("Fin").transform;
        var target = Quat.AngleAxis(90f, Vector3.UnitY);

        t.BlendToRotation(target, 90f, 0f);
        Assert.Equal(9f, Quat.Angle(Quaternion.Identity, t.rotation), 2);

        t.rotation = Quat.AngleAxis(89.99999f, Vector3.UnitY);
        t.BlendToRotation(target, 90f, 0f);
        // Exact equality on purpose: with about 0.00001° left, the target itself must be assigned,
        // so that no tiny remainder stays.
        Assert.Equal(target, t.rotation);

        // With damping, nearly there means nearly no speed: nothing changes.
        var almost = Quat.AngleAxis(89.99999f, Vector3.UnitY);
        t.rotation = almost;
        // About 0.00001° left in a range of 20° scales 90° per second down to roughly 0.00005, and
        // the rotation must come out exactly as it was.
        t.BlendToRotation(target, 90f, 20f);
        Assert.Equal(almost, t.rotation);
    }
}
