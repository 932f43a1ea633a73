/// <summary>
/// The animation control of every swimming body: the player's shark, fish and other fish-bodied creatures.
/// Each object template says which states and parameters its controller has; every play falls back to a
/// state that exists (usually swim) or does nothing. Two idle randomisers run every frame: facial idles now
/// and then, and swim variants after a second of swimming straight.
/// </summary>
public partial class AnimControlFish : AnimControl
{
    /// <summary>Layer of navigation poses.</summary>
    public const int LayerNav = 1;

    /// <summary>Layer of the shark's special moves (land bite, teeth spin, shoot mine).</summary>
    public const int LayerSharkSpecial = 2;

    /// <summary>Second special layer (tail swipe).</summary>
    public const int LayerSharkSpecialSecondary = 3;

    /// <summary>Seconds of straight swimming before a swim variant may be requested.</summary>
    public const float m_minSwimVariantDetectTime = 1.0f;

    // What the model's controller has.
    [Stored] protected bool m_hasSwim, m_hasAttack, m_hasHitReact, m_hasBeached, m_hasShake, m_hasGrab, m_hasGrabbedBody,
        m_hasGrabbedHead, m_hasGrabbedTail, m_hasDeath, m_hasBeachedDeath, m_hasBoostStart, m_hasResurrect, m_hasSwimSlow,
        m_hasFly, m_hasCharge, m_hasLevelUp, m_hasStunned, m_hasLandIdle, m_hasRun, m_hasBeachedDeathWalk, m_hasSwimSubStateMachine;

    /// <summary>Number of swim variant states (0-6).</summary>
    [Stored] protected int m_hasSwimVariants;

    /// <summary>Number of facial idle states (0-3).</summary>
    [Stored] protected int m_hasIdleFacialVariants;

    [Stored] protected bool m_hasParamBodyBendX, m_hasParamBodyBendY, m_hasParamSwimVariant, m_hasParamIdleFacialVariant,
        m_hasParamStationary, m_hasParamFlying, m_hasParamBodyBending;

    /// <summary>Factor on the body-bend values written.</summary>
    [Stored] protected float m_bodyBendFactor = 1f;

    /// <summary>Whole seconds between facial idles, at least.</summary>
    [Stored] protected int m_minIdleFacialVariantWaitTime = 1;

    /// <summary>Whole seconds between facial idles, at most.</summary>
    [Stored] protected int m_maxIdleFacialVariantWaitTime = 6;

    /// <summary>Hash of the swim state in use (inside the swim sub-machine or not).</summary>
    public int m_stateNameSwim;

    float m_swimVariantPossibleTime;
    float m_currentIdleFacialWaitTime;
    float m_idleFacialVariantTimer;

    /// <summary>Picks the swim state (sub-machine or not) after the base creation.</summary>
    protected override void Awake()
    {
        base.Awake();
        m_stateNameSwim = m_hasSwimSubStateMachine ? m_stateNameSwimSub : m_stateNameSwimBase;
    }

    protected override void Start()
    {
        if (m_hasParamIdleFacialVariant)
        {
            m_currentIdleFacialWaitTime = 0f;
            m_idleFacialVariantTimer = 0f;
        }
    }

    /// <summary>The base frame, then the facial idle and swim variant randomisers.</summary>
    protected override void Update()
    {
        base.Update();
        UpdateRandomIdleFacialAnimation();
        UpdateRandomSwimAnimation();
    }

    /// <summary>Requests a facial idle once the wait after the last one has passed; never while one plays.</summary>
    public virtual void UpdateRandomIdleFacialAnimation()
    {
        if (m_hasIdleFacialVariants < 1 || !m_hasParamIdleFacialVariant || m_animator is null) return;
        if (IsPlayingAnyIdleFacialVariant())
        {
            m_idleFacialVariantTimer = 0f;
            m_currentIdleFacialWaitTime = MathUtil.RandRange(m_minIdleFacialVariantWaitTime, m_maxIdleFacialVariantWaitTime);
        }
        else m_idleFacialVariantTimer += Time.deltaTime;
        paramIdleFacialVariant = m_idleFacialVariantTimer > m_currentIdleFacialWaitTime ? MathUtil.RandRange(1, m_hasIdleFacialVariants) : 0;
    }

    /// <summary>Requests a swim variant after more than a second of straight swimming; stops as soon as the body bends or the state changes.</summary>
    public virtual void UpdateRandomSwimAnimation()
    {
        if (m_hasSwimVariants < 1 || !m_hasParamSwimVariant || m_animator is null) return;
        bool straight = IsStatePlaying(m_stateNameSwim, LayerBase, false) && m_hasParamBodyBending && !paramBodyBending;
        if (straight)
        {
            m_swimVariantPossibleTime += Time.deltaTime;
            paramSwimVariant = m_swimVariantPossibleTime > m_minSwimVariantDetectTime ? MathUtil.RandRange(1, m_hasSwimVariants) : 0;
        }
        else
        {
            m_swimVariantPossibleTime = 0f;
            paramSwimVariant = 0;
        }
    }
}
