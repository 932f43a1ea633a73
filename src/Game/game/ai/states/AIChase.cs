using AISM;

/// <summary>
/// Closes in on a target: swims to a point just short of it by the attack reach, backs off when it gets closer
/// than that, and approaches the player's body from the side away from its mouth. The chase ends ("onChaseStop")
/// when the target is gone or dead, on the time-out, when the target stays out of sight too long, when the
/// creature has become invulnerable while the target is free, or past the depth limit.
/// Entry parameters: [target] or [target, chase time already spent (float)].
/// </summary>
public abstract class AIChase<T> : AIStateBehaviour, IHasStateData
    where T : AIChaseData, new()
{
    public const float MinChaseDist = 1.0f;
    public const string onChaseStop = "onChaseStop";

    const float NearZero = 1e-5f;

    [NonStored] protected T? chaseData;
    [NonStored] protected AIAttackData? attackData;
    [NonStored] protected Machine? target;
    [NonStored] protected Machine? playerMachine;
    [NonStored] protected Eater? eater;
    [NonStored] protected MachineAttackControl? machineAttacker;
    [NonStored] protected float chaseDuration;
    [NonStored] protected GrabController? targetGrabController;
    [NonStored] protected Killable? killable;
    [NonStored] protected Killable? targetKillable;
    /// <summary>The three control points of the mouth-avoidance curve; valid while <see cref="hasMouthAvoidCurve"/>.</summary>
    [NonStored] protected Vector3[]? mouthAvoidPoints;
    [NonStored] protected bool hasMouthAvoidCurve;
    [NonStored] protected float mouthAvoidParam;
    [NonStored] protected float mouthAvoidDuration;
    [NonStored] protected float chaseSpeed;
    [NonStored] protected float blindTime;
    [NonStored] protected bool backingAway;
    [NonStored] protected bool canAttack;
    [NonStored] protected float slowRange;
    [NonStored] protected Vector3 lastChasePosition;

    public virtual AIStateData RequiredData => new T();

    /// <summary>The chased target, or null.</summary>
    public Machine? Target => target;

    /// <summary>Seconds chased so far (including time carried in by the entry).</summary>
    public float ChaseDuration => chaseDuration;

    /// <summary>Whether the last goal was a backing-off point.</summary>
    public bool BackingAway => backingAway;

    /// <summary>The slow range of the last goal.</summary>
    public float SlowRange => slowRange;

    /// <summary>The chase position of the last frame.</summary>
    public Vector3 LastChasePosition => lastChasePosition;

    /// <summary>Seconds the target has been out of sight.</summary>
    public float BlindTime => blindTime;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        killable = controller.GetComponent<Killable>();
        chaseData = AI2?.GetStateData<T>();
        attackData = AI2?.GetStateData<AIAttackData>();
        var body = Machine;
        machineAttacker = body?.GetComponent<MachineAttackControl>() ?? controller.GetComponent<MachineAttackControl>();
        eater = body?.GetComponent<Eater>() ?? controller.GetComponent<Eater>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        // The player is looked up at every entry: the creature may outlive the shark it was first set up with.
        playerMachine = FindPlayerMachine();
        if (TargetParam(param) is not { } m)
        {
            Transition(onChaseStop, 0, NoParams);
            return;
        }
        target = m;
        targetKillable = m.GetComponent<Killable>();
        targetGrabController = m.GetComponent<GrabController>();
        chaseDuration = param!.Length >= 2 && param[1] is float spent ? spent : 0f;
        var d = chaseData;
        chaseSpeed = d is null ? 0f : MathUtil.RandRange(d.chaseSpeedMin, d.chaseSpeedMax);
        if (Machine is { } body) body.MovementSpeed = chaseSpeed;
        backingAway = false;
        blindTime = 0f;
    }

    protected override void OnExit(State? newState)
    {
        target = null;
        targetKillable = null;
        hasMouthAvoidCurve = false;
        mouthAvoidParam = 0f;
        mouthAvoidDuration = 0f;
    }

    protected override void OnUpdate()
    {
        if (Machine is not { } body) return;
        if (ShouldForceExit(Time.deltaTime) || CheckDepthLimit(body))
        {
            Transition(onChaseStop, 0, Params(target));
            return;
        }
        Vector3 cp = GetChasePosition();
        Vector3 goal = cp;
        if (body.DirectionProvider is { } provider)
        {
            Vector3 q = provider.GetClosestPointOnPath(cp);
            goal = new Vector3(q.X, cp.Y, q.Z);
        }
        if (chaseData is not { ignoreAvoidWaterSurface: true }) AvoidWaterLine(ref goal);
        if (Vector3.DistanceSquared(body.Position, goal) >= MinChaseDist * MinChaseDist &&
            eater is not { HasGrabbed: true } && !IsRangedEater())
        {
            body.RotateToDirection(Direction(body.Position, target!.Position), true);
            float speed = ChasingSpeed(canAttack);
            UpdateInput(goal, slowRange, false);
            body.MovementSpeed = speed;
        }
        lastChasePosition = cp;
    }

    bool IsRangedEater() => eater is not null && eater.AttackType == AttackType.Ranged;

    /// <summary>Whether the chase must end now, counting the time-out and the time without sight.</summary>
    protected bool ShouldForceExit(float dt)
    {
        if (Gone(target) || targetKillable is null || targetKillable.IsDestroyed || targetKillable.IsDead || UpdateStateTimer())
            return true;
        bool exit = false;
        if (chaseData is { } d && d.maxBlindTime > float.Epsilon && Machine is { } body)
        {
            if (body.IsLineOfSightToTargetBlocked(target))
            {
                blindTime += dt;
                exit = blindTime > d.maxBlindTime;
            }
            else blindTime = 0f;
        }
        if (killable is { CanBeDamaged: false } && !(targetGrabController?.IsBeingGrabbed() ?? false)) exit = true;
        return exit;
    }

    /// <summary>Advances the chase time; true once it is past the time-out (none at -1 or less).</summary>
    public virtual bool UpdateStateTimer()
    {
        chaseDuration += Time.deltaTime;
        float timeout = chaseData?.chaseTimeout ?? 0f;
        return timeout > -1f && chaseDuration > timeout;
    }

    /// <summary>With the water surface not avoided: true once the body is at least the depth limit deep.</summary>
    protected bool CheckDepthLimit(Machine m)
    {
        if (chaseData is not { ignoreAvoidWaterSurface: true } d) return false;
        float y = m.Rigidbody is { } rb ? rb.position.Y : m.Position.Y;
        return -y >= d.depthLimit;
    }

    /// <summary>The speed to chase at.</summary>
    public virtual float ChasingSpeed(bool canAttack) => chaseSpeed;

    /// <summary>
    /// The point to swim to: short of the target by the attack reach, further back while backing off, and for
    /// the player's body bent away from its mouth.
    /// </summary>
    public virtual Vector3 GetChasePosition()
    {
        if (Machine is not { } body || target is not { } t0) return lastChasePosition;
        Vector3 p = body.Position, t = t0.Position;
        Vector3 d = Direction(p, t);
        float rT = t0.CapsuleBounds.r, rA = body.CapsuleBounds.r;
        float minA = attackData?.minAttackDistance ?? 0f;
        float backup = chaseData?.backupDistance ?? 0f;
        float reach = minA + (backingAway ? backup : 0f);
        Vector3 front = t - d * (0.4f * 2f * rT);
        Vector3 c = front - d * minA;
        backingAway = Vector3.DistanceSquared(p, front) < reach * reach;
        Vector3 result;
        if (backingAway)
        {
            slowRange = 0.5f;
            canAttack = false;
            result = c - d * backup;
            return result;
        }
        slowRange = 1.0f;
        canAttack = machineAttacker is null || machineAttacker.CanAttack(t0);
        result = c;
        if (ReferenceEquals(t0, playerMachine) && killable is { CanBeDamaged: true })
        {
            var tt = t0.CachedTransform;
            Vector3 r = tt.right;
            Vector3 v = new(-r.Z, r.Y, r.X);   // R turned 90 degrees about the world up axis
            if (Vector3.Dot(d, v) > 0f) v = -v;
            float in0 = 0.4f * tt.lossyScale.X;
            float in1 = 2f * MathF.Max(2f * rT, 2f * rA);
            Vector3 m = MathUtil.RemapToVector3(Vector3.Distance(p, t), in0, in1, t - r * in0, t + v * in1);
            float w = Math.Clamp(Vector3.Dot(d, r), 0f, 1f);
            result = m + w * (result - m);
            if (chaseData is not { ignoreSpecialMouthAvoidance: true } && w < float.Epsilon) AvoidTargetMouth(ref result, t, p);
        }
        return result;
    }

    /// <summary>
    /// Bends <paramref name="desired"/> along a curve that goes round the target's front: one manoeuvre per
    /// chase, timed by the chase speed. True once the manoeuvre is complete.
    /// </summary>
    protected bool AvoidTargetMouth(ref Vector3 desired, Vector3 targetPosition, Vector3 currentPosition)
    {
        if (mouthAvoidParam >= 1f) return true;
        if (target is not { } t0) return false;
        var pts = mouthAvoidPoints ??= new Vector3[3];
        Vector3 start = hasMouthAvoidCurve ? pts[0] : currentPosition;
        Quaternion q = t0.CachedTransform.rotation;
        Quaternion qi = Quaternion.Inverse(q);
        Vector3 ld = Vector3.Transform(desired - targetPosition, qi);
        Vector3 ls = Vector3.Transform(start - targetPosition, qi);
        Vector3 corner = (ls.Y >= 0f && ls.Y < ld.Y) || (ls.Y < 0f && ls.Y >= ld.Y)
            ? new Vector3(ls.X, ld.Y, ls.Z)
            : new Vector3(ld.X, ls.Y, ls.Z);
        corner = targetPosition + Vector3.Transform(corner, q);
        float speed = ChasingSpeed(true);
        if (!hasMouthAvoidCurve)
        {
            pts[0] = start;
            hasMouthAvoidCurve = true;
            mouthAvoidParam = 0f;
            mouthAvoidDuration = speed > 0f ? Vector3.Distance(desired, start) / speed : 0f;
        }
        pts[1] = corner;
        pts[2] = desired;
        // A zero-length manoeuvre (start and end together, or no speed) is complete at once.
        mouthAvoidParam = mouthAvoidDuration > 0f ? Math.Clamp(mouthAvoidParam + Time.deltaTime / mouthAvoidDuration, 0f, 1f) : 1f;
        Vector3 g = MathUtil.GetBezierTangent(pts, 2, mouthAvoidParam);
        float len = g.Length();
        g = len > NearZero ? g / len : Vector3.Zero;
        desired = start + speed * g;
        return mouthAvoidParam >= 1f;
    }

    /// <summary>Unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they coincide.</summary>
    protected static Vector3 Direction(Vector3 from, Vector3 to)
    {
        Vector3 v = to - from;
        float len = v.Length();
        return len > NearZero ? v / len : Vector3.Zero;
    }
}

/// <summary>The chase with the chase record of the setting.</summary>
public class AIChase : AIChase<AIChaseData>
{
}

/// <summary>
/// A fish's chase: with a lunge, it speeds up to the lunge speed once the target is within the lunge distance
/// and attack angle; the time-out only counts while it holds nothing in its jaws.
/// </summary>
public class AIFishChase : AIChase<AIFishChaseData>
{
    public override float ChasingSpeed(bool canAttack)
    {
        if (chaseData is { lungeAttack: true } d && target is { } t && attackData is { } a &&
            (machineAttacker?.WithinAttackRange(t, 0f, d.lungeAttackDistance, a.maxAttackAngle) ??
             AIAttackRules.WithinAttackRange(Machine, t, 0f, d.lungeAttackDistance, a.maxAttackAngle)))
            return MathF.Max(chaseSpeed, d.lungeAttackSpeed);
        return chaseSpeed;
    }

    public override bool UpdateStateTimer()
    {
        bool timedOut = base.UpdateStateTimer();
        return timedOut && eater is not { HasGrabbed: true };
    }
}
