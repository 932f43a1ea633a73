using BRASK.Common.Stats;

/// <summary>
/// Hold-to-boost: while the boost button is held, the shark moves, is in the water or on the ground and the
/// meter allows it, its speed is multiplied and the meter drains. A release in the air arms a double jump
/// that the next press in the air fires, once.
/// </summary>
[DisallowMultipleComponent]
public sealed class ClassicBoost : MonoBehaviour, ISpeedModifier, IRushReaction
{
    /// <summary>Raised when a boost starts.</summary>
    public GameEvent OnBoostStart = new();

    /// <summary>Raised when a boost ends.</summary>
    public GameEvent OnBoostEnd = new();

    /// <summary>Raised when the meter runs out during a boost (after <see cref="OnBoostEnd"/>).</summary>
    public GameEvent OnBoostDepleted = new();

    /// <summary>Raised by a press in the air after a release in the air.</summary>
    public GameEvent OnDoubleJumpTrigger = new();

    /// <summary>The body's controller; when unset, the one on the same object.</summary>
    public VirtualController? virtualController;

    /// <summary>The meter; when unset, the one on the same object.</summary>
    public BoostController? boostController;

    /// <summary>The body; when unset, the one on the same object.</summary>
    public Machine? machine;

    /// <summary>The body's grounded controller; when unset, the one on the same object.</summary>
    public GroundedController? groundedController;

    /// <summary>Factor on the body's speed while boosting.</summary>
    public Stat boostSpeedMultiplier = new(1.5f, 0f, float.MaxValue);

    /// <summary>The least meter value with which a boost may start.</summary>
    public Stat minBoostCapacity = new(0f, 0f, float.MaxValue);

    /// <summary>Meter units drained per second of boosting.</summary>
    public Stat boostDrain = new(30f, 0f, float.MaxValue);

    IGrabBlockable? edible;
    Action<bool>? m_onBoostInput;
    bool buttonHeld;
    bool isBoosting;
    bool canDoubleJump;
    bool m_registered;

    /// <summary>The speed factor stat.</summary>
    public Stat BoostSpeedMultiplierStat => boostSpeedMultiplier;

    /// <summary>The least-capacity stat.</summary>
    public Stat MinBoostCapacityStat => minBoostCapacity;

    /// <summary>The drain stat.</summary>
    public Stat BoostDrainStat => boostDrain;

    /// <summary>What creatures grab on this body; when unset, the one on the same object.</summary>
    public IGrabBlockable? Edible
    {
        get => edible;
        set => edible = value;
    }

    /// <summary>Whether the double jump is armed.</summary>
    public bool CanDoubleJump => canDoubleJump;

    protected override void Awake()
    {
        virtualController ??= GetComponent<VirtualController>();
        boostController ??= GetComponent<BoostController>();
        machine ??= GetComponent<Machine>();
        groundedController ??= GetComponent<GroundedController>();
        edible ??= GetComponent<IGrabBlockable>();
    }

    protected override void Start()
    {
        machine?.RegisterSpeedModifier(this);
        m_registered = machine is not null;
        if (virtualController is not null)
        {
            m_onBoostInput ??= OnBoostInputChanged;
            virtualController.OnBoostInputChanged += m_onBoostInput;
        }
    }

    protected override void OnDestroy()
    {
        if (virtualController is { IsDestroyed: false } && m_onBoostInput is not null) virtualController.OnBoostInputChanged -= m_onBoostInput;
        if (m_registered && machine is not null) machine.DeregisterSpeedModifier(this);
        m_registered = false;
    }

    GroundedState State => groundedController is not null ? groundedController.State : GroundedState.InWater;

    /// <summary>The boost button changed.</summary>
    public void OnBoostInputChanged(bool held)
    {
        buttonHeld = held;
        var state = State;
        if (!held)
        {
            StopBoosting();
            if (boostController is not null) boostController.IsBoosting = false;
            canDoubleJump = state == GroundedState.InAir;
        }
        else if (state != GroundedState.InAir)
        {
            StartBoosting();
            if (boostController is not null) boostController.IsBoosting = true;
        }
        else if (canDoubleJump)
        {
            OnDoubleJumpTrigger.Invoke();
            canDoubleJump = false;
        }
    }

    /// <summary>Starts a boost when the body has move input, is not boosting already and the meter holds at least the least capacity.</summary>
    public void StartBoosting()
    {
        if (machine is null || boostController is null) return;
        if (!(machine.InputDirection.LengthSquared() > 0f) || isBoosting || boostController.CurrentBoost < minBoostCapacity.Value) return;
        OnBoostStart.Invoke();
        isBoosting = true;
    }

    /// <summary>Ends a running boost.</summary>
    public void StopBoosting()
    {
        if (!isBoosting) return;
        OnBoostEnd.Invoke();
        isBoosting = false;
    }

    /// <summary>Whether the shark boosts now.</summary>
    public bool IsBoosting() => isBoosting;

    /// <summary>The speed times the boost factor while boosting.</summary>
    public float ModifySpeed(float currentSpeed) => isBoosting ? currentSpeed * boostSpeedMultiplier.Value : currentSpeed;

    /// <summary>Creatures can't grab the shark during a rush.</summary>
    public void OnRushStarted() => edible?.SetGrabBlocked(GrabBlockReasons.Rush, true);

    /// <summary>The boost stops and the rush's grab block goes (other blocks stay).</summary>
    public void OnRushEnded()
    {
        StopBoosting();
        edible?.SetGrabBlocked(GrabBlockReasons.Rush, false);
    }

    protected override void Update()
    {
        var state = State;
        if (isBoosting && state != GroundedState.InAir)
        {
            boostController!.DrainBoost(boostDrain.Value * Time.deltaTime);
            if (boostController.CurrentBoost <= 0f)
            {
                StopBoosting();
                OnBoostDepleted.Invoke();
            }
        }
        else if (isBoosting) StopBoosting();
        else if (buttonHeld && state != GroundedState.InAir) StartBoosting();
    }

    protected override void LateUpdate()
    {
        if (isBoosting && machine is not null && machine.InputDirection == Vector2.Zero) StopBoosting();
    }
}
