/// <summary>
/// Decides every frame whether a body is beached on land, in the air above the water or in the water,
/// and switches a swimming body's animation between swim and beached. The land check is a thin capsule
/// cast straight down along the body's length on the "Default" layer, run on one frame out of
/// <see cref="touchingLandCheckThrottlingFrames"/>; a body stays grounded for
/// <see cref="timeBufferForGrounded"/> after it last touched land.
/// </summary>
[DisallowMultipleComponent]
public sealed class GroundedController : MonoBehaviour, IGroundedController
{
    const float CheckRadius = 0.01f;
    const float AnimBlend = 0.1f;

    /// <summary>How deep below the water surface a body touching land still counts as grounded.</summary>
    public float maxGroundedWaterHeight;

    /// <summary>Length of the downward land check; 0: the body capsule's radius, taken at the first frame.</summary>
    public float groundCheckDistance;

    /// <summary>Seconds a body stays grounded after it stopped touching land.</summary>
    public float timeBufferForGrounded = 0.4f;

    /// <summary>The land check runs on one frame out of this many; 0 switches the component off.</summary>
    public int touchingLandCheckThrottlingFrames = 3;

    /// <summary>Raised with the new state when it changes.</summary>
    public GameEvent<GroundedState> OnGroundedStateChanged = new();

    GroundedState m_state = GroundedState.InAir;
    bool m_touchingLand;
    int m_throttlingBand;
    // A body that never touched land has not just left it.
    float m_timeNotTouchingLand = float.PositiveInfinity;
    Machine? m_machine;
    IKillableState? m_killable;
    AnimControlFish? m_animControlFish;
    bool m_started;

    /// <summary>True while the body is beached.</summary>
    public bool Grounded { get; private set; }

    /// <summary>Where the body is; a change raises <see cref="OnGroundedStateChanged"/> once.</summary>
    public GroundedState State
    {
        get => m_state;
        private set
        {
            if (m_state == value) return;
            m_state = value;
            OnGroundedStateChanged.Invoke(value);
        }
    }

    /// <summary>How deep a grounded body may be.</summary>
    public float MaxGroundedWaterHeight => maxGroundedWaterHeight;

    /// <summary>Whether the land check touched land at its last run.</summary>
    public bool TouchingLand => m_touchingLand;

    /// <summary>True when the body's rigid-body height is above <paramref name="heightBuffer"/> over the water surface.</summary>
    public bool IsAboveWaterHeight(float heightBuffer) => BodyY > heightBuffer + GameInfo.WaterHeight;

    protected override void Start()
    {
        m_machine = GetComponent<Machine>();
        m_killable = GetComponent<IKillableState>();
        m_animControlFish = GetComponent<AnimControlFish>();
        if (touchingLandCheckThrottlingFrames > 0) m_throttlingBand = Rng.Range(0, touchingLandCheckThrottlingFrames);
        if (groundCheckDistance <= 0f && m_machine is not null) groundCheckDistance = m_machine.CapsuleBounds.r;
        m_started = true;
    }

    protected override void Update()
    {
        if (!m_started) return;
        if (m_killable is { IsDead: true } || touchingLandCheckThrottlingFrames <= 0) return;
        if (Time.frameCount % touchingLandCheckThrottlingFrames == m_throttlingBand) m_touchingLand = CheckTouchingLand();
        m_timeNotTouchingLand = m_touchingLand ? 0f : m_timeNotTouchingLand + Time.deltaTime;
        Grounded = BodyY > -maxGroundedWaterHeight && (m_touchingLand || m_timeNotTouchingLand < timeBufferForGrounded);

        if (m_animControlFish is { } anim)
        {
            if (Grounded && !anim.IsPlayingBeached(true)) anim.PlayBeached(AnimBlend);
            else if (!Grounded && anim.IsPlayingBeached(false)) anim.PlaySwim(AnimBlend);
        }

        State = Grounded ? GroundedState.OnGround : IsAboveWaterHeight(0f) ? GroundedState.InAir : GroundedState.InWater;
    }

    bool CheckTouchingLand()
    {
        if (m_machine is null) return false;
        var capsule = m_machine.CapsuleBounds;
        Vector3 half = m_machine.CachedTransform.right * (capsule.height * 0.5f);
        return Physics.CapsuleCast(capsule.centre + half, capsule.centre - half, CheckRadius, Vec3.Down, out _,
            groundCheckDistance, GameInfo.LayerBitDefault, QueryTriggerInteraction.Ignore);
    }

    float BodyY => m_machine is { Rigidbody: { } rb } ? rb.position.Y : transform.position.Y;
}
