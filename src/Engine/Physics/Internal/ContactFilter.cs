using Jitter2.Collision;

namespace Deepbite.Engine;

/// <summary>
/// Broad-phase pair filter: triggers never make contacts; disabled collision detection, the layer matrix
/// and static-against-static pairs are rejected before any narrow-phase work.
/// </summary>
internal sealed class ContactFilter(ProjectSettings project) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return false;
        return Allows(sa.Owner, sb.Owner, project);
    }

    /// <summary>True when two registered colliders may touch (used for contacts).</summary>
    public static bool Allows(Collider a, Collider b, ProjectSettings project)
    {
        if (a._isTriggerLive || b._isTriggerLive) return false;
        var ra = a._owner;
        var rb = b._owner;
        if (ra is null && rb is null) return false;
        if (ReferenceEquals(ra, rb)) return false;
        // Only a dynamic body reacts to a contact; kinematic and static pairs need none.
        if ((ra is null || ra.isKinematic) && (rb is null || rb.isKinematic)) return false;
        if (ra is not null && !ra.detectCollisions) return false;
        if (rb is not null && !rb.detectCollisions) return false;
        return (project.CollisionMaskOf(a._layer) & (1u << b._layer)) != 0;
    }
}
