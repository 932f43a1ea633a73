using AISM;

/// <summary>
/// A fish's flight: without a shoal it swims to the point mirrored through itself from the attacker (kept on the
/// path); in a shoal it circles the attacker with the shoal's evade rates. Besides the time-out it stops once it
/// is far enough away (squared distance x times y of its range), unless its record's range is zero.
/// </summary>
public class AIFishEvade : AIEvade<AIFishEvadeData>
{
    [NonStored] protected Shoal? shoal;
    [NonStored] protected RotationMovement rotationMovement;

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        if (target is null) return;
        evadeRange = evadeData?.evadeRange ?? Vector2.Zero;
        shoal = AI2?.Shoal;
        if (AI2 is { } ai && ai.TryGetOverrideStat(evadeRangeOverride, out Vector2 range)) evadeRange = range;
        else if (shoal is not null) evadeRange = shoal.Data.EvadeSize;
        if (shoal is not null)
        {
            var data = shoal.Data;
            rotationMovement = new RotationMovement
            {
                Phase = new Vector2(MathUtil.RandAngleRadians(), MathUtil.RandAngleRadians()),
                RotationRate = data.EvadeRotationRate,
                RadiusRate = data.EvadeRadiusRate,
                RadiusScaleRange = 0.8f,
                Range = evadeRange,
                StartPos = target.Position,
                DirectionProvider = Machine?.DirectionProvider,
            };
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (target is null || target.IsDestroyed || Machine is not { } body) return;
        Vector2 dataRange = evadeData?.evadeRange ?? Vector2.Zero;
        if (dataRange.LengthSquared() < 1e-10f) return;
        if (Vector3.DistanceSquared(body.Position, target.Position) >= evadeRange.X * evadeRange.Y)
            Transition(onEvadeStop, 0, NoParams);
    }

    protected override Vector3 GetEvadePosition() => shoal is { IsDestroyed: false } ? GetShoalEvadePosition() : GetNonShoalEvadePosition();

    /// <summary>The next point of the circle around the attacker's current position.</summary>
    protected Vector3 GetShoalEvadePosition()
    {
        slowRange = 2f;
        newButton = false;
        if (target is not null) rotationMovement.StartPos = target.Position;
        rotationMovement.DirectionProvider ??= Machine?.DirectionProvider;
        return rotationMovement.Move();
    }

    /// <summary>The attacker mirrored through the fish, on the path in x and z at the mirrored height.</summary>
    protected Vector3 GetNonShoalEvadePosition()
    {
        slowRange = 0f;
        newButton = false;
        if (Machine is not { } body || target is null) return Machine?.Position ?? default;
        Vector3 own = body.Position;
        Vector3 mirrored = own - (target.Position - own);
        if (body.DirectionProvider is not { } provider) return mirrored;
        Vector3 c = provider.GetClosestPointOnPath(mirrored);
        return new Vector3(c.X, mirrored.Y, c.Z);
    }
}

/// <summary>A fish's flight to the free probe point farthest from its attacker, searched from its cast point.</summary>
public class AIFishEvadePathFinding : AIEvade<AIFishEvadePathFindData>
{
    [NonStored] protected readonly AIPathFinding pathFinding = new();
    [NonStored] protected List<Vector3> moveToPositions = new();
    [NonStored] protected Vector3 desiredPosition;
    [NonStored] protected Transform? castPoint;

    /// <summary>The current goal.</summary>
    public Vector3 DesiredPosition => desiredPosition;

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        var spawned = AI2?.SpawnedObject;
        var body = spawned?.GetComponent<Machine>() ?? Machine;
        castPoint = body?.PathfindingCastPoint ?? (spawned is not null ? spawned.transform : body?.CachedTransform);
        desiredPosition = GetPosition();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (castPoint is null || evadeData is null) return;
        Vector3 from = AI2?.SpawnedObject is { } spawned ? spawned.transform.position : Machine.Position;
        if (Vector3.DistanceSquared(from, desiredPosition) <= evadeData.minimalDistanceToTarget) desiredPosition = GetPosition();
    }

    protected override Vector3 GetEvadePosition()
    {
        slowRange = evadeData?.slowRate ?? 0f;
        return desiredPosition;
    }

    /// <summary>
    /// Probes around the cast point's path position; the farthest free point, or (with none free) home, asking
    /// for "onEvadeStop".
    /// </summary>
    protected Vector3 GetPosition()
    {
        moveToPositions.Clear();
        Vector3 home = AI2?.HomePosition ?? default;
        if (castPoint is null || evadeData is null || Machine?.DirectionProvider is not { } provider) return home;
        Vector3 p = castPoint.position;
        Vector3 c = provider.GetClosestPointOnPath(p);
        pathFinding.distance = evadeData.forwardPathFindDistance;
        var found = pathFinding.GetAvailablePathPositions(new Vector3(c.X, p.Y, c.Z), evadeData.raycastSegments, evadeData.rayCastRadius);
        for (int i = 0; i < found.Count; i++) moveToPositions.Add(found[i]);
        if (moveToPositions.Count > 0) return FindFarthestPoint();
        Transition(onEvadeStop, 0, Params(target));
        return home;
    }

    /// <summary>The probe point farthest from the attacker (the later of equals), on the path in x and z.</summary>
    protected Vector3 FindFarthestPoint()
    {
        int last = moveToPositions.Count - 1;
        Vector3 best = moveToPositions[last];
        if (target is not null)
        {
            Vector3 t = target.Position;
            float bestD = Vector3.DistanceSquared(best, t);
            for (int i = last; i >= 0; i--)
            {
                float d = Vector3.DistanceSquared(moveToPositions[i], t);
                if (d > bestD)
                {
                    bestD = d;
                    best = moveToPositions[i];
                }
            }
        }
        Vector3 onPath = Machine?.DirectionProvider is { } provider ? provider.GetClosestPointOnPath(best) : best;
        float y = evadeData is { keepMachineYPosition: true } && Machine is { } body ? body.Position.Y : best.Y;
        return new Vector3(onPath.X, y, onPath.Z);
    }
}
