/// <summary>Base of the attack control's states: the shark's components the states share.</summary>
public abstract class PlayerAttackControlBaseState : IState
{
    protected const float Blend = 0.1f;

    readonly List<ITransition> transitions = new();
    protected readonly Rigidbody? rigidBody;
    protected readonly DamageType damageType;
    protected readonly AttackType attackType;
    protected readonly MachineFish? machineFish;
    protected readonly AnimControlFish? animControlFish;
    protected readonly PlayerAttackControl playerAttackControl;

    /// <summary>
    /// Components are read once here, so the control needs its body, machine and eater before it
    /// builds a state; later changes are not picked up.
    /// </summary>
    protected PlayerAttackControlBaseState(PlayerAttackControl control)
    {
        playerAttackControl = control;
        rigidBody = control.RigidBody;
        // Null when the machine is of another type.
        machineFish = control.Machine as MachineFish;
        animControlFish = control.GetComponent<AnimControlFish>();
        // Without an eater, damageType keeps its default value and attackType becomes Melee.
        if (control.Eater is { } eater)
        {
            damageType = eater.DamageType;
            attackType = eater.AttackType;
        }
        else attackType = AttackType.Melee;
    }

    public List<ITransition> Transitions => transitions;

    /// <summary>
    /// Empty so that a state overrides only the phases it uses: the bite state has no Update, the
    /// grab state no Exit.
    /// </summary>
    public virtual void Enter() { }

    public virtual void Update() { }

    public virtual void Exit() { }
}
