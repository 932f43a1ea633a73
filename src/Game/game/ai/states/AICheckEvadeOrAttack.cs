using AISM;

/// <summary>
/// The watcher of the calm states. Every frame it looks at the player as the creature's reaction says (ignore,
/// avoid, attack, or retaliate once hurt) and, on one frame in eight, at the AI creatures around it by
/// food-chain rank: "onFoundAttacker" for something to flee, "onFoundPrey" or "onPreyInvulnerable" for
/// something to hunt. It tells the player's body when it notices the player sneaking up. The player's body is
/// looked up at every entry (and again while there is none), so a creature set up before the shark exists, or
/// reused from a pool in a later run, still sees the current player.
/// </summary>
public abstract class AICheckEvadeOrAttack<T> : AIStateBehaviour, IHasStateData, ICheckEvadeOrAttack
    where T : AICheckEvadeOrAttackData, new()
{
    public const int numInterleaveFrames = 8;
    public const string onFoundPrey = "onFoundPrey";
    public const string onFoundAttacker = "onFoundAttacker";
    public const string onPreyInvulnerable = "onPreyInvulnerable";

    // One counter per record class: successive watchers take successive frame slots.
    static int initInterleaveFrame;

    [NonStored] protected Shoal? shoal;
    [NonStored] protected AIGeneralData? generalData;
    [NonStored] protected T? checkEvadeOrAttackData;
    [NonStored] protected AICheckEvadeOrAttackData.EnemyReaction playerReaction;
    [NonStored] protected Machine? playerMachine;
    [NonStored] protected float lockoutTimer;
    [NonStored] protected float minAttackDot;
    [NonStored] protected bool shouldRetaliate;
    [NonStored] protected bool isBeingSneaked;
    [NonStored] protected int interleaveFrame;
    [NonStored] protected readonly Collider[] evadeResults = new Collider[10];
    [NonStored] Killable? m_killable;
    [NonStored] Action<OnDamageEventData>? m_onDamaged;
    [NonStored] bool m_listeningForDamage;

    public virtual AIStateData RequiredData => new T();

    /// <summary>The watcher's record.</summary>
    public T? CheckEvadeOrAttackData => checkEvadeOrAttackData;

    /// <summary>The player's body as last looked up, or null.</summary>
    public Machine? PlayerMachine => playerMachine;

    /// <summary>The reaction to the player is to attack it.</summary>
    public bool IsAggressive => playerReaction == AICheckEvadeOrAttackData.EnemyReaction.Attack;

    /// <summary>The lockout after leaving the watching state is running.</summary>
    public bool IsOnCooldown => lockoutTimer > 0f;

    /// <summary>The creature attacks the player, at once or once hurt.</summary>
    public bool IsPredator => playerReaction is AICheckEvadeOrAttackData.EnemyReaction.Attack or AICheckEvadeOrAttackData.EnemyReaction.Retaliate;

    /// <summary>Seconds of lockout left.</summary>
    public float LockoutTimer => lockoutTimer;

    /// <summary>The frame slot (0..7) of this watcher.</summary>
    public int InterleaveFrame => interleaveFrame;

    /// <summary>Whether the creature was hurt during this watch (retaliating creatures then attack).</summary>
    public bool ShouldRetaliate => shouldRetaliate;

    protected override void OnInitialise(StateMachineController controller)
    {
        base.OnInitialise(controller);
        generalData = AI2?.AIData;
        checkEvadeOrAttackData = AI2?.GetStateData<T>();
        minAttackDot = MathF.Cos((checkEvadeOrAttackData?.attackAngleToTarget ?? 0f) * (MathF.PI / 180f));
        playerReaction = checkEvadeOrAttackData?.playerReaction ?? AICheckEvadeOrAttackData.EnemyReaction.Ignore;
        m_killable = controller.GetComponent<Killable>();
    }

    protected override void OnEnter(State? oldState, object?[]? param)
    {
        interleaveFrame = initInterleaveFrame;
        initInterleaveFrame = (initInterleaveFrame + 1) % numInterleaveFrames;
        shoal = AI2?.Shoal;
        playerMachine = FindPlayerMachine();
        shouldRetaliate = false;
        if (playerReaction == AICheckEvadeOrAttackData.EnemyReaction.Retaliate && m_killable is not null && !m_listeningForDamage)
        {
            m_onDamaged ??= OnDamaged;
            m_killable.OnDamaged.AddListener(m_onDamaged);
            m_listeningForDamage = true;
        }
    }

    protected override void OnExit(State? newState)
    {
        // Leaving toward no state is a reset for a new life (a pooled reuse): that life starts without a lockout.
        lockoutTimer = newState is null ? 0f : checkEvadeOrAttackData?.lockoutTime ?? 0f;
        StopListeningForDamage();
        if (IsPredator && playerMachine is { IsDestroyed: false } player && Machine is { IsDestroyed: false } body &&
            (newState is null || newState.GetComponent<ICheckEvadeOrAttack>() is null))
        {
            player.OnEdibleStoppedBeingSneaked.Invoke(body);
            isBeingSneaked = false;
        }
    }

    protected override void OnRemove() => StopListeningForDamage();

    protected override void OnUpdate()
    {
        interleaveFrame = (interleaveFrame + 1) % numInterleaveFrames;
        float remaining = lockoutTimer - Time.deltaTime;
        lockoutTimer = MathF.Max(remaining, 0f);
        if (remaining > 0f) return;
        // The player may have appeared (or been replaced) since this watch began.
        if (interleaveFrame == 0 && Gone(playerMachine)) playerMachine = FindPlayerMachine();
        if (CheckPlayerReaction()) return;
        UpdateReactionVersusOtherAI();
    }

    void OnDamaged(OnDamageEventData data) => shouldRetaliate = true;

    void StopListeningForDamage()
    {
        if (!m_listeningForDamage) return;
        if (m_killable is { IsDestroyed: false } && m_onDamaged is not null) m_killable.OnDamaged.RemoveListener(m_onDamaged);
        m_listeningForDamage = false;
    }

    /// <summary>Reacts to the player; true when a request was made.</summary>
    protected bool CheckPlayerReaction()
    {
        if (playerMachine is not { IsDestroyed: false } player) return false;
        if (IsBeingSneakedOn(player) || player.IsStealth) return false;
        return playerReaction switch
        {
            AICheckEvadeOrAttackData.EnemyReaction.Attack => CheckAttackPlayer(player, false),
            AICheckEvadeOrAttackData.EnemyReaction.Retaliate => shouldRetaliate ? CheckAttackPlayer(player, true) : CheckEvadeFromPlayer(player),
            AICheckEvadeOrAttackData.EnemyReaction.Avoid => CheckEvadeFromPlayer(player),
            _ => false,
        };
    }

    /// <summary>Whether a predator notices the player coming from outside its forward cone (told to the player's body).</summary>
    protected bool IsBeingSneakedOn(Machine player)
    {
        if (!IsPredator || player.SneakDot <= -1f || Machine is not { } body) return false;
        if (AIHelpers.IsTargetBeingSneaked(player, body))
        {
            if (!isBeingSneaked) player.OnEdibleBeingSneaked.Invoke(body);
            isBeingSneaked = true;
            return true;
        }
        if (isBeingSneaked)
        {
            player.OnEdibleStoppedBeingSneaked.Invoke(body);
            isBeingSneaked = false;
        }
        return false;
    }

    /// <summary>Flees the player when it is within sight (scaled by its camouflage): "onFoundAttacker" [player].</summary>
    protected virtual bool CheckEvadeFromPlayer(Machine player)
    {
        if (Machine is not { } body || checkEvadeOrAttackData is null) return false;
        float range = checkEvadeOrAttackData.seeAttackerDistance * player.CamouflageMultiplierStat.Value;
        if (!MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, player, 0f, range)) return false;
        Transition(onFoundAttacker, 0, Params(player));
        return true;
    }

    /// <summary>Hunts the player when it is within the depth limit, in reach and inside the cone ahead.</summary>
    protected virtual bool CheckAttackPlayer(Machine player, bool ignoreDotCheck)
    {
        if (Machine is not { } body || checkEvadeOrAttackData is null) return false;
        if (!CheckDepthLimit(player)) return false;
        if (!MachineUtils.IsDistanceToMachineInRange(body.CapsuleBounds, player, 0f, checkEvadeOrAttackData.seeVictimDistance)) return false;
        if (MathUtil.DotFacingPoint(body.Position, body.Velocity, player.Position) <= minAttackDot) return false;
        TryTransitionFoundPrey(player);
        return true;
    }

    /// <summary>True without a depth limit, otherwise when the target is shallower than it.</summary>
    protected bool CheckDepthLimit(Machine target) =>
        checkEvadeOrAttackData is not { useDepthLimit: true } d || -target.Position.Y < d.depthLimit;

    /// <summary>"onFoundPrey" [target] for an edible that can be caught now, otherwise "onPreyInvulnerable" [target].</summary>
    protected void TryTransitionFoundPrey(Machine target)
    {
        if (target.GetComponent<Edible>() is not { } edible) return;
        if (edible.CanBeGrabbed && edible.CanReceiveAttack() && !IsOnCooldown) Transition(onFoundPrey, 0, Params(target));
        else Transition(onPreyInvulnerable, 0, Params(target));
    }

    /// <summary>On this watcher's frame slot, flees the nearest higher-ranked creature or hunts the nearest lower one.</summary>
    protected void UpdateReactionVersusOtherAI()
    {
        if (interleaveFrame != 0 || generalData is not { } general || general.FoodChainPos == AIGeneralData.FoodChainPosition.Ignore) return;
        if (Machine is not { } body || !body.IsVisible()) return;
        var targets = GetAITargets(out int count);
        if (count <= 0) return;
        GetClosestEvadeOrAttackTarget(targets, count, out var attacker, out var prey);
        if (attacker is not null) Transition(onFoundAttacker, 0, Params(attacker));
        else if (prey is not null) TryTransitionFoundPrey(prey);
    }

    /// <summary>The shoal's shared scan, or an own scan of the edible layers around the creature.</summary>
    protected Collider[] GetAITargets(out int count)
    {
        if (shoal is { IsDestroyed: false } s) return s.GetEvadeResults(out count);
        var d = checkEvadeOrAttackData;
        float radius = d is null ? 0f : MathF.Max(d.seeAttackerDistance, d.seeVictimDistance);
        count = Physics.OverlapSphereNonAlloc(Machine.Position, radius, evadeResults, GameInfo.LayerBitsEdible);
        return evadeResults;
    }

    /// <summary>The nearest higher-ranked creature in sight and the nearest lower-ranked one ahead (with AI hunting on).</summary>
    protected void GetClosestEvadeOrAttackTarget(Collider[] targets, int count, out Machine? attacker, out Machine? prey)
    {
        attacker = null;
        prey = null;
        var d = checkEvadeOrAttackData;
        if (d is null || generalData is null || Machine is not { } body) return;
        var own = generalData.FoodChainPos;
        float bestAttacker = float.MaxValue, bestPrey = float.MaxValue;
        float seeAttacker2 = d.seeAttackerDistance * d.seeAttackerDistance, seeVictim2 = d.seeVictimDistance * d.seeVictimDistance;
        Vector3 p = body.Position;
        for (int i = 0; i < count && i < targets.Length; i++)
        {
            var c = targets[i];
            if (c is null || c.IsDestroyed) continue;
            var other = c.GetComponentInParent<AI2>();
            if (other is null || other.AIData is not { } otherData) continue;
            var rank = otherData.FoodChainPos;
            if (rank == AIGeneralData.FoodChainPosition.Ignore || rank == own) continue;
            if (other.Machine is not { } otherBody || !otherBody.IsVisible()) continue;
            if (other.GetComponent<Edible>() is { } edible && edible.IsBeingEaten()) continue;
            float d2 = Vector3.DistanceSquared(p, otherBody.Position);
            if (rank > own)
            {
                if (d2 < seeAttacker2 && d2 < bestAttacker)
                {
                    bestAttacker = d2;
                    attacker = otherBody;
                }
            }
            else if (d.canAttackAI && d2 < seeVictim2 && d2 < bestPrey &&
                     MathUtil.DotFacingPoint(p, body.Velocity, otherBody.Position) > minAttackDot)
            {
                bestPrey = d2;
                prey = otherBody;
            }
        }
    }
}

/// <summary>The watcher with the check-evade-or-attack record of the setting.</summary>
public class AICheckEvadeOrAttack : AICheckEvadeOrAttack<AICheckEvadeOrAttackData>
{
}
