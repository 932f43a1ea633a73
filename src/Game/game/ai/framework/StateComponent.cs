namespace AISM
{
    /// <summary>
    /// A reusable behaviour of a machine state. The asset is shared; every machine instance works on its own copy.
    /// A component marked shared serves every state of its machine that lists a component of the same class.
    /// </summary>
    public abstract class StateComponent : DataAsset
    {
        /// <summary>One instance serves every state of the machine that lists this class.</summary>
        [Stored] protected bool m_sharedBetweenStates;

        [NonStored] bool m_initialised;
        [NonStored] StateMachine? m_stateMachine;
        [NonStored] State? m_state;

        /// <summary>Whether one instance serves every state that lists this class.</summary>
        public bool sharedBetweenStates
        {
            get => m_sharedBetweenStates;
            set => m_sharedBetweenStates = value;
        }

        /// <summary>The machine that owns this instance, once initialised.</summary>
        public StateMachine? stateMachine => m_stateMachine;

        /// <summary>
        /// The state requests are made from: the machine's current state for a shared component, otherwise the
        /// state that initialised it.
        /// </summary>
        public State? state => m_sharedBetweenStates && m_stateMachine is not null ? m_stateMachine.current : m_state;

        /// <summary>Records the machine and the state and runs <see cref="OnInitialise"/>, once per instance.</summary>
        public void Initialise(StateMachine machine, State owner, StateMachineController controller)
        {
            if (m_initialised) return;
            m_stateMachine = machine;
            m_state = owner;
            OnInitialise(controller);
            m_initialised = true;
        }

        public void Enter(State? oldState, object?[]? param) => OnEnter(oldState, param);

        public void Exit(State? newState) => OnExit(newState);

        public void Update() => OnUpdate();

        public void Remove() => OnRemove();

        /// <summary>Asks the machine to change state by <paramref name="transitionID"/>, from <see cref="state"/>.</summary>
        public void Transition(string transitionID, int priority, object?[]? param) =>
            m_stateMachine?.Transition(transitionID, state, priority, param);

        /// <summary>Whether <see cref="state"/>'s own transitions hold <paramref name="transitionID"/>.</summary>
        public bool StateHasTransition(string transitionID) =>
            m_stateMachine is not null && m_stateMachine.StateHasTransition(transitionID, state);

        protected virtual void OnInitialise(StateMachineController controller) { }
        protected virtual void OnRemove() { }
        protected virtual void OnEnter(State? oldState, object?[]? param) { }
        protected virtual void OnExit(State? newState) { }
        protected virtual void OnUpdate() { }
    }
}
