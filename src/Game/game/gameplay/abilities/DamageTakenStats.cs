using BRASK.Common.Stats;

/// <summary>The per-type damage multiplier and ignore threshold of a body.</summary>
public interface IDamageTakenStats
{
    /// <summary>The damage multiplier of <paramref name="damageType"/>.</summary>
    Stat GetDamageTakenStat(DamageType damageType);

    /// <summary>The damage rate below which damage of <paramref name="damageType"/> is ignored.</summary>
    Stat GetDamageIgnoreStat(DamageType damageType);
}

/// <summary>
/// Shapes the damage the player's shark takes, per damage type: a multiplier (base 1) and an ignore threshold
/// (base 0) on the damage rate. Abilities tune both; the health component passes every hit through it.
/// </summary>
public sealed class DamageTakenStats : MonoBehaviour, IDamageTakenModifier, IDamageTakenStats
{
    /// <summary>One damage type's multiplier and ignore threshold.</summary>
    public readonly struct DamageTakenByType
    {
        public readonly DamageType DamageType;
        public readonly Stat Multiplier;
        public readonly Stat IgnoreThreshold;

        public DamageTakenByType(DamageType damageType)
        {
            DamageType = damageType;
            Multiplier = new Stat(1f, 0f, float.MaxValue);
            IgnoreThreshold = new Stat(0f, 0f, float.MaxValue);
        }
    }

    static readonly DamageType[] damageTypes = Enum.GetValues<DamageType>();

    DamageTakenByType[] damageTakenByType = Build();
    Action<DamageModifiedEventData>? m_onDamageModified;

    public event Action<DamageModifiedEventData> OnDamageModified { add => m_onDamageModified += value; remove => m_onDamageModified -= value; }

    protected override void Awake() => damageTakenByType = Build();

    static DamageTakenByType[] Build()
    {
        int max = 0;
        foreach (var t in damageTypes) max = Math.Max(max, (int)t);
        var result = new DamageTakenByType[max + 1];
        foreach (var t in damageTypes) result[(int)t] = new DamageTakenByType(t);
        return result;
    }

    public Stat GetDamageTakenStat(DamageType damageType) => Entry(damageType).Multiplier;

    public Stat GetDamageIgnoreStat(DamageType damageType) => Entry(damageType).IgnoreThreshold;

    /// <summary>
    /// m x damage with m the type's multiplier, or 0 when the type's ignore threshold is at least the damage rate
    /// (m x damage / deltaTime; with no time step a positive hit is never ignored). A changed value is reported.
    /// </summary>
    public float ModifyDamageTaken(float damage, DamageType damageType, float deltaTime)
    {
        var entry = Entry(damageType);
        float m = entry.Multiplier.Value;
        float scaled = m * damage;
        float rate = scaled / deltaTime;
        float result = entry.IgnoreThreshold.Value >= rate ? 0f : scaled;
        if (result != damage) m_onDamageModified?.Invoke(new DamageModifiedEventData(damage, result, damageType));
        return result;
    }

    DamageTakenByType Entry(DamageType damageType)
    {
        int i = (int)damageType;
        if (i < 0 || i >= damageTakenByType.Length || damageTakenByType[i].Multiplier is null)
            throw new ArgumentOutOfRangeException(nameof(damageType), damageType, "Unknown damage type.");
        return damageTakenByType[i];
    }
}
