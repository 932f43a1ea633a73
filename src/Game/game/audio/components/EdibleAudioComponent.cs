using AISM;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// A creature's sounds: its death sound when its health gives out, and one sound per kind of AI
    /// state (idle, alert, pain, attack). Each state change first stops the sound of the previous state.
    /// </summary>
    public sealed class EdibleAudioComponent : EntityAudioComponent, IEdibleAudioComponent
    {
        [Stored] string idle = "";
        [Stored] string alert = "";
        [Stored] string death = "";
        [Stored] string pain = "";
        [Stored] string attack = "";

        /// <summary>The creature's health, taken from its object at creation.</summary>
        [NonStored] public Killable? edibleKillableComponent;

        Action<GameObject?>? m_onDeath;
        Action<StateMachineController, State?, State?>? m_onTransition;
        Killable? m_listeningKillable;
        StateMachineController? m_listeningController;

        public string Idle => idle;
        public string Alert => alert;
        public string Death => death;
        public string Pain => pain;
        public string Attack => attack;

        protected override void SetUp()
        {
            base.SetUp();
            edibleKillableComponent = GetComponent<Killable>();
        }

        protected override void Start()
        {
            m_onDeath ??= OnDeathEventHandler;
            m_onTransition ??= OnStateMachineTransitionEventHandler;
            m_listeningKillable = edibleKillableComponent;
            m_listeningKillable?.OnDeath.AddListener(m_onDeath);
            // The AI controller's transition event drives the state sounds; content need not wire it.
            m_listeningController = stateMachineController;
            m_listeningController?.OnStateMachineTransition.AddListener(m_onTransition);
        }

        protected override void OnDestroy()
        {
            if (m_onDeath is not null) m_listeningKillable?.OnDeath.RemoveListener(m_onDeath);
            if (m_onTransition is not null) m_listeningController?.OnStateMachineTransition.RemoveListener(m_onTransition);
            m_listeningKillable = null;
            m_listeningController = null;
        }

        /// <summary>Any death of the creature plays its death sound.</summary>
        public void OnDeathEventHandler(GameObject? killer) => PlaySfx3D(death, 0f);

        /// <summary>Ends the previous state's sound and plays the one of the state now current.</summary>
        public void OnStateMachineTransitionEventHandler(StateMachineController controller, State? to, State? from)
        {
            if (stateMachineController is null) return;
            currentStateName = stateMachineController.GetCurrentStateName();
            if (lastSfxPlayed.Length > 0)
            {
                StopSfx(lastSfxPlayed, 0f);
                lastSfxPlayed = "";
            }
            switch (currentStateName)
            {
                case StateMachineTransitionNames.STATE_IDLE:
                case StateMachineTransitionNames.STATE_WANDER:
                    PlaySfx3D(idle, 0f);
                    break;
                case StateMachineTransitionNames.STATE_EVADE:
                case StateMachineTransitionNames.STATE_WATER_EVADE:
                case StateMachineTransitionNames.STATE_PANIC:
                    PlaySfx3D(alert, 0f);
                    break;
                case StateMachineTransitionNames.STATE_GRABBED:
                    PlaySfx3D(pain, 0f);
                    break;
                case StateMachineTransitionNames.STATE_ATTACK:
                    PlaySfx3D(attack, 0f);
                    AudioSystem?.PlayPlayerAwarenessSting();
                    break;
            }
        }
    }
}
