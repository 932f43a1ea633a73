namespace Deepbite.Engine;

/// <summary>
/// A point on a spline in world space: <see cref="forward"/> is the unit tangent, <see cref="up"/> the
/// interpolated point normal and <see cref="right"/> = normalised Cross(up, forward).
/// </summary>
public struct SplineSample
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>Unit tangent in the direction of increasing percent.</summary>
    public Vector3 forward;

    /// <summary>Unit up direction (the points' normals, interpolated).</summary>
    public Vector3 up;

    /// <summary>Unit right direction: normalised Cross(up, forward).</summary>
    public Vector3 right;

    /// <summary>Interpolated size.</summary>
    public float size;

    /// <summary>Where on the spline, 0 to 1.</summary>
    public double percent;

    /// <summary>Rotation looking along <see cref="forward"/> with <see cref="up"/> up.</summary>
    public readonly Quaternion rotation => Quat.LookRotation(forward, up);
}
