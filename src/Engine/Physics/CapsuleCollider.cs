using Jitter2.Collision.Shapes;

namespace Deepbite.Engine;

/// <summary>
/// A capsule along a local axis (0 = X, 1 = Y, 2 = Z); <see cref="height"/> includes both caps. World scale
/// applies to the height by the axis' scale and to the radius by the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [Stored, StoredName("center")] Vector3 _center;
    [Stored, StoredName("radius")] float _radius = 0.5f;
    [Stored, StoredName("height")] float _height = 2f;
    [Stored, StoredName("direction")] int _direction = 1;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { if (_center == value) return; _center = value; ShapeChanged(); }
    }

    /// <summary>Radius before scale.</summary>
    public float radius
    {
        get => _radius;
        set { if (_radius == value) return; _radius = value; ShapeChanged(); }
    }

    /// <summary>Total height including both caps, before scale.</summary>
    public float height
    {
        get => _height;
        set { if (_height == value) return; _height = value; ShapeChanged(); }
    }

    /// <summary>Axis: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "A capsule direction is 0 (X), 1 (Y) or 2 (Z).");
            if (_direction == value) return;
            _direction = value;
            ShapeChanged();
        }
    }

    internal override DebugShapeKind Kind => DebugShapeKind.Capsule;
    internal override Vector3 LocalCenter => _center;

    internal override Quaternion AxisRotation => Math.Clamp(_direction, 0, 2) switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f), // +Y onto +X
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),  // +Y onto +Z
        _ => Quaternion.Identity,
    };

    void WorldSizes(Vector3 absScale, out float r, out float h)
    {
        float axis, other;
        switch (Math.Clamp(_direction, 0, 2))
        {
            case 0: axis = absScale.X; other = MathF.Max(absScale.Y, absScale.Z); break;
            case 2: axis = absScale.Z; other = MathF.Max(absScale.X, absScale.Y); break;
            default: axis = absScale.Y; other = MathF.Max(absScale.X, absScale.Z); break;
        }
        r = PhysicsWorld.PositiveSize(MathF.Abs(_radius) * other);
        h = MathF.Max(MathF.Abs(_height) * axis, 2f * r);
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 absScale, Collider? owner)
    {
        WorldSizes(absScale, out float r, out float h);
        float length = MathF.Max(0f, h - 2f * r);
        return owner is null ? new CapsuleShape(r, length) : new ColliderCapsuleShape(owner, r, length);
    }

    internal override void WorldDimensions(Vector3 absScale, out Vector3 size, out float radius, out float height)
    {
        WorldSizes(absScale, out radius, out height);
        size = new Vector3(radius * 2f, height, radius * 2f);
    }
}
