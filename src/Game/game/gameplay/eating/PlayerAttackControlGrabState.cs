/// <summary>
/// The shark lunges onto the nearest allowed grab point of its victim, holds it for the grab time while
/// damaging it and healing itself every frame, swallows it if it dies, and then rests: every grab ends with
/// the 1 s attack cooldown (also one that found no grab point).
/// </summary>
public sealed class PlayerAttackControlGrabState : PlayerAttackControlBaseState
{
    /// <summary>Attack cooldown after every grab.</summary>
    public const float postGrabStunTime = 1.0f;

    readonly Eater? eater;
    readonly Killable? killable;
    readonly ClassicBoost? classicBoost;
    readonly GrabControllerFish? grabControllerPlayer;
    readonly Func<Edible, GrabPoint, bool> m_legsOutOfWater;
    Edible? grabbedEdible;
    Killable? grabbedKillable;
    Machine? grabbedMachine;
    GrabController? grabbedGrabController;
    GrabPoint? desiredGrabPoint;
    float grabbingStartTime;

    /// <summary>Raised with the damage dealt in each grab frame in which the victim is attacked from behind.</summary>
    public event Action<float>? OnBackstabDamageDealt;

    /// <summary>Raised when the lunge reaches the grab point and the large attack starts.</summary>
    public readonly GameEvent OnLargeAttackStarted = new();

    /// <summary>Raised when a grab ends, whether the victim was swallowed, got away or was never held.</summary>
    public readonly GameEvent OnGrabFinished = new();

    public PlayerAttackControlGrabState(PlayerAttackControl control) : base(control)
    {
        eater = control.Eater;
        killable = control.Killable;
        classicBoost = control.GetComponent<ClassicBoost>();
        grabControllerPlayer = control.GetComponent<GrabControllerFish>();
        // Out of the water a body can't be held by its legs.
        m_legsOutOfWater = static (edible, point) =>
            edible.transform.position.Y > GameInfo.WaterHeight
            && point.GrabPointType is GrabPointType.LeftLeg or GrabPointType.RightLeg;
    }

    /// <summary>The grab point being held, or none.</summary>
    public GrabPoint? DesiredGrabPoint => desiredGrabPoint;

    public override void Enter()
    {
        StartGrab();
        if (classicBoost is not null && classicBoost.IsBoosting())
        {
            classicBoost.StopBoosting();
            if (classicBoost.boostController is { } meter) meter.IsBoosting = false;
        }
    }

    void StartGrab()
    {
        var control = playerAttackControl;
        grabbedEdible = control.Victim;
        grabbingStartTime = Time.time;
        if (grabbedEdible is null || grabbedEdible.IsDestroyed || eater is null) return;
        var point = AIHelpers.FindClosestGrabPoint(grabbedEdible, eater.MouthPoint.position, false, m_legsOutOfWater);
        if (point is null) return;
        grabbedGrabController = grabbedEdible.GetComponent<GrabController>();
        AIHelpers.Grab(eater, grabControllerPlayer, grabbedEdible, grabbedGrabController, point, control.GrabDuration.Value);
        control.OnGrab.Invoke(grabbedEdible, point);
        grabbedKillable = grabbedEdible.killable ?? grabbedEdible.GetComponent<Killable>();
        grabbedMachine = grabbedEdible.GetComponent<Machine>();
        desiredGrabPoint = point;
    }

    public override void Update()
    {
        Move();
        DealDamage();
    }

    void Move()
    {
        var point = desiredGrabPoint;
        var rb = rigidBody;
        if (point is null || point.IsDestroyed || rb is null || eater is null || eater.EnemyGrabPoint is null) return;
        float dt = Time.deltaTime;
        Transform body = playerAttackControl.transform;
        if (grabControllerPlayer is not null && grabControllerPlayer.IsInGrabTransition)
        {
            Vector3 g = point.Position;
            Vector3 b = rb.position;
            float d = Vector3.Distance(g, b);
            if (d > 0.001f)
            {
                Vector3 to = g - b;
                float a = MathF.Atan2(to.Y, to.X);
                Quaternion target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, a);
                rb.BlendToRotation(Quat.Slerp(point.Rotation, target, MathF.Min(d * 0.5f, 1f)), 100f, 20f);
            }
            Vector3 p = g + (body.position - eater.BitePoint.position);
            Vector3 moved = Vec3.MoveTowards(body.position, p, playerAttackControl.GrabTransitionVelocity * dt);
            SetBodyPosition(rb, body, moved);
            if (Vector3.Distance(moved, p) <= 2f * playerAttackControl.GrabRadius.Value)
            {
                animControlFish?.PlayLargeAttack(Blend);
                grabControllerPlayer.IsInGrabTransition = false;
                OnLargeAttackStarted.Invoke();
            }
            return;
        }
        // Holding on keeps the bite point on the grab point: the body's goal is where the lunge put it,
        // the grab point plus the body's offset from its bite point (the same point as the lunge's).
        Vector3 grab = point.Position;
        Vector3 here = body.position;
        Vector3 delta = grab - eater.BitePoint.position;
        float e = Time.time - grabbingStartTime;
        float len2 = delta.LengthSquared();
        float f = len2 > 0f ? Math.Clamp(e * playerAttackControl.GrabTransitionVelocity / len2 * dt, 0f, 1f) : 1f;
        SetBodyPosition(rb, body, Vector3.Lerp(here, here + delta, f));
    }

    static void SetBodyPosition(Rigidbody rb, Transform body, Vector3 position)
    {
        rb.position = position;
        body.position = position;
    }

    void DealDamage()
    {
        var control = playerAttackControl;
        var victimHealth = grabbedKillable;
        if (victimHealth is null || victimHealth.IsDestroyed)
        {
            FinishGrab();
            return;
        }
        float dt = Time.deltaTime;
        float perSecond = control.GrabDamage;
        bool fromBehind = false;
        if (control.Machine is { } shark && grabbedMachine is { IsDestroyed: false } prey
            && shark.SneakDot > -1f && AIHelpers.IsTargetBeingSneaked(shark, prey))
        {
            fromBehind = true;
            perSecond *= shark.DamageFromBehindMultiplier.Value;
        }
        GameObject? attacker = eater is not null ? eater.gameObject : control.gameObject;
        float dealt = victimHealth.InflictDamage(dt * perSecond, damageType, attackType, attacker, dt);
        if (fromBehind) OnBackstabDamageDealt?.Invoke(dealt);
        killable?.AwardHealth(dt * control.GrabHealthDrain);
        if (victimHealth.IsDead)
        {
            eater?.ResetGrab();
            grabControllerPlayer?.OnStoppedGrabbing(victimHealth, true);
            var edible = grabbedEdible;
            if (edible is null || edible.IsDestroyed) return;
            if (eater is not null) edible.OnEaten(eater);
            FinishGrab();
            return;
        }
        if (eater is not null && eater.HasGrabbed) return;
        FinishGrab();
    }

    void FinishGrab()
    {
        var control = playerAttackControl;
        bool tookHold = grabbedKillable is not null;
        AIHelpers.StopGrab(eater, grabControllerPlayer, tookHold ? grabbedEdible : null, tookHold ? grabbedGrabController : null);
        grabbedEdible = null;
        grabbedKillable = null;
        grabbedGrabController = null;
        grabbedMachine = null;
        desiredGrabPoint = null;
        control.SetVictim(null, Edible.BiteReaction.Ignore);
        control.SetAttackCooldown(postGrabStunTime);
        OnGrabFinished.Invoke();
    }
}
