/// <summary>What a damaged event carries.</summary>
public readonly struct OnDamageEventData
{
    /// <summary>The damage actually taken.</summary>
    public readonly float Damage;

    /// <summary>Health after the hit.</summary>
    public readonly float CurrentHealth;

    public readonly DamageType DamageType;

    public readonly AttackType AttackType;

    /// <summary>The attacker's object; may be none.</summary>
    public readonly GameObject? Attacker;

    /// <summary>Health after the hit over the maximum health (negative after a lethal overshoot).</summary>
    public readonly float HealthPercentage;

    public OnDamageEventData(float damage, float currentHealth, DamageType damageType, AttackType attackType, GameObject? attacker, float healthPercentage)
    {
        Damage = damage;
        CurrentHealth = currentHealth;
        DamageType = damageType;
        AttackType = attackType;
        Attacker = attacker;
        HealthPercentage = healthPercentage;
    }
}

/// <summary>Raised once per life with the attacker's object (may be none).</summary>
public sealed class DeathEvent : GameEvent<GameObject?> { }

/// <summary>Raised for every hit taken, except hunger.</summary>
public sealed class DamagedEvent : GameEvent<OnDamageEventData> { }

/// <summary>Raised with the health component whose health changed.</summary>
public sealed class HealthChangeEvent : GameEvent<Killable> { }

/// <summary>The three events of a health component.</summary>
public interface IKillable
{
    DeathEvent OnDeathEvent { get; }
    DamagedEvent OnDamagedEvent { get; }
    HealthChangeEvent OnHealthChangedEvent { get; }
}

/// <summary>Current and maximum health.</summary>
public interface IHealthData
{
    float CurrentHealth { get; }
    float MaxHealth { get; }
}

/// <summary>Something that deals damage and is told whom it killed.</summary>
public interface IAttacker
{
    /// <summary>A hit of this attacker killed <paramref name="victim"/>.</summary>
    void OnKill(GameObject victim);
}
