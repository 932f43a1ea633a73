using AISM;

/// <summary>
/// The template of every wander: a random speed per entry, steering each frame to the goal the subclass gives
/// (kept on the allowed side of the water line, with an enemy-avoidance hook) and, where the subclass has one,
/// a duration whose end asks for "onWanderStop" (repeated every frame until the machine leaves the state).
/// </summary>
public abstract class AIWander<T> : AIStateBehaviour, IHasStateData where T : AIWanderData, new()
{
    public const string onWanderStop = "onWanderStop";

    [NonStored] protected T? wanderData;
    [NonStored] protected float wanderSpeed;
    [NonStored] protected float wanderDuration;
    [NonStored] protected Vector3 lastWanderPos;

    public virtual AIStateData RequiredData => new T();

    /// <summary>Whether the wander counts a duration down.</summary>
    protected virtual bool HasWanderDuration => false;

    /// <summary>Whether the end of the duration asks to leave the state.</summary>
    protected virtual bool ShouldTransitionOnDurationEnd => true;

    /// <summary>The speed of this wander.</summary>
    public float WanderSpeed => wanderSpeed;

    /// <summary>Seconds of wander left.</summary>
    public float WanderDuration => wanderDuration;

    /// <summary>The last steering goal.</summary>
    public Vector3 LastWanderPos => lastWanderPos;

    /// <summary>Where to steer this frame.</summary>
    protected abstract Vector3 GetWanderPosition();

    /// <summary>Changes goal and speed to keep clear of enemies (nothing here).</summary>
    protected virtual void AvoidEnemies(ref Vector3 desiredPos, ref float speed) { }

    /// <summary>The duration is over: asks for "onWanderStop".</summary>
    protected virtual void OnWanderDurationEnd() => Transition(onWanderStop, 0, NoParams);

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        wanderData = AI2?.GetStateData<T>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        wanderSpeed = wanderData is null ? 0f : MathUtil.RandRange(wanderData.wanderSpeedMin, wanderData.wanderSpeedMax);
        if (Machine is { } body) body.MovementSpeed = wanderSpeed;
    }

    protected override void OnUpdate()
    {
        float speed = wanderSpeed;
        Vector3 goal = GetWanderPosition();
        AvoidWaterLine(ref goal);
        AvoidEnemies(ref goal, ref speed);
        UpdateInput(goal, 1f, false);
        if (Machine is { } body) body.MovementSpeed = speed;
        lastWanderPos = goal;
        if (!HasWanderDuration) return;
        wanderDuration -= Time.deltaTime;
        if (wanderDuration <= 0f && ShouldTransitionOnDurationEnd) OnWanderDurationEnd();
    }
}
