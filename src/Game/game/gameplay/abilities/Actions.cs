/*
 * Changes how a body attacks or moves when it boosts or double jumps. OnBoostActionEffect binds a
 * StartEndAction to the body and hooks its StartAction and EndAction to the boost's start and end
 * events; EatRadiusIncreaseAction is such an action and keeps a score tally between the two calls.
 * ImpulseToMovementEffect needs no action: Initialize looks up the components, ApplyEffect fills
 * the force and subscribes, and each double jump spends part of that force. Both effects expect
 * Initialize before ApplyEffect, and their RemoveEffect takes the listeners off again.
 */
using BRASK.Common.Stats;
using BRASK.SKR.Analytics;

namespace BRASK.SKR.Abilities
{
    /// <summary>Something an effect runs on a target.</summary>
    public abstract class BaseAction
    {
        /// <summary>Binds the action to its effect and target.</summary>
        public abstract void Initialize(IAbilityEffect abilityEffect, GameObject target);

        /// <summary>Lets go of the target.</summary>
        public abstract void Deinitialize(GameObject target);
    }

    /// <summary>An action with a start and an end.</summary>
    public abstract class StartEndAction : BaseAction
    {
        public abstract void StartAction();

        public abstract void EndAction();
    }

    /// <summary>
    /// Widens the kill, grab and bite reach of the attack by a percentage from start to end, and reports the score
    /// gathered meanwhile when the target is the run's player.
    /// </summary>
    [ContentType]
    public sealed class EatRadiusIncreaseAction : StartEndAction
    {
        /// <summary>
        /// Percentage added to each reach: 25 gives a factor of 1 + 25 / 100 = 1.25, and 0 gives a
        /// factor of 1.
        /// </summary>
        public float eatRadiusIncrease;

        IAbilityEffect? abilityEffect;
        GameObject? target;
        IPlayerAttackStats? playerAttackControl;
        ISessionSystem? sessionSystem;
        ISessionReferences? sessionReferences;
        ISessionAnalyticsSystem? sessionAnalytics;
        float startTime;
        float accumulatedScore;
        bool m_listening;
        Action<float, bool, object?>? m_onScore;

        public override void Initialize(IAbilityEffect abilityEffect, GameObject target)
        {
            this.abilityEffect = abilityEffect;
            this.target = target;
            // The three services are optional: one that isn't found stays null, and the later
            // steps check for that before using it.
            var injector = Brask.Lattice.Weave.DependencyInjector.instance;
            sessionSystem = injector.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
            sessionReferences = injector.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
            sessionAnalytics = injector.GetDependency(typeof(ISessionAnalyticsSystem), false) as ISessionAnalyticsSystem;
            playerAttackControl = target.GetComponent<IPlayerAttackStats>();
        }

        public override void Deinitialize(GameObject target)
        {
            // Drops the score subscription, which would otherwise let the session keep calling
            // this action after its effect is gone.
            StopListening();
            abilityEffect = null;
            playerAttackControl = null;
        }

        public override void StartAction()
        {
            if (playerAttackControl is { } attack)
            {
                // The modifier names this action as its source, which lets EndAction take it off
                // all three stats without keeping the modifier itself.
                var modifier = new StatModifier(1f + eatRadiusIncrease / 100f, StatModifierType.MultiplyBase, this);
                attack.KillRadius.AddModifier(modifier);
                attack.GrabRadius.AddModifier(modifier);
                attack.BiteRadius.AddModifier(modifier);
            }
            startTime = Time.time;
            accumulatedScore = 0f;
            // Score is counted only when the target is the run's player. The m_listening test
            // keeps a second start without an end between from subscribing twice, which would
            // count each score double.
            if (sessionSystem is not null && target is not null && ReferenceEquals(sessionReferences?.Player, target) && !m_listening)
            {
                m_onScore ??= OnScoreReceived;
                sessionSystem.OnScoreReceived += m_onScore;
                m_listening = true;
            }
        }

        public override void EndAction()
        {
            if (playerAttackControl is { } attack)
            {
                attack.KillRadius.RemoveModifiersFromSource(this);
                attack.GrabRadius.RemoveModifiersFromSource(this);
                attack.BiteRadius.RemoveModifiersFromSource(this);
            }
            // Unsubscribing leaves accumulatedScore untouched, so the report below still carries
            // the full tally, along with the seconds since StartAction.
            StopListening();
            if (abilityEffect?.Ability is { } ability) sessionAnalytics?.SendAbilityUsed(ability, 0f, accumulatedScore, Time.time - startTime);
        }

        /// <summary>
        /// Adds the amount whatever its source or bonus flag, so the tally covers all score the
        /// session announces while this action listens.
        /// </summary>
        void OnScoreReceived(float amount, bool shoalBonus, object? source) => accumulatedScore += amount;

        void StopListening()
        {
            // Both EndAction and Deinitialize come here, so the flag makes the second call do
            // nothing.
            if (!m_listening || sessionSystem is null || m_onScore is null) return;
            sessionSystem.OnScoreReceived -= m_onScore;
            m_listening = false;
        }
    }

    /// <summary>Runs an action's start and end with the body's boost.</summary>
    [ContentType]
    public sealed class OnBoostActionEffect : AbilityEffect
    {
        public StartEndAction? action;

        ClassicBoost? boost;
        GameObject? m_target;
        Action? m_start;
        Action? m_end;

        public override void ApplyEffect(GameObject target)
        {
            // Takes off an earlier application first, so applying again doesn't leave two pairs of
            // listeners running the action twice per boost.
            RemoveEffect();
            boost = target.GetComponent<ClassicBoost>();
            // Returns before m_target is set, so RemoveEffect won't deinitialise an action that
            // was never initialised.
            if (action is null || boost is null) return;
            m_target = target;
            // Binding comes before the subscriptions, since StartAction relies on what Initialize
            // looked up.
            action.Initialize(this, target);
            m_start = action.StartAction;
            m_end = action.EndAction;
            boost.OnBoostStart.AddListener(m_start);
            boost.OnBoostEnd.AddListener(m_end);
        }

        public override void RemoveEffect()
        {
            if (boost is not null)
            {
                if (m_start is not null) boost.OnBoostStart.RemoveListener(m_start);
                if (m_end is not null) boost.OnBoostEnd.RemoveListener(m_end);
            }
            if (action is not null && m_target is not null) action.Deinitialize(m_target);
            m_start = null;
            m_end = null;
            m_target = null;
            boost = null;
        }
    }

    /// <summary>
    /// A boost double jump: the body's velocity, turned by an angle about its input direction, becomes an impulse of
    /// the force left; each jump lowers the force, and entering the water refills it.
    /// </summary>
    [ContentType]
    public sealed class ImpulseToMovementEffect : AbilityEffect
    {
        public float impulseForce;
        public float forceReducedOnJump;
        public int angle;
        public IAbilityVisualEffect? abilityVisualEffect;

        ISessionAnalyticsSystem? sessionAnalytics;
        ClassicBoost? classicBoost;
        GroundedController? groundedController;
        Machine? machine;
        /// <summary>
        /// Force left since the last refill. With impulseForce 10 and forceReducedOnJump 4, the
        /// jumps push with 10, 6 and 2; that leaves -2, and OnDoubleJump then does nothing until
        /// the body enters the water.
        /// </summary>
        float currentImpulseForce;
        Action? m_onJump;
        Action<GroundedState>? m_onGrounded;

        /// <summary>The force the next double jump pushes with.</summary>
        public float CurrentImpulseForce => currentImpulseForce;

        public override void Initialize(AbilitySetting ability, GameObject owner)
        {
            base.Initialize(ability, owner);
            sessionAnalytics = FindSessionAnalytics();
            // The components come from the owner given here, not from the target of ApplyEffect,
            // so ApplyEffect finds nothing to subscribe to unless this has run first.
            classicBoost = owner.GetComponent<ClassicBoost>();
            machine = owner.GetComponent<Machine>();
            groundedController = owner.GetComponent<GroundedController>();
            abilityVisualEffect?.Initialize(ability, owner);
        }

        public override void ApplyEffect(GameObject target)
        {
            currentImpulseForce = impulseForce;
            m_onJump ??= OnDoubleJump;
            m_onGrounded ??= OnGroundedStateChanged;
            classicBoost?.OnDoubleJumpTrigger.AddListener(m_onJump);
            groundedController?.OnGroundedStateChanged.AddListener(m_onGrounded);
            abilityVisualEffect?.ApplyEffect(target);
        }

        public override void RemoveEffect()
        {
            if (m_onJump is not null) classicBoost?.OnDoubleJumpTrigger.RemoveListener(m_onJump);
            if (m_onGrounded is not null) groundedController?.OnGroundedStateChanged.RemoveListener(m_onGrounded);
            abilityVisualEffect?.RemoveEffect();
        }

        void OnGroundedStateChanged(GroundedState state)
        {
            // Other grounded states leave the force as it is, so touching down outside the water
            // doesn't refill it.
            if (state == GroundedState.InWater) currentImpulseForce = impulseForce;
        }

        void OnDoubleJump()
        {
            if (currentImpulseForce <= 0f || machine is null || machine.Rigidbody is not { } body) return;
            var input = machine.InputDirection;
            // Without input the turn is about the Y axis. With input it is about that direction in
            // the XY plane, so a velocity parallel to the input keeps its heading whatever the
            // angle.
            var axis = input == Vector2.Zero ? Vector3.UnitY : Vector3.Normalize(new Vector3(input.X, input.Y, 0f));
            var turned = Vector3.Transform(body.velocity, Quat.AngleAxis(angle, axis));
            // Normalising a zero vector would give NaN, so a body almost at rest gets a zero
            // direction instead.
            var direction = turned.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(turned);
            // Cleared only after the direction was taken from it; the impulse then replaces the
            // old motion instead of adding to it.
            body.velocity = Vector3.Zero;
            machine.RegisterImpulseForce(direction * currentImpulseForce);
            currentImpulseForce -= forceReducedOnJump;
            if (Ability is { } ability) sessionAnalytics?.SendAbilityUsed(ability, 0f, 0f, 0f);
            abilityVisualEffect?.Play();
        }
    }
}
