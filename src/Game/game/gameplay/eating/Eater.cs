/// <summary>
/// Something that eats: where its mouth is, which grab point it holds and for how long, and the damage and
/// attack types of its attacks. The spawner writes the types from a creature's setting; the template's
/// values stand for the player's shark.
/// </summary>
public sealed class Eater : MonoBehaviour, IAttacker
{
    /// <summary>Raised with the victim when a hit of this eater kills.</summary>
    public SceneObjectEvent OnKillEvent = new();

    /// <summary>Where prey is swallowed and attacks are measured from.</summary>
    public Transform? mouthPoint;

    /// <summary>Where the mouth closes on a grab point; the mouth when unset.</summary>
    public Transform? bitePoint;

    /// <summary>Where a grabbed body is held.</summary>
    public Transform? swallowPoint;

    /// <summary>The suction point; the mouth when unset.</summary>
    public Transform? suctionPoint;

    /// <summary>Seconds left in the current hold.</summary>
    public float grabTimer;

    /// <summary>Damage type of this eater's attacks.</summary>
    public DamageType DamageType = DamageType.Physical;

    /// <summary>Attack type of this eater's attacks.</summary>
    public AttackType AttackType = AttackType.Melee;

    GrabPoint? m_enemyGrabPoint;

    public const string MouthPointName = "MouthPoint";
    public const string BitePointName = "BitePoint";
    public const string SwallowPointName = "SwallowPoint";
    public const string SuctionPointName = "SuctionPoint";

    /// <summary>The grab point being held, or none.</summary>
    public GrabPoint? EnemyGrabPoint => m_enemyGrabPoint;

    public Transform MouthPoint => mouthPoint ?? transform;
    public Transform BitePoint => bitePoint ?? MouthPoint;
    public Transform? SwallowPoint => swallowPoint;
    public Transform SuctionPoint => suctionPoint ?? MouthPoint;

    /// <summary>True while a grab point is held and still exists.</summary>
    public bool HasGrabbed => m_enemyGrabPoint is { IsDestroyed: false };

    protected override void Awake() => FindPoints();

    protected override void OnValidate() => FindPoints();

    /// <summary>Looks up the unset points by name below the object; a missing bite or suction point becomes the mouth.</summary>
    public void FindPoints()
    {
        mouthPoint ??= Util.FindSubObjectTransform(this, MouthPointName);
        bitePoint ??= Util.FindSubObjectTransform(this, BitePointName);
        swallowPoint ??= Util.FindSubObjectTransform(this, SwallowPointName);
        suctionPoint ??= Util.FindSubObjectTransform(this, SuctionPointName);
        bitePoint ??= mouthPoint;
        suctionPoint ??= mouthPoint;
    }

    /// <summary>Holds <paramref name="grabPoint"/> for <paramref name="t"/> seconds.</summary>
    public void SetGrabbed(GrabPoint? grabPoint, float t)
    {
        m_enemyGrabPoint = grabPoint;
        grabTimer = t;
    }

    /// <summary>Holds nothing.</summary>
    public void ResetGrab()
    {
        m_enemyGrabPoint = null;
        grabTimer = 0f;
    }

    /// <summary>The hold runs down; it ends when the time is over or the held point is gone.</summary>
    protected override void Update()
    {
        if (m_enemyGrabPoint is null) return;
        if (m_enemyGrabPoint.IsDestroyed)
        {
            ResetGrab();
            return;
        }
        grabTimer -= Time.deltaTime;
        if (grabTimer <= 0f) ResetGrab();
    }

    /// <summary>Raises the kill event with the victim.</summary>
    public void OnKill(GameObject victim) => OnKillEvent.Invoke(victim);
}
