/*
 * Describes a box to the physics world: changing the centre or size rebuilds a registered
 * collider's shape, and both the primitive and the debug dimensions come from WorldSize, so they
 * agree.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Deepbite.Engine;

/// <summary>A box; world scale applies per axis.</summary>
public sealed class BoxCollider : Collider
{
    [Stored, StoredName("center")] Vector3 _center;
    [Stored, StoredName("size")] Vector3 _size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    /// <summary>Full size before scale.</summary>
    public Vector3 size
    {
        get => _size;
        set { if (_size == value) return; _size = value; ShapeChanged(); }
    }

    internal override DebugShapeKind Kind => DebugShapeKind.Box;
    internal override Vector3 LocalCenter => _center;

    Vector3 WorldSize(Vector3 absScale)
    {
        // A negative size counts by its magnitude: size (-2, 1, 1) at scale (3, 1, 1) gives X = 6
        // before PositiveSize.
        var s = Vector3.Abs(_size) * absScale;
        return new Vector3(PhysicsWorld.PositiveSize(s.X), PhysicsWorld.PositiveSize(s.Y), PhysicsWorld.PositiveSize(s.Z));
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale, Collider? owner)
    {
        JVector s = WorldSize(absScale);
        return owner is null ? new BoxShape(s) : new ColliderBoxShape(owner, s);
    }

    internal override void WorldDimensions(Vector3 absScale, out Vector3 size, out float radius, out float height)
    {
        size = WorldSize(absScale);
        // Half the longest edge, not the half diagonal: a 2 x 4 x 6 box reports 3, and its corners
        // lie beyond that.
        radius = 0.5f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        height = size.Y;
    }
}
