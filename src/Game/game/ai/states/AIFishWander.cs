using AISM;

/// <summary>
/// Swims a figure eight around the creature's home, or circles the moving centre of its shoal. The home is
/// read from the spawn record at every entry, so a pooled fish reused by another spawner wanders around its new
/// spawn point; it is kept on the allowed side of the water line.
/// </summary>
public abstract class AIFishWander<T> : AIWander<T> where T : AIWanderData, new()
{
    public const string wanderRangeOverride = "wanderRange";

    [NonStored] protected Shoal? shoal;
    [NonStored] protected Vector2 wanderRange;
    [NonStored] protected Vector3 homePosition;
    [NonStored] protected FigureEightMovement figureEightMovement;
    [NonStored] protected RotationMovement rotationMovement;

    /// <summary>The home of this entry (after the water-line correction).</summary>
    public Vector3 HomePosition => homePosition;

    /// <summary>The figure-eight range of this entry.</summary>
    public Vector2 WanderRange => wanderRange;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        wanderRange = wanderData?.WanderRange ?? Vector2.Zero;
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        shoal = AI2?.Shoal;
        // Every life starts from its own data; an override of an earlier life must not stay.
        wanderRange = wanderData?.WanderRange ?? Vector2.Zero;
        if (AI2 is { } ai && ai.TryGetOverrideStat(wanderRangeOverride, out Vector2 range))
        {
            wanderRange = range;
            shoal?.SetWanderRange(wanderRange * 0.5f);
        }
        homePosition = AI2?.HomePosition ?? Machine.Position;
        AvoidWaterLine(ref homePosition);
        var provider = Machine?.DirectionProvider;
        if (shoal is null)
        {
            float a = MathUtil.RandAngleRadians();
            figureEightMovement = new FigureEightMovement
            {
                Phase = new Vector2(a, MathUtil.FixAngleRadians(a + MathF.PI * 0.5f)),
                Speed = new Vector2(2f * wanderSpeed, 2f * wanderSpeed),
                Range = wanderRange,
                StartPos = homePosition,
                DirectionProvider = provider,
            };
        }
        else
        {
            var data = shoal.Data;
            rotationMovement = new RotationMovement
            {
                Phase = new Vector2(MathUtil.RandAngleRadians(), MathUtil.RandAngleRadians()),
                RotationRate = data.RotationRate,
                RadiusRate = data.RadiusRate,
                RadiusScaleRange = 0f,
                Range = data.Size,
                StartPos = shoal.Position,
                DirectionProvider = provider,
            };
        }
    }

    protected override Vector3 GetWanderPosition()
    {
        var provider = Machine?.DirectionProvider;
        if (shoal is { IsDestroyed: false } s)
        {
            rotationMovement.DirectionProvider ??= provider;
            rotationMovement.StartPos = s.Position;
            return rotationMovement.Move();
        }
        figureEightMovement.DirectionProvider ??= provider;
        return figureEightMovement.Move();
    }
}

/// <summary>The fish wander with the fish-wander record of the setting.</summary>
public class AIFishWander : AIFishWander<AIFishWanderData>
{
}

/// <summary>
/// A fish wander that darts between random points around home for a random time, short and quick or long and
/// calm as its erratic-movement record says, then asks for "onWanderStop".
/// </summary>
public class AIErraticFishWander : AIFishWander<AIFishWanderData>
{
    public const float closeDistance = 1.0f;

    [NonStored] protected AIErraticMovementData? erraticMovementData;
    [NonStored] protected Vector3 wanderPosition;

    protected override bool HasWanderDuration => true;

    /// <summary>The current goal.</summary>
    public Vector3 WanderPosition => wanderPosition;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        erraticMovementData = AI2?.GetStateData<AIErraticMovementData>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        // A draw too close to home keeps the current goal: start from home, not from an earlier life's goal.
        wanderPosition = homePosition;
        wanderPosition = GetNewWanderPosition();
        wanderDuration = GetDuration();
        if (wanderData is { } d) wanderSpeed = Rng.Range(d.wanderSpeedMin, d.wanderSpeedMax);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (Machine is { } body && Vector3.DistanceSquared(body.Position, wanderPosition) < closeDistance * closeDistance)
            wanderPosition = GetNewWanderPosition();
    }

    protected override Vector3 GetWanderPosition() => wanderPosition;

    /// <summary>
    /// A random point within the record's range around home; a point within 1 unit of home keeps the current goal.
    /// </summary>
    public Vector3 GetNewWanderPosition()
    {
        Vector2 r = wanderData?.wanderRange ?? Vector2.Zero;
        float d = Rng.Range(-r.X, r.X);
        float h = Rng.Range(-r.Y, r.Y);
        Vector3 q = Machine?.DirectionProvider is { } provider ? provider.Travel(homePosition, d) : homePosition;
        var candidate = new Vector3(q.X, homePosition.Y + h, q.Z);
        return Vector3.DistanceSquared(candidate, homePosition) < closeDistance * closeDistance ? wanderPosition : candidate;
    }

    /// <summary>A move time from the erratic or the normal durations, as the chance picks.</summary>
    public float GetDuration()
    {
        if (erraticMovementData is null) return 0f;
        var dur = erraticMovementData.PickDurations();
        return MathUtil.RandRange(dur.MoveDurationMin, dur.MoveDurationMax);
    }
}
