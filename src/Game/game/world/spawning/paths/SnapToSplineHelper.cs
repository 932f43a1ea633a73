/// <summary>The search for the path closest to a point, in the horizontal plane.</summary>
public static class SnapToSplineHelper
{
    /// <summary>The closest spline to <paramref name="position"/>.</summary>
    public static Spline? FindClosestSpline(IReadOnlyList<Spline>? splines, Vector3 position) =>
        FindClosestSpline(splines, position, out _, out _);

    /// <summary>The closest spline to <paramref name="node"/>'s position.</summary>
    public static Spline? FindClosestSpline(IReadOnlyList<Spline>? splines, Transform node, out Vector3 closestPoint, out Vector3 closestPointNormal) =>
        FindClosestSpline(splines, node.position, out closestPoint, out closestPointNormal);

    /// <summary>
    /// The spline whose projection of <paramref name="position"/> is nearest in the horizontal plane (height ignored;
    /// of equal distances the earlier spline wins), the projected point with the position's height, and the
    /// path's forward direction there. None (and the position itself) without splines.
    /// </summary>
    public static Spline? FindClosestSpline(IReadOnlyList<Spline>? splines, Vector3 position, out Vector3 closestPoint, out Vector3 closestPointNormal)
    {
        closestPoint = position;
        closestPointNormal = Vector3.Zero;
        float best = float.MaxValue;
        Spline? result = null;
        if (splines is not null)
        {
            for (int i = 0; i < splines.Count; i++)
            {
                var spline = splines[i];
                if (!EngineObject.Exists(spline)) continue;
                var sample = spline.Project(position, 0.0, 1.0);
                float dx = position.X - sample.position.X;
                float dz = position.Z - sample.position.Z;
                float d = dx * dx + dz * dz;
                if (d >= best) continue;
                result = spline;
                closestPoint = sample.position;
                closestPointNormal = sample.forward;
                best = d;
            }
        }
        closestPoint.Y = position.Y;
        return result;
    }
}
