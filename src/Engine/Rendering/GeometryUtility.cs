namespace Deepbite.Engine;

/// <summary>Frustum planes of cameras and box-against-planes tests.</summary>
public static class GeometryUtility
{
    /// <summary>The camera's six inward-facing planes in the order left, right, bottom, top, near, far.</summary>
    public static Plane[] CalculateFrustumPlanes(Camera camera)
    {
        var planes = new Plane[6];
        CalculateFrustumPlanes(camera, planes);
        return planes;
    }

    /// <summary>Fills <paramref name="planes"/> (six entries) without allocating.</summary>
    public static void CalculateFrustumPlanes(Camera camera, Plane[] planes)
    {
        ArgumentNullException.ThrowIfNull(camera);
        CameraMath.FrustumPlanes(camera.worldToCameraMatrix * camera.projectionMatrix, planes);
    }

    /// <summary>The six planes of a world-to-clip matrix (row-vector convention).</summary>
    public static Plane[] CalculateFrustumPlanes(Matrix4x4 worldToClip)
    {
        var planes = new Plane[6];
        CameraMath.FrustumPlanes(worldToClip, planes);
        return planes;
    }

    /// <summary>
    /// True when the box is inside or crosses the volume bounded by inward-facing planes; false when it lies
    /// entirely outside any one plane (a conservative test: boxes near a corner may pass).
    /// </summary>
    public static bool TestPlanesAABB(ReadOnlySpan<Plane> planes, Bounds bounds)
    {
        var c = bounds.center;
        var e = bounds.extents;
        for (int i = 0; i < planes.Length; i++)
        {
            var n = planes[i].Normal;
            // The box corner furthest along the normal.
            float r = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (Vector3.Dot(n, c) + planes[i].D + r < 0f) return false;
        }
        return true;
    }

    /// <summary>Array overload of <see cref="TestPlanesAABB(ReadOnlySpan{Plane}, Bounds)"/>.</summary>
    public static bool TestPlanesAABB(Plane[] planes, Bounds bounds) => TestPlanesAABB((ReadOnlySpan<Plane>)planes, bounds);
}
