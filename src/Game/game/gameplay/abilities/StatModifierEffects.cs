using BRASK.Common.Stats;

namespace BRASK.SKR.Abilities
{
    /// <summary>Base of the effects that add one modifier to one stat of the body and take it back on removal.</summary>
    public abstract class StatModifierEffect : AbilityEffect
    {
        StatModifier statModifier;
        Stat? m_stat;

        /// <summary>The modifier this effect adds.</summary>
        protected StatModifier Modifier => statModifier;

        /// <summary>The value and kind of the modifier.</summary>
        protected abstract (float value, StatModifierType type) ModifierValue { get; }

        /// <summary>The stat of <paramref name="target"/> the modifier goes on, or none.</summary>
        protected abstract Stat? FindStat(GameObject target);

        public override void Initialize(AbilitySetting ability, GameObject owner)
        {
            base.Initialize(ability, owner);
            var (value, type) = ModifierValue;
            statModifier = new StatModifier(value, type, this);
        }

        public override void ApplyEffect(GameObject target)
        {
            RemoveEffect();
            m_stat = FindStat(target);
            m_stat?.AddModifier(statModifier);
        }

        public override void RemoveEffect()
        {
            m_stat?.RemoveModifier(statModifier);
            m_stat = null;
        }
    }

    /// <summary>Scales the grab damage the body deals from behind.</summary>
    [ContentType]
    public sealed class BackStabDamageBonusEffect : StatModifierEffect
    {
        public float damageMultiplier = 1f;

        protected override (float, StatModifierType) ModifierValue => (damageMultiplier, StatModifierType.MultiplyBase);

        protected override Stat? FindStat(GameObject target) => target.GetComponent<Machine>()?.damageFromBehindMultiplier;
    }

    /// <summary>Scales the distance at which creatures notice the body.</summary>
    [ContentType]
    public sealed class CamouflageEffect : StatModifierEffect
    {
        public float seeAttackerDistanceMultiplier;

        protected override (float, StatModifierType) ModifierValue => (seeAttackerDistanceMultiplier, StatModifierType.MultiplyTotal);

        protected override Stat? FindStat(GameObject target) => target.GetComponent<Machine>()?.camouflageMultiplier;
    }

    /// <summary>Raises the damage rate below which damage of one type is ignored.</summary>
    [ContentType]
    public sealed class DamageIgnore : StatModifierEffect
    {
        public DamageType damageType;
        public float value = 1f;

        protected override (float, StatModifierType) ModifierValue => (value, StatModifierType.Add);

        protected override Stat? FindStat(GameObject target) => target.GetComponent<IDamageTakenStats>()?.GetDamageIgnoreStat(damageType);
    }

    /// <summary>Reduces damage of one type by a percentage.</summary>
    [ContentType]
    public sealed class DamageResistance : StatModifierEffect
    {
        public DamageType damageType;
        public float reduction = 70f;

        protected override (float, StatModifierType) ModifierValue => (1f - reduction / 100f, StatModifierType.MultiplyTotal);

        protected override Stat? FindStat(GameObject target) => target.GetComponent<IDamageTakenStats>()?.GetDamageTakenStat(damageType);
    }

    /// <summary>Lets the body sneak up on creatures within an angle.</summary>
    [ContentType]
    public sealed class SneakEffect : AbilityEffect
    {
        public float sneakAngle = 90f;

        Machine? playerMachine;

        public override void ApplyEffect(GameObject target)
        {
            playerMachine = target.GetComponent<Machine>();
            playerMachine?.SetSneakAngle(sneakAngle);
        }

        public override void RemoveEffect()
        {
            playerMachine?.SetSneakAngle(180f);
            playerMachine = null;
        }
    }
}
