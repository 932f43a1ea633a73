using AISM;

/// <summary>Waits out a panic time after a scare, then asks for "onPanicStop"; it does not move the body.</summary>
public abstract class AIPanicState<T> : AIStateBehaviour, IHasStateData where T : AIPanicData, new()
{
    public const string onPanicStop = "onPanicStop";

    [NonStored] protected T? panicData;
    [NonStored] protected Machine? target;
    [NonStored] protected float totalPanicTime;

    public virtual AIStateData RequiredData => new T();

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        panicData = AI2?.GetStateData<T>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is { } m)
        {
            target = m;
            totalPanicTime = 0f;
        }
    }

    protected override void OnUpdate()
    {
        totalPanicTime += Time.deltaTime;
        if (Gone(target) || totalPanicTime > (panicData?.panicStateTimer ?? 0f)) Transition(onPanicStop, 0, NoParams);
    }
}

/// <summary>A fish's panic: it freezes (movement speed 0) until the panic time is over or the attacker is gone.</summary>
public class AIFishPanic : AIPanicState<AIPanicData>
{
    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        if (Machine is { } body) body.MovementSpeed = 0f;
    }
}
