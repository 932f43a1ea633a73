namespace AISM
{
    /// <summary>Raised on every change of state of a controller's machine: (controller, new state, old state).</summary>
    public class TransitionStateEvent : GameEvent<StateMachineController, State?, State?>
    {
    }

    /// <summary>Marks a member as a transition trigger for editor tooling; the game does not read it.</summary>
    [AttributeUsage(AttributeTargets.All)]
    public sealed class StateTransitionTrigger : Attribute
    {
    }

    /// <summary>
    /// Runs a creature's private copy of a machine asset: makes and initialises the copy when an asset is
    /// assigned, ticks it every frame, forwards machine-level requests and reports every later change of state.
    /// </summary>
    public class StateMachineController : MonoBehaviour
    {
        /// <summary>The asset last assigned.</summary>
        [Stored] StateMachine? m_stateMachineAsset;

        /// <summary>Keep the object alive across scene loads.</summary>
        [Stored] bool m_dontDestroyOnLoad;

        /// <summary>Raised on every change of state after the assignment: (controller, new state, old state).</summary>
        public TransitionStateEvent OnStateMachineTransition = new();

        [NonStored] StateMachine? m_stateMachineInstance;
        [NonStored] Action<State?, State?>? m_handler;

        /// <summary>The asset last assigned, or null.</summary>
        public StateMachine? StateMachineAsset => m_stateMachineAsset;

        /// <summary>The running copy, or null.</summary>
        public StateMachine? StateMachineInstance => m_stateMachineInstance;

        protected override void Awake()
        {
            if (m_dontDestroyOnLoad) DontDestroyOnLoad(gameObject);
        }

        /// <summary>
        /// Runs a copy of <paramref name="sm"/> (nothing happens when it is the asset already assigned). The entry
        /// into the first state happens before the controller listens, so it is not reported.
        /// </summary>
        public void AssignStateMachine(StateMachine? sm, bool enterFirstState)
        {
            if (ReferenceEquals(sm, m_stateMachineAsset) && (sm is null || m_stateMachineInstance is not null)) return;
            DestroyInstance();
            m_stateMachineAsset = sm;
            if (sm is null) return;
            var instance = Instantiate(sm);
            m_stateMachineInstance = instance;
            instance.Initialise(this, enterFirstState);
            m_handler ??= HandleTransition;
            instance.OnStateMachineTransition += m_handler;
        }

        /// <summary>Brings the machine back to its first state.</summary>
        public void Reset() => m_stateMachineInstance?.Reset();

        /// <summary>A machine-level request: only any-state transitions match. Ignored without a machine.</summary>
        public void Transition(string transitionID, int priority, object?[]? param) =>
            m_stateMachineInstance?.Transition(transitionID, priority, param);

        /// <summary>The current state's name; "none" without a machine, without a current state or for an empty name.</summary>
        public string GetCurrentStateName()
        {
            var name = m_stateMachineInstance?.current?.name;
            return string.IsNullOrEmpty(name) ? "none" : name;
        }

        /// <summary>The previous state's name; "" without a machine or a previous state.</summary>
        public string GetPreviousStateName() => m_stateMachineInstance?.previous?.name ?? "";

        protected override void Update() => m_stateMachineInstance?.Update();

        protected override void OnDestroy() => DestroyInstance();

        void HandleTransition(State? to, State? from) => OnStateMachineTransition.Invoke(this, to, from);

        void DestroyInstance()
        {
            var instance = m_stateMachineInstance;
            if (instance is null) return;
            if (m_handler is not null) instance.OnStateMachineTransition -= m_handler;
            m_stateMachineInstance = null;
            // Destroying the copy runs its teardown (every component's OnRemove).
            DestroyImmediate(instance);
        }
    }
}
