using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Deepbite.Engine;

/// <summary>
/// The physics world of one runtime (<c>runtime.Physics</c>; static access through <see cref="Physics"/>).
/// Each fixed step it syncs moved transforms into the simulation, applies forces and drag, steps
/// single-threaded in sub-steps of at most 1/60 s (bodies never sleep), writes body poses to transforms,
/// works out collision and trigger pairs and then delivers their callbacks in a fixed order: exits of pairs
/// ended by removal, then trigger pairs, then collision pairs, each sorted by the colliders' creation order.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Hits closer than this to a cast's start count as "starting inside" and are skipped.</summary>
    internal const float StartEpsilon = 1e-5f;

    /// <summary>Contacts farther apart than this are not reported as touching.</summary>
    const float ContactSlop = 0.01f;

    readonly Runtime _runtime;
    readonly ContactFilter _filter;
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _colliders = new();
    readonly Dictionary<ulong, Collider> _byShapeId = new();
    readonly List<Collider> _scratchColliders = new();
    World? _world;
    Vector3 _gravity;
    bool _filterDirty;
    bool _disposed;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _gravity = runtime.Project.Gravity;
        _filter = new ContactFilter(runtime.Project);
        runtime.Project.CollisionMatrixChanged += MarkFilterDirty;
        _rayPre = AcceptProxy;
        _rayPost = AcceptRayHit;
        _rayAllPost = CollectRayHit;
        _sweepPre = AcceptProxy;
        _sweepPost = AcceptSweepHit;
    }

    /// <summary>Gravity of the world (default from the project settings, (0, −9.81, 0)).</summary>
    public Vector3 gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null) _world.Gravity = value;
        }
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> report triggers (default false).</summary>
    public bool queriesHitTriggers { get; set; }

    /// <summary>Number of bodies in the world.</summary>
    public int bodyCount => _bodies.Count;

    /// <summary>Number of active colliders in the world.</summary>
    public int colliderCount => _colliders.Count;

    internal float FixedDeltaTime => _runtime.Time.fixedDeltaTime;

    /// <summary>Makes layers <paramref name="a"/> and <paramref name="b"/> ignore each other (contacts and triggers).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _runtime.Project.IgnoreLayerCollision(a, b, ignore);

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> ignore each other.</summary>
    public bool GetIgnoreLayerCollision(int a, int b) => _runtime.Project.GetIgnoreLayerCollision(a, b);

    /// <summary>Releases the simulation's memory; the world does nothing afterwards.</summary>
    internal void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _runtime.Project.CollisionMatrixChanged -= MarkFilterDirty;
        foreach (var c in _colliders)
        {
            if (c._layerHandler is not null && c._gameObject is { } go) go.LayerChanged -= c._layerHandler;
            c._world = null;
            c._body = null;
            c._owner = null;
            c._shapes.Clear();
        }
        foreach (var rb in _bodies)
        {
            rb._world = null;
            rb._jb = null;
            rb._colliders.Clear();
        }
        _colliders.Clear();
        _bodies.Clear();
        _byShapeId.Clear();
        _pairs.Clear();
        _world?.Dispose();
        _world = null;
    }

    internal void MarkFilterDirty() => _filterDirty = true;

    World EnsureWorld()
    {
        if (_world is not null) return _world;
        // Created on first use: runtimes without physics objects never pay for the simulation's buffers.
        var w = new World
        {
            AllowDeactivation = false,
            Gravity = _gravity,
            BroadPhaseFilter = _filter,
        };
        _world = w;
        return w;
    }

    // ---- the fixed step ----

    /// <summary>One physics step: sync, forces, simulate, write poses, pairs, callbacks.</summary>
    internal void Step()
    {
        if (_disposed) return;
        if (_world is not null)
        {
            float dt = FixedDeltaTime;
            SyncTransforms();
            if (_filterDirty) RemoveFilteredContacts();
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);
            _world.SubstepCount = Math.Max(1, (int)MathF.Ceiling(dt * 60f - 1e-3f));
            _world.Step(dt, multiThread: false);
            for (int i = 0; i < _bodies.Count; i++)
            {
                var rb = _bodies[i];
                rb.PostStep();
                WritePose(rb);
            }
            FindCollisionPairs();
            FindTriggerPairs();
            BuildStepEvents();
        }
        Dispatch();
    }

    static void WritePose(Rigidbody rb)
    {
        var jb = rb._jb!;
        var t = rb._gameObject!._transform;
        Vector3 p = jb.Position;
        Quaternion q = jb.Orientation;
        if (t.position != p || t.rotation != q) t.SetPositionAndRotation(p, q);
        rb._syncedVersion = t.poseVersion;
        // Child colliders moved with the body; their offsets did not change.
        var cols = rb._colliders;
        for (int k = 0; k < cols.Count; k++) cols[k]._syncedVersion = cols[k]._gameObject!._transform.poseVersion;
    }

    void RemoveFilteredContacts()
    {
        _filterDirty = false;
        var world = _world!;
        _staleKeys.Clear();
        var contacts = world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if (!_byShapeId.TryGetValue(cd.Key.Key1, out var a) || !_byShapeId.TryGetValue(cd.Key.Key2, out var b)) continue;
            if (!ContactFilter.Allows(a, b, _runtime.Project)) _staleKeys.Add(cd.Key);
        }
        foreach (var key in _staleKeys)
            if (world.GetArbiter(key.Key1, key.Key2, out var arbiter)) world.Remove(arbiter);
        _staleKeys.Clear();
    }

    readonly List<ArbiterKey> _staleKeys = new();

    // ---- transforms ----

    // Bumped by every change to which bodies and colliders exist or how they are attached.
    int _layoutVersion;
    int _syncedPoseVersion = -1;
    int _syncedLayoutVersion = -1;

    /// <summary>
    /// Moves bodies and colliders whose transforms changed since the last sync; runs before every step and
    /// query, so poses set by game code are seen at once.
    /// </summary>
    public void SyncTransforms()
    {
        if (_world is null) return;
        // Nothing moved and nothing was added, removed or rebuilt since the last scan: skip it.
        int pose = Transform.AnyPoseVersion;
        int layout = _layoutVersion;
        if (pose == _syncedPoseVersion && layout == _syncedLayoutVersion) return;
        _syncedPoseVersion = pose;
        _syncedLayoutVersion = layout;
        for (int i = 0; i < _bodies.Count; i++) SyncBody(_bodies[i]);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var t = c._gameObject!._transform;
            int v = t.poseVersion;
            if (v == c._syncedVersion && c._body is not null) continue;
            c._syncedVersion = v;
            var owner = c is MeshCollider ? null : FindOwner(c);
            if (c._body is null || !ReferenceEquals(owner, c._owner) || t.lossyScale != c._bakedScale)
            {
                Reattach(c);
                continue;
            }
            if (c._ownsBody)
            {
                var jb = c._body;
                Vector3 p = c is MeshCollider ? t.position : t.TransformPoint(c.LocalCenter);
                Quaternion q = c is MeshCollider ? t.rotation : t.rotation * c.AxisRotation;
                if ((Vector3)jb.Position != p) jb.Position = p;
                if ((Quaternion)jb.Orientation != q) jb.Orientation = q;
            }
            else
            {
                RelativePose(c, owner!, out var relPos, out var relRot);
                if (!NearlyEqual(relPos, c._bakedRelPos) || !NearlyEqual(relRot, c._bakedRelRot)) Reattach(c);
            }
        }
    }

    /// <summary>Teleports one body to its transform when game code moved the transform.</summary>
    internal void SyncBody(Rigidbody rb)
    {
        var jb = rb._jb;
        if (jb is null) return;
        var t = rb._gameObject!._transform;
        int v = t.poseVersion;
        if (v == rb._syncedVersion) return;
        rb._syncedVersion = v;
        Vector3 p = t.position;
        Quaternion q = t.rotation;
        if ((Vector3)jb.Position != p) jb.Position = p;
        if ((Quaternion)jb.Orientation != q) jb.Orientation = q;
    }

    static void RelativePose(Collider c, Rigidbody owner, out Vector3 relPos, out Quaternion relRot)
    {
        var t = c._gameObject!._transform;
        var bt = owner._gameObject!._transform;
        var inv = Quaternion.Inverse(bt.rotation);
        relRot = Quaternion.Normalize(inv * t.rotation);
        relPos = Vector3.Transform(t.TransformPoint(c.LocalCenter) - bt.position, inv);
    }

    static bool NearlyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    static bool NearlyEqual(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    // ---- registration ----

    /// <summary>The nearest enabled body on the collider's object or an ancestor, or null.</summary>
    internal static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c._gameObject!._transform; t is not null; t = t._parent)
        {
            var comps = t._gameObject!._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody rb && rb._jb is not null) return rb;
        }
        return null;
    }

    internal void AddCollider(Collider c)
    {
        _layoutVersion++;
        if (_disposed || c._world is not null) return;
        EnsureWorld();
        var go = c._gameObject!;
        c._world = this;
        c._layer = go.layer;
        c._layerHandler ??= c.OnObjectLayerChanged;
        go.LayerChanged += c._layerHandler;
        InsertById(_colliders, c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        _layoutVersion++;
        if (!ReferenceEquals(c._world, this)) return;
        EndPairsOf(c, notifySelf: false);
        Detach(c);
        if (c._layerHandler is not null && c._gameObject is { } go) go.LayerChanged -= c._layerHandler;
        RemoveById(_colliders, c);
        c._world = null;
    }

    /// <summary>Rebuilds a collider's shapes after an authored value changed.</summary>
    internal void RebuildCollider(Collider c)
    {
        _layoutVersion++;
        if (!ReferenceEquals(c._world, this)) return;
        // A collider turning into a trigger (or back) ends its pairs of the old kind on both sides.
        if (c._isTriggerLive != c.isTrigger) EndPairsOf(c, notifySelf: true);
        Reattach(c);
    }

    internal void OnLayerChanged(Collider c)
    {
        _layoutVersion++;
        c._layer = c._gameObject!.layer;
        MarkFilterDirty();
    }

    internal void AddBody(Rigidbody rb)
    {
        _layoutVersion++;
        if (_disposed || rb._world is not null) return;
        var world = EnsureWorld();
        var t = rb._gameObject!._transform;
        var jb = world.CreateRigidBody();
        jb.Tag = rb;
        jb.Damping = (0f, 0f);
        jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.AffectedByGravity = rb.useGravity;
        jb.AllowedMotion = Rigidbody.ToMotionAxes(rb.constraints);
        jb.Position = t.position;
        jb.Orientation = t.rotation;
        rb._jb = jb;
        rb._world = this;
        rb._syncedVersion = t.poseVersion;
        rb.RestoreVelocities(jb);
        InsertById(_bodies, rb);
        UpdateMass(rb);
        // Colliders below that now belong to this body move into it.
        rb._gameObject.GetComponentsInChildren(false, _scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var c = _scratchColliders[i];
            if (!ReferenceEquals(c._world, this) || c is MeshCollider) continue;
            if (!ReferenceEquals(FindOwner(c), c._owner)) Reattach(c);
        }
        _scratchColliders.Clear();
    }

    internal void RemoveBody(Rigidbody rb)
    {
        _layoutVersion++;
        if (!ReferenceEquals(rb._world, this)) return;
        var jb = rb._jb!;
        rb.KeepVelocities(jb.Velocity, jb.AngularVelocity);
        rb._jb = null;
        rb._world = null;
        RemoveById(_bodies, rb);
        // Its colliders fall back to the next body up, or become static; those being switched off go now.
        _scratchColliders.Clear();
        _scratchColliders.AddRange(rb._colliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var c = _scratchColliders[i];
            if (c._gameObject is { activeInHierarchy: true } && c.EnabledFlag && !c.IsDestroyed) Reattach(c);
            else Detach(c);
        }
        _scratchColliders.Clear();
        rb._colliders.Clear();
        if (!_disposed && _world is not null) _world.Remove(jb);
    }

    void Reattach(Collider c)
    {
        Detach(c);
        Attach(c);
    }

    void Attach(Collider c)
    {
        _layoutVersion++;
        var world = _world!;
        var t = c._gameObject!._transform;
        c._syncedVersion = t.poseVersion;
        c._bakedScale = t.lossyScale;
        c._isTriggerLive = c.isTrigger;
        var abs = Vector3.Abs(c._bakedScale);
        var owner = c is MeshCollider ? null : FindOwner(c);
        c._owner = owner;
        if (owner is null)
        {
            var jb = world.CreateRigidBody();
            jb.MotionType = MotionType.Static;
            jb.Tag = c;
            if (c is MeshCollider mesh)
            {
                jb.Position = t.position;
                jb.Orientation = t.rotation;
                mesh.CreateTriangles(c._bakedScale, c._shapes);
            }
            else
            {
                jb.Position = t.TransformPoint(c.LocalCenter);
                jb.Orientation = t.rotation * c.AxisRotation;
                c._shapes.Add(c.CreatePrimitive(abs, c));
            }
            c._body = jb;
            c._ownsBody = true;
            for (int i = 0; i < c._shapes.Count; i++) jb.AddShape(c._shapes[i], MassInertiaUpdateMode.Preserve);
        }
        else
        {
            var jb = owner._jb!;
            RelativePose(c, owner, out var relPos, out var relRot);
            c._bakedRelPos = relPos;
            c._bakedRelRot = relRot;
            var full = relRot * c.AxisRotation;
            RigidBodyShape shape;
            if (relPos.LengthSquared() < 1e-12f && MathF.Abs(full.W) > 1f - 1e-7f)
                shape = c.CreatePrimitive(abs, c);
            else
                shape = new ColliderTransformedShape(c, c.CreatePrimitive(abs, null), relPos, JMatrix.CreateFromQuaternion(full));
            c._shapes.Add(shape);
            c._body = jb;
            c._ownsBody = false;
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
            InsertById(owner._colliders, c);
            UpdateMass(owner);
        }
        for (int i = 0; i < c._shapes.Count; i++) _byShapeId[c._shapes[i].ShapeId] = c;
    }

    void Detach(Collider c)
    {
        _layoutVersion++;
        var jb = c._body;
        if (jb is null) return;
        for (int i = 0; i < c._shapes.Count; i++) _byShapeId.Remove(c._shapes[i].ShapeId);
        if (!_disposed && _world is not null)
        {
            if (c._ownsBody)
            {
                _world.Remove(jb);
            }
            else if (c._owner is { } owner)
            {
                if (owner._jb is not null)
                {
                    for (int i = 0; i < c._shapes.Count; i++) jb.RemoveShape(c._shapes[i], MassInertiaUpdateMode.Preserve);
                    owner._colliders.Remove(c);
                    UpdateMass(owner);
                }
                else
                {
                    // The owner is leaving the world with all its shapes.
                    owner._colliders.Remove(c);
                }
            }
        }
        c._shapes.Clear();
        c._body = null;
        c._owner = null;
        c._ownsBody = false;
    }

    /// <summary>
    /// Sets mass and inertia: the inertia comes from the body's solid (non-trigger) shapes, scaled to the mass;
    /// a body without solid shapes gets the inertia of a half-unit sphere.
    /// </summary>
    internal static void UpdateMass(Rigidbody rb)
    {
        var jb = rb._jb;
        if (jb is null) return;
        float mass = rb.mass;
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        var cols = rb._colliders;
        for (int i = 0; i < cols.Count; i++)
        {
            var c = cols[i];
            if (c._isTriggerLive) continue;
            for (int k = 0; k < c._shapes.Count; k++)
            {
                c._shapes[k].CalculateMassInertia(out var shapeInertia, out _, out float m);
                if (!(m > 0f) || !float.IsFinite(m)) continue;
                inertia += shapeInertia;
                shapeMass += m;
            }
        }
        if (shapeMass > 0f && JSymmetricMatrix.Inverse(inertia, out _))
        {
            inertia = inertia * (mass / shapeMass);
        }
        else
        {
            float s = 0.1f * mass; // solid sphere of radius 0.5: 2/5 · m · r²
            inertia = JSymmetricMatrix.CreateScale(s, s, s);
        }
        jb.SetMassInertia(inertia, mass);
    }

    static void InsertById<T>(List<T> list, T item) where T : EngineObject
    {
        int id = item.InstanceId;
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].InstanceId < id) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, item);
    }

    static void RemoveById<T>(List<T> list, T item) where T : EngineObject
    {
        int id = item.InstanceId;
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].InstanceId < id) lo = mid + 1;
            else hi = mid;
        }
        if (lo < list.Count && ReferenceEquals(list[lo], item)) list.RemoveAt(lo);
        else list.Remove(item);
    }

    /// <summary>A size usable by the simulation (tiny positive for zero or invalid).</summary>
    internal static float PositiveSize(float s) => float.IsFinite(s) && s > 1e-4f ? s : 1e-4f;
}
