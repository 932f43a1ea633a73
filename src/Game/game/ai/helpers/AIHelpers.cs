/// <summary>
/// Static helpers shared by the creature AI and the player's grab attack: start and end a grab, pick the
/// grab point nearest a mouth, and tell whether a creature is being approached from behind.
/// </summary>
public static class AIHelpers
{
    /// <summary>
    /// Starts a grab: the eater holds the point for <paramref name="grabTime"/> seconds, the eater's
    /// controller grabs, the edible records its holder, the edible's controller is grabbed. Either
    /// controller may be missing.
    /// </summary>
    public static void Grab(Eater eater, GrabController? eaterGrabController, Edible edible, GrabController? edibleGrabController, GrabPoint edibleGrabPoint, float grabTime)
    {
        eater.SetGrabbed(edibleGrabPoint, grabTime);
        eaterGrabController?.OnGrab(edibleGrabPoint, edible);
        edible.OnGrabbed(eater);
        edibleGrabController?.OnGrabbed(eater);
    }

    /// <summary>
    /// Ends a grab: the eater (when it exists and still holds) lets go of its point, the eater's controller
    /// stops grabbing, the edible forgets the holder, the edible's controller is let go. Works without an eater.
    /// </summary>
    public static void StopGrab(Eater? eater, GrabController? eaterGrabController, Edible? edible, GrabController? edibleGrabController)
    {
        if (eater is { IsDestroyed: false } && eater.HasGrabbed) eater.ResetGrab();
        if (eaterGrabController is { IsDestroyed: false }) eaterGrabController.OnStoppedGrabbing(null, false);
        if (edible is { IsDestroyed: false }) edible.OnGrabRelease(eater);
        if (edibleGrabController is { IsDestroyed: false }) edibleGrabController.OnGrabRelease();
    }

    /// <summary>
    /// The enabled grab point of an allowed kind nearest <paramref name="mouthPos"/> (in x and y only when
    /// <paramref name="compareOnlyXY"/>), skipping points the filter rejects (true = reject); ties keep the
    /// earlier point; none when no point qualifies.
    /// </summary>
    public static GrabPoint? FindClosestGrabPoint(Edible edible, Vector3 mouthPos, bool compareOnlyXY, Func<Edible, GrabPoint, bool>? filter = null)
    {
        GrabPoint? best = null;
        float bestDistance = float.MaxValue;
        var points = edible.GrabPoints;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i];
            if (point is null || point.IsDestroyed || !point.enabled) continue;
            if (!edible.IsGrabPointTypeAvailable(point.GrabPointType)) continue;
            if (filter is not null && filter(edible, point)) continue;
            Vector3 p = point.Position;
            float dx = p.X - mouthPos.X, dy = p.Y - mouthPos.Y, dz = compareOnlyXY ? 0f : p.Z - mouthPos.Z;
            float d2 = dx * dx + dy * dy + dz * dz;
            if (d2 < bestDistance)
            {
                bestDistance = d2;
                best = point;
            }
        }
        return best;
    }

    /// <summary>
    /// True when <paramref name="player"/> comes from outside <paramref name="target"/>'s forward cone: the cosine
    /// between the target's travel and the direction to the player is below the player's sneak threshold.
    /// </summary>
    public static bool IsTargetBeingSneaked(Machine player, Machine target) =>
        MathUtil.DotFacingPoint(target.Position, target.Velocity, player.Position) < player.SneakDot;
}
