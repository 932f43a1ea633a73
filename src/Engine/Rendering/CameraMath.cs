namespace Deepbite.Engine;

/// <summary>
/// Projection maths of the left-handed world. Camera space: +X right, +Y up, +Z forward (depth).
/// Matrices use the row-vector convention of System.Numerics (<c>Vector4.Transform(v, M)</c>); clip space
/// has w = depth and NDC z from −1 at the near plane to +1 at the far plane. The renderer alone converts
/// these to the right-handed space of OpenGL.
/// </summary>
public static class CameraMath
{
    /// <summary>Perspective projection from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        Sanitize(ref near, ref far);
        float fov = Math.Clamp(verticalFovDegrees, 1e-3f, 179f) * Mathf.Deg2Rad;
        float f = 1f / MathF.Tan(fov * 0.5f);
        aspect = aspect > 1e-6f && float.IsFinite(aspect) ? aspect : 1f;
        var m = new Matrix4x4
        {
            M11 = f / aspect,
            M22 = f,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
        return m;
    }

    /// <summary>Orthographic projection; <paramref name="size"/> is half the view height in world units.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        Sanitize(ref near, ref far);
        size = MathF.Max(1e-5f, MathF.Abs(size));
        aspect = aspect > 1e-6f && float.IsFinite(aspect) ? aspect : 1f;
        return new Matrix4x4
        {
            M11 = 1f / (size * aspect),
            M22 = 1f / size,
            M33 = 2f / (far - near),
            M43 = -(far + near) / (far - near),
            M44 = 1f,
        };
    }

    static void Sanitize(ref float near, ref float far)
    {
        if (!(near > 1e-6f)) near = 1e-6f;
        if (!(far > near + 1e-5f)) far = near + 1e-5f;
    }

    /// <summary>Horizontal field of view in degrees: 2·atan(tan(vertical/2)·aspect).</summary>
    public static float HorizontalFov(float verticalFovDegrees, float aspect)
        => 2f * MathF.Atan(MathF.Tan(verticalFovDegrees * Mathf.Deg2Rad * 0.5f) * aspect) * Mathf.Rad2Deg;

    /// <summary>Vertical field of view in degrees from a horizontal one.</summary>
    public static float VerticalFov(float horizontalFovDegrees, float aspect)
        => 2f * MathF.Atan(MathF.Tan(horizontalFovDegrees * Mathf.Deg2Rad * 0.5f) / aspect) * Mathf.Rad2Deg;

    /// <summary>
    /// Six inward-facing planes (left, right, bottom, top, near, far) of the volume a world-to-clip matrix
    /// maps into the unit cube; normals are unit length, so distances are in world units.
    /// </summary>
    public static void FrustumPlanes(in Matrix4x4 worldToClip, Span<Plane> planes)
    {
        if (planes.Length < 6) throw new ArgumentException("Six planes are needed.", nameof(planes));
        ref readonly var m = ref worldToClip;
        // Clip components are dot products of (p, 1) with the matrix columns.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Normalize(cw + cx);
        planes[1] = Normalize(cw - cx);
        planes[2] = Normalize(cw + cy);
        planes[3] = Normalize(cw - cy);
        planes[4] = Normalize(cw + cz);
        planes[5] = Normalize(cw - cz);
    }

    static Plane Normalize(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        float l = n.Length();
        return l > 1e-20f ? new Plane(n / l, v.W / l) : new Plane(n, v.W);
    }
}
