using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Deepbite.Engine;

/// <summary>
/// Base of the collision shapes. An enabled collider on an active object takes part in contacts, triggers
/// and queries; disabling, deactivating or destroying it removes it at once. It belongs to the nearest
/// enabled <see cref="Rigidbody"/> on its object or an ancestor (all such colliders form one compound body);
/// without one it is static, and moving its transform moves it. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    [Stored, StoredName("isTrigger")] bool _isTrigger;

    // ---- engine state while registered with a physics world ----
    internal PhysicsWorld? _world;
    internal Rigidbody? _owner;
    internal JBody? _body;
    internal bool _ownsBody;
    internal readonly List<RigidBodyShape> _shapes = new(1);
    internal int _layer;
    internal bool _isTriggerLive;
    internal int _syncedVersion;
    internal Vector3 _bakedScale;
    internal Vector3 _bakedRelPos;
    internal Quaternion _bakedRelRot = Quaternion.Identity;
    internal int _queryStamp;
    internal Action<GameObject>? _layerHandler;

    /// <summary>Triggers report overlaps through trigger callbacks and never make contacts.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            _world?.RebuildCollider(this);
        }
    }

    /// <summary>The body this collider belongs to, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (_world is not null) return _owner;
            if (this is MeshCollider || _gameObject is null) return null;
            return PhysicsWorld.FindOwner(this);
        }
    }

    /// <summary>World axis-aligned bounds; empty at the object's position while the collider is not active.</summary>
    public Bounds bounds
    {
        get
        {
            if (_world is null || _shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            _world.SyncTransforms();
            return ShapeBounds();
        }
    }

    /// <summary>Merged world boxes of the shapes as they stand (no sync).</summary>
    internal Bounds ShapeBounds()
    {
        var result = new Bounds();
        if (_shapes.Count == 0) return result;
        var box = _shapes[0].WorldBoundingBox;
        for (int i = 1; i < _shapes.Count; i++)
        {
            var b = _shapes[i].WorldBoundingBox;
            box = JBoundingBox.CreateMerged(box, b);
        }
        result.SetMinMax(box.Min, box.Max);
        return result;
    }

    /// <summary>
    /// The point on this collider nearest to <paramref name="position"/>; the position itself when it lies
    /// inside (or the collider is not active).
    /// </summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (_world is null || _shapes.Count == 0) return position;
        _world.SyncTransforms();
        var point = SupportPrimitives.CreatePoint();
        JVector p = position;
        var identity = JQuaternion.Identity;
        float best = float.MaxValue;
        Vector3 result = position;
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (!_shapes[i].Distance(point, identity, p, out _, out JVector onShape, out _, out float distance)) return position;
            if (distance < best)
            {
                best = distance;
                result = onShape;
            }
        }
        return result;
    }

    /// <summary>Casts a ray against this collider alone (a start inside it is no hit).</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (_world is null || _shapes.Count == 0 || ray.direction == Vector3.Zero || !(maxDistance > 0f)) return false;
        _world.SyncTransforms();
        JVector o = ray.origin;
        JVector d = ray.direction;
        float best = float.MaxValue;
        JVector bestNormal = default;
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (!_shapes[i].RayCast(o, d, out JVector n, out float lambda)) continue;
            if (lambda <= PhysicsWorld.StartEpsilon || lambda > maxDistance || lambda >= best) continue;
            best = lambda;
            bestNormal = n;
        }
        if (best == float.MaxValue) return false;
        hitInfo = new RaycastHit { point = ray.origin + ray.direction * best, normal = bestNormal, distance = best, collider = this };
        return true;
    }

    protected internal override void OnEnable() => Runtime.Current.Physics.AddCollider(this);

    protected internal override void OnDisable() => _world?.RemoveCollider(this);

    internal void OnObjectLayerChanged(GameObject go) => _world?.OnLayerChanged(this);

    /// <summary>Rebuilds the physics shape after an authored value changed.</summary>
    internal void ShapeChanged() => _world?.RebuildCollider(this);

    // ---- shape description, implemented per collider kind ----

    internal abstract DebugShapeKind Kind { get; }

    /// <summary>Shape centre in the object's local space (before scale).</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Rotation from the physics primitive's axis (+Y for capsules) to the collider's local axis.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    /// <summary>Creates the primitive at absolute world scale; tagged with the owner when given.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 absScale, Collider? owner);

    /// <summary>World sizes for debug drawing: full box size, radius, full height.</summary>
    internal abstract void WorldDimensions(Vector3 absScale, out Vector3 size, out float radius, out float height);
}
