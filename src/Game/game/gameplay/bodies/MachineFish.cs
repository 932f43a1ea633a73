/// <summary>
/// The swimming body of the player's shark and of every fish-like creature. Each physics step it turns the
/// move input into a desired velocity along the path, blends the rigid body's velocity toward it, steers
/// around obstacles ahead, turns toward its heading with an angular velocity, and behaves differently in
/// three media: in water, in the air above the surface (falling or flying under the game's gravity) and
/// beached on land (gravity, no upward velocity taken away, slower).
/// </summary>
public partial class MachineFish : Machine
{
    /// <summary>Frames without input after which the stationary parameter is set.</summary>
    public const int StationaryFrames = 1;

    /// <summary>Seconds in the air after which the flying parameter is set.</summary>
    public const float FlyingTime = 0.2f;

    /// <summary>The main collider; when unset, the one on the object.</summary>
    public Collider? collider;

    /// <summary>A second, inner collider.</summary>
    public Collider? internalCollider;

    /// <summary>The animation control; when unset, the one on the object.</summary>
    public AnimControlFish? animControlFish;

    /// <summary>The grounded controller; when unset, the one on the object.</summary>
    public GroundedController? groundedController;

    /// <summary>The body-bending controller; when unset and the model bends, the one on the object.</summary>
    public BodyBendingController? bodyBendingController;

    /// <summary>True: any input moves at full speed; false: the speed scales with the input's length.</summary>
    public bool useNormalisedInput;

    /// <summary>Turn rate, degrees per second.</summary>
    public float rotBlendRate = 500f;

    /// <summary>Snap to the heading instead of turning toward it.</summary>
    public bool snapRotation;

    /// <summary>How far the heading leans toward the path's sideways axis.</summary>
    public float splineOrientationOffset = 0.1f;

    /// <summary>Velocity blend rate, units per second per second.</summary>
    public float velocityBlendRate = 512f;

    /// <summary>Range within which the velocity blend slows down.</summary>
    public float velocityDampingRange = 8f;

    /// <summary>Velocity blend rate while the body is at the water surface.</summary>
    public float velocityBlendRateAtWaterSurface = 1f;

    /// <summary>How quickly the surface rate moves toward the normal one.</summary>
    public float blendRateAtWaterSurfaceLerpSpeed = 8f;

    /// <summary>Rigid-body drag in water.</summary>
    public float inWaterDrag = 1f;

    /// <summary>Skips all blending: the desired velocity is taken unchanged.</summary>
    public bool optimizeVelocityFormula;

    /// <summary>The full movement step runs on one physics step out of this many (the rotation every step).</summary>
    public int throttlingFrames = 1;

    /// <summary>Scales used above the water.</summary>
    public FallingFlying fallingFlying = FallingFlying.Default;

    /// <summary>Scales used on land.</summary>
    public Beached beached = Beached.Default;

    Vector3 rotationDir;
    int throttlingBand;
    int m_stepCounter;
    int stationaryFrames;
    float currentTimeAboveWater;

    /// <summary>The main collider.</summary>
    public Collider? MainCollider => collider;

    /// <summary>The inner collider.</summary>
    public Collider? InternalCollider => internalCollider;

    /// <summary>The rigid body is above the water surface.</summary>
    public bool IsAboveWater => Position.Y > GameInfo.WaterHeight;

    /// <summary>Rigid-body drag in water.</summary>
    public float InWaterDrag { get => inWaterDrag; set => inWaterDrag = value; }

    /// <summary>Scales used above the water.</summary>
    public FallingFlying FallingFlying { get => fallingFlying; set => fallingFlying = value; }

    /// <summary>Scales used on land.</summary>
    public Beached Beached { get => beached; set => beached = value; }

    /// <summary>Whether any input moves at full speed.</summary>
    public bool UseNormalisedInput { get => useNormalisedInput; set => useNormalisedInput = value; }

    /// <summary>The heading the body last turned toward.</summary>
    public Vector3 RotationDirection => rotationDir;

    /// <summary>Seconds the body has been in the air.</summary>
    public float TimeAboveWater => currentTimeAboveWater;

    /// <summary>True while the grounded controller says the body is beached.</summary>
    protected bool IsGrounded => groundedController is { Grounded: true };

    /// <inheritdoc/>
    protected override void WireReferences()
    {
        base.WireReferences();
        collider ??= GetComponent<Collider>();
        animControlFish ??= GetComponent<AnimControlFish>();
        groundedController ??= GetComponent<GroundedController>();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        if (bodyBendingController is null && animControlFish is { hasParamBodyBending: true })
            bodyBendingController = GetComponent<BodyBendingController>();
        throttlingBand = throttlingFrames > 1 ? Rng.Range(0, throttlingFrames) : 0;
    }

    /// <summary>The death animation: beached when grounded, else the swimming one.</summary>
    public void PlayDeathAnim()
    {
        if (animControlFish is null) return;
        if (IsGrounded) animControlFish.PlayBeachedDeath(0.1f);
        else animControlFish.PlayDeath(0.1f);
    }

    /// <summary>Resets the body and swims again.</summary>
    public override void OnResurrect()
    {
        ResetComponent();
        animControlFish?.PlaySwim(0.1f);
    }

    /// <summary>Pushes the body along the path direction that its facing maps to.</summary>
    public override void AddForceInCurrentDirection(float speed, ForceMode forceMode)
    {
        if (rigidbody is not { } rb || DirectionProvider is not { } provider) return;
        Vector3 right = CachedTransform.right;
        Vector3 direction = provider.GetMovementDirection(rb.position, new Vector2(right.X, right.Y));
        rb.AddForce(direction * speed, forceMode);
    }

    /// <inheritdoc/>
    protected override void UpdateMovement()
    {
        int step = m_stepCounter++;
        if (throttlingFrames > 1 && step % throttlingFrames != throttlingBand)
        {
            RotationStep();
            return;
        }
        var rb = rigidbody!;
        bool grounded = IsGrounded;
        rb.drag = grounded ? beached.Drag : IsAboveWater ? fallingFlying.Drag : inWaterDrag;

        Vector3 v = rb.velocity;
        Vector3 scaled = GetScaledVelocity(v, GetBaseVelocity(v));
        Vector3 change = scaled - v;
        if (change.LengthSquared() > float.Epsilon)
        {
            rb.AddForce(change, ForceMode.VelocityChange);
            desiredVelocity = scaled;
        }

        RotationStep();
        ApplyExternalVelocities();

        if (animControlFish is { hasParamStationary: true } anim)
        {
            stationaryFrames = inputDirection.LengthSquared() > 0f ? 0 : stationaryFrames + 1;
            anim.paramStationary = stationaryFrames >= StationaryFrames;
        }
        if (animControlFish is { hasParamFlying: true } fly && groundedController is not null)
        {
            currentTimeAboveWater = groundedController.State == GroundedState.InAir ? currentTimeAboveWater + Time.deltaTime : 0f;
            fly.paramFlying = currentTimeAboveWater >= FlyingTime;
        }
        bodyBendingController?.UpdateBodyBending(new Vector3(inputDirection.X, inputDirection.Y, 0f));
    }
}
