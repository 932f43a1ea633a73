/// <summary>The kinds of attack, as flags (no value 0).</summary>
[Flags]
public enum AttackType
{
    Melee = 1,
    Ranged = 2,
    Grab = 4,
}
