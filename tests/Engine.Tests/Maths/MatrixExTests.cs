/*
 * Checks building, inverting and taking apart transform matrices against the same steps done by
 * hand with vectors. Points are row vectors, as in System.Numerics, so in a product the left
 * matrix acts first. The tests share one translation and one rotation and vary only the scale,
 * including negative and zero axes.
 */
namespace Deepbite.Engine.Tests.Maths;

public class MatrixExTests
{
    static readonly Vector3 T = new(1f, -2f, 3f);
    static readonly Quaternion R = Quat.Euler(20f, 70f, -30f);

    [Fact]
    public void TRS_scales_then_rotates_then_translates()
    {
        var s = new Vector3(2f, 0.5f, -3f);
        Matrix4x4 m = MatrixEx.TRS(T, R, s);
        foreach (var v in new[] { Vec3.Right, Vec3.Up, Vec3.Forward, new Vector3(0.3f, -4f, 2f) })
        {
            // Scale acts in local axes before the rotation, and translation comes last.
            // MultiplyVector must leave the translation out, hence its separate expectation below.
            Vector3 expected = Vector3.Transform(v * s, R) + T;
            MathAssert.Near(expected, Vector3.Transform(v, m), 1e-4f);
            MathAssert.Near(expected, MatrixEx.MultiplyPoint(m, v), 1e-4f);
            MathAssert.Near(Vector3.Transform(v * s, R), MatrixEx.MultiplyVector(m, v), 1e-4f);
        }
        MathAssert.Near(T, MatrixEx.GetPosition(m));
        // Scale is read back without its sign, so -3 returns as 3. Rotation is therefore checked
        // on a matrix with positive scale only.
        MathAssert.Near(new Vector3(2f, 0.5f, 3f), MatrixEx.GetScale(m), 1e-5f);
        MathAssert.SameRotation(R, MatrixEx.GetRotation(MatrixEx.TRS(T, R, new Vector3(2f, 0.5f, 3f))), 0.01f);
    }

    [Fact]
    public void InverseTRS_undoes_TRS()
    {
        var s = new Vector3(2f, 0.5f, 4f);
        // TRS is applied first and then undone, so a point must come back to where it started.
        Matrix4x4 both = MatrixEx.TRS(T, R, s) * MatrixEx.InverseTRS(T, R, s);
        var p = new Vector3(3f, 1f, -7f);
        MathAssert.Near(p, Vector3.Transform(p, both), 1e-4f);
    }

    [Fact]
    public void Zero_scale_axis_inverts_to_zero_instead_of_NaN()
    {
        var s = new Vector3(2f, 3f, 0f);
        Matrix4x4 m = MatrixEx.TRS(T, R, s);
        // The z axis is flattened by its zero scale, so only a point with z = 0 can be recovered.
        var local = new Vector3(1.5f, -1f, 0f);
        Vector3 world = Vector3.Transform(local, m);
        foreach (Matrix4x4 inv in new[] { MatrixEx.InverseTRS(T, R, s), MatrixEx.InverseSafe(m) })
        {
            Vector3 back = Vector3.Transform(world, inv);
            MathAssert.Near(local, back, 1e-4f);
            // Off-plane points flatten onto z = 0, still finite.
            Vector3 off = Vector3.Transform(world + Quat.Rotate(R, Vec3.Forward) * 5f, inv);
            MathAssert.Near(local, off, 1e-4f);
        }
    }

    [Fact]
    public void InverseSafe_equals_the_exact_inverse_when_there_is_one()
    {
        // A second, uneven scale after the rotation adds shear, so this matrix is no plain TRS.
        // The result must equal the general inverse exactly.
        Matrix4x4 m = MatrixEx.TRS(T, R, new Vector3(1f, 2f, 3f)) * Matrix4x4.CreateScale(1f, 0.5f, 2f);
        Matrix4x4.Invert(m, out Matrix4x4 exact);
        Assert.Equal(exact, MatrixEx.InverseSafe(m));
    }
}
