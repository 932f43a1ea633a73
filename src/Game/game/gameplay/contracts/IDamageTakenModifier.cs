/// <summary>What a damage-taken modifier reports when it changed a hit.</summary>
public readonly struct DamageModifiedEventData
{
    /// <summary>The damage before the modifier.</summary>
    public readonly float OriginalDamage;

    /// <summary>The damage after the modifier.</summary>
    public readonly float FinalDamage;

    /// <summary>The kind of damage.</summary>
    public readonly DamageType DamageType;

    public DamageModifiedEventData(float originalDamage, float finalDamage, DamageType damageType)
    {
        OriginalDamage = originalDamage;
        FinalDamage = finalDamage;
        DamageType = damageType;
    }
}

/// <summary>
/// Rescales the hits a body takes; the body's health asks the one on its own object before every hit.
/// <c>deltaTime</c> is 1 for single hits and the frame time for damage dealt every frame, so the modifier can
/// judge the damage per second.
/// </summary>
public interface IDamageTakenModifier
{
    /// <summary>Raised when a hit was changed.</summary>
    event Action<DamageModifiedEventData> OnDamageModified;

    /// <summary>The damage actually taken for <paramref name="damage"/> of <paramref name="damageType"/>.</summary>
    float ModifyDamageTaken(float damage, DamageType damageType, float deltaTime);
}
