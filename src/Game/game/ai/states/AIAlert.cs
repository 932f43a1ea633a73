using AISM;

/// <summary>
/// Holds a creature still and watchful on its target until the target comes into attack range
/// ("onPreyWithinAttackRange") or the alert runs out or the target leaves ("onAlertFinished").
/// </summary>
public abstract class AIAlert<T1, T2> : AIStateBehaviour, IHasMultipleStateDatas
    where T1 : AIAlertData, new()
    where T2 : AIAttackData, new()
{
    public const string onAlertTimeout = "onAlertFinished";
    public const string onPreyWithinAttackRange = "onPreyWithinAttackRange";

    [NonStored] protected float alertTimer = -1f;
    [NonStored] protected T1? alertData;
    [NonStored] protected T2? attackData;
    [NonStored] protected ICheckEvadeOrAttack? checkEvadeOrAttack;
    [NonStored] protected Machine? target;

    public virtual AIStateData RequiredData => new T1();

    public virtual AIStateData AdditionalData => new T2();

    /// <summary>The watched target, or null.</summary>
    public Machine? Target => target;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        alertData = AI2?.GetStateData<T1>();
        attackData = AI2?.GetStateData<T2>();
        checkEvadeOrAttack = state?.GetComponent<ICheckEvadeOrAttack>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is not { } m)
        {
            Transition(onAlertTimeout, 0, NoParams);
            return;
        }
        target = m;
        if (alertData is { } d && d.alertTimer != -1f) alertTimer = d.alertTimer;
        StopInput();
    }

    protected override void OnUpdate()
    {
        if (alertTimer > 0f) alertTimer -= Time.deltaTime;
        else if (alertTimer != -1f)
        {
            Transition(onAlertTimeout, 0, NoParams);
            return;
        }
        if (Gone(target) || target!.IsStealth || Machine is not { } body) return;
        float alertDistance = alertData?.alertDistance ?? 0f;
        if (MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, target, 0f, alertDistance))
        {
            if (attackData is { } a && MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, target, a.minAttackDistance, a.maxAttackDistance) &&
                checkEvadeOrAttack is not { IsOnCooldown: true })
                Transition(onPreyWithinAttackRange, 0, Params(target));
        }
        else if (alertTimer == -1f) Transition(onAlertTimeout, 0, NoParams);
    }
}

/// <summary>The alert of every creature, with the alert and attack records of its setting.</summary>
public class AIAlert : AIAlert<AIAlertData, AIAttackData>
{
}

/// <summary>What an alert asks of the watcher in its state.</summary>
public interface ICheckEvadeOrAttack
{
    /// <summary>True while the watcher's lockout after leaving its state runs.</summary>
    bool IsOnCooldown { get; }
}
