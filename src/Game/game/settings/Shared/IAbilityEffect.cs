namespace BRASK.SKR.Abilities
{
    /// <summary>
    /// One effect of an ability. Effects are stored with their class in "$type", so every concrete effect class is
    /// marked as a content type.
    /// </summary>
    public interface IAbilityEffect
    {
        /// <summary>The ability the effect belongs to.</summary>
        AbilitySetting? Ability { get; }

        /// <summary>The scene object the ability is attached to.</summary>
        GameObject? Owner { get; }

        /// <summary>Binds the effect to its ability and owner.</summary>
        void Initialize(AbilitySetting ability, GameObject owner);

        /// <summary>Applies the effect to a target.</summary>
        void ApplyEffect(GameObject target);

        /// <summary>Takes the effect back.</summary>
        void RemoveEffect();
    }
}
