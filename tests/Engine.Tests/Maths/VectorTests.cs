/*
 * Checks the 2D and 3D vector helpers: safe normalising, angles, projection, approximate equality,
 * hashing, smoothing and turning. Most of the cases sit on an edge, such as a zero vector, a
 * length at the threshold or a step beyond the target. Expected signs follow the axes used here,
 * where right is the cross product of up and forward.
 */
namespace Deepbite.Engine.Tests.Maths;

public class VectorTests
{
    [Theory]
    [InlineData(1e-5f, 0f)]      // at the threshold: zero
    [InlineData(0.9e-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(1.1e-5f, 1f)]    // just above: unit length
    [InlineData(3f, 1f)]
    public void NormalizeSafe_zeroes_lengths_at_or_below_threshold(float length, float expectedLength)
    {
        // (0.6, 0, 0.8) has length 1, so the product has the length under test.
        var v3 = new Vector3(0.6f, 0f, 0.8f) * length;
        var v2 = new Vector2(0.6f, 0.8f) * length;
        MathAssert.Near(expectedLength, v3.NormalizeSafe().Length());
        MathAssert.Near(expectedLength, v2.NormalizeSafe().Length());
        // The direction must survive the scaling too. Zeroed results have no direction to compare.
        if (expectedLength > 0f) MathAssert.Near(new Vector3(0.6f, 0f, 0.8f), Vec3.NormalizeSafe(v3));
    }

    [Fact]
    public void Handedness_right_is_cross_of_up_and_forward()
        => Assert.Equal(Vec3.Right, Vec3.Cross(Vec3.Up, Vec3.Forward));

    [Fact]
    public void Angles_and_signed_angles()
    {
        MathAssert.Near(90f, Vec3.Angle(Vec3.Forward, Vec3.Right));
        MathAssert.Near(180f, Vec3.Angle(Vec3.Forward, Vec3.Back));
        // A zero vector has no angle, and the result is 0 rather than NaN.
        Assert.Equal(0f, Vec3.Angle(Vector3.Zero, Vec3.Right));
        // Positive about +Y turns +Z towards +X, matching AngleAxis.
        MathAssert.Near(90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Right, Vec3.Up));
        MathAssert.Near(-90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Left, Vec3.Up));
        // In 2D, counter-clockwise is positive: right to up is +90, while up to (1, 1) turns
        // clockwise and gives -45.
        MathAssert.Near(90f, Vec2.SignedAngle(Vec2.Right, Vec2.Up));
        MathAssert.Near(-45f, Vec2.SignedAngle(Vec2.Up, new Vector2(1f, 1f)), 1e-4f);
    }

    [Fact]
    public void Projection_reflection_and_clamping()
    {
        var v = new Vector3(3f, 4f, 5f);
        // The axis need not be unit length: dot(v, n) / dot(n, n) = 8 / 4 = 2, times (0, 2, 0)
        // gives (0, 4, 0).
        Assert.Equal(new Vector3(0f, 4f, 0f), Vec3.Project(v, new Vector3(0f, 2f, 0f)));
        Assert.Equal(new Vector3(3f, 0f, 5f), Vec3.ProjectOnPlane(v, Vec3.Up));
        Assert.Equal(Vector3.Zero, Vec3.Project(v, Vector3.Zero));
        Assert.Equal(new Vector3(1f, 1f, 0f), Vec3.Reflect(new Vector3(1f, -1f, 0f), Vec3.Up));
        MathAssert.Near(2f, Vec3.ClampMagnitude(v, 2f).Length());
        Assert.Equal(v, Vec3.ClampMagnitude(v, 100f));
        Assert.Equal(new Vector3(1f, 0f, 0f), Vec3.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 1f));
        // The step of 11 is longer than the distance of 10, so the result lands on the target.
        // Lerp likewise clamps 1.5 to 1.
        Assert.Equal(new Vector3(10f, 0f, 0f), Vec3.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 11f));
        Assert.Equal(new Vector3(10f, 0f, 0f), Vec3.Lerp(Vector3.Zero, new Vector3(10f, 0f, 0f), 1.5f));
    }

    [Fact]
    public void Approximately_uses_squared_distance_below_1e10()
    {
        // Squared gaps decide: 9e-6 gives about 8.1e-11, below 1e-10, while 2e-5 gives 4e-10. With
        // three axes of 5e-6 the sum is 7.5e-11, still equal.
        Assert.True(Vec2.Approximately(new Vector2(1f, 1f), new Vector2(1f, 1f + 9e-6f)));
        Assert.False(Vec2.Approximately(new Vector2(1f, 1f), new Vector2(1f, 1f + 2e-5f)));
        Assert.True(Vec3.Approximately(Vector3.One, Vector3.One + new Vector3(5e-6f)));
        Assert.False(Vec3.Approximately(Vector3.Zero, new Vector3(2e-5f, 0f, 0f)));
    }

    [Fact]
    public void Hash_combines_components_as_documented()
    {
        var v = new Vector2(1.5f, -2f);
        // The brackets around -2f matter, since without them the minus would negate the hash
        // instead of the number. The shift makes component order count, so (1, 2) and (2, 1)
        // differ.
        Assert.Equal(1.5f.GetHashCode() ^ ((-2f).GetHashCode() << 2), Vec2.Hash(v));
        Assert.NotEqual(Vec2.Hash(new Vector2(1f, 2f)), Vec2.Hash(new Vector2(2f, 1f)));
    }

    [Fact]
    public void Vector_SmoothDamp_never_passes_target()
    {
        var target = new Vector3(5f, -2f, 1f);
        Vector3 current = Vector3.Zero, velocity = Vector3.Zero;
        Vector2 c2 = Vector2.Zero, v2 = Vector2.Zero, t2 = new(5f, -2f);
        // The steps run from a normal frame to 3 s, twelve times the smoothing time, where a
        // careless integration would overshoot.
        foreach (float dt in new[] { 1f / 60f, 0.5f, 3f })
        {
            current = Vector3.Zero; velocity = Vector3.Zero; c2 = Vector2.Zero; v2 = Vector2.Zero;
            for (int i = 0; i < 500; i++)
            {
                current = Vec3.SmoothDamp(current, target, ref velocity, 0.25f, dt);
                c2 = Vec2.SmoothDamp(c2, t2, ref v2, 0.25f, dt);
                // Motion starts at zero, so the target vector is also the direction of travel, and
                // this dot product turns negative once the target is passed.
                Assert.True(Vector3.Dot(target - current, target) >= -1e-4f, $"overshot at dt {dt}: {current}");
                Assert.True(Vector2.Dot(t2 - c2, t2) >= -1e-4f, $"overshot at dt {dt}: {c2}");
            }
            MathAssert.Near(target, current, 1e-3f);
            MathAssert.Near(t2, c2, 1e-3f);
        }
    }

    [Fact]
    public void Slerp_and_RotateTowards_turn_directions()
    {
        MathAssert.Near(new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)), Vec3.Slerp(Vec3.Forward, Vec3.Right, 0.5f));
        // The length is interpolated apart from the direction: halfway from 1 to 3 is 2. Z is 0
        // because half of a 180° turn is perpendicular to forward.
        Vector3 half = Vec3.Slerp(Vec3.Forward, Vec3.Back * 3f, 0.5f); // opposite: turns about some perpendicular
        MathAssert.Near(2f, half.Length());
        MathAssert.Near(0f, half.Z);
        MathAssert.Near(new Vector3(0f, 0f, -3f), Vec3.Slerp(Vec3.Forward, Vec3.Back * 3f, 1f), 1e-5f);
        // The two limits act separately: the turn stops at 45 of 90 degrees, and the length goes
        // from 1 towards 2 by at most 0.5.
        Vector3 r = Vec3.RotateTowards(Vec3.Forward, Vec3.Right * 2f, 45f * Mathf.Deg2Rad, 0.5f);
        MathAssert.Near(45f, Vec3.Angle(Vec3.Forward, r), 1e-3f);
        MathAssert.Near(1.5f, r.Length());
    }
}
