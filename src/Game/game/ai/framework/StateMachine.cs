namespace AISM
{
    /// <summary>
    /// A finite-state machine asset: named states made of behaviour components, transitions keyed by a text id
    /// (from one state, or from any state) and the state entered first. Each creature runs its own copy.
    /// Requests are carried out at once while no state is current; otherwise the best one (the lowest priority
    /// number, the later of equals) is queued and carried out at the end of the next tick.
    /// </summary>
    public sealed class StateMachine : DataAsset
    {
        /// <summary>A transition as stored: target index, id, source index (-1: from any state).</summary>
        public sealed class TransitionData
        {
            public int to;
            public string id = "";
            public int from;

            public TransitionData() { }

            public TransitionData(int to, string id, int from)
            {
                this.to = to;
                this.id = id;
                this.from = from;
            }
        }

        [Stored] State[] m_states = [];
        [Stored] TransitionData[] m_transitionData = [];
        [Stored] int m_firstState;

        [NonStored] State? m_current;
        [NonStored] State? m_previous;
        [NonStored] readonly Dictionary<State, Dictionary<string, State>> m_transitions = new(ReferenceEqualityComparer.Instance);
        [NonStored] readonly Dictionary<string, State> m_anyStateTransitions = new(StringComparer.Ordinal);
        [NonStored] State? m_queuedTransition;
        [NonStored] int m_queuedPriority;
        [NonStored] object?[]? m_transitionParam;

        /// <summary>Raised on every change of state with the new and the old state.</summary>
        public event Action<State?, State?>? OnStateMachineTransition;

        /// <summary>The current state, or null while idle.</summary>
        public State? current => m_current;

        /// <summary>The state before the current one, or null.</summary>
        public State? previous => m_previous;

        /// <summary>The states, in order.</summary>
        public IReadOnlyList<State> States => m_states;

        /// <summary>Index of the state entered first (negative: none).</summary>
        public int FirstState => m_firstState;

        /// <summary>The current state, or null.</summary>
        public State? GetCurrentState() => m_current;

        /// <summary>Builds a machine in code (tests and tools): states, transitions and the first state's index.</summary>
        public static StateMachine Create(State[] states, TransitionData[] transitions, int firstState)
        {
            var sm = CreateInstance<StateMachine>();
            sm.m_states = states;
            sm.m_transitionData = transitions;
            sm.m_firstState = firstState;
            sm.OnLoadTransition();
            return sm;
        }

        protected override void OnEnable() => OnLoadTransition();

        /// <summary>
        /// Builds the from-state and any-state tables from the stored transitions and clears the run-time state.
        /// Two transitions with the same id out of the same state make the asset invalid (the add fails).
        /// </summary>
        public void OnLoadTransition()
        {
            m_transitions.Clear();
            m_anyStateTransitions.Clear();
            foreach (var t in m_transitionData)
            {
                if (t.from == -1)
                {
                    m_anyStateTransitions.Add(t.id, m_states[t.to]);
                    continue;
                }
                var from = m_states[t.from];
                if (!m_transitions.TryGetValue(from, out var inner))
                {
                    inner = new Dictionary<string, State>(StringComparer.Ordinal);
                    m_transitions.Add(from, inner);
                }
                inner.Add(t.id, m_states[t.to]);
            }
            m_current = null;
            m_previous = null;
            m_queuedTransition = null;
            m_transitionParam = null;
        }

        /// <summary>Writes the tables back to the stored form: from-state entries first, then the any-state ones.</summary>
        public void OnSaveTransition()
        {
            int count = m_anyStateTransitions.Count;
            foreach (var inner in m_transitions.Values) count += inner.Count;
            var data = new TransitionData[count];
            int n = 0;
            foreach (var (from, inner) in m_transitions)
                foreach (var (id, to) in inner)
                    data[n++] = new TransitionData(Array.IndexOf(m_states, to), id, Array.IndexOf(m_states, from));
            foreach (var (id, to) in m_anyStateTransitions)
                data[n++] = new TransitionData(Array.IndexOf(m_states, to), id, -1);
            m_transitionData = data;
        }

        /// <summary>Initialises every state with one shared-component list and optionally enters the first state.</summary>
        public void Initialise(StateMachineController controller, bool enterFirstState)
        {
            var shared = new List<StateComponent>();
            foreach (var s in m_states) s.Initialise(this, controller, ref shared);
            if (m_states.Length > 0 && enterFirstState && m_firstState >= 0 && m_firstState < m_states.Length)
                DoTransition(m_states[m_firstState], null);
        }

        /// <summary>A request with no source state: only the any-state transitions can match.</summary>
        public void Transition(string id, int priority, object?[]? param) => Transition(id, null, priority, param);

        /// <summary>
        /// A request by id from <paramref name="from"/>: its own transitions first, then the any-state ones.
        /// </summary>
        public void Transition(string id, State? from, int priority, object?[]? param)
        {
            State? target = null;
            if (from is not null && m_transitions.TryGetValue(from, out var inner) && inner.TryGetValue(id, out var own)) target = own;
            else if (m_anyStateTransitions.TryGetValue(id, out var any)) target = any;
            if (target is null) return;
            if (m_current is null)
            {
                DoTransition(target, param);
                return;
            }
            if (ReferenceEquals(target, m_current)) return;
            if (m_queuedTransition is not null && m_queuedPriority < priority) return;
            m_queuedTransition = target;
            m_transitionParam = param;
            m_queuedPriority = priority;
        }

        /// <summary>Changes state at once: exit, bookkeeping, the event, then the new state's enter.</summary>
        public void DoTransition(State to, object?[]? param)
        {
            m_queuedTransition = null;
            m_queuedPriority = 0;
            m_transitionParam = null;
            var old = m_current;
            old?.Exit(to);
            m_previous = old;
            m_current = to;
            OnStateMachineTransition?.Invoke(to, old);
            to.Enter(old, param);
        }

        /// <summary>One tick: the current state's update, then the queued transition, if any.</summary>
        public void Update()
        {
            m_current?.Update();
            if (m_queuedTransition is { } queued) DoTransition(queued, m_transitionParam);
        }

        /// <summary>Leaves the current state (toward none) and enters the first state again.</summary>
        public void Reset()
        {
            if (m_current is { } cur)
            {
                cur.Exit(null);
                m_current = null;
            }
            if (m_states.Length > 0 && m_firstState >= 0 && m_firstState < m_states.Length)
                DoTransition(m_states[m_firstState], null);
        }

        /// <summary>True when <paramref name="from"/>'s own transitions hold <paramref name="id"/> (any-state ones do not count).</summary>
        public bool StateHasTransition(string id, State? from) =>
            from is not null && m_transitions.TryGetValue(from, out var inner) && inner.ContainsKey(id);

        /// <summary>Teardown: no current state, then every state's components are told they are removed.</summary>
        protected override void OnDestroy()
        {
            m_current = null;
            foreach (var s in m_states) s.Remove();
        }
    }
}
