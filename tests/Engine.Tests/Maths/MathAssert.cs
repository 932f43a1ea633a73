/*
 * Gives the maths tests tolerance-based assertions whose failure messages show both values, for
 * results that float rounding keeps from being exact.
 */
namespace Deepbite.Engine.Tests.Maths;

static class MathAssert
{
    /// <summary>
    /// A NaN difference fails the &lt;= comparison, so a NaN result cannot pass; two equal
    /// infinities fail for the same reason.
    /// </summary>
    public static void Near(float expected, float actual, float tol = 1e-5f)
        => Assert.True(MathF.Abs(expected - actual) <= tol, $"expected {expected:R}, got {actual:R} (tolerance {tol})");

    /// <summary>
    /// The tolerance bounds the distance between the points, not the error of a single component.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-5f)
        => Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual} (tolerance {tol})");

    public static void Near(Vector2 expected, Vector2 actual, float tol = 1e-5f)
        => Assert.True(Vector2.Distance(expected, actual) <= tol, $"expected {expected}, got {actual} (tolerance {tol})");

    /// <summary>
    /// The tolerance is an angle in degrees, so rotations are compared by effect rather than by
    /// component.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolDegrees = 1e-3f)
        => Assert.True(Quat.Approximately(expected, actual, tolDegrees), $"expected {expected}, got {actual} ({Quat.Angle(expected, actual)}° apart)");

    public static void Finite(Quaternion q)
        => Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"not finite: {q}");
}
