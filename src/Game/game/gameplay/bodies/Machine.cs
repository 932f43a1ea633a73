using BRASK.Common.Stats;
using Brask.Lattice.Weave;

/// <summary>
/// The movement body of the player's shark and of every creature: a rigid body driven by the move input of
/// its <see cref="VirtualController"/> in the frame its <see cref="IDirectionProvider"/> lays along the
/// level's path. The base keeps the input, the speed stat and its modifiers, queued impulses, the capsule
/// volume, drift correction toward the path, stealth and sneak values, and the freeze at the run's end;
/// subclasses move the body in <see cref="UpdateMovement"/>. Bodies face along their local +X.
/// </summary>
public abstract partial class Machine : MonoBehaviour, IResettableComponent, ISpeedModifier
{
    /// <summary>The body's controller; when unset, the one on the same object.</summary>
    public VirtualController? virtualController;

    /// <summary>The body's rigid body; when unset, the one on the same object.</summary>
    public Rigidbody? rigidbody;

    /// <summary>Where the creature AI starts its path-finding casts.</summary>
    public Transform? pathfindingCastPoint;

    /// <summary>The body's renderer; when unset, the first renderer among the children.</summary>
    public Renderer? renderer;

    /// <summary>Largest tolerated horizontal distance from the path before the body is snapped back onto it.</summary>
    public float fixDriftThreshold;

    /// <summary>Whether the body is hidden from the creature AI; a plain holder is made when none is given.</summary>
    [NonStored] public IBoolValue? isStealth;

    /// <summary>Movement speed (base 4).</summary>
    public Stat movementSpeed = new(4f, 0f, float.MaxValue);

    /// <summary>Components switched off when the run ends.</summary>
    public List<Behaviour> componentsToDisableOnGameEnd = new();

    /// <summary>Raised on the player's body when a creature notices it sneaking up.</summary>
    public GameEvent<Machine> OnEdibleBeingSneaked = new();

    /// <summary>Raised on the player's body when a creature stops noticing it sneaking up.</summary>
    public GameEvent<Machine> OnEdibleStoppedBeingSneaked = new();

    /// <summary>How well the body hides (base 1); abilities add modifiers.</summary>
    public Stat camouflageMultiplier = new(1f, -float.MaxValue, float.MaxValue);

    /// <summary>Factor on grab damage dealt from behind while sneaking (base 1).</summary>
    public Stat damageFromBehindMultiplier = new(1f, -float.MaxValue, float.MaxValue);

    /// <summary>The last move input received from the controller.</summary>
    protected Vector2 inputDirection;

    /// <summary>The velocity the movement aims at.</summary>
    protected Vector3 desiredVelocity;

    /// <summary>The direction the movement aims at.</summary>
    protected Vector3 desiredDirection;

    /// <summary>Impulses queued for the next movement step.</summary>
    protected readonly List<Vector3> externalImpulseForces = new();

    readonly List<ISpeedModifier> speedModifiers = new();

    Transform? m_transform;
    Transform? m_capsuleTransform;
    CapsuleBounds m_capsule = new();
    IDirectionProvider? m_directionProvider;
    ISessionSystem? m_sessionSystem;
    Action<Vector2>? m_onMoveInput;
    Action? m_onGameEnded;
    bool m_warnedNoProvider;

    /// <summary>The rigid body.</summary>
    public Rigidbody? Rigidbody => rigidbody;

    /// <summary>The body's own transform.</summary>
    public Transform CachedTransform => m_transform ??= transform;

    /// <summary>The body's capsule, refreshed every frame.</summary>
    public CapsuleBounds CapsuleBounds => m_capsule;

    /// <summary>The path frame the body moves in.</summary>
    public IDirectionProvider? DirectionProvider => m_directionProvider;

    /// <summary>The rigid body's position.</summary>
    public Vector3 Position => rigidbody is not null ? rigidbody.position : CachedTransform.position;

    /// <summary>The rigid body's velocity; zero without one.</summary>
    public Vector3 Velocity => rigidbody is not null ? rigidbody.velocity : Vector3.Zero;

    /// <summary>The last move input.</summary>
    public Vector2 InputDirection => inputDirection;

    /// <summary>The movement-speed stat.</summary>
    public Stat MovementSpeedStat => movementSpeed;

    /// <summary>The camouflage stat.</summary>
    public Stat CamouflageMultiplierStat => camouflageMultiplier;

    /// <summary>The damage-from-behind stat.</summary>
    public Stat DamageFromBehindMultiplier => damageFromBehindMultiplier;

    /// <summary>Cosine of the sneak half-angle; −1 when not sneaking.</summary>
    public float SneakDot { get; set; }

    /// <summary>Whether the body is hidden from the creature AI.</summary>
    public bool IsStealth => isStealth?.Value ?? false;

    /// <summary>Where path-finding casts start.</summary>
    public Transform? PathfindingCastPoint => pathfindingCastPoint;

    /// <summary>The direction the movement aims at.</summary>
    public Vector3 DesiredDirection
    {
        get => desiredDirection;
        set => desiredDirection = value;
    }

    /// <summary>The velocity the movement aims at.</summary>
    public Vector3 DesiredVelocity
    {
        get => desiredVelocity;
        set => desiredVelocity = value;
    }

    /// <summary>The speed stat's value; setting it sets the stat's base.</summary>
    public float MovementSpeed
    {
        get => movementSpeed.Value;
        set => movementSpeed.SetBaseValue(value);
    }

    /// <summary>The transform that carries the capsule.</summary>
    protected Transform CapsuleTransform
    {
        get => m_capsuleTransform ?? CachedTransform;
        set => m_capsuleTransform = value;
    }

    /// <summary>The run's session system, or null outside a run.</summary>
    protected ISessionSystem? SessionSystem => m_sessionSystem;

    // ---- creation ----

    /// <summary>Fills the unset references from the object.</summary>
    protected virtual void WireReferences()
    {
        virtualController ??= GetComponent<VirtualController>();
        rigidbody ??= GetComponent<Rigidbody>();
        renderer ??= GetComponentInChildren<Renderer>(true);
    }

    /// <summary>Wires references, listens to the controller and the run's end, builds the capsule, resets.</summary>
    protected override void Awake()
    {
        WireReferences();
        m_transform = transform;
        m_capsuleTransform = m_transform;
        if (virtualController is not null)
        {
            m_onMoveInput ??= OnMoveInput;
            virtualController.OnMoveInputChanged += m_onMoveInput;
        }
        m_directionProvider = GetComponent<IDirectionProvider>();
        CreateCapsuleBounds();
        // Outside a run (a test level, a menu display) there is no session; a body then never freezes.
        m_sessionSystem = DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
        if (m_sessionSystem is not null)
        {
            m_onGameEnded ??= OnGameEnded;
            m_sessionSystem.OnGameEnded += m_onGameEnded;
        }
        isStealth ??= new ProdBool();
        isStealth.Init(false);
        ResetComponent();
    }

    /// <summary>Stops listening to the controller and the run.</summary>
    protected override void OnDestroy()
    {
        if (virtualController is { IsDestroyed: false } && m_onMoveInput is not null) virtualController.OnMoveInputChanged -= m_onMoveInput;
        if (m_sessionSystem is not null && m_onGameEnded is not null) m_sessionSystem.OnGameEnded -= m_onGameEnded;
        m_sessionSystem = null;
    }

    /// <summary>
    /// The capsule from the capsule collider on the object; without one a sphere of half the world scale x
    /// at the transform.
    /// </summary>
    protected virtual void CreateCapsuleBounds()
    {
        var t = CapsuleTransform;
        if (GetComponent<CapsuleCollider>() is { } collider)
        {
            m_capsule = new CapsuleBounds(collider, t);
            return;
        }
        m_capsule = new CapsuleBounds(t.position, Vector3.UnitX, 0f, t.lossyScale.X * 0.5f);
        m_capsule.InitTransform(t);
    }

    void OnMoveInput(Vector2 input) => inputDirection = input;

    // ---- steps ----

    /// <summary>Every physics step: drift correction, then the subclass's movement; nothing while kinematic.</summary>
    protected sealed override void FixedUpdate()
    {
        var rb = rigidbody;
        if (rb is null || rb.IsDestroyed || rb.isKinematic) return;
        FixDrift(rb);
        UpdateMovement();
    }

    /// <summary>Every frame: the capsule follows the transform.</summary>
    protected override void Update() => m_capsule.UpdateFromTransformFast(CapsuleTransform);

    /// <summary>The physics-step movement.</summary>
    protected abstract void UpdateMovement();

    void FixDrift(Rigidbody rb)
    {
        var provider = m_directionProvider;
        if (provider is null)
        {
            if (!m_warnedNoProvider)
            {
                m_warnedNoProvider = true;
                Debug.LogWarning($"{name}: {GetType().Name} has no direction provider on its object; it is not kept on a path.", this);
            }
            return;
        }
        Vector3 p = rb.position;
        Vector3 c = provider.GetClosestPointOnPath();
        if (MathF.Abs(c.X - p.X) > fixDriftThreshold || MathF.Abs(c.Z - p.Z) > fixDriftThreshold)
            rb.MovePosition(new Vector3(c.X, p.Y, c.Z));
    }

    void OnGameEnded()
    {
        foreach (var c in componentsToDisableOnGameEnd)
            if (c is { IsDestroyed: false }) c.enabled = false;
        virtualController?.ApplyMovementInput(Vector2.Zero);
        if (rigidbody is { IsDestroyed: false } rb)
        {
            rb.isKinematic = true;
            rb.detectCollisions = false;
            // A kinematic body still travels at its velocity here: a frozen one must not.
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        enabled = false;
    }
}
