/*
 * Turns a stored centre and radius into a Jitter sphere; the shape and the reported dimensions
 * both take their radius from WorldRadius, so they agree.
 */
using Jitter2.Collision.Shapes;

namespace Deepbite.Engine;

/// <summary>A sphere; world scale applies by the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Stored, StoredName("center")] Vector3 _center;
    [Stored, StoredName("radius")] float _radius = 0.5f;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        // An unchanged value returns early, so ShapeChanged runs only on a real change.
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    /// <summary>Radius before scale.</summary>
    public float radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }

    internal override DebugShapeKind Kind => DebugShapeKind.Sphere;
    internal override Vector3 LocalCenter => _center;

    /// <summary>
    /// Only the radius loses its sign here, so absScale must arrive non-negative. Radius 0.5 at
    /// scale (1, 3, 2) gives 0.5 × 3 = 1.5 before PositiveSize.
    /// </summary>
    internal float WorldRadius(Vector3 absScale) => PhysicsWorld.PositiveSize(MathF.Abs(_radius) * MathF.Max(absScale.X, MathF.Max(absScale.Y, absScale.Z)));

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale, Collider? owner)
    {
        float r = WorldRadius(absScale);
        // With a null owner the shape is built without a collider reference.
        return owner is null ? new SphereShape(r) : new ColliderSphereShape(owner, r);
    }

    internal override void WorldDimensions(Vector3 absScale, out Vector3 size, out float radius, out float height)
    {
        radius = WorldRadius(absScale);
        // The diameter fills all three axes: radius 1.5 gives (3, 3, 3).
        size = new Vector3(radius * 2f);
        height = radius * 2f;
    }
}
