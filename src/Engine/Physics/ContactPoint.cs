namespace Deepbite.Engine;

/// <summary>One contact of a collision, seen from the receiving collider.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
    }

    /// <summary>World point of the contact.</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal pointing from the other collider toward the receiver.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public float separation { get; }

    /// <summary>The receiving collider.</summary>
    public Collider thisCollider { get; }

    /// <summary>The other collider.</summary>
    public Collider otherCollider { get; }
}
