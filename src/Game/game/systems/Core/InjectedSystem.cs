using Brask.Lattice.Weave;

namespace BRASK.SKR.Systems
{
    /// <summary>
    /// Base of the game's back-end systems. <see cref="Initialize"/> and <see cref="Deinitialize"/> run their
    /// hook only when the state changes, so either may run again after the other. Change notices go out through
    /// <see cref="CallOnChanged"/>; a system can't be read by member name.
    /// </summary>
    public abstract class InjectedSystem : InjectedType, IInjectedSystem
    {
        bool m_isInitialized;
        // A list, not a combined delegate: many pooled creatures subscribe and leave again.
        readonly HandlerList<BaseDataManager.DataChanged> m_dataUpdated = new();

        /// <summary>True after a completed <see cref="Initialize"/> until the next <see cref="Deinitialize"/>.</summary>
        public virtual bool IsInitialized => m_isInitialized;

        /// <summary>Runs <see cref="OnInitialize"/> unless already initialised; a failing hook leaves the system uninitialised.</summary>
        public virtual void Initialize()
        {
            if (m_isInitialized) return;
            OnInitialize();
            m_isInitialized = true;
        }

        /// <summary>Runs <see cref="OnDeinitialize"/> when initialised.</summary>
        public virtual void Deinitialize()
        {
            if (!m_isInitialized) return;
            OnDeinitialize();
            m_isInitialized = false;
        }

        /// <summary>Raised with the system's interface and the member name after a value changed.</summary>
        public virtual event BaseDataManager.DataChanged DataUpdated
        {
            add => m_dataUpdated.Add(value);
            remove => m_dataUpdated.Remove(value);
        }

        /// <summary>Not supported: systems publish change notices only.</summary>
        public virtual T? GetObject<T>(string key, object?[]? parameters = null) =>
            throw new NotImplementedException($"{GetType().Name} can't be read by member name ('{key}').");

        /// <summary>Same as <see cref="IsInitialized"/>: the binding library's ready flag.</summary>
        public virtual bool initialised => IsInitialized;

        /// <summary>The system's start work.</summary>
        protected abstract void OnInitialize();

        /// <summary>The system's stop work.</summary>
        protected abstract void OnDeinitialize();

        /// <summary>Raises <see cref="DataUpdated"/> when anyone listens.</summary>
        protected void CallOnChanged(Type type, string key)
        {
            if (m_dataUpdated.Count == 0) return;
            var handlers = m_dataUpdated.BeginCall(out int count);
            try
            {
                for (int i = 0; i < count; i++) handlers[i](type, key);
            }
            finally { m_dataUpdated.EndCall(); }
        }
    }
}
