/*
 * Shakes off the creatures holding a body whenever it boosts. ApplyEffect finds the body's Edible
 * and ClassicBoost and subscribes; each boost start blocks grabbing, pushes the current latchers
 * outward and reports the use, and the boost end lifts the block. RemoveEffect undoes both the
 * subscriptions and the block, and ApplyEffect calls it first so that applying again starts
 * afresh.
 */
using BRASK.SKR.Analytics;

namespace BRASK.SKR.Abilities
{
    /// <summary>
    /// While the body boosts, creatures can't latch on and those holding it are pushed away. The block is one reason
    /// among others (a rush holds its own), so ending the boost never lifts the rush's block.
    /// </summary>
    [ContentType]
    public sealed class RemoveLatchersEffect : AbilityEffect
    {
        public float pushForce = 1f;

        ISessionAnalyticsSystem? sessionAnalyticsSystem;
        Edible? edible;
        ClassicBoost? classicBoost;
        Action? m_onBoostStart;
        Action? m_onBoostEnd;
        readonly List<Eater> m_pushed = new();

        public override void Initialize(AbilitySetting ability, GameObject owner)
        {
            base.Initialize(ability, owner);
            sessionAnalyticsSystem = FindSessionAnalytics();
        }

        public override void ApplyEffect(GameObject target)
        {
            RemoveEffect();
            edible = target.GetComponent<Edible>();
            classicBoost = target.GetComponent<ClassicBoost>();
            m_onBoostStart ??= OnBoostStart;
            m_onBoostEnd ??= OnBoostEnd;
            classicBoost?.OnBoostStart.AddListener(m_onBoostStart);
            classicBoost?.OnBoostEnd.AddListener(m_onBoostEnd);
        }

        public override void RemoveEffect()
        {
            if (classicBoost is not null)
            {
                if (m_onBoostStart is not null) classicBoost.OnBoostStart.RemoveListener(m_onBoostStart);
                if (m_onBoostEnd is not null) classicBoost.OnBoostEnd.RemoveListener(m_onBoostEnd);
            }
            // The block is lifted here too, because a removal during a boost has just dropped the
            // listener that would have lifted it.
            edible?.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, false);
            classicBoost = null;
            edible = null;
        }

        void OnBoostStart()
        {
            if (edible is null || edible.IsDestroyed) return;
            edible.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, true);
            var origin = edible.transform.position;
            m_pushed.Clear();
            // The loop walks a copy, so it doesn't depend on LatchedEnemies staying unchanged
            // while creatures are pushed off.
            m_pushed.AddRange(edible.LatchedEnemies);
            foreach (var eater in m_pushed)
            {
                if (eater is null || eater.IsDestroyed || eater.GetComponent<Rigidbody>() is not { } body) continue;
                // A kinematic body ignores forces, so this must come before AddForce.
                body.isKinematic = false;
                var d = eater.transform.position - origin;
                // An offset of (3, 0, 4) has length 5 and gives (0.6, 0, 0.8); a creature at the
                // body's own position gets zero and so no push.
                var dir = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
                // VelocityChange ignores mass, so pushForce is the speed added to a light or a
                // heavy creature alike.
                body.AddForce(dir * pushForce, ForceMode.VelocityChange);
            }
            m_pushed.Clear();
            if (Ability is { } ability) sessionAnalyticsSystem?.SendAbilityUsed(ability, 0f, 0f, 0f);
        }

        void OnBoostEnd()
        {
            edible?.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, false);
        }
    }
}
