using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Deepbite.Engine;

// Overlap, ray and sweep queries. All run on reused buffers and delegates made once: no allocation per query.
public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre _rayPre;
    readonly DynamicTree.RayCastFilterPost _rayPost;
    readonly DynamicTree.RayCastFilterPost _rayAllPost;
    readonly DynamicTree.SweepCastFilterPre _sweepPre;
    readonly DynamicTree.SweepCastFilterPost _sweepPost;
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly List<Collider> _found = new();
    readonly List<RaycastHit> _allHits = new();

    static readonly Comparison<Collider> s_byCreation = static (a, b) => a.InstanceId.CompareTo(b.InstanceId);
    static readonly Comparison<RaycastHit> s_byDistance = static (a, b) =>
    {
        int c = a.distance.CompareTo(b.distance);
        return c != 0 ? c : a.collider.InstanceId.CompareTo(b.collider.InstanceId);
    };

    // State of the running query, read by the filters.
    int _qMask;
    bool _qTriggers;
    int _queryStamp;
    Collider? _best;
    float _bestDistance;
    Vector3 _bestNormal;
    Vector3 _bestPoint;

    bool HitsTriggers(QueryTriggerInteraction q) => q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    bool Accepts(Collider c) => ((_qMask >> c._layer) & 1) != 0 && (_qTriggers || !c._isTriggerLive);

    bool AcceptProxy(IDynamicTreeProxy proxy) => proxy is IColliderShape cs && Accepts(cs.Owner);

    bool BeginQuery(int layerMask, QueryTriggerInteraction q)
    {
        if (_world is null || _disposed || _colliders.Count == 0) return false;
        SyncTransforms();
        _qMask = layerMask;
        _qTriggers = HitsTriggers(q);
        _best = null;
        _bestDistance = float.MaxValue;
        return true;
    }

    /// <summary>True when a candidate at <paramref name="distance"/> beats the best so far (ties go to the older collider).</summary>
    bool Beats(float distance, Collider c)
    {
        if (_best is null) return true;
        float tie = 1e-5f * MathF.Max(1f, distance);
        if (distance < _bestDistance - tie) return true;
        return distance <= _bestDistance + tie && c.InstanceId < _best.InstanceId;
    }

    // ---- overlaps ----

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders touching the sphere, in collider creation order,
    /// and returns how many were written (at most the buffer's length). The caller's own colliders are included.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = CollectSphere(center, radius, layerMask, queryTriggerInteraction, stopAtFirst: false);
        n = Math.Min(n, results.Length);
        for (int i = 0; i < n; i++) results[i] = _found[i];
        _found.Clear();
        return n;
    }

    /// <summary>Same as <see cref="OverlapSphere"/>.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(center, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>True when any collider touches the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        int n = CollectSphere(center, radius, layerMask, queryTriggerInteraction, stopAtFirst: true);
        _found.Clear();
        return n > 0;
    }

    int CollectSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction q, bool stopAtFirst)
    {
        _found.Clear();
        if (!(radius >= 0f) || !float.IsFinite(radius) || !IsFinite(center)) return 0;
        if (!BeginQuery(layerMask, q)) return 0;
        JVector c = center;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        _world!.DynamicTree.Query(_candidates, box);
        int stamp = ++_queryStamp;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var identity = JQuaternion.Identity;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderShape cs) continue;
            var col = cs.Owner;
            if (col._queryStamp == stamp || !Accepts(col)) continue;
            var shape = (RigidBodyShape)_candidates[i];
            // The tree answers with its loose boxes; the shape's own box rules most candidates out cheaply.
            if (!SphereTouchesBox(center, radius, shape.WorldBoundingBox)) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, c, body.Position)) continue;
            col._queryStamp = stamp;
            _found.Add(col);
            if (stopAtFirst) break;
        }
        _candidates.Clear();
        CollectionsMarshal.AsSpan(_found).Sort(s_byCreation);
        return _found.Count;
    }

    // ---- rays ----

    /// <summary>
    /// Casts a ray and reports the nearest hit within <paramref name="maxDistance"/> (ties: the older collider).
    /// A collider containing <paramref name="origin"/> is never reported; a zero direction hits nothing.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!PrepareCast(origin, direction, maxDistance, out var dir, out float maxLambda)) return false;
        if (!BeginQuery(layerMask, queryTriggerInteraction)) return false;
        _world!.DynamicTree.RayCast(origin, dir, maxLambda, _rayPre, _rayPost, out _, out _, out _);
        if (_best is null) return false;
        BreakRayTie(origin, dir);
        hitInfo = new RaycastHit { point = origin + dir * _bestDistance, normal = _bestNormal, distance = _bestDistance, collider = _best };
        _best = null;
        return true;
    }

    /// <summary>True when the ray hits anything.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts <paramref name="ray"/>; see <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, QueryTriggerInteraction)"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Casts from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float len = d.Length();
        if (!(len > 0f))
        {
            hitInfo = default;
            return false;
        }
        return Raycast(start, d / len, out hitInfo, len, layerMask, queryTriggerInteraction);
    }

    /// <summary>True when anything lies between <paramref name="start"/> and <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Writes every collider the ray hits (nearest hit of each) into <paramref name="results"/>, nearest first,
    /// and returns how many were written.
    /// </summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!PrepareCast(ray.origin, ray.direction, maxDistance, out var dir, out float maxLambda)) return 0;
        if (!BeginQuery(layerMask, queryTriggerInteraction)) return 0;
        _allHits.Clear();
        _bestPoint = ray.origin;
        _bestNormal = dir;
        _world!.DynamicTree.RayCast(ray.origin, dir, maxLambda, _rayPre, _rayAllPost, out _, out _, out _);
        CollectionsMarshal.AsSpan(_allHits).Sort(s_byDistance);
        int n = Math.Min(results.Length, _allHits.Count);
        for (int i = 0; i < n; i++) results[i] = _allHits[i];
        _allHits.Clear();
        return n;
    }

    bool AcceptRayHit(DynamicTree.RayCastResult r)
    {
        // Lambda 0: the ray starts inside (or on) this collider.
        if (r.Lambda <= StartEpsilon || r.Entity is not IColliderShape cs) return false;
        var c = cs.Owner;
        if (!Beats(r.Lambda, c)) return false;
        _best = c;
        _bestDistance = r.Lambda;
        _bestNormal = r.Normal;
        return true;
    }

    bool CollectRayHit(DynamicTree.RayCastResult r)
    {
        if (r.Lambda <= StartEpsilon || r.Entity is not IColliderShape cs) return false;
        var c = cs.Owner;
        var origin = _bestPoint;
        var dir = _bestNormal;
        for (int i = 0; i < _allHits.Count; i++)
        {
            if (!ReferenceEquals(_allHits[i].collider, c)) continue;
            if (r.Lambda < _allHits[i].distance)
                _allHits[i] = new RaycastHit { point = origin + dir * r.Lambda, normal = r.Normal, distance = r.Lambda, collider = c };
            return false;
        }
        _allHits.Add(new RaycastHit { point = origin + dir * r.Lambda, normal = r.Normal, distance = r.Lambda, collider = c });
        // Rejecting keeps the search going past this hit.
        return false;
    }

    /// <summary>The tree keeps the first of equally near hits; an older collider hit at the same distance wins.</summary>
    void BreakRayTie(Vector3 origin, Vector3 dir)
    {
        JVector p = origin + dir * _bestDistance;
        var box = new JBoundingBox(p - new JVector(1e-3f), p + new JVector(1e-3f));
        _candidates.Clear();
        _world!.DynamicTree.Query(_candidates, box);
        JVector o = origin;
        JVector d = dir;
        for (int i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderShape cs || !Accepts(cs.Owner)) continue;
            var c = cs.Owner;
            if (c.InstanceId >= _best!.InstanceId) continue;
            if (!((RigidBodyShape)_candidates[i]).RayCast(o, d, out JVector n, out float lambda)) continue;
            if (lambda <= StartEpsilon || !Beats(lambda, c)) continue;
            _best = c;
            _bestDistance = lambda;
            _bestNormal = n;
        }
        _candidates.Clear();
    }

    // ---- sweeps ----

    /// <summary>
    /// Sweeps a sphere and reports the first collider it touches within <paramref name="maxDistance"/>.
    /// Colliders the sphere overlaps at the start are never reported.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!(radius >= 0f) || !float.IsFinite(radius)) return false;
        if (!PrepareCast(origin, direction, maxDistance, out var dir, out float maxLambda)) return false;
        if (!BeginQuery(layerMask, queryTriggerInteraction)) return false;
        JVector o = origin;
        JVector d = dir;
        _world!.DynamicTree.SweepCastSphere(radius, o, d, maxLambda, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        return FinishSweep(out hitInfo);
    }

    /// <summary>Sweeps a sphere along <paramref name="ray"/>.</summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Sweeps a capsule whose cap centres are <paramref name="point1"/> and <paramref name="point2"/>; colliders it
    /// overlaps at the start are never reported.
    /// </summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!(radius >= 0f) || !float.IsFinite(radius) || !IsFinite(point1) || !IsFinite(point2)) return false;
        if (!PrepareCast(point1, direction, maxDistance, out var dir, out float maxLambda)) return false;
        if (!BeginQuery(layerMask, queryTriggerInteraction)) return false;
        var axis = point2 - point1;
        float length = axis.Length();
        JQuaternion orientation = length > 1e-6f ? Quat.FromToRotation(Vector3.UnitY, axis / length) : Quaternion.Identity;
        JVector centre = (point1 + point2) * 0.5f;
        JVector d = dir;
        _world!.DynamicTree.SweepCastCapsule(radius, length * 0.5f, orientation, centre, d, maxLambda, _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        return FinishSweep(out hitInfo);
    }

    bool AcceptSweepHit(DynamicTree.SweepCastResult r)
    {
        // Lambda 0: the shapes overlap at the start.
        if (r.Lambda <= StartEpsilon || r.Entity is not IColliderShape cs) return false;
        var c = cs.Owner;
        if (!Beats(r.Lambda, c)) return false;
        _best = c;
        _bestDistance = r.Lambda;
        _bestPoint = r.PointB;
        // The sweep normal points along the motion into the hit shape; report the surface normal facing back.
        _bestNormal = -(Vector3)r.Normal;
        return true;
    }

    bool FinishSweep(out RaycastHit hitInfo)
    {
        if (_best is null)
        {
            hitInfo = default;
            return false;
        }
        hitInfo = new RaycastHit { point = _bestPoint, normal = Vec3.NormalizeSafe(_bestNormal), distance = _bestDistance, collider = _best };
        _best = null;
        return true;
    }

    static bool PrepareCast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir, out float maxLambda)
    {
        dir = default;
        maxLambda = 0f;
        if (!IsFinite(origin) || !IsFinite(direction) || !(maxDistance > 0f)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f)) return false;
        dir = direction / len;
        maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        return true;
    }

    static bool SphereTouchesBox(Vector3 centre, float radius, in JBoundingBox box)
    {
        var nearest = Vector3.Clamp(centre, box.Min, box.Max);
        return Vector3.DistanceSquared(nearest, centre) <= radius * radius;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
