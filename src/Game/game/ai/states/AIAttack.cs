using AISM;

/// <summary>
/// An optional head-look add-on in a creature's children: the head follows a transform while the creature
/// attacks it.
/// </summary>
public interface IHeadLookTarget
{
    /// <summary>Follows <paramref name="target"/>; null follows nothing.</summary>
    void SetFollowTarget(Transform? target);
}

/// <summary>The attack reach rules of a creature that carries no attack control of its own.</summary>
public static class AIAttackRules
{
    /// <summary>The target is within the distance band (capsule to capsule) and within the angle of the body's facing.</summary>
    public static bool WithinAttackRange(Machine? body, Machine target, float minDistance, float maxDistance, float maxAngle) =>
        body is not null &&
        MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, target, minDistance, maxDistance) &&
        MachineUtils.IsFacingWithinAngle(body.CachedTransform, target.CachedTransform, maxAngle);
}

/// <summary>
/// The base of a creature's attack on its target (entry parameter [target]): whether it may strike now, whether
/// its damage point touches the target, and the start of the attack's animation and events. The body's attack
/// control, when there is one, decides whether an attack may start (not while one is playing); without one the
/// creature may always strike and the reach is measured on its own capsule.
/// </summary>
public abstract class AIAttack<T> : AIStateBehaviour, IHasStateData
    where T : AIAttackData, new()
{
    [NonStored] protected T? attackData;
    [NonStored] protected float damagePointRadius;
    [NonStored] protected Eater? eater;
    [NonStored] protected MachineAttackControl? machineAttacker;
    [NonStored] protected Machine? target;
    [NonStored] protected Edible? targetEdible;
    [NonStored] protected Killable? targetKillable;
    [NonStored] protected float currentDefaultBlendWait = 0.1f;

    public virtual AIStateData RequiredData => new T();

    /// <summary>The attacked target, or null.</summary>
    public Machine? Target => target;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        eater = controller.GetComponent<Eater>();
        attackData = AI2?.GetStateData<T>();
        machineAttacker = controller.GetComponent<MachineAttackControl>() ?? Machine?.GetComponent<MachineAttackControl>();
        machineAttacker?.SetOverrideAttackTime(attackData?.attackOverride ?? -1f);
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is not { } m) return;
        target = m;
        targetKillable = m.GetComponent<Killable>();
        targetEdible = m.GetComponent<Edible>();
        damagePointRadius = attackData?.damagePointRadius ?? 0f;
        currentDefaultBlendWait = 0f;
    }

    protected override void OnExit(State? newState)
    {
        if (machineAttacker is null || machineAttacker.IsDestroyed) return;
        machineAttacker.StopAttack(true);
        machineAttacker.OnAttackFinished.Invoke();
    }

    /// <summary>Strikes the target.</summary>
    public abstract void PerformAttack();

    /// <summary>Where the strike lands.</summary>
    public abstract Vector3 GetDamagePoint();

    /// <summary>The creature may attack now and the target is within its reach and angle.</summary>
    public bool CanAttack()
    {
        if (target is not { } t || t.IsDestroyed) return false;
        var a = attackData;
        float min = a?.minAttackDistance ?? 0f, max = a?.maxAttackDistance ?? 0f, angle = a?.maxAttackAngle ?? 0f;
        if (machineAttacker is { IsDestroyed: false } control)
            return control.CanAttack(t) && control.WithinAttackRange(t, min, max, angle);
        return AIAttackRules.WithinAttackRange(Machine, t, min, max, angle);
    }

    /// <summary>A strike now would land: it may attack, the target can be attacked and the damage point touches it.</summary>
    public bool CanInflictDamage()
    {
        if (target is not { } t || t.IsDestroyed || targetEdible is null) return false;
        return CanAttack() && targetEdible.CanReceiveAttack() && t.CapsuleBounds.IntersectsSphere(GetDamagePoint(), damagePointRadius);
    }

    /// <summary>Starts the attack's animation and tells its listeners.</summary>
    protected void PlayAttackAudioVisuals()
    {
        if (machineAttacker is null || machineAttacker.IsDestroyed || target is null) return;
        machineAttacker.StartAttack();
        machineAttacker.OnAttackStarted.Invoke(target);
    }
}

/// <summary>
/// One strike when the target is in reach: damage at once, then ("onInstantAttackTarget" [target]) once the
/// attack's animation has finished. Entered without a target it does nothing until another transition.
/// </summary>
public abstract class AIInstantAttack<T> : AIAttack<T>
    where T : AIAttackData, new()
{
    public const string onInstantAttackTarget = "onInstantAttackTarget";

    [NonStored] protected MachineAttackControl? machineAttackControl;
    [NonStored] protected IHeadLookTarget? lookAnimator;
    [NonStored] protected bool isAttacking;

    /// <summary>Whether the strike of this entry has been made.</summary>
    public bool IsAttacking => isAttacking;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        machineAttackControl = controller.GetComponent<MachineAttackControl>() ?? machineAttacker;
        lookAnimator = controller.GetComponentInChildren<IHeadLookTarget>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        base.OnEnter(oldState, param);
        if (target is not null) lookAnimator?.SetFollowTarget(target.CachedTransform);
    }

    protected override void OnUpdate()
    {
        if (!isAttacking && CanInflictDamage()) PerformAttack();
        currentDefaultBlendWait -= Time.deltaTime;
        if (currentDefaultBlendWait <= 0f && isAttacking && !(machineAttackControl is { IsDestroyed: false } c && c.IsPlayingAttackAnim(false)))
            Transition(onInstantAttackTarget, 0, Params(target));
    }

    protected override void OnExit(State? newState)
    {
        lookAnimator?.SetFollowTarget(null);
        targetKillable = null;
        target = null;
        isAttacking = false;
        base.OnExit(newState);
    }

    public override void PerformAttack()
    {
        isAttacking = true;
        PlayAttackAudioVisuals();
        if (targetKillable is null || targetKillable.IsDestroyed) return;
        var type = eater?.DamageType ?? DamageType.Physical;
        var attack = eater?.AttackType ?? AttackType.Melee;
        targetKillable.InflictDamage(attackData?.attackDamage ?? 0f, type, attack, eater?.gameObject ?? AI2?.gameObject, 1f);
    }

    public override Vector3 GetDamagePoint()
    {
        if (machineAttackControl is { IsDestroyed: false, DamagePoint: { } point }) return point.position;
        return Machine?.Position ?? Vector3.Zero;
    }
}

/// <summary>The instant attack with the attack record of the setting.</summary>
public class AIInstantAttack : AIInstantAttack<AIAttackData>
{
}

/// <summary>
/// Strikes without moving while the target stays close: the instant attack runs while the target is not in the
/// band from the attack reach to the alert distance; once it has drawn back into that band (or is gone)
/// "onPreyLeftAttackRange" [target].
/// </summary>
public abstract class AIStationaryAlertInstantAttack<T> : AIInstantAttack<T>, IHasMultipleStateDatas
    where T : AIAttackData, new()
{
    public const string onPreyLeftAttackRange = "onPreyLeftAttackRange";

    [NonStored] protected AIAlertData? alertData;

    public virtual AIStateData AdditionalData => new AIAlertData();

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        alertData = AI2?.GetStateData<AIAlertData>();
        StopInput();
    }

    protected override void OnUpdate()
    {
        if (target is { IsDestroyed: false } t && Machine is { } body &&
            !MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, t, attackData?.maxAttackDistance ?? 0f, alertData?.alertDistance ?? 0f))
            base.OnUpdate();
        else Transition(onPreyLeftAttackRange, 0, Params(target));
    }
}

/// <summary>The stationary attack with the attack and alert records of the setting.</summary>
public class AIStationaryAlertInstantAttack : AIStationaryAlertInstantAttack<AIAttackData>
{
}

/// <summary>
/// Swims off after an attack to a point on an arc away from the target (kept on the path), then
/// "onDisengageFinished" [target, disengage point]; entered without a target, "onDisengageTimeout".
/// </summary>
public abstract class AIAttackDisengage<T> : AIStateBehaviour, IHasStateData
    where T : AIAttackDisengageData, new()
{
    public const float NearTargetDist = 1.0f;
    public const string onDisengageFinished = "onDisengageFinished";
    public const string onDisengageTimeout = "onDisengageTimeout";

    [NonStored] protected T? disengageData;
    [NonStored] protected Machine? target;
    [NonStored] protected Vector3 disengagePoint;
    [NonStored] protected Vector3 closestPointOnPath;
    [NonStored] readonly object?[] m_finishedParams = new object?[2];

    public virtual AIStateData RequiredData => new T();

    /// <summary>The target swum away from, or null.</summary>
    public Machine? Target => target;

    /// <summary>The point on the arc away from the target.</summary>
    public Vector3 DisengagePoint => disengagePoint;

    /// <summary>The goal: the disengage point moved onto the path.</summary>
    public Vector3 ClosestPointOnPath => closestPointOnPath;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        disengageData = AI2?.GetStateData<T>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        if (TargetParam(param) is not { } m || Machine is not { } body)
        {
            target = null;
            Transition(onDisengageTimeout, 0, NoParams);
            return;
        }
        target = m;
        var d = disengageData;
        body.MovementSpeed = d is null ? 0f : MathUtil.RandRange(d.disengageSpeedMin, d.disengageSpeedMax);
        disengagePoint = MathUtil.GetArcPositionAwayFromTarget(body.Position, m.Position, d?.disengageRadius ?? 0f, MathUtil.RandRange(0f, MathF.PI));
        Vector3 q = body.DirectionProvider is { } provider ? provider.GetClosestPointOnPath(disengagePoint) : disengagePoint;
        closestPointOnPath = new Vector3(q.X, disengagePoint.Y, q.Z);
    }

    protected override void OnExit(State? newState) => target = null;

    protected override void OnUpdate()
    {
        if (target is null || Machine is not { } body) return;
        AvoidWaterLine(ref closestPointOnPath);
        UpdateInput(closestPointOnPath, 1f, false);
        if (Vector3.DistanceSquared(body.Position, closestPointOnPath) <= NearTargetDist * NearTargetDist)
        {
            m_finishedParams[0] = target;
            m_finishedParams[1] = disengagePoint;   // boxed once per finished manoeuvre, not per frame
            Transition(onDisengageFinished, 0, m_finishedParams);
        }
    }
}

/// <summary>The disengage with the disengage record of the setting.</summary>
public class AIAttackDisengage : AIAttackDisengage<AIAttackDisengageData>
{
}
