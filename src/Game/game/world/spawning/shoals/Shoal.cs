/// <summary>
/// The shared moving centre of a spawn group that swims together. The spawner creates it for a group with shoal
/// data, initialises it with the group's bonus and destroys it when the group is culled or its last member is
/// eaten. The centre swings on a figure eight around its start point (x along the path, y up); members circle
/// <see cref="Position"/> and share one periodic scan of nearby bodies.
/// </summary>
[DisallowMultipleComponent]
public sealed class Shoal : MonoBehaviour
{
    const float evadeResultsDuration = 1f;
    const int MaxEvadeResults = 10;

    IDirectionProvider? directionProvider;
    readonly Collider[] evadeResults = new Collider[MaxEvadeResults];
    int evadeResultsCount;
    float evadeResultsTime;
    Vector2 m_phase;
    Vector2 m_range;
    Vector2 m_speed;
    Vector3 m_startPos;
    bool m_initialised;

    /// <summary>The current centre.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>The shoal's tuning.</summary>
    public ShoalData Data { get; private set; }

    /// <summary>The score of the shoal bonus.</summary>
    public float ShoalReward { get; private set; }

    protected override void Awake()
    {
        directionProvider = GetComponent<IDirectionProvider>();
        Position = transform.position;
    }

    /// <summary>Stores the bonus and the tuning and starts the centre's figure eight from the current position.</summary>
    public void Initialize(float shoalReward, ShoalData data)
    {
        ShoalReward = shoalReward;
        Data = data;
        m_phase = new Vector2(Rng.Range(0f, MathF.PI * 2f), Rng.Range(0f, MathF.PI * 2f));
        m_speed = data.CenterMoveSpeed;
        m_range = data.CenterMoveRange;
        m_startPos = transform.position;
        Position = m_startPos;
        m_initialised = true;
    }

    /// <summary>The figure-eight range of the centre (members with an overridden wander range set half of it).</summary>
    public void SetWanderRange(Vector2 wanderRange) => m_range = wanderRange;

    /// <summary>
    /// Gives the killer of the last member the shoal bonus (score only, multipliers applied), when it exists and
    /// can receive rewards.
    /// </summary>
    public void AwardShoalBonus(GameObject? attacker)
    {
        if (!EngineObject.Exists(attacker) || !attacker!.TryGetComponent<RewardReceiver>(out var receiver) || receiver is null) return;
        receiver.ReceiveKillRewards(new KillRewards(ShoalReward, 0f, KillRewards.Type.ShoalBonus, false), gameObject);
    }

    /// <summary>The shared scan of bodies near the centre, refreshed at most once a second.</summary>
    public Collider[] GetEvadeResults(out int count)
    {
        if (Time.time - evadeResultsTime >= evadeResultsDuration)
        {
            float radius = MathF.Max(Data.Size.X, Data.Size.Y);
            evadeResultsCount = Physics.OverlapSphereNonAlloc(Position, radius, evadeResults, GameInfo.LayerBitsEdible);
            evadeResultsTime = Time.time;
        }
        count = evadeResultsCount;
        return evadeResults;
    }

    protected override void Update()
    {
        if (!m_initialised) return;
        Vector3 along = directionProvider?.GetPathDirection() ?? Vector3.UnitX;
        if (along.LengthSquared() < 1e-6f) along = Vector3.UnitX;
        Position = m_startPos + along * (MathF.Sin(m_phase.X) * m_range.X) + Vector3.UnitY * (MathF.Sin(m_phase.Y) * m_range.Y);
        m_phase += m_speed * (Mathf.Deg2Rad * Time.deltaTime);
    }
}
