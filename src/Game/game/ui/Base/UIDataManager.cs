using Brask.Lattice.Weave;

namespace BRASK.SKR.DataManagers
{
    /// <summary>
    /// Base of every screen model. A new model is not ready: reads answer defaults until <see cref="Initialize"/>
    /// has run its hook and set the ready flag, which announces every bindable member once. Starting and stopping
    /// act only on a change of state, so a model can be started again after it was stopped.
    /// </summary>
    public abstract class UIDataManager : BaseDataManager, IUIDataManager
    {
        /// <summary>Builds the model; with <paramref name="fillParameters"/> its bindable members are filed.</summary>
        protected UIDataManager(bool fillParameters) : base(fillParameters)
        {
        }

        /// <summary>Screen models become ready only when they are initialised.</summary>
        protected override bool AutoIntialised => false;

        /// <summary>The ready flag; setting it bypasses the hooks.</summary>
        public virtual bool IsInitialized
        {
            get => initialised;
            set => initialised = value;
        }

        /// <summary>Runs <see cref="OnInitialize"/> and then becomes ready; nothing when ready already.</summary>
        public virtual void Initialize()
        {
            if (initialised) return;
            OnInitialize();
            initialised = true;
        }

        /// <summary>Runs <see cref="OnDeinitialize"/> and then becomes unready; nothing when not ready.</summary>
        public virtual void Deinitialize()
        {
            if (!initialised) return;
            OnDeinitialize();
            initialised = false;
        }

        /// <summary>The model's start work, before it becomes ready.</summary>
        protected abstract void OnInitialize();

        /// <summary>The model's stop work, before it becomes unready.</summary>
        protected abstract void OnDeinitialize();
    }
}
