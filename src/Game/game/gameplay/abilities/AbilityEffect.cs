using Brask.Lattice.Weave;
using BRASK.SKR.Analytics;

namespace BRASK.SKR.Abilities
{
    /// <summary>
    /// Base of every ability effect: remembers its ability and owner. Configuration lives in public fields (read from
    /// the ability asset); run-time state in private fields, so a private copy of an ability starts clean.
    /// </summary>
    public abstract class AbilityEffect : IAbilityEffect
    {
        AbilitySetting? m_ability;
        GameObject? m_owner;

        public virtual AbilitySetting? Ability => m_ability;

        public virtual GameObject? Owner => m_owner;

        public virtual void Initialize(AbilitySetting ability, GameObject owner)
        {
            m_ability = ability;
            m_owner = owner;
        }

        public abstract void ApplyEffect(GameObject target);

        public abstract void RemoveEffect();

        /// <summary>The run's analytics of the session, or none.</summary>
        protected static ISessionAnalyticsSystem? FindSessionAnalytics() =>
            DependencyInjector.instance.GetDependency(typeof(ISessionAnalyticsSystem), false) as ISessionAnalyticsSystem;

        /// <summary>The run's session, or none.</summary>
        protected static ISessionSystem? FindSessionSystem() =>
            DependencyInjector.instance.GetDependency(typeof(ISessionSystem), false) as ISessionSystem;
    }

    /// <summary>An instant attack of a creature's ability; no effect derives from it yet.</summary>
    public abstract class AICommonInstantAttack : AbilityEffect
    {
    }

    /// <summary>An effect with a visual side that plays on demand.</summary>
    public interface IAbilityVisualEffect : IAbilityEffect
    {
        /// <summary>Starts the visual.</summary>
        void Play();

        /// <summary>Stops the visual.</summary>
        void Stop();
    }
}
