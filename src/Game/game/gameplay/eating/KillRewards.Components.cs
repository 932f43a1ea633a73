using Brask.Lattice.Weave;

/// <summary>Raised with a kill's rewards and the object that paid them.</summary>
public sealed class KillRewarded : GameEvent<KillRewards, GameObject?> { }

/// <summary>
/// Pays a creature's rewards when it dies: hands a copy to the killer's <see cref="RewardReceiver"/>. A death
/// without attacker, or by an attacker without a receiver, pays nothing.
/// </summary>
public sealed class KillRewarder : MonoBehaviour
{
    /// <summary>The creature's health; the one on the same object when unset.</summary>
    public Killable? killable;

    /// <summary>What the kill pays; the spawner copies the creature setting's rewards into it.</summary>
    public KillRewards killRewards;

    Action<GameObject?>? m_onDeath;

    public KillRewards KillRewards
    {
        get => killRewards;
        set => killRewards = value;
    }

    protected override void Awake()
    {
        killable ??= GetComponent<Killable>();
        if (killable is null) return;
        m_onDeath = OnAwardKill;
        killable.OnDeath.AddListener(m_onDeath);
    }

    protected override void OnDestroy()
    {
        if (killable is not null && m_onDeath is not null) killable.OnDeath.RemoveListener(m_onDeath);
    }

    /// <summary>The death listener: the attacker's receiver gets the rewards with this object as source.</summary>
    public void OnAwardKill(GameObject? attacker)
    {
        if (attacker is null || attacker.IsDestroyed) return;
        var receiver = attacker.GetComponent<RewardReceiver>();
        if (receiver is null) return;
        receiver.ReceiveKillRewards(killRewards, gameObject);
    }
}

/// <summary>
/// Takes the rewards of the shark's kills: raises <see cref="OnKillRewarded"/>, heals the shark by the
/// reward's health (not while it is dead: a swallow that lands after the shark died must not raise it
/// again without a revive) and passes the reward to the run's session, when there is one.
/// </summary>
public sealed class RewardReceiver : MonoBehaviour
{
    /// <summary>The shark's health; the one on the same object when unset.</summary>
    public Killable? killable;

    /// <summary>Raised with every reward received and its source.</summary>
    public KillRewarded OnKillRewarded = new();

    /// <summary>
    /// The boost meter that takes the rewards' boost; when set in the template, the meter's reward handler is
    /// connected to <see cref="OnKillRewarded"/> (it takes the rewards only, so it is connected in code).
    /// </summary>
    public BoostController? boostMeter;

    ISessionSystem? sessionSystem;
    bool m_sessionLooked;

    /// <summary>The run's session found at the first frame, or null.</summary>
    public ISessionSystem? SessionSystem => sessionSystem;

    protected override void Awake()
    {
        killable ??= GetComponent<Killable>();
        if (boostMeter is { } meter) OnKillRewarded.AddListener((rewards, _) => meter.OnKillRewarded(rewards));
    }

    protected override void Start() => FindSession();

    void FindSession()
    {
        m_sessionLooked = true;
        sessionSystem = DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
    }

    /// <summary>Raises the event, heals the living shark, then adds the rewards to the session.</summary>
    public void ReceiveKillRewards(KillRewards rewards, GameObject? source)
    {
        OnKillRewarded.Invoke(rewards, source);
        if (killable is not null && !killable.IsDead) killable.AwardHealth(rewards.health);
        if (!m_sessionLooked) FindSession();
        sessionSystem?.AddRewards(rewards, source);
    }
}
