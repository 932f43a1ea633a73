using Brask.Lattice.Weave;
using BRASK.Common.Stats;

/// <summary>
/// The player's hunger: while the run lasts the shark loses health every frame, at a rate given by a curve over its
/// health fraction times its hunger-resist stat (whose formula turns a higher resistance into a slower drain). A rush
/// stops the hunger and heals the shark to full; the end of the run stops it for good.
/// </summary>
public sealed class HealthDrain : MonoBehaviour, IRushReaction
{
    /// <summary>The shark's health; the one on the same object when unset.</summary>
    public Killable? killable;

    /// <summary>Drain factor over the health fraction 0 to 1.</summary>
    public AnimationCurve healthDrain = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>The hunger resistance; the shark's stats replace its base and add the formula.</summary>
    public Stat hungerResist = new(700f, -float.MaxValue, float.MaxValue);

    bool drainHealth;
    ISessionSystem? sessionSystem;
    Action? m_onGameEnded;

    /// <summary>The hunger-resist stat.</summary>
    public Stat HungerResistStat => hungerResist;

    /// <summary>True while the hunger is on.</summary>
    public bool IsDraining => drainHealth;

    protected override void Awake()
    {
        if (killable is null) killable = GetComponent<Killable>();
        m_onGameEnded = StopHealthDrain;
        FindSession();
        drainHealth = true;
    }

    /// <summary>Listens to the run's end; a shark placed before the session exists finds it on a later frame.</summary>
    void FindSession()
    {
        if (sessionSystem is not null) return;
        sessionSystem = DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
        if (sessionSystem is null) return;
        sessionSystem.OnGameEnded += m_onGameEnded;
        if (sessionSystem.IsGameOver) drainHealth = false;
    }

    protected override void OnDestroy()
    {
        if (sessionSystem is not null && m_onGameEnded is not null) sessionSystem.OnGameEnded -= m_onGameEnded;
        sessionSystem = null;
    }

    protected override void Update()
    {
        // Hunger belongs to a run: a shark outside one (a test level without a session) doesn't starve.
        if (sessionSystem is null)
        {
            FindSession();
            if (sessionSystem is null) return;
        }
        Drain(Time.deltaTime);
    }

    /// <summary>One frame of hunger: <paramref name="dt"/> x curve(health fraction) x hunger resist, as hunger damage without attacker.</summary>
    public void Drain(float dt)
    {
        if (!drainHealth || killable is null || killable.IsDestroyed) return;
        float h = killable.HealthPercentage;
        float damage = dt * healthDrain.Evaluate(h) * hungerResist.Value;
        killable.InflictDamage(damage, DamageType.HealthDrain, AttackType.Melee, null, dt);
    }

    /// <summary>Switches the hunger on.</summary>
    public void StartHealthDrain() => drainHealth = true;

    /// <summary>Switches the hunger off.</summary>
    public void StopHealthDrain() => drainHealth = false;

    /// <summary>The rush stops the hunger and heals to full.</summary>
    public void OnRushStarted()
    {
        drainHealth = false;
        if (killable is not null && !killable.IsDestroyed) killable.AwardHealth(killable.MaxHealth);
    }

    /// <summary>The hunger resumes after the rush (not once the run is over).</summary>
    public void OnRushEnded()
    {
        if (sessionSystem is not { IsGameOver: true }) drainHealth = true;
    }
}
