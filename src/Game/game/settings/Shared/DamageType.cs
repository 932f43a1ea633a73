/// <summary>The kinds of damage; the numbers index per-type tables.</summary>
public enum DamageType
{
    Physical = 0,
    Poison = 1,
    Electro = 2,
    Acid = 3,
    HealthDrain = 4,
}
