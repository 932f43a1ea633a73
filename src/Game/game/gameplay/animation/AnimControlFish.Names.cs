public partial class AnimControlFish
{
    // State paths, hashed once.
    public static readonly int m_stateNameSwimBase = AnimStateHashes.Of("Base Layer.Swim");
    /// <summary>
    /// The hash covers the whole path, so a swim state nested in a sub-state machine called Swim
    /// has a different hash from one directly on the layer, and neither value matches the other.
    /// </summary>
    public static readonly int m_stateNameSwimSub = AnimStateHashes.Of("Base Layer.Swim.Swim");
    public static readonly int m_stateNameAttack = AnimStateHashes.Of("Base Layer.Attack");
    public static readonly int m_stateNameLargeAttack = AnimStateHashes.Of("Base Layer.Large Attack");
    public static readonly int m_stateNameSpecialAttack = AnimStateHashes.Of("Base Layer.Special Attack");
    public static readonly int m_stateNameHitReact = AnimStateHashes.Of("Base Layer.Hit React");
    public static readonly int m_stateNameBeached = AnimStateHashes.Of("Base Layer.Beached");
    /// <summary>
    /// Also the second choice of PlayGrab, so a model without Grab but with Shake reports a grab
    /// through IsPlayingShake, not IsPlayingGrab.
    /// </summary>
    public static readonly int m_stateNameShake = AnimStateHashes.Of("Base Layer.Shake");
    /// <summary>
    /// PlayBeachedDeath falls back through PlayDeath, giving the order Beached Death, Death, swim.
    /// </summary>
    public static readonly int m_stateNameDeath = AnimStateHashes.Of("Base Layer.Death");
    public static readonly int m_stateNameBeachedDeath = AnimStateHashes.Of("Base Layer.Beached Death");
    public static readonly int m_stateNameDeathPoison = AnimStateHashes.Of("Base Layer.Death Poison");
    public static readonly int m_stateNameDeathStarve = AnimStateHashes.Of("Base Layer.Death Starve");
    public static readonly int m_stateNameDeathWeapon = AnimStateHashes.Of("Base Layer.Death Weapon");
    public static readonly int m_stateNameBoostStart = AnimStateHashes.Of("Base Layer.Boost Start");
    public static readonly int m_stateNameCharge = AnimStateHashes.Of("Base Layer.Charge");
    public static readonly int m_stateNameResurrect = AnimStateHashes.Of("Base Layer.Resurrect");
    public static readonly int m_stateNameGrab = AnimStateHashes.Of("Base Layer.Grab");
    /// <summary>
    /// The three grabbed states share Grab's hash, so IsPlayingGrab is true for each of them as
    /// well. Static initialisers run in textual order within a file, so these must stay below
    /// m_stateNameGrab or they would copy 0.
    /// </summary>
    public static readonly int m_stateNameGrabbedBody = m_stateNameGrab;
    public static readonly int m_stateNameGrabbedHead = m_stateNameGrab;
    public static readonly int m_stateNameGrabbedTail = m_stateNameGrab;
    public static readonly int m_stateNameLevelUp = AnimStateHashes.Of("Base Layer.Level Up");
    public static readonly int m_stateNameLandWithIdle = AnimStateHashes.Of("Base Layer.BeachedWithIdle");
    /// <summary>
    /// The text before the first dot is the layer's name. The Land Bite, TeethSpin and ShootMine
    /// paths are all used with LayerSharkSpecial, so which of them can match depends on what the
    /// model's controller calls that layer.
    /// </summary>
    public static readonly int m_stateNameLandBite = AnimStateHashes.Of("Land Bite.Land Bite");
    /// <summary>
    /// Counts as both a bite and a shake: with the land idle set, IsPlayingLandBite and
    /// IsPlayingShake can both be true for this one state.
    /// </summary>
    public static readonly int m_stateNameLandWrestle = AnimStateHashes.Of("Land Bite.Land Wrestle");
    public static readonly int m_stateNameTeethSpin = AnimStateHashes.Of("TeethSpin.Teeth Spin");
    /// <summary>
    /// Played on LayerSharkSpecialSecondary, apart from the bite, spin and mine states, so it can
    /// blend in and out without replacing them.
    /// </summary>
    public static readonly int m_stateNameTailSwipe = AnimStateHashes.Of("TailSwipe.TailSwipe");
    public static readonly int m_stateNameShootMine = AnimStateHashes.Of("ShootMine.ShootMine");
    /// <summary>
    /// IsPlayingAnySwim compares against these six one by one. A further variant needs a field here
    /// and a test there, or it won't count as swimming.
    /// </summary>
    public static readonly int m_stateNameSwimVariant1 = AnimStateHashes.Of("Base Layer.Swim Variant 1");
    public static readonly int m_stateNameSwimVariant2 = AnimStateHashes.Of("Base Layer.Swim Variant 2");
    public static readonly int m_stateNameSwimVariant3 = AnimStateHashes.Of("Base Layer.Swim Variant 3");
    public static readonly int m_stateNameSwimVariant4 = AnimStateHashes.Of("Base Layer.Swim Variant 4");
    public static readonly int m_stateNameSwimVariant5 = AnimStateHashes.Of("Base Layer.Swim Variant 5");
    public static readonly int m_stateNameSwimVariant6 = AnimStateHashes.Of("Base Layer.Swim Variant 6");
    public static readonly int m_stateNameSwimSlow = AnimStateHashes.Of("Base Layer.Swim Slow");
    public static readonly int m_stateNameFly = AnimStateHashes.Of("Base Layer.Fly");
    /// <summary>
    /// IsPlayingAnySwim accepts this state too, so a true result there doesn't rule out a stun.
    /// </summary>
    public static readonly int m_stateNameStunned = AnimStateHashes.Of("Base Layer.Stunned");
    /// <summary>
    /// These sit on the base layer, so while one is the target IsPlayingAnySwim is false.
    /// </summary>
    public static readonly int m_stateNameFacialVariant1 = AnimStateHashes.Of("Base Layer.Idle Variant 1");
    public static readonly int m_stateNameFacialVariant2 = AnimStateHashes.Of("Base Layer.Idle Variant 2");
    public static readonly int m_stateNameFacialVariant3 = AnimStateHashes.Of("Base Layer.Idle Variant 3");
    public static readonly int m_stateNameCelebration = AnimStateHashes.Of("Base Layer.Celebrate");

    // Parameter names, hashed once.
    static readonly int s_paramBodyBendX = StringToHash("BodyBendX");
    static readonly int s_paramBodyBendY = StringToHash("BodyBendY");
    static readonly int s_paramSwimVariant = StringToHash("SwimVariant");
    static readonly int s_paramIdleFacialVariant = StringToHash("IdleFacialVariant");
    static readonly int s_paramStationary = StringToHash("Stationary");
    static readonly int s_paramFlying = StringToHash("Flying");
    static readonly int s_paramBodyBending = StringToHash("BodyBending");
    /// <summary>
    /// Parameters are hashed by bare name, without a layer path; this one is "Stun", while the
    /// state's path ends in "Stunned".
    /// </summary>
    static readonly int s_paramStunned = StringToHash("Stun");
    static readonly int s_paramSharkSpeed = StringToHash("SharkSpeed");
    static readonly int s_paramBeached = StringToHash("Beached");
    static readonly int s_paramOnLand = StringToHash("OnLand");

    /// <summary>"BodyBendX"; writes value × the bend factor.</summary>
    public float paramBodyBendX
    {
        // Returns the stored, already scaled value. With a factor of 2, setting 0.5 reads back as
        // 1, and writing that 1 back stores 2, so don't use += on this property.
        get => m_animator?.GetFloat(s_paramBodyBendX) ?? 0f;
        // The factor is applied at the moment of writing; a later change to it shows only after
        // the next set.
        set => m_animator?.SetFloat(s_paramBodyBendX, value * m_bodyBendFactor);
    }

    /// <summary>"BodyBendY"; writes value × the bend factor.</summary>
    public float paramBodyBendY
    {
        get => m_animator?.GetFloat(s_paramBodyBendY) ?? 0f;
        // Uses the same factor as X, which keeps the bend's direction: 0.4 and 0.2 at factor 0.5
        // become 0.2 and 0.1.
        set => m_animator?.SetFloat(s_paramBodyBendY, value * m_bodyBendFactor);
    }

    /// <summary>"SwimVariant".</summary>
    public int paramSwimVariant { set => m_animator?.SetInteger(s_paramSwimVariant, value); }

    /// <summary>"IdleFacialVariant".</summary>
    public int paramIdleFacialVariant { set => m_animator?.SetInteger(s_paramIdleFacialVariant, value); }

    /// <summary>"Stationary".</summary>
    public bool paramStationary { get => GetBool(s_paramStationary); set => m_animator?.SetBool(s_paramStationary, value); }

    /// <summary>"Flying".</summary>
    public bool paramFlying { get => GetBool(s_paramFlying); set => m_animator?.SetBool(s_paramFlying, value); }

    /// <summary>"BodyBending".</summary>
    public bool paramBodyBending { get => GetBool(s_paramBodyBending); set => m_animator?.SetBool(s_paramBodyBending, value); }

    /// <summary>"Stun".</summary>
    public bool paramStunned { get => GetBool(s_paramStunned); set => m_animator?.SetBool(s_paramStunned, value); }

    /// <summary>"SharkSpeed".</summary>
    public float paramSharkSpeed { get => m_animator?.GetFloat(s_paramSharkSpeed) ?? 0f; set => m_animator?.SetFloat(s_paramSharkSpeed, value); }

    /// <summary>"Beached".</summary>
    public bool paramBeached { get => GetBool(s_paramBeached); set => m_animator?.SetBool(s_paramBeached, value); }

    /// <summary>"OnLand".</summary>
    public bool paramOnLand { get => GetBool(s_paramOnLand); set => m_animator?.SetBool(s_paramOnLand, value); }

    /// <summary>
    /// The parameter setters check only for an animator, not these flags, so a caller that cares
    /// whether the model has the parameter must ask first.
    /// </summary>
    public bool hasParamBodyBendX => m_hasParamBodyBendX;
    public bool hasParamBodyBendY => m_hasParamBodyBendY;
    public bool hasParamSwimVariant => m_hasParamSwimVariant;
    public bool hasParamIdleFacialVariant => m_hasParamIdleFacialVariant;
    public bool hasParamStationary => m_hasParamStationary;
    public bool hasParamFlying => m_hasParamFlying;
    public bool hasParamBodyBending => m_hasParamBodyBending;
    public bool hasParamStunned => m_hasStunned;
    /// <summary>
    /// Decides which states and layer the beached, land attack, bite and shake methods use, so
    /// plays and queries agree only while it keeps its value.
    /// </summary>
    public bool hasLandIdle => m_hasLandIdle;
    public bool hasRun => m_hasRun;
    public bool hasBeachedDeathWalk => m_hasBeachedDeathWalk;
    public int numSwimVariants => m_hasSwimVariants;
    /// <summary>
    /// A count, not a flag. Below 1, PlayIdleFacialVariant does nothing; otherwise it is the upper
    /// bound of the random pick. IsPlayingAnyIdleFacialVariant knows three states.
    /// </summary>
    public int numIdleFacialVariants => m_hasIdleFacialVariants;

    /// <summary>
    /// Without an animator this reads false, the same as a parameter that is off, and since the
    /// setters then do nothing, a value just set to true still reads false.
    /// </summary>
    bool GetBool(int hash) => m_animator is not null && m_animator.GetBool(hash);
}
