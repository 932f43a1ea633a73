using AISM;

/// <summary>
/// The template of every flight: entered with the attacker, it runs at a random evade speed toward the evade
/// position its subclass gives until the time-out or until the attacker is gone, then asks for "onEvadeStop".
/// </summary>
public abstract class AIEvade<T> : AIStateBehaviour, IHasStateData where T : AIEvadeData, new()
{
    public const string onEvadeStop = "onEvadeStop";
    public const string evadeRangeOverride = "evadeRange";

    [NonStored] protected T? evadeData;
    [NonStored] protected Machine? target;
    [NonStored] protected float slowRange;
    [NonStored] protected bool newButton;
    [NonStored] protected float evadeTotalTime;
    [NonStored] protected float evadeTimeout;
    [NonStored] protected Vector2 evadeRange;
    [NonStored] protected float evadeSpeed;
    [NonStored] protected Vector3 lastEvadePos;

    public virtual AIStateData RequiredData => new T();

    /// <summary>The thing fled from, or null.</summary>
    public Machine? Target => target;

    /// <summary>The last steering goal.</summary>
    public Vector3 LastEvadePos => lastEvadePos;

    /// <summary>True once the flight has lasted longer than its time-out.</summary>
    protected virtual bool ShouldTransition => evadeTotalTime > evadeTimeout;

    /// <summary>Where to run this frame.</summary>
    protected abstract Vector3 GetEvadePosition();

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        evadeData = AI2?.GetStateData<T>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is not { } m)
        {
            Transition(onEvadeStop, 0, NoParams);
            return;
        }
        target = m;
        evadeTotalTime = 0f;
        evadeTimeout = evadeData?.evadeTimeout ?? 0f;
        if (AI2 is { } ai && ai.TryGetOverrideStat(evadeRangeOverride, out Vector2 range)) evadeRange = range;
        evadeSpeed = evadeData is null ? 0f : MathUtil.RandRange(evadeData.evadeSpeedMin, evadeData.evadeSpeedMax);
        if (Machine is { } body) body.MovementSpeed = evadeSpeed;
    }

    protected override void OnExit(State? newState) => target = null;

    protected override void OnUpdate()
    {
        evadeTotalTime += Time.deltaTime;
        if (Gone(target) || ShouldTransition)
        {
            Transition(onEvadeStop, 0, NoParams);
            return;
        }
        Vector3 goal = GetEvadePosition();
        float speed = evadeSpeed;
        if (Machine is { } body) body.MovementSpeed = speed;
        AvoidWaterLine(ref goal);
        UpdateInput(goal, slowRange, newButton);
        lastEvadePos = goal;
    }
}
