using Brask.Lattice.Weave;

/// <summary>
/// Looks for prey in a sphere ahead of the mouth, pushed forward by how far the shark moves before its bite
/// lands. Prey above the shark's rank shows the rank it needs and is skipped; a Kill reaction is always taken
/// (several in one tick), Grab and Bite only while no valid victim is held; the path from the mouth must be
/// clear and the prey within the reaction's reach and the attack angle. Prey about to come into reach starts
/// the attack animation early.
/// </summary>
public sealed class PlayerAttackControlSearchState : PlayerAttackControlBaseState
{
    const float minTimeInAttackAnim = 0.5f;

    /// <summary>The shark's rank while no save record gives one.</summary>
    public const int DefaultSharkRank = 1;

    readonly Collider[] hitColliders = new Collider[30];
    readonly Eater? eater;
    readonly GroundedController? groundedController;
    ISaveSystem? saveSystem;
    ISessionReferences? sessionReferences;
    int sharkRank = DefaultSharkRank;
    float checkRadius;
    Vector3 checkPosition;
    float attackAnimCountdown;

    public PlayerAttackControlSearchState(PlayerAttackControl control) : base(control)
    {
        eater = control.Eater;
        groundedController = control.GetComponent<GroundedController>();
    }

    /// <summary>The rank compared with prey ranks.</summary>
    public int SharkRank => sharkRank;

    /// <summary>The last tick's search sphere.</summary>
    public Vector3 CheckPosition => checkPosition;
    public float CheckRadius => checkRadius;

    public override void Enter()
    {
        sharkRank = ReadSharkRank();
        attackAnimCountdown = 0f;
    }

    int ReadSharkRank()
    {
        saveSystem ??= DependencyInjector.instance.GetDependency(typeof(ISaveSystem), false) as ISaveSystem;
        sessionReferences ??= DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
        var shark = sessionReferences?.CurrentSharkSetting;
        var ranks = saveSystem?.SaveData?.SharkRank;
        if (shark is null || ranks is null) return DefaultSharkRank;
        return ranks.GetCurrentRankLevel(shark.assetId);
    }

    public override void Update()
    {
        var control = playerAttackControl;
        float r = MathF.Max(control.KillRadius.Value, MathF.Max(control.GrabRadius.Value, control.BiteRadius.Value));
        Vector3 m = control.GetAttackPosition();
        Vector3 d = control.Machine is { } body ? body.CachedTransform.right : control.transform.right;
        float t = control.AttackAnimationTime + Time.fixedDeltaTime;
        float speed = rigidBody is not null ? rigidBody.velocity.Length() : 0f;
        float spin = rigidBody is not null ? rigidBody.angularVelocity.Length() : 0f;
        checkRadius = r + t * speed + t * spin;
        checkPosition = m + d * (checkRadius - r);
        var target = Search(m, d);
        UpdateAttackAnimation(target);
    }

    Edible? Search(Vector3 m, Vector3 d)
    {
        var control = playerAttackControl;
        Transform own = control.Machine is { } body ? body.CachedTransform : control.transform;
        Vector3 sharkVelocity = rigidBody?.velocity ?? Vector3.Zero;
        float lookAhead = control.AttackAnimationTime;
        float angle = control.AttackAngle;
        Edible? attacked = null;
        Edible? predicted = null;
        int count = Physics.OverlapSphereNonAlloc(checkPosition, checkRadius, hitColliders, GameInfo.LayerBitsEdible);
        for (int i = 0; i < count; i++)
        {
            var collider = hitColliders[i];
            hitColliders[i] = null!;
            if (collider is null || collider.IsDestroyed || ReferenceEquals(collider.transform, own)) continue;
            var edible = collider.GetComponentInParent<Edible>();
            if (edible is null) continue;
            if (sharkRank < edible.Rank)
            {
                edible.ShowRequiredEdibleRank();
                continue;
            }
            var reaction = edible.GetBiteReaction();
            if (reaction == Edible.BiteReaction.Ignore) continue;
            if (reaction != Edible.BiteReaction.Kill && control.HasValidVictim) continue;
            if (!IsPathClear(m, edible)) continue;
            Vector3 p = collider.ClosestPoint(m);
            float range = reaction switch
            {
                Edible.BiteReaction.Kill => control.KillRadius.Value,
                Edible.BiteReaction.Grab => control.GrabRadius.Value,
                _ => control.BiteRadius.Value,
            };
            if (AttackCheck(m, d, p, range, angle))
            {
                if (reaction == Edible.BiteReaction.Kill)
                {
                    if (eater is not null) edible.OnEaten(eater);
                }
                else control.SetVictim(edible, reaction);
                attacked = edible;
            }
            else if (predicted is null && attacked is null)
            {
                Vector3 preyVelocity = collider.attachedRigidbody?.velocity ?? Vector3.Zero;
                if (AttackCheck(m + sharkVelocity * lookAhead, d, p + preyVelocity * lookAhead, range, angle)) predicted = edible;
            }
        }
        return attacked ?? predicted;
    }

    /// <summary>Within <paramref name="range"/> of the mouth and inside the angle.</summary>
    public static bool AttackCheck(Vector3 m, Vector3 d, Vector3 p, float range, float angle) =>
        Vector3.Distance(p, m) <= range && AngleTest(d, p - m, angle);

    /// <summary>
    /// True for angles of 180 or more; otherwise when the direction to the prey is within <paramref name="angle"/>
    /// degrees of <paramref name="direction"/> (prey at the mouth passes only above 90 degrees).
    /// </summary>
    public static bool AngleTest(Vector3 direction, Vector3 toPrey, float angle)
    {
        if (angle >= 180f) return true;
        float cos = MathF.Cos(angle * (MathF.PI / 180f));
        float len = toPrey.Length();
        if (len > 0.00001f) return cos < Vector3.Dot(direction, toPrey / len);
        return cos < 0f;
    }

    /// <summary>Nothing solid lies between the mouth and the prey, or the first thing met is the prey itself.</summary>
    static bool IsPathClear(Vector3 m, Edible edible)
    {
        if (edible.IsDestroyed) return false;
        var own = edible.transform;
        if (!Physics.Linecast(m, own.position, out var hit, GameInfo.LayerBitsSolid)) return true;
        return ReferenceEquals(hit.transform, own);
    }

    void UpdateAttackAnimation(Edible? target)
    {
        float dt = Time.deltaTime;
        if (target is not null)
        {
            if (attackAnimCountdown <= 0f) StartAttackAnimation();
            attackAnimCountdown = MathF.Max(minTimeInAttackAnim - dt, 0f);
        }
        else if (attackAnimCountdown == 0f)
        {
            animControlFish?.PlaySwim(Blend);
            attackAnimCountdown = -1f;
        }
        else if (attackAnimCountdown > 0f) attackAnimCountdown = MathF.Max(attackAnimCountdown - dt, 0f);
    }

    void StartAttackAnimation()
    {
        if (animControlFish is null) return;
        if (groundedController is not null && groundedController.Grounded && animControlFish.hasLandIdle) animControlFish.PlayLandAttack(Blend);
        else animControlFish.PlayAttack(Blend);
    }
}
