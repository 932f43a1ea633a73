using BRASK.Common.Stats;
using Brask.Lattice.Weave;

/// <summary>Raised with an edible.</summary>
public sealed class EdibleEvent : GameEvent<Edible> { }

/// <summary>Raised with an edible and the grab point taken.</summary>
public sealed class EdibleGrabPointEvent : GameEvent<Edible, GrabPoint> { }

/// <summary>
/// The player's automatic attack: every frame it looks for prey ahead of the mouth and reacts by itself —
/// it swallows prey that answers Kill, grabs prey that answers Grab and bites prey that answers Bite — through
/// a small state machine of Search, Grab and Bite. The machine ticks only once the attack cooldown has run
/// out, while eating is allowed and the shark lives. The reach, damage and grab time are stats the shark's
/// stats and abilities modify.
/// </summary>
public sealed class PlayerAttackControl : MonoBehaviour, IPlayerAttackStats
{
    /// <summary>Raised when a grab takes hold.</summary>
    public EdibleGrabPointEvent OnGrab = new();

    /// <summary>Raised when a bite that did not kill lands.</summary>
    public EdibleEvent OnBite = new();

    /// <summary>Base reach of the swallow.</summary>
    public float killRadius = 1f;

    /// <summary>Base reach of the grab.</summary>
    public float grabRadius = 1f;

    /// <summary>Base reach of the bite.</summary>
    public float biteRadius = 1f;

    /// <summary>Largest angle in degrees between the swim direction and the direction to the prey.</summary>
    public float attackAngle = 120f;

    /// <summary>Measure attacks from the mouth projected onto the path.</summary>
    public bool keepAttackPointOnSpline = true;

    /// <summary>Seconds a grab lasts.</summary>
    public Stat grabDuration = new(3f, 0f, float.MaxValue);

    /// <summary>Grab damage factor; the shark's stats overwrite it.</summary>
    public float grabCoef = 1f;

    /// <summary>Speed of the lunge onto a grab point.</summary>
    public float grabTransitionVelocity = 15f;

    /// <summary>Damage of one bite.</summary>
    public Stat biteDamage = new(15f, 0f, float.MaxValue);

    /// <summary>Look-ahead time of the search, seconds.</summary>
    public float attackAnimationTime;

    /// <summary>The bite push-back setting; the shark's stats replace it.</summary>
    public BiteStateSetting BiteStateSetting = BiteStateSetting.Default;

    /// <summary>Attacks run only while this reads true; a plain holder is made when none is given.</summary>
    [NonStored] public IBoolValue? canEat;

    readonly Stat killRadiusStat = new(1f, 0f, float.MaxValue);
    readonly Stat grabRadiusStat = new(1f, 0f, float.MaxValue);
    readonly Stat biteRadiusStat = new(1f, 0f, float.MaxValue);

    GameplayStateMachine? stateMachine;
    Eater? eater;
    Machine? machine;
    Killable? killable;
    Rigidbody? rigidBody;
    string debugText = NotGrabbingText;
    Edible? victim;
    Edible.BiteReaction attackType = Edible.BiteReaction.Ignore;
    float attackCooldown;
    float bitePushBackCurrentTime;

    /// <summary>The shipped shared edible setting, read when no settings database runs.</summary>
    public const string SharedEdibleSettingPath = "Settings/Global/SharedEdible";

    public const string GrabbingText = "grabbing";
    public const string NotGrabbingText = "not grabbing";

    public PlayerAttackControlSearchState? SearchState { get; private set; }
    public PlayerAttackControlGrabState? GrabState { get; private set; }
    public PlayerAttackControlBiteState? BiteState { get; private set; }

    /// <summary>Bite slow and grab heal tuning; from the settings database, or a default without one.</summary>
    public SharedEdibleSetting SharedEdibleSetting { get; set; } = new();

    /// <summary>Takes and gives back the player's control.</summary>
    public ControlManager? PlayerControlManager { get; private set; }

    /// <summary>Seconds the Bite state lasts.</summary>
    public float PushBackDurationModifier { get; private set; }

    public Stat KillRadius => killRadiusStat;
    public Stat GrabRadius => grabRadiusStat;
    public Stat BiteRadius => biteRadiusStat;
    public float AttackAngle => attackAngle;
    public float GrabTransitionVelocity => grabTransitionVelocity;
    public float AttackAnimationTime => attackAnimationTime;
    public Stat GrabDuration => grabDuration;
    public Stat Damage => biteDamage;

    /// <summary>Grab damage per second: a full hold deals the bite damage times the grab factor.</summary>
    public float GrabDamage => biteDamage.Value / grabDuration.Value * grabCoef;

    /// <summary>Health per second the shark gains while grabbing.</summary>
    public float GrabHealthDrain => SharedEdibleSetting.AwardDrainHealthOnGrab;

    public Edible? Victim => victim;

    /// <summary>True while a victim exists and a reaction for it is pending or running.</summary>
    public bool HasValidVictim => victim is { IsDestroyed: false } && attackType != Edible.BiteReaction.Ignore;

    /// <summary>The pending reaction for the victim.</summary>
    public Edible.BiteReaction AttackType => attackType;

    public float AttackCooldown => attackCooldown;

    public bool CanEat => canEat?.Value ?? true;

    public Eater? Eater => eater;
    public Machine? Machine => machine;
    public Killable? Killable => killable;
    public Rigidbody? RigidBody => rigidBody;
    public GameplayStateMachine? StateMachine => stateMachine;

    public void SetVictim(Edible? edible, Edible.BiteReaction reaction)
    {
        victim = edible;
        attackType = reaction;
    }

    /// <summary>Drops the victim and ends the Bite state at its next check.</summary>
    public void CancelBite()
    {
        victim = null;
        bitePushBackCurrentTime = PushBackDurationModifier;
    }

    public void SetAttackCooldown(float cooldown) => attackCooldown = cooldown;

    public void SetGrabCoef(float coef) => grabCoef = coef;

    /// <summary>Replaces the push-back setting and computes the push-back time again.</summary>
    public void SetBiteStateSetting(BiteStateSetting setting)
    {
        BiteStateSetting = setting;
        CalculatePushBackDuration();
    }

    /// <summary>Back after a revive: no victim, no cooldown.</summary>
    public void OnResurrect()
    {
        victim = null;
        attackCooldown = 0f;
    }

    /// <summary>The Grab state is current.</summary>
    public bool IsGrabbing() => stateMachine is not null && ReferenceEquals(stateMachine.GetCurrentState(), GrabState);

    public string GetDebugText() => debugText;

    /// <summary>
    /// The mouth's position; with <see cref="keepAttackPointOnSpline"/> and a path, the path's closest point to
    /// the mouth at the mouth's height.
    /// </summary>
    public Vector3 GetAttackPosition()
    {
        Vector3 mouth = eater is not null ? eater.MouthPoint.position : transform.position;
        if (keepAttackPointOnSpline && machine?.DirectionProvider is { } provider)
        {
            Vector3 c = provider.GetClosestPointOnPath(mouth);
            return new Vector3(c.X, mouth.Y, c.Z);
        }
        return mouth;
    }

    /// <summary>
    /// The Bite state's length: interpolated, unclamped, on the body's mass between the weight limits (lighter
    /// sharks are pushed back longer).
    /// </summary>
    public void CalculatePushBackDuration()
    {
        var s = BiteStateSetting;
        float mass = rigidBody?.mass ?? s.LowerWeightLimit;
        float span = s.LowerWeightLimit - s.MaxWeightLimit;
        PushBackDurationModifier = span != 0f
            ? s.MinDuration + (s.MaxDuration - s.MinDuration) * (mass - s.MaxWeightLimit) / span
            : s.MinDuration;
    }

    protected override void OnValidate() => ApplyRadii();

    void ApplyRadii()
    {
        killRadiusStat.SetBaseValue(killRadius);
        grabRadiusStat.SetBaseValue(grabRadius);
        biteRadiusStat.SetBaseValue(biteRadius);
    }

    protected override void Awake()
    {
        ApplyRadii();
        canEat ??= new ProdBool();
        canEat.Init(true);
        eater = GetComponent<Eater>();
        machine = GetComponent<Machine>();
        killable = GetComponent<Killable>();
        rigidBody = GetComponent<Rigidbody>();
        PlayerControlManager = GetComponent<ControlManager>();
        if (DependencyInjector.instance.GetDependency(typeof(ISettingsDatabase), false) is ISettingsDatabase db)
        {
            if (db.SharedEdibleSettings.Value is { } shared) SharedEdibleSetting = shared;
        }
        // Without a settings database (a test level) the shipped asset is read directly.
        else if (Resources.Load<SharedEdibleSetting>(SharedEdibleSettingPath) is { } shipped) SharedEdibleSetting = shipped;
        CalculatePushBackDuration();

        var search = new PlayerAttackControlSearchState(this);
        var grab = new PlayerAttackControlGrabState(this);
        var bite = new PlayerAttackControlBiteState(this);
        SearchState = search;
        GrabState = grab;
        BiteState = bite;
        search.Transitions.Add(new Transition(grab, SearchToGrab));
        search.Transitions.Add(new Transition(bite, SearchToBite));
        grab.Transitions.Add(new Transition(search, GrabToSearch));
        bite.Transitions.Add(new Transition(search, BiteToSearch));
        stateMachine = new GameplayStateMachine();
        stateMachine.Initialize(search);
    }

    protected override void OnDestroy()
    {
        BiteState?.StopSlow();
        stateMachine?.Dispose();
    }

    bool SearchToGrab()
    {
        if (attackType != Edible.BiteReaction.Grab) return false;
        attackType = Edible.BiteReaction.Ignore;
        return true;
    }

    bool SearchToBite()
    {
        if (attackType != Edible.BiteReaction.Bite) return false;
        attackType = Edible.BiteReaction.Ignore;
        bitePushBackCurrentTime = 0f;
        return true;
    }

    bool GrabToSearch() => victim is null || victim.IsDestroyed;

    bool BiteToSearch()
    {
        bitePushBackCurrentTime += Time.deltaTime;
        return bitePushBackCurrentTime >= PushBackDurationModifier;
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>One frame: the cooldown runs down; the machine ticks when it is over, eating is allowed and the shark lives.</summary>
    void Tick(float deltaTime)
    {
        debugText = IsGrabbing() ? GrabbingText : NotGrabbingText;
        attackCooldown = MathF.Max(attackCooldown - deltaTime, 0f);
        if (attackCooldown > 0f || !CanEat || (killable is not null && killable.IsDead)) return;
        stateMachine?.Update();
    }
}
