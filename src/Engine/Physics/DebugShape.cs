namespace Deepbite.Engine;

/// <summary>Kind of a collider outline for developer drawing.</summary>
public enum DebugShapeKind
{
    Sphere,
    Capsule,
    Box,
    Mesh,
}

/// <summary>
/// World-space outline of one collider for a developer overlay. Spheres use <see cref="radius"/>;
/// capsules <see cref="radius"/>, <see cref="height"/> (caps included) along <see cref="rotation"/>'s +Y;
/// boxes <see cref="size"/>; meshes give their collider (read its triangles) and <see cref="bounds"/>.
/// </summary>
public readonly struct DebugShape
{
    internal DebugShape(Collider collider, DebugShapeKind kind, Vector3 center, Quaternion rotation, Vector3 size, float radius, float height, Bounds bounds)
    {
        this.collider = collider;
        this.kind = kind;
        this.center = center;
        this.rotation = rotation;
        this.size = size;
        this.radius = radius;
        this.height = height;
        this.bounds = bounds;
    }

    /// <summary>The collider drawn.</summary>
    public Collider collider { get; }

    /// <summary>Its shape kind.</summary>
    public DebugShapeKind kind { get; }

    /// <summary>World centre of the shape.</summary>
    public Vector3 center { get; }

    /// <summary>World rotation of the shape.</summary>
    public Quaternion rotation { get; }

    /// <summary>Full box size in world units (boxes).</summary>
    public Vector3 size { get; }

    /// <summary>World radius (spheres and capsules).</summary>
    public float radius { get; }

    /// <summary>World height including both caps (capsules).</summary>
    public float height { get; }

    /// <summary>World axis-aligned bounds.</summary>
    public Bounds bounds { get; }

    /// <summary>True for triggers.</summary>
    public bool isTrigger => collider.isTrigger;

    /// <summary>True when the collider belongs to a body.</summary>
    public bool hasBody => collider.attachedRigidbody is not null;
}
