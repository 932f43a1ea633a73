/// <summary>
/// The bridge between a creature AI's attack state and its animation: starts and stops the attack
/// animation, says whether the creature can attack now, where its damage point is, and whether a target is
/// within range and angle. One subclass per body family plays the right animation.
/// </summary>
public abstract class MachineAttackControl : MonoBehaviour
{
    /// <summary>Attack length when there is no clip.</summary>
    public const float DefaultAttackTime = 0.1f;

    /// <summary>The attack clip; its length is the attack time.</summary>
    public AnimationClip? attackClip;

    /// <summary>Where the attack hits.</summary>
    public Transform? m_damagePoint;

    /// <summary>Raised by the AI's attack state when an attack on a target starts.</summary>
    public GameEvent<Machine> OnAttackStarted = new();

    /// <summary>Raised by the AI's attack state when the attack ends.</summary>
    public GameEvent OnAttackFinished = new();

    /// <summary>The body; when unset, the one on the object.</summary>
    public Machine? machine;

    /// <summary>The body's grounded controller.</summary>
    protected GroundedController? groundedController;

    /// <summary>Whether the attack animation was started and not yet stopped.</summary>
    protected bool isPlayingAttackAnim;

    /// <summary>Seconds an attack lasts.</summary>
    public float AttackTime { get; protected set; } = DefaultAttackTime;

    /// <summary>Where the attack hits.</summary>
    public Transform? DamagePoint { get; protected set; }

    /// <summary>The body.</summary>
    public Machine? Machine => machine;

    /// <summary>Fills the unset references.</summary>
    protected virtual void WireReferences()
    {
        machine ??= GetComponent<Machine>();
        groundedController ??= GetComponent<GroundedController>();
    }

    /// <summary>First frame: references, not attacking, the clip's length as the attack time.</summary>
    protected override void Start() => FirstFrameSetUp();

    /// <summary>The first-frame set-up.</summary>
    protected virtual void FirstFrameSetUp()
    {
        WireReferences();
        isPlayingAttackAnim = false;
        AttackTime = attackClip is not null ? attackClip.length : DefaultAttackTime;
    }

    /// <summary>Uses <paramref name="t"/> as the attack time when it is above 0.</summary>
    public void SetOverrideAttackTime(float t)
    {
        if (t > 0f) AttackTime = t;
    }

    /// <summary>The damage point, or the body's transform without one.</summary>
    public virtual Transform GetDamagePoint(int i) => DamagePoint ?? (machine is not null ? machine.CachedTransform : transform);

    /// <summary>Starts the attack animation.</summary>
    public abstract void StartAttack();

    /// <summary>Stops the attack (nothing in the base).</summary>
    public virtual void StopAttack(bool attackCompleted) { }

    /// <summary>True while no attack animation plays.</summary>
    public virtual bool CanAttack(Machine? target) => !IsPlayingAttackAnim(true);

    /// <summary>Whether the attack animation plays (with <paramref name="includeStopping"/> also while fading out).</summary>
    public abstract bool IsPlayingAttackAnim(bool includeStopping);

    /// <summary>The target is within the distance band (capsule to capsule) and within the angle of the body's facing.</summary>
    public bool WithinAttackRange(Machine target, float minDistance, float maxDistance, float maxAngle)
    {
        if (machine is null) return false;
        return MachineUtils.IsDistanceToMachineInRange(machine.CapsuleBounds, target, minDistance, maxDistance)
            && MachineUtils.IsFacingWithinAngle(machine.CachedTransform, target.CachedTransform, maxAngle);
    }
}
