/*
 * Checks the rotation helpers against a left-handed world with X right, Y up and Z forward. The
 * first tests fix the turning direction and the Euler order; later ones build on them, using
 * Quat.Euler to state expected rotations. Since q and -q are the same rotation, and several Euler
 * triples can describe one, comparisons mostly go by angle or by where a vector lands. Degenerate
 * input must give a usable result, not NaN.
 */
namespace Deepbite.Engine.Tests.Maths;

public class QuatTests
{
    /// <summary>
    /// The first three rows fix the sign of a positive turn about each axis; a flipped sign would
    /// send Forward to Left in the first.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> AxisCases => new()
    {
        // axis, input, image after +90° about axis (left-handed world)
        { Vec3.Up, Vec3.Forward, Vec3.Right },
        { Vec3.Right, Vec3.Up, Vec3.Forward },
        { Vec3.Forward, Vec3.Right, Vec3.Up },
        { Vec3.Up * 5f, Vec3.Right, Vec3.Back }, // axis length does not matter
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void AngleAxis_plus_90_turns_as_the_world_expects(Vector3 axis, Vector3 input, Vector3 expected)
    {
        MathAssert.Near(expected, Quat.Rotate(Quat.AngleAxis(90f, axis), input));
        // System.Numerics must turn the vector the same way, so its own Transform can be mixed
        // with these helpers.
        MathAssert.Near(expected, Vector3.Transform(input, Quat.AngleAxis(90f, axis)));
    }

    [Fact]
    public void Single_axis_Euler_matches_AngleAxis()
    {
        MathAssert.Near(Vec3.Right, Quat.Rotate(Quat.Euler(0f, 90f, 0f), Vec3.Forward));
        MathAssert.Near(Vec3.Forward, Quat.Rotate(Quat.Euler(90f, 0f, 0f), Vec3.Up));
        MathAssert.Near(Vec3.Up, Quat.Rotate(Quat.Euler(0f, 0f, 90f), Vec3.Right));
    }

    /// <summary>
    /// Each case uses two quarter turns, because swapping their order sends the vector to a
    /// different axis, not just slightly off.
    /// </summary>
    [Fact]
    public void Euler_applies_Z_then_X_then_Y()
    {
        // Z first then Y: +X -> +Y -> +Y. (Y first would give -Z.)
        MathAssert.Near(Vec3.Up, Quat.Rotate(Quat.Euler(0f, 90f, 90f), Vec3.Right));
        // X first then Y: +Z -> -Y -> -Y. (Y first would give +X.)
        MathAssert.Near(Vec3.Down, Quat.Rotate(Quat.Euler(90f, 90f, 0f), Vec3.Forward));
        // Hamilton product, right factor first.
        var composed = Quat.AngleAxis(30f, Vec3.Up) * Quat.AngleAxis(-40f, Vec3.Right) * Quat.AngleAxis(75f, Vec3.Forward);
        // The arguments stay in x, y, z order although the product is built as Y · X · Z.
        MathAssert.SameRotation(composed, Quat.Euler(-40f, 30f, 75f));
        MathAssert.SameRotation(composed, Quat.Euler(new Vector3(-40f, 30f, 75f)));
    }

    /// <summary>
    /// Angles come back in 0 to 360, so -10 reads as 350 and 720 as 0. At a pitch of ±90 yaw and
    /// roll turn about the same axis, so z is reported as 0 and y takes the combined turn: 30 - 20
    /// = 10 looking down, 0 + 45 = 45 looking up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(45f, 90f, 0f, 45f, 90f, 0f)]
    [InlineData(80f, 170f, -170f, 80f, 170f, 190f)]
    [InlineData(-89f, 359f, 720f, 271f, 359f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]   // gimbal: only y − z survives
    [InlineData(-90f, 0f, 45f, 270f, 45f, 0f)]  // gimbal: only y + z survives
    [InlineData(0f, 0f, 360f, 0f, 0f, 0f)]
    public void ToEuler_inverts_Euler_in_0_360(float x, float y, float z, float ex, float ey, float ez)
    {
        Quaternion q = Quat.Euler(x, y, z);
        Vector3 e = Quat.ToEuler(q);
        MathAssert.Near(new Vector3(ex, ey, ez), e, 0.02f);
        // Rebuilding the rotation also covers the gimbal rows, where the angles differ from the
        // input but the rotation must not.
        MathAssert.SameRotation(q, Quat.Euler(e), 0.01f);
    }

    /// <summary>
    /// A pitch beyond ±90 has an equal form within it: (120, 30, 40) is the same rotation as (60,
    /// 210, 220). The angles therefore cannot be compared with the input, only their ranges and the
    /// rotation they rebuild.
    /// </summary>
    [Theory]
    [InlineData(120f, 30f, 40f)]
    [InlineData(200f, -75f, 10f)]
    [InlineData(-135f, 400f, -1f)]
    public void ToEuler_round_trips_the_rotation_when_pitch_leaves_minus_90_to_90(float x, float y, float z)
    {
        Quaternion q = Quat.Euler(x, y, z);
        Vector3 e = Quat.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, a => Assert.InRange(a, 0f, 359.9999f));
        // Pitch between -90 and 90, once wrapped, means 0 to 90 or 270 to 360.
        Assert.True(e.X <= 90f || e.X >= 270f);
        MathAssert.SameRotation(q, Quat.Euler(e), 0.01f);
    }

    /// <summary>
    /// A forward vector that is zero, as short as 1e-7 or NaN has no usable direction, and the
    /// result is exactly identity, whatever up is given.
    /// </summary>
    [Fact]
    public void LookRotation_of_zero_forward_is_identity()
    {
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero, Vec3.Right));
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(new Vector3(1e-7f, 0f, 0f)));
        Assert.Equal(Quaternion.Identity, Quat.LookRotation(new Vector3(float.NaN, 0f, 1f)));
    }

    [Fact]
    public void LookRotation_turns_forward_and_projected_up()
    {
        MathAssert.SameRotation(Quat.Euler(0f, 90f, 0f), Quat.LookRotation(Vec3.Right));
        MathAssert.SameRotation(Quat.Euler(0f, 180f, 0f), Quat.LookRotation(Vec3.Back));
        // Looking along Forward with Left as up is a pure roll: +90 about Z carries Up to Left.
        MathAssert.SameRotation(Quat.Euler(0f, 0f, 90f), Quat.LookRotation(Vec3.Forward, Vec3.Left));

        var forward = new Vector3(0f, 3f, 3f);
        Quaternion q = Quat.LookRotation(forward, Vec3.Up);
        MathAssert.Near(Vec3.NormalizeSafe(forward), Quat.Forward(q));
        // Up is only a hint. Its part along forward is removed: (0, 1, 0) less (0, 0.5, 0.5)
        // leaves (0, 0.5, -0.5), which is then normalised.
        MathAssert.Near(Vec3.NormalizeSafe(new Vector3(0f, 1f, -1f)), Quat.Up(q));
        MathAssert.Near(Vec3.Right, Quat.Right(q));
    }

    /// <summary>
    /// With forward parallel to up nothing is left to fix the roll, so the test asks only for a
    /// finite unit rotation that still faces forward and is the same on repeated calls. A zero up
    /// vector has the same problem.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -2f, 0f)]
    public void LookRotation_along_up_falls_back_to_a_valid_rotation(float fx, float fy, float fz)
    {
        var forward = new Vector3(fx, fy, fz);
        Quaternion q = Quat.LookRotation(forward, Vec3.Up);
        MathAssert.Finite(q);
        MathAssert.Near(Vec3.NormalizeSafe(forward), Quat.Forward(q));
        MathAssert.Near(1f, q.Length());
        Assert.Equal(q, Quat.LookRotation(forward, Vec3.Up)); // stable
        MathAssert.Finite(Quat.LookRotation(Vec3.Forward, Vector3.Zero));
    }

    [Fact]
    public void FromToRotation_including_opposite_and_zero()
    {
        MathAssert.SameRotation(Quat.Euler(0f, 90f, 0f), Quat.FromToRotation(Vec3.Forward, Vec3.Right * 4f));
        // Opposite vectors have no single turning axis, so only the place where Forward lands is
        // checked, not which way it turned.
        Quaternion flip = Quat.FromToRotation(Vec3.Forward, Vec3.Back);
        MathAssert.Finite(flip);
        MathAssert.Near(Vec3.Back, Quat.Rotate(flip, Vec3.Forward));
        Assert.Equal(Quaternion.Identity, Quat.FromToRotation(Vector3.Zero, Vec3.Up));
        var a = new Vector3(1f, 2f, 3f); var b = new Vector3(-3f, 0.5f, 2f);
        MathAssert.Near(Vec3.NormalizeSafe(b), Quat.Rotate(Quat.FromToRotation(a, b), Vec3.NormalizeSafe(a)));
    }

    [Fact]
    public void Angle_RotateTowards_and_Slerp()
    {
        Quaternion to = Quat.Euler(0f, 90f, 0f);
        MathAssert.Near(90f, Quat.Angle(Quaternion.Identity, to), 1e-4f);
        // Negating a quaternion leaves its rotation unchanged, so the angle must be 0, not 360.
        Assert.Equal(0f, Quat.Angle(to, -to));
        // The cosine of half this angle rounds to 1 in float, so an angle taken only from the arc
        // cosine of the dot product would read 0.
        MathAssert.Near(0.01f, Quat.Angle(Quaternion.Identity, Quat.AngleAxis(0.01f, Vec3.Up)), 1e-5f);
        MathAssert.Near(30f, Quat.Angle(Quaternion.Identity, Quat.RotateTowards(Quaternion.Identity, to, 30f)), 1e-3f);
        // A step larger than the 90 degrees left ends exactly on the target instead of passing it.
        Assert.Equal(to, Quat.RotateTowards(Quaternion.Identity, to, 200f));
        MathAssert.SameRotation(Quat.Euler(0f, 45f, 0f), Quat.Slerp(Quaternion.Identity, to, 0.5f));
        // Slerp clamps 3 to 1 and stops at the target, while the unclamped form carries on: twice
        // 90 is 180.
        MathAssert.SameRotation(to, Quat.Slerp(Quaternion.Identity, to, 3f));
        MathAssert.SameRotation(Quat.Euler(0f, 180f, 0f), Quat.SlerpUnclamped(Quaternion.Identity, to, 2f));
        MathAssert.Near(1f, Quat.Dot(to, to));
    }

    [Fact]
    public void ToAngleAxis_inverts_AngleAxis()
    {
        var axis = new Vector3(1f, 2f, 3f);
        Quat.ToAngleAxis(Quat.AngleAxis(30f, axis), out float degrees, out Vector3 got);
        MathAssert.Near(30f, degrees, 1e-4f);
        MathAssert.Near(Vec3.NormalizeSafe(axis), got);

        // Identity has no axis of its own, so the test asks only for unit length, which lets
        // callers use the axis without a check.
        Quat.ToAngleAxis(Quaternion.Identity, out degrees, out got);
        Assert.Equal(0f, degrees);
        Assert.Equal(1f, got.Length());
    }

    [Fact]
    public void Degenerate_quaternions_do_not_produce_NaN()
    {
        // The default quaternion has four zero components and length 0, so dividing by its length
        // would give NaN; identity is returned instead.
        Assert.Equal(Quaternion.Identity, Quat.Inverse(default));
        Assert.Equal(Quaternion.Identity, Quat.Normalize(default));
        Assert.Equal(Vector3.Zero, Quat.ToEuler(default));
        Quaternion q = Quat.Euler(10f, 20f, 30f);
        MathAssert.SameRotation(Quaternion.Identity, q * Quat.Inverse(q));
        Assert.Equal(Quaternion.Identity, Quat.AngleAxis(45f, Vector3.Zero));
    }
}
