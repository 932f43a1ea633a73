/// <summary>Places a level object onto its nearest path.</summary>
public static class SnapToSplineExtensions
{
    /// <summary>
    /// Moves the object onto the closest spline (keeping its height), turns its right axis along the path when it
    /// asks for that, and records the spline's name. None and no change without splines.
    /// </summary>
    public static Spline? SnapToSpline(this ISnapToSpline objectToSnap, IReadOnlyList<Spline>? splines, bool warnAboutPotentialConflicts)
    {
        if (splines is null || splines.Count == 0) return null;
        var node = objectToSnap.Transform;
        var spline = SnapToSplineHelper.FindClosestSpline(splines, node.position, out var closestPoint, out var normal);
        if (spline is null) return null;
        node.position = closestPoint;
        if (objectToSnap.SnapRotation && normal.LengthSquared() > 0f) node.right = normal;
        objectToSnap.SplineName = spline.name;
        return spline;
    }
}
