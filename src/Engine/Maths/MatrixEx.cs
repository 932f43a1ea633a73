namespace Deepbite.Engine;

/// <summary>
/// <see cref="Matrix4x4"/> helpers for the row-vector convention of System.Numerics: points transform as
/// <c>Vector3.Transform(p, M)</c>, and <c>A * B</c> applies A first. The translation sits in the fourth row.
/// </summary>
public static class MatrixEx
{
    /// <summary>Matrix that scales by s, then rotates by r, then translates by t.</summary>
    public static Matrix4x4 TRS(Vector3 t, Quaternion r, Vector3 s)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(r);
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        m.M41 = t.X; m.M42 = t.Y; m.M43 = t.Z;
        return m;
    }

    /// <summary>
    /// Inverse of <see cref="TRS"/>: translates by −t, rotates by r⁻¹, divides by s. A zero scale axis maps to 0
    /// instead of producing infinity or NaN.
    /// </summary>
    public static Matrix4x4 InverseTRS(Vector3 t, Quaternion r, Vector3 s)
    {
        Vector3 inv = new(SafeReciprocal(s.X), SafeReciprocal(s.Y), SafeReciprocal(s.Z));
        // Rows of R⁻¹ = columns of R; then each column scaled by 1/s.
        Matrix4x4 rInv = Matrix4x4.CreateFromQuaternion(Quat.Inverse(r));
        rInv.M11 *= inv.X; rInv.M21 *= inv.X; rInv.M31 *= inv.X;
        rInv.M12 *= inv.Y; rInv.M22 *= inv.Y; rInv.M32 *= inv.Y;
        rInv.M13 *= inv.Z; rInv.M23 *= inv.Z; rInv.M33 *= inv.Z;
        Vector3 tr = -Vector3.TransformNormal(t, rInv);
        rInv.M41 = tr.X; rInv.M42 = tr.Y; rInv.M43 = tr.Z;
        return rInv;
    }

    static float SafeReciprocal(float v) => v == 0f || !float.IsFinite(1f / v) ? 0f : 1f / v;

    /// <summary>
    /// Inverse of m when it has one. For a singular affine matrix (such as a zero scale axis) returns the inverse that
    /// maps the collapsed axes to 0: exact for matrices built from translation, rotation and scale, approximate when
    /// they also shear. Never returns NaN or infinity for finite input.
    /// </summary>
    public static Matrix4x4 InverseSafe(Matrix4x4 m)
    {
        if (Matrix4x4.Invert(m, out Matrix4x4 inv) && IsFinite(inv)) return inv;
        // Treat the three rows as scaled axes: column i of the inverse is row i / |row i|² (zero rows stay zero).
        Vector3 r1 = new(m.M11, m.M12, m.M13), r2 = new(m.M21, m.M22, m.M23), r3 = new(m.M31, m.M32, m.M33);
        Vector3 c1 = ScaledAxis(r1), c2 = ScaledAxis(r2), c3 = ScaledAxis(r3);
        var result = new Matrix4x4(
            c1.X, c2.X, c3.X, 0f,
            c1.Y, c2.Y, c3.Y, 0f,
            c1.Z, c2.Z, c3.Z, 0f,
            0f, 0f, 0f, 1f);
        Vector3 t = -Vector3.TransformNormal(new Vector3(m.M41, m.M42, m.M43), result);
        result.M41 = t.X; result.M42 = t.Y; result.M43 = t.Z;
        return result;
    }

    static Vector3 ScaledAxis(Vector3 row)
    {
        float sq = row.LengthSquared();
        return sq > 0f && float.IsFinite(1f / sq) ? row / sq : Vector3.Zero;
    }

    static bool IsFinite(in Matrix4x4 m)
        => float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M13) && float.IsFinite(m.M14)
        && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M23) && float.IsFinite(m.M24)
        && float.IsFinite(m.M31) && float.IsFinite(m.M32) && float.IsFinite(m.M33) && float.IsFinite(m.M34)
        && float.IsFinite(m.M41) && float.IsFinite(m.M42) && float.IsFinite(m.M43) && float.IsFinite(m.M44);

    /// <summary>Transforms a point, dividing by w for projective matrices (w = 0 leaves the result undivided).</summary>
    public static Vector3 MultiplyPoint(Matrix4x4 m, Vector3 p)
    {
        Vector4 v = Vector4.Transform(new Vector4(p, 1f), m);
        return v.W != 0f && v.W != 1f ? new Vector3(v.X, v.Y, v.Z) / v.W : new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>Transforms a point by an affine matrix (no projective divide).</summary>
    public static Vector3 MultiplyPoint3x4(Matrix4x4 m, Vector3 p) => Vector3.Transform(p, m);

    /// <summary>Transforms a direction (rotation and scale, no translation).</summary>
    public static Vector3 MultiplyVector(Matrix4x4 m, Vector3 v) => Vector3.TransformNormal(v, m);

    /// <summary>Translation part (fourth row).</summary>
    public static Vector3 GetPosition(Matrix4x4 m) => m.Translation;

    /// <summary>Rotation of an affine matrix, from its (scaled) forward and up axes.</summary>
    public static Quaternion GetRotation(Matrix4x4 m)
        => Quat.LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));

    /// <summary>Lengths of the three axis rows (scale without sign).</summary>
    public static Vector3 GetScale(Matrix4x4 m)
        => new(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());
}
