using System.Globalization;

namespace Deepbite.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public struct Ray : IEquatable<Ray>
{
    Vector3 _direction;

    /// <summary>Creates a ray; the direction is normalised (a (near) zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        _direction = Vec3.NormalizeSafe(direction);
    }

    /// <summary>Start point.</summary>
    public Vector3 origin { get; set; }

    /// <summary>Unit direction; normalised on assignment.</summary>
    public Vector3 direction
    {
        readonly get => _direction;
        set => _direction = Vec3.NormalizeSafe(value);
    }

    /// <summary>origin + direction · distance.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + _direction * distance;

    /// <inheritdoc/>
    public readonly bool Equals(Ray other) => origin.Equals(other.origin) && _direction.Equals(other._direction);
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Ray r && Equals(r);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(origin, _direction);
    /// <summary>"Origin: …, Dir: …".</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Origin: {origin}, Dir: {_direction}");
}
