namespace Deepbite.Engine;

/// <summary>
/// A control point: position, the up normal (default +Y) and a size; Bézier splines also use the handles
/// (<see cref="tangent"/> before the point, <see cref="tangent2"/> after it). Coordinates are in the spline's space.
/// </summary>
public struct SplinePoint : IEquatable<SplinePoint>
{
    /// <summary>Position of the point.</summary>
    public Vector3 position;

    /// <summary>Incoming Bézier handle (a position).</summary>
    public Vector3 tangent;

    /// <summary>Outgoing Bézier handle (a position).</summary>
    public Vector3 tangent2;

    /// <summary>Up direction at the point.</summary>
    public Vector3 normal;

    /// <summary>Size at the point (width of a path, scale of followers).</summary>
    public float size;

    /// <summary>A point with up +Y, size 1 and handles on the point itself.</summary>
    public SplinePoint(Vector3 position)
    {
        this.position = position;
        tangent = position;
        tangent2 = position;
        normal = Vector3.UnitY;
        size = 1f;
    }

    /// <summary>A point with the given normal and size.</summary>
    public SplinePoint(Vector3 position, Vector3 normal, float size = 1f) : this(position)
    {
        this.normal = normal;
        this.size = size;
    }

    /// <summary>Value equality.</summary>
    public readonly bool Equals(SplinePoint other) =>
        position == other.position && tangent == other.tangent && tangent2 == other.tangent2 && normal == other.normal && size == other.size;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is SplinePoint p && Equals(p);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(position, tangent, tangent2, normal, size);
}
