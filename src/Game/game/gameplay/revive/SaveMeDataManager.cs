using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

namespace BRASK.SKR.SaveMe
{
    /// <summary>
    /// Exposes the revive system to the revive screen: the choices call the system, <see cref="SaveMeActive"/> and
    /// <see cref="GemCost"/> read it, and the system's "IsActive" notice is passed on as "SaveMeActive".
    /// </summary>
    public sealed class SaveMeDataManager : UIDataManager, ISaveMeDataManager
    {
        readonly ISaveMeSystem? saveMeSystem;
        readonly BaseDataManager.DataChanged m_onSystemChanged;
        bool m_listening;

        /// <summary>The model of <paramref name="saveMeSystem"/>; with <paramref name="fillParameters"/> its members are bindable.</summary>
        public SaveMeDataManager(bool fillParameters, ISaveMeSystem? saveMeSystem) : base(fillParameters)
        {
            this.saveMeSystem = saveMeSystem;
            m_onSystemChanged = OnSystemChanged;
        }

        public bool SaveMeActive => saveMeSystem?.IsActive ?? false;

        public int GemCost => saveMeSystem?.GemCost ?? 0;

        public WvVoid? SaveMeAdClick()
        {
            saveMeSystem?.OnSaveMeAdClicked();
            return null;
        }

        public WvVoid? SaveMeFreeClick()
        {
            saveMeSystem?.OnSaveMeFreeClicked();
            return null;
        }

        public WvVoid? SaveMeGemsClick()
        {
            saveMeSystem?.OnSaveMeGemsClicked();
            return null;
        }

        protected override void OnInitialize()
        {
            if (saveMeSystem is null || m_listening) return;
            saveMeSystem.DataUpdated += m_onSystemChanged;
            m_listening = true;
        }

        protected override void OnDeinitialize()
        {
            if (saveMeSystem is null || !m_listening) return;
            saveMeSystem.DataUpdated -= m_onSystemChanged;
            m_listening = false;
        }

        void OnSystemChanged(Type type, string key)
        {
            if (string.Equals(key, "IsActive", StringComparison.Ordinal))
                CallOnChanged(typeof(ISaveMeDataManager), nameof(SaveMeActive));
        }
    }
}
