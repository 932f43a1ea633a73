using BRASK.Common.Stats;

/// <summary>
/// The health of the player's shark and of every creature. Every kind of harm goes through
/// <see cref="InflictDamage"/>; an optional damage-taken modifier on the same object rescales each hit.
/// Damage does not clamp at 0, so a lethal hit may leave the health negative; healing never passes the
/// maximum. Death is raised once per life, then the attacker is told whom it killed.
/// </summary>
public sealed class Killable : MonoBehaviour, IKillable, IHealthData, IResettableComponent, IKillableState
{
    /// <summary>Raised once when health reaches 0 or less.</summary>
    public DeathEvent OnDeath = new();

    /// <summary>Raised for every hit taken, except hunger.</summary>
    public DamagedEvent OnDamaged = new();

    /// <summary>Raised on every change of health by damage or healing.</summary>
    public HealthChangeEvent OnHealthChange = new();

    /// <summary>Maximum health (base 100).</summary>
    public Stat maxHealth = new(100f, -float.MaxValue, float.MaxValue);

    /// <summary>Current health; a plain holder is made when none is given.</summary>
    [NonStored] public IFloatValue? health;

    IDamageTakenModifier? damageTakenModifier;
    readonly List<IAttacker> m_attackers = new(2);

    public DeathEvent OnDeathEvent => OnDeath;
    public DamagedEvent OnDamagedEvent => OnDamaged;
    public HealthChangeEvent OnHealthChangedEvent => OnHealthChange;

    /// <summary>The maximum health.</summary>
    public float MaxHealth => maxHealth.Value;

    /// <summary>The maximum-health stat itself, for modifiers.</summary>
    public Stat MaxHealthStat => maxHealth;

    /// <summary>The current health.</summary>
    public float CurrentHealth => Health.Value;

    /// <summary>Current over maximum health.</summary>
    public float HealthPercentage => CurrentHealth / MaxHealth;

    /// <summary>True while the health is 0 or less.</summary>
    public bool IsDead => CurrentHealth <= 0f;

    /// <summary>Always true.</summary>
    public bool CanBeDamaged => true;

    /// <summary>The modifier found on the object at its first frame, or none.</summary>
    public IDamageTakenModifier? DamageTakenModifier => damageTakenModifier;

    IFloatValue Health
    {
        get
        {
            if (health is null)
            {
                health = new ProdFloat();
                health.Init(maxHealth.Value);
            }
            return health;
        }
    }

    protected override void Awake()
    {
        if (health is null) health = new ProdFloat();
        health.Init(maxHealth.Value);
    }

    protected override void Start()
    {
        damageTakenModifier = GetComponent<IDamageTakenModifier>();
        // The shark's stats are set right after it is placed; they reach the health here.
        Health.Value = maxHealth.Value;
    }

    /// <summary>
    /// Deals <paramref name="damage"/> and returns the damage taken after the modifier: nothing to the dead or
    /// for a hit of 0 or less; then the health change, the damaged event (not for hunger), and on a lethal hit
    /// the death and the attacker's kill.
    /// </summary>
    public float InflictDamage(float damage, DamageType damageType, AttackType attackType, GameObject? attacker, float deltaTime)
    {
        var h = Health;
        if (h.Value <= 0f) return 0f;
        if (damageTakenModifier is not null) damage = damageTakenModifier.ModifyDamageTaken(damage, damageType, deltaTime);
        if (!(damage > 0f)) return 0f;
        float current = h.Value - damage;
        h.Value = current;
        OnHealthChange.Invoke(this);
        if (damageType != DamageType.HealthDrain)
            OnDamaged.Invoke(new OnDamageEventData(damage, current, damageType, attackType, attacker, current / MaxHealth));
        if (current <= 0f)
        {
            OnDeath.Invoke(attacker);
            if (attacker is not null && !attacker.IsDestroyed)
            {
                attacker.GetComponents(m_attackers);
                if (m_attackers.Count > 0) m_attackers[0].OnKill(gameObject);
                m_attackers.Clear();
            }
        }
        return damage;
    }

    /// <summary>Heals up to the maximum; raises the health change even when nothing changed.</summary>
    public void AwardHealth(float amount)
    {
        var h = Health;
        h.Value = MathF.Min(h.Value + amount, MaxHealth);
        OnHealthChange.Invoke(this);
    }

    /// <summary>Whether <paramref name="damage"/> (before any modifier) would kill.</summary>
    public bool IsLethal(float damage) => damage >= CurrentHealth;

    /// <summary>
    /// Back to full health (connected to the revive); raises the health change. A lethal hit may have left the
    /// health below 0, so the health is set to the maximum rather than healed by it.
    /// </summary>
    public void OnResurrect()
    {
        Health.Value = MaxHealth;
        OnHealthChange.Invoke(this);
    }

    /// <summary>Removes every modifier of the maximum health and fills the health; raises nothing.</summary>
    public void ResetComponent()
    {
        maxHealth.Clear();
        Health.Value = maxHealth.Value;
    }
}
