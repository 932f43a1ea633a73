namespace Deepbite.Desktop;

/// <summary>Which faces OpenGL is told to cull.</summary>
public enum GlCullFace
{
    /// <summary>Cull what OpenGL calls front faces (counter-clockwise in window space).</summary>
    Front = 0,
    /// <summary>Cull what OpenGL calls back faces (clockwise in window space).</summary>
    Back = 1,
}

/// <summary>
/// The one place where the left-handed world meets OpenGL's right-handed eye space. The engine's
/// camera space has +Z forward; OpenGL's eye looks down −Z. The view matrix mirrors Z, which also
/// mirrors winding: the world's front faces (clockwise on screen) stay clockwise, which OpenGL calls
/// back faces, so the renderer culls OpenGL's front faces. Matrices returned here are in OpenGL's
/// column-vector form as the native renderer stores them (M14 = x translation).
/// </summary>
public static class ViewConversion
{
    /// <summary>Diagonal (1, 1, −1, 1): the Z mirror.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The face culling that keeps the world's front faces.</summary>
    public const GlCullFace CullFace = GlCullFace.Front;

    /// <summary>OpenGL view matrix from the engine's world-to-camera matrix (row-vector form).</summary>
    public static Matrix4x4 ViewToGl(Matrix4x4 worldToCamera) => MirrorZ * Matrix4x4.Transpose(worldToCamera);

    /// <summary>OpenGL projection matrix from the engine's projection (row-vector form, +Z forward).</summary>
    public static Matrix4x4 ProjectionToGl(Matrix4x4 projection) => Matrix4x4.Transpose(projection) * MirrorZ;

    /// <summary>Model matrix for the native renderer from a transform's local-to-world matrix.</summary>
    public static Matrix4x4 ModelToGl(Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    /// <summary>OpenGL view and projection of a camera.</summary>
    public static (Matrix4x4 view, Matrix4x4 projection) For(Camera camera)
        => (ViewToGl(camera.worldToCameraMatrix), ProjectionToGl(camera.projectionMatrix));

    /// <summary>Column-vector product M·(p, 1), for checks and tests.</summary>
    public static Vector4 Apply(Matrix4x4 m, Vector4 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14 * p.W,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24 * p.W,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34 * p.W,
        m.M41 * p.X + m.M42 * p.Y + m.M43 * p.Z + m.M44 * p.W);
}
