namespace Deepbite.Engine;

/// <summary>Extension forms of the common vector helpers.</summary>
public static class VectorExtensions
{
    /// <summary>Unit vector, or zero when the length is ≤ 1e-5.</summary>
    public static Vector3 NormalizeSafe(this Vector3 v) => Vec3.NormalizeSafe(v);
    /// <summary>Unit vector, or zero when the length is ≤ 1e-5.</summary>
    public static Vector2 NormalizeSafe(this Vector2 v) => Vec2.NormalizeSafe(v);
    /// <summary>Length.</summary>
    public static float Magnitude(this Vector3 v) => v.Length();
    /// <summary>Length.</summary>
    public static float Magnitude(this Vector2 v) => v.Length();
    /// <summary>Squared length.</summary>
    public static float SqrMagnitude(this Vector3 v) => v.LengthSquared();
    /// <summary>Squared length.</summary>
    public static float SqrMagnitude(this Vector2 v) => v.LengthSquared();
    /// <summary>Copy with X replaced.</summary>
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    /// <summary>Copy with Y replaced.</summary>
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    /// <summary>Copy with Z replaced.</summary>
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    /// <summary>(x, y) of a Vector3.</summary>
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    /// <summary>(x, y, 0).</summary>
    public static Vector3 ToVector3(this Vector2 v) => new(v.X, v.Y, 0f);
}
