using AISM;

/// <summary>Rests in place for a random time, then asks for "onIdleStop".</summary>
public class AIIdle : AIStateBehaviour, IHasStateData
{
    public const string onIdleStop = "onIdleStop";

    [NonStored] protected AIIdleData? idleData;
    [NonStored] protected float idleDuration;

    public virtual AIStateData RequiredData => new AIIdleData();

    /// <summary>True when the idle time has run out.</summary>
    public virtual bool ShouldTransition => idleDuration <= 0f;

    /// <summary>A fresh random idle time on every read.</summary>
    public virtual float IdleDuration => idleData is null ? 0f : MathUtil.RandRange(idleData.idleDurationMin, idleData.idleDurationMax);

    /// <summary>Seconds of idle left.</summary>
    public float IdleTimeLeft => idleDuration;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        idleData = AI2?.GetStateData<AIIdleData>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        idleDuration = IdleDuration;
        if (Machine is { } body) UpdateInput(body.Position, 1f, false);
    }

    protected override void OnUpdate()
    {
        idleDuration -= Time.deltaTime;
        if (ShouldTransition) Transition(onIdleStop, 0, NoParams);
    }
}
