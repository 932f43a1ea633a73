/*
 * Stuns creatures that a body bites or grabs, and measures each stun for analytics. The subclasses
 * only choose the attack event; in StunEffectBase, OnAttack checks the conditions, listens to the
 * creature's state machine and requests the stunned state. OnTransition then records the start
 * time in stunTargets, and either the end of the stun or score from that creature leads to Report,
 * which takes the entry out and sends it. Initialize must come before ApplyEffect, which listens
 * for score only if a session was found.
 */
using AISM;
using BRASK.SKR.Analytics;

namespace BRASK.SKR.Abilities
{
    /// <summary>
    /// Base of the stun effects: a creature the body attacks (optionally only while boosting) is sent into its stunned
    /// state; the stun's length and the score the creature yields meanwhile are reported once the stun is over.
    /// </summary>
    public abstract class StunEffectBase : AbilityEffect
    {
        const string StunnedState = "Stunned";
        const string DieState = "Die";

        public float stunDuration = 1f;
        /// <summary>
        /// A negative speed is left out of the stun parameters; 0 is passed on like any positive
        /// value.
        /// </summary>
        public float stunMovementSpeed;
        public bool requiresBoosting = true;

        ClassicBoost? boost;
        ISessionSystem? sessionSystem;
        ISessionAnalyticsSystem? sessionAnalyticsSystem;
        /// <summary>
        /// Start time of each stun not yet reported, keyed by creature. Report removes the entry,
        /// which limits a recorded stun to one report.
        /// </summary>
        readonly Dictionary<GameObject, float> stunTargets = new();
        Action<StateMachineController, State?, State?>? m_onTransition;
        Action<float, bool, object?>? m_onScore;
        bool m_listeningScore;

        /// <summary>The attack control of the body the effect is applied to.</summary>
        protected PlayerAttackControl? PlayerAttackControl { get; private set; }

        public override void Initialize(AbilitySetting ability, GameObject owner)
        {
            base.Initialize(ability, owner);
            sessionSystem = FindSessionSystem();
            sessionAnalyticsSystem = FindSessionAnalytics();
        }

        public override void ApplyEffect(GameObject target)
        {
            RemoveEffect();
            boost = target.GetComponent<ClassicBoost>();
            PlayerAttackControl = target.GetComponent<PlayerAttackControl>();
            if (PlayerAttackControl is not null) Subscribe(PlayerAttackControl);
            if (sessionSystem is not null)
            {
                m_onScore ??= OnScoreReceived;
                sessionSystem.OnScoreReceived += m_onScore;
                m_listeningScore = true;
            }
        }

        public override void RemoveEffect()
        {
            if (PlayerAttackControl is not null) Unsubscribe(PlayerAttackControl);
            PlayerAttackControl = null;
            // The flag tells whether a score subscription is held, so this method can run before
            // the first ApplyEffect or twice in a row.
            if (m_listeningScore && sessionSystem is not null && m_onScore is not null) sessionSystem.OnScoreReceived -= m_onScore;
            m_listeningScore = false;
            boost = null;
        }

        /// <summary>Listens to the attack that stuns.</summary>
        protected abstract void Subscribe(PlayerAttackControl attack);

        /// <summary>Stops listening to the attack that stuns.</summary>
        protected abstract void Unsubscribe(PlayerAttackControl attack);

        /// <summary>The body attacked <paramref name="edible"/>: stun it when the conditions hold.</summary>
        protected void OnAttack(Edible edible)
        {
            // With requiresBoosting set, a body that has no ClassicBoost stuns nothing.
            if (requiresBoosting && (boost is null || !boost.IsBoosting())) return;
            if (edible is null || edible.IsDestroyed || edible.GetComponent<AI2>() is not { } ai) return;
            if (ai.StateMachineController is { } controller)
            {
                m_onTransition ??= OnTransition;
                // Removing first keeps a single subscription on a creature that is attacked
                // repeatedly. The listener is in place before TransitionState, so a change into
                // the stunned state made during that call is heard.
                controller.OnStateMachineTransition.RemoveListener(m_onTransition);
                controller.OnStateMachineTransition.AddListener(m_onTransition);
            }
            object?[] parameters = stunMovementSpeed < 0f ? [stunDuration] : [stunDuration, stunMovementSpeed];
            ai.TransitionState(AI2.onStunned, -1, parameters);
        }

        void OnTransition(StateMachineController controller, State? to, State? from)
        {
            var go = controller.gameObject;
            // Tested before the other cases, so a creature that dies out of its stun is reported
            // here, just like one that recovers.
            if (from is not null && string.Equals(from.name, StunnedState, StringComparison.Ordinal))
            {
                controller.OnStateMachineTransition.RemoveListener(m_onTransition!);
                Report(go, 0f);
                return;
            }
            // Reached when the creature dies from a state other than the stunned one; Report sends
            // nothing if no stun was recorded.
            if (to is not null && string.Equals(to.name, DieState, StringComparison.Ordinal))
            {
                controller.OnStateMachineTransition.RemoveListener(m_onTransition!);
                Report(go, 0f);
                return;
            }
            if (to is not null && string.Equals(to.name, StunnedState, StringComparison.Ordinal))
            {
                stunTargets[go] = Time.time;
                return;
            }
            // Changes between two other states keep the listener waiting. If either state is
            // missing, the listener and any entry are dropped without a report.
            if (to is not null && from is not null) return;
            controller.OnStateMachineTransition.RemoveListener(m_onTransition!);
            stunTargets.Remove(go);
        }

        void OnScoreReceived(float score, bool shoalBonus, object? source)
        {
            // Score from a source that isn't a stunned creature finds no entry in Report and is
            // ignored there.
            if (source is GameObject go) Report(go, score);
        }

        void Report(GameObject go, float score)
        {
            // Whichever comes first, score or the end of the stun, takes the entry, and the later
            // one finds none. A stun begun at 10 whose creature yields 50 at 12.5 sends a score of
            // 50 and 2.5 seconds; its end then sends nothing.
            if (!stunTargets.Remove(go, out float start)) return;
            if (Ability is { } ability) sessionAnalyticsSystem?.SendAbilityUsed(ability, 0f, score, Time.time - start);
        }
    }

    /// <summary>Stuns a creature the body bites.</summary>
    [ContentType]
    public sealed class StunOnBiteEffect : StunEffectBase
    {
        Action<Edible>? m_onBite;

        protected override void Subscribe(PlayerAttackControl attack)
        {
            m_onBite ??= OnAttack;
            attack.OnBite.AddListener(m_onBite);
        }

        protected override void Unsubscribe(PlayerAttackControl attack)
        {
            // The field is null until the first Subscribe, and then holds the delegate that was
            // added, so the removal matches it.
            if (m_onBite is not null) attack.OnBite.RemoveListener(m_onBite);
        }
    }

    /// <summary>Stuns a creature the body grabs.</summary>
    [ContentType]
    public sealed class StunOnLatchEffect : StunEffectBase
    {
        Action<Edible, GrabPoint>? m_onGrab;

        protected override void Subscribe(PlayerAttackControl attack)
        {
            // The grab point is dropped because OnAttack needs only the creature. The lambda is
            // kept in a field since RemoveListener must get the delegate that was added, and a
            // newly written lambda need not equal it.
            m_onGrab ??= (edible, _) => OnAttack(edible);
            attack.OnGrab.AddListener(m_onGrab);
        }

        protected override void Unsubscribe(PlayerAttackControl attack)
        {
            if (m_onGrab is not null) attack.OnGrab.RemoveListener(m_onGrab);
        }
    }
}
