namespace Deepbite.Engine;

/// <summary>What a ray or shape cast hit.</summary>
public struct RaycastHit
{
    /// <summary>World point of the hit (for sweeps: the contact point on the hit collider).</summary>
    public Vector3 point { get; internal set; }

    /// <summary>Surface normal of the hit collider at <see cref="point"/>, facing the caster.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>Distance travelled along the cast direction to the hit.</summary>
    public float distance { get; internal set; }

    /// <summary>The collider hit.</summary>
    public Collider collider { get; internal set; }

    /// <summary>The body of the collider hit, or null for a static collider.</summary>
    public Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The body's transform when there is a body, else the collider's.</summary>
    public Transform transform
    {
        get
        {
            var rb = rigidbody;
            return rb is not null ? rb.transform : collider.transform;
        }
    }
}
