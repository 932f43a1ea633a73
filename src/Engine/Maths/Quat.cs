namespace Deepbite.Engine;

/// <summary>
/// Rotation helpers on <see cref="Quaternion"/>. Products are Hamilton products: <c>a * b</c> applies b first.
/// Positive angles turn +Z towards +X about +Y, +Y towards +Z about +X and +X towards +Y about +Z.
/// Euler angles are degrees applied Z, then X, then Y (q = qY * qX * qZ).
/// </summary>
public static class Quat
{
    const double DegToRadD = Math.PI / 180.0;
    const double RadToDegD = 180.0 / Math.PI;

    /// <summary>The identity rotation.</summary>
    public static Quaternion Identity => Quaternion.Identity;

    /// <summary>Rotation of angle degrees about axis (normalised here; a zero axis gives identity).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 n = Vec3.NormalizeSafe(axis);
        if (n == Vector3.Zero) return Quaternion.Identity;
        double half = degrees * DegToRadD * 0.5;
        float s = (float)Math.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, (float)Math.Cos(half));
    }

    /// <summary>Angle in degrees [0, 360] and unit axis of q; axis is +X when the angle is zero.</summary>
    public static void ToAngleAxis(Quaternion q, out float degrees, out Vector3 axis)
    {
        q = Normalize(q);
        double w = Math.Clamp((double)q.W, -1.0, 1.0);
        degrees = (float)(2.0 * Math.Acos(w) * RadToDegD);
        double s = Math.Sqrt(Math.Max(0.0, 1.0 - w * w));
        axis = s < 1e-6 ? Vec3.Right : new Vector3((float)(q.X / s), (float)(q.Y / s), (float)(q.Z / s));
    }

    /// <summary>Rotation from Euler degrees applied Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        double hx = x * DegToRadD * 0.5, hy = y * DegToRadD * 0.5, hz = z * DegToRadD * 0.5;
        double sx = Math.Sin(hx), cx = Math.Cos(hx);
        double sy = Math.Sin(hy), cy = Math.Cos(hy);
        double sz = Math.Sin(hz), cz = Math.Cos(hz);
        // qY * qX first: (0,sy,0,cy)(sx,0,0,cx) = (cy*sx, sy*cx, -sy*sx, cy*cx)
        double ax = cy * sx, ay = sy * cx, az = -sy * sx, aw = cy * cx;
        // ... then * qZ = (0,0,sz,cz)
        return new Quaternion(
            (float)(ax * cz + ay * sz),
            (float)(ay * cz - ax * sz),
            (float)(az * cz + aw * sz),
            (float)(aw * cz - az * sz));
    }

    /// <summary>Rotation from Euler degrees (x, y, z) applied Z, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Euler degrees of q for the Z-X-Y order, each in [0, 360). At ±90° pitch, z is 0.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        double len = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (len < 1e-12) return Vector3.Zero;
        double x = q.X / len, y = q.Y / len, z = q.Z / len, w = q.W / len;
        // Rotation matrix elements (column-vector form, v' = R v) that the Z-X-Y order needs.
        double m12 = 2.0 * (y * z - w * x);   // = -sin(pitch)
        double sinX = Math.Clamp(-m12, -1.0, 1.0);
        double ex = Math.Asin(sinX), ey, ez;
        if (Math.Abs(sinX) < 0.9999995)
        {
            ey = Math.Atan2(2.0 * (x * z + w * y), 1.0 - 2.0 * (x * x + y * y));
            ez = Math.Atan2(2.0 * (x * y + w * z), 1.0 - 2.0 * (x * x + z * z));
        }
        else
        {
            // Gimbal lock: only y ± z is defined; put it all in y.
            double m00 = 1.0 - 2.0 * (y * y + z * z), m01 = 2.0 * (x * y - w * z);
            ey = sinX > 0 ? Math.Atan2(m01, m00) : Math.Atan2(-m01, m00);
            ez = 0.0;
        }
        return new Vector3(Wrap360(ex * RadToDegD), Wrap360(ey * RadToDegD), Wrap360(ez * RadToDegD));
    }

    static float Wrap360(double degrees)
    {
        double r = degrees % 360.0;
        if (r < 0) r += 360.0;
        float f = (float)r;
        if (f >= 360f || f == 0f) f = 0f; // folds rounding up to 360 and −0 onto 0
        return f;
    }

    /// <summary>
    /// Rotation turning +Z to forward and +Y towards up (projected). A zero forward gives identity; when forward is
    /// parallel to up (or up is zero) the result is the shortest turn of +Z onto forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        float fl = forward.Length();
        if (!(fl > Vec3.NormalizeThreshold)) return Quaternion.Identity;
        Vector3 f = forward / fl;
        Vector3 right = Vector3.Cross(Vec3.NormalizeSafe(up), f);
        float rl = right.Length();
        if (!(rl > 1e-5f)) return FromToRotation(Vec3.Forward, f);
        right /= rl;
        return FromAxes(right, Vector3.Cross(f, right), f);
    }

    /// <summary>LookRotation with +Y as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vec3.Up);

    /// <summary>
    /// Rotation whose images of +X, +Y and +Z are the given orthonormal axes.
    /// </summary>
    public static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        // Column-vector matrix with columns right, up, forward.
        double m00 = right.X, m10 = right.Y, m20 = right.Z;
        double m01 = up.X, m11 = up.Y, m21 = up.Z;
        double m02 = forward.X, m12 = forward.Y, m22 = forward.Z;
        double trace = m00 + m11 + m22, qx, qy, qz, qw;
        if (trace > 0)
        {
            double s = Math.Sqrt(trace + 1.0) * 2.0;
            qw = 0.25 * s; qx = (m21 - m12) / s; qy = (m02 - m20) / s; qz = (m10 - m01) / s;
        }
        else if (m00 > m11 && m00 > m22)
        {
            double s = Math.Sqrt(1.0 + m00 - m11 - m22) * 2.0;
            qw = (m21 - m12) / s; qx = 0.25 * s; qy = (m01 + m10) / s; qz = (m02 + m20) / s;
        }
        else if (m11 > m22)
        {
            double s = Math.Sqrt(1.0 + m11 - m00 - m22) * 2.0;
            qw = (m02 - m20) / s; qx = (m01 + m10) / s; qy = 0.25 * s; qz = (m12 + m21) / s;
        }
        else
        {
            double s = Math.Sqrt(1.0 + m22 - m00 - m11) * 2.0;
            qw = (m10 - m01) / s; qx = (m02 + m20) / s; qy = (m12 + m21) / s; qz = 0.25 * s;
        }
        double len = Math.Sqrt(qx * qx + qy * qy + qz * qz + qw * qw);
        return new Quaternion((float)(qx / len), (float)(qy / len), (float)(qz / len), (float)(qw / len));
    }

    /// <summary>Shortest rotation turning direction from into direction to; identity if either is zero.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = Vec3.NormalizeSafe(from), b = Vec3.NormalizeSafe(to);
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        float d = Vector3.Dot(a, b);
        if (d >= 1f - 1e-6f) return Quaternion.Identity;
        if (d <= -1f + 1e-6f)
        {
            Vector3 axis = Vec3.AnyPerpendicular(a);
            return new Quaternion(axis, 0f);
        }
        Vector3 c = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(c, 1f + d));
    }

    /// <summary>Angle in degrees [0, 180] between two unit rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Relative rotation conj(a) * b; atan2 keeps small angles precise.
        double ax = -a.X, ay = -a.Y, az = -a.Z, aw = a.W;
        double bx = b.X, by = b.Y, bz = b.Z, bw = b.W;
        double rx = aw * bx + ax * bw + ay * bz - az * by;
        double ry = aw * by - ax * bz + ay * bw + az * bx;
        double rz = aw * bz + ax * by - ay * bx + az * bw;
        double rw = aw * bw - ax * bx - ay * by - az * bz;
        double v = Math.Sqrt(rx * rx + ry * ry + rz * rz);
        return (float)(2.0 * Math.Atan2(v, Math.Abs(rw)) * RadToDegD);
    }

    /// <summary>True when a and b are the same rotation within toleranceDegrees (q and −q are the same rotation).</summary>
    public static bool Approximately(Quaternion a, Quaternion b, float toleranceDegrees = 1e-3f) => Angle(a, b) <= toleranceDegrees;

    /// <summary>Turns from towards to by at most maxDegreesDelta.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f || maxDegreesDelta >= angle) return to;
        return SlerpUnclamped(from, to, maxDegreesDelta / angle);
    }

    /// <summary>Inverse rotation; identity for a zero quaternion instead of NaN.</summary>
    public static Quaternion Inverse(Quaternion q) => q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Inverse(q);

    /// <summary>Four-component dot product.</summary>
    public static float Dot(Quaternion a, Quaternion b) => Quaternion.Dot(a, b);

    /// <summary>Unit quaternion; identity for a (near) zero one.</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        float len = q.Length();
        return len < 1e-6f ? Quaternion.Identity : q * (1f / len);
    }

    /// <summary>Spherical interpolation along the shortest arc, t clamped to [0, 1].</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathf.Clamp01(t));

    /// <summary>Spherical interpolation along the shortest arc without clamping t.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>Normalised linear interpolation along the shortest arc, t clamped.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathf.Clamp01(t));

    /// <summary>Normalised linear interpolation without clamping t.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);

    /// <summary>v rotated by q.</summary>
    public static Vector3 Rotate(Quaternion q, Vector3 v) => Vector3.Transform(v, q);

    /// <summary>q applied to +Z.</summary>
    public static Vector3 Forward(Quaternion q) => Vector3.Transform(Vec3.Forward, q);
    /// <summary>q applied to +Y.</summary>
    public static Vector3 Up(Quaternion q) => Vector3.Transform(Vec3.Up, q);
    /// <summary>q applied to +X.</summary>
    public static Vector3 Right(Quaternion q) => Vector3.Transform(Vec3.Right, q);
}
