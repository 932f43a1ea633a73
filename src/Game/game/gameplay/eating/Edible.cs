using Brask.Lattice.Weave;

/// <summary>
/// Something that can be eaten: its rank, how it reacts to a bite, its grab and effect points, who holds it,
/// and the swallow that pulls it into an eater's mouth and then deals its whole maximum health. Grabbing
/// it is refused while any reason blocks it (a rush, an ability); a new spawn clears the reasons.
/// </summary>
public sealed class Edible : MonoBehaviour, IResettableComponent, IGrabBlockable
{
    /// <summary>How a body reacts to the player's bite.</summary>
    public enum BiteReaction
    {
        Ignore = 0,
        Grab = 1,
        Kill = 2,
        Bite = 3,
    }

    /// <summary>Raised when the player's bite lands.</summary>
    public BittenEvent OnEntityBitten = new();

    /// <summary>Raised with the eater's object when the body reaches the mouth.</summary>
    public SceneObjectEvent OnEntityEaten = new();

    /// <summary>Raised with this body's object when the swallow starts.</summary>
    public SceneObjectEvent OnEntitySucked = new();

    /// <summary>Raised with the eater when a grab starts.</summary>
    public EaterEvent OnEntityGrabbed = new();

    /// <summary>Raised with the eater when a grab ends.</summary>
    public EaterEvent OnEntityGrabReleased = new();

    /// <summary>The body's health; the one on the same object when unset.</summary>
    public Killable? killable;

    /// <summary>Distance per second of the pull into the mouth.</summary>
    public float dragToMouthSpeed = 10f;

    /// <summary>The configured bite reaction.</summary>
    public BiteReaction m_tempBiteReaction = BiteReaction.Kill;

    /// <summary>The body's grab points; all below the object when empty.</summary>
    public GrabPoint[] grabPoints = [];

    /// <summary>The body's effect anchors; all below the object when empty.</summary>
    public VFXPoint[] vfxPoints = [];

    /// <summary>Bit n set: grab points of kind n may be taken.</summary>
    public int grabPointMask = -1;

    /// <summary>Rank needed to eat it; the spawner writes it from the creature's setting.</summary>
    public int Rank;

    /// <summary>Display name; the spawner writes it from the creature's setting.</summary>
    public string EdibleName = "";

    Eater? attacker;
    bool isBeingEaten;
    float dragToMouthDuration;
    float dragToMouthStartTime;
    IRushStatus? rushSystem;
    readonly HashSet<Eater> grabbers = new();
    readonly GrabBlockSet m_grabBlocks = new();
    IEdibleRankTextEventTrigger? m_rankText;

    /// <summary>Who is swallowing this body, or none.</summary>
    public Eater? Attacker => attacker;

    public GrabPoint[] GrabPoints => grabPoints;

    public VFXPoint[] VFXPoints => vfxPoints;

    /// <summary>The eaters holding this body.</summary>
    public HashSet<Eater> LatchedEnemies => grabbers;

    public IEdibleRankTextEventTrigger? EdibleRankTextEventTrigger => m_rankText;

    /// <summary>True while nothing blocks grabbing this body.</summary>
    public bool CanBeGrabbed => m_grabBlocks.CanBeGrabbed;

    /// <summary>The configured reaction (the spawner or a test may set it).</summary>
    public BiteReaction ConfiguredBiteReaction
    {
        get => m_tempBiteReaction;
        set => m_tempBiteReaction = value;
    }

    /// <inheritdoc/>
    public void SetGrabBlocked(string reason, bool blocked) => m_grabBlocks.SetGrabBlocked(reason, blocked);

    protected override void Awake()
    {
        killable ??= GetComponent<Killable>();
        rushSystem = DependencyInjector.instance.GetDependency(typeof(IRushStatus), false) as IRushStatus;
        if (grabPoints is null || grabPoints.Length == 0) grabPoints = GetComponentsInChildren<GrabPoint>(true);
        if (vfxPoints is null || vfxPoints.Length == 0) vfxPoints = GetComponentsInChildren<VFXPoint>(true);
        m_rankText = GetComponent<IEdibleRankTextEventTrigger>();
    }

    protected override void OnValidate()
    {
        killable ??= GetComponent<Killable>();
        grabPoints = GetComponentsInChildren<GrabPoint>(true);
        vfxPoints = GetComponentsInChildren<VFXPoint>(true);
    }

    /// <summary>Always <see cref="BiteReaction.Kill"/> while a rush runs; otherwise the configured reaction.</summary>
    public BiteReaction GetBiteReaction() =>
        rushSystem is not null && rushSystem.RushActive ? BiteReaction.Kill : m_tempBiteReaction;

    /// <summary>Whether grab points of <paramref name="type"/> may be taken.</summary>
    public bool IsGrabPointTypeAvailable(GrabPointType type) => (grabPointMask & (1 << ((int)type & 31))) != 0;

    /// <summary>Raises the bitten event.</summary>
    public void OnBitten(GameObject bitter, bool isLethal, DamageType damageType) =>
        OnEntityBitten.Invoke(bitter, this, isLethal, damageType);

    /// <summary>Starts the swallow into <paramref name="eater"/>'s mouth; nothing while one runs.</summary>
    public void OnEaten(Eater eater)
    {
        if (isBeingEaten) return;
        attacker = eater;
        isBeingEaten = true;
        float distance = Vector3.Distance(transform.position, eater.MouthPoint.position);
        dragToMouthDuration = distance / dragToMouthSpeed;
        dragToMouthStartTime = Time.time;
        OnEntitySucked.Invoke(gameObject);
    }

    /// <summary>True unless a swallow runs.</summary>
    public bool CanReceiveAttack() => !isBeingEaten;

    /// <summary>Whether a swallow runs.</summary>
    public bool IsBeingEaten() => isBeingEaten;

    /// <summary>Records the eater as holding this body.</summary>
    public void OnGrabbed(Eater eater)
    {
        grabbers.Add(eater);
        OnEntityGrabbed.Invoke(eater);
    }

    /// <summary>Forgets the eater's hold; nothing when the eater no longer exists.</summary>
    public void OnGrabRelease(Eater? eater)
    {
        if (eater is null || eater.IsDestroyed) return;
        grabbers.Remove(eater);
        OnEntityGrabReleased.Invoke(eater);
    }

    /// <summary>Shows the rank needed to eat this body, when it has a rank text.</summary>
    public void ShowRequiredEdibleRank() => m_rankText?.ShowRequiredEdibleRank(Rank);

    /// <summary>A new spawn: no swallow, every grab point kind allowed, no grab block. The holders are kept.</summary>
    public void ResetComponent()
    {
        attacker = null;
        isBeingEaten = false;
        grabPointMask = -1;
        m_grabBlocks.Clear();
    }

    /// <summary>The swallow pulls the body toward the eater's moving mouth and finishes on arrival.</summary>
    protected override void Update()
    {
        if (!isBeingEaten) return;
        var eater = attacker;
        if (eater is null || eater.IsDestroyed)
        {
            // The eater is gone: the body is not swallowed.
            isBeingEaten = false;
            attacker = null;
            return;
        }
        Vector3 mouth = eater.MouthPoint.position;
        Vector3 here = transform.position;
        float t = dragToMouthDuration > 0f ? Math.Clamp((Time.time - dragToMouthStartTime) / dragToMouthDuration, 0f, 1f) : 1f;
        if (here == mouth) t = 1f;
        transform.position = Vector3.Lerp(here, mouth, t);
        if (t < 1f) return;
        Arrive(eater);
        isBeingEaten = false;
    }

    void Arrive(Eater eater)
    {
        killable?.InflictDamage(killable.MaxHealth, eater.DamageType, eater.AttackType, eater.gameObject, 1f);
        OnEntityEaten.Invoke(eater.gameObject);
    }
}
