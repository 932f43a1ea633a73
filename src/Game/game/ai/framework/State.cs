namespace AISM
{
    /// <summary>A named state of a machine: its component assets and, at run time, its component instances.</summary>
    public sealed class State
    {
        [Stored] string m_name = "";
        [Stored] StateComponent?[] m_componentAssets = [];
        [NonStored] StateComponent?[] m_componentInstances = [];

        public State() { }

        /// <summary>A state named <paramref name="name"/> made of <paramref name="components"/>.</summary>
        public State(string name, params StateComponent?[] components)
        {
            m_name = name;
            m_componentAssets = components;
        }

        /// <summary>The state's name, compared with <see cref="StateMachineTransitionNames"/>.</summary>
        public string name => m_name;

        /// <summary>The component assets, in order.</summary>
        public IReadOnlyList<StateComponent?> ComponentAssets => m_componentAssets;

        /// <summary>The run-time instances, in the order of the assets.</summary>
        public IReadOnlyList<StateComponent?> ComponentInstances => m_componentInstances;

        /// <summary>
        /// Makes the state's instances: the first shared instance of the same class when there is one, otherwise a
        /// copy of the asset (added to <paramref name="sharedComponents"/> when it is marked shared); then
        /// initialises every instance in order.
        /// </summary>
        public void Initialise(StateMachine machine, StateMachineController controller, ref List<StateComponent> sharedComponents)
        {
            m_componentInstances = new StateComponent?[m_componentAssets.Length];
            for (int i = 0; i < m_componentAssets.Length; i++)
            {
                var asset = m_componentAssets[i];
                if (asset is null) continue;
                StateComponent? instance = null;
                var type = asset.GetType();
                foreach (var shared in sharedComponents)
                    if (shared.GetType() == type) { instance = shared; break; }
                if (instance is null)
                {
                    instance = EngineObject.Instantiate(asset);
                    if (instance.sharedBetweenStates) sharedComponents.Add(instance);
                }
                m_componentInstances[i] = instance;
            }
            for (int i = 0; i < m_componentInstances.Length; i++)
                m_componentInstances[i]?.Initialise(machine, this, controller);
        }

        /// <summary>
        /// Enters every instance, except a shared one that <paramref name="oldState"/> also has (it keeps running).
        /// </summary>
        public void Enter(State? oldState, object?[]? param)
        {
            for (int i = 0; i < m_componentInstances.Length; i++)
            {
                var c = m_componentInstances[i];
                if (c is null) continue;
                if (c.sharedBetweenStates && oldState is not null && oldState.GetComponent(c.GetType()) is not null) continue;
                c.Enter(oldState, param);
            }
        }

        /// <summary>Leaves every instance, except a shared one that <paramref name="newState"/> also has.</summary>
        public void Exit(State? newState)
        {
            for (int i = 0; i < m_componentInstances.Length; i++)
            {
                var c = m_componentInstances[i];
                if (c is null) continue;
                if (c.sharedBetweenStates && newState is not null && newState.GetComponent(c.GetType()) is not null) continue;
                c.Exit(newState);
            }
        }

        /// <summary>One tick of every instance, in order.</summary>
        public void Update()
        {
            for (int i = 0; i < m_componentInstances.Length; i++) m_componentInstances[i]?.Update();
        }

        /// <summary>Tells every instance it is being removed.</summary>
        public void Remove()
        {
            for (int i = 0; i < m_componentInstances.Length; i++) m_componentInstances[i]?.Remove();
        }

        /// <summary>The first instance whose exact class is <paramref name="type"/>, or null.</summary>
        public StateComponent? GetComponent(Type type)
        {
            for (int i = 0; i < m_componentInstances.Length; i++)
                if (m_componentInstances[i] is { } c && c.GetType() == type) return c;
            return null;
        }

        /// <summary>The first instance that is a <typeparamref name="T"/>, or null.</summary>
        public T? GetComponent<T>() where T : class
        {
            for (int i = 0; i < m_componentInstances.Length; i++)
                if (m_componentInstances[i] is T t) return t;
            return null;
        }

        public override string ToString() => m_name;
    }
}
