/*
 * Answers damage to a body with a fixed amount of damage to the attacker. ApplyEffect subscribes
 * to the body's Killable, and OnDamaged filters each hit before calling InflictDamage on the
 * attacker's own Killable. A static flag shared by all instances is up during that call, so damage
 * events raised inside it go unanswered.
 */
namespace BRASK.SKR.Abilities
{
    /// <summary>
    /// Hurts whoever damages the body. Damage dealt by a retaliation is never retaliated in turn, so two bodies that
    /// both carry the effect don't answer each other without end.
    /// </summary>
    [ContentType]
    public sealed class RetaliateDamageEffect : AbilityEffect
    {
        static bool s_retaliating;

        public DamageType damageType;
        public AttackType ignoreAttackTypes;
        public float value = 1f;

        GameObject? ownerOfEffect;
        Killable? killable;
        Action<OnDamageEventData>? m_onDamaged;

        public override void ApplyEffect(GameObject target)
        {
            RemoveEffect();
            ownerOfEffect = target;
            killable = target.GetComponent<Killable>();
            m_onDamaged ??= OnDamaged;
            killable?.OnDamaged.AddListener(m_onDamaged);
        }

        public override void RemoveEffect()
        {
            if (killable is not null && m_onDamaged is not null) killable.OnDamaged.RemoveListener(m_onDamaged);
            killable = null;
            ownerOfEffect = null;
        }

        void OnDamaged(OnDamageEventData data)
        {
            if (s_retaliating) return;
            var attacker = data.Attacker;
            // Skips hits with no existing attacker, and those the body dealt itself, which would
            // otherwise make it hurt itself again.
            if (attacker is null || attacker.IsDestroyed || ReferenceEquals(attacker, ownerOfEffect)) return;
            if ((ignoreAttackTypes & ~data.AttackType) == 0) return;
            if (attacker.GetComponent<Killable>() is not { } target) return;
            s_retaliating = true;
            try
            {
                target.InflictDamage(value, damageType, AttackType.Melee, ownerOfEffect, 1f);
            }
            finally
            {
                // Runs even when InflictDamage throws; a flag left up would silence retaliation
                // for every body.
                s_retaliating = false;
            }
        }
    }
}
