using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The loading bar's model: the boot and the director loads set the progress, the bar re-reads it every frame.
    /// Created and initialised by the boot before the other boot systems; lives for the whole application.
    /// </summary>
    public sealed class LoadingDataManager : UIDataManager, ILoadingScreen
    {
        // Field initialisers run before the base constructor files the members, so the event exists by then.
        readonly WvEventRegister m_onLoadComplete = new();
        string m_versionNumber = "";

        /// <summary>A loading model; not ready until initialised.</summary>
        public LoadingDataManager(bool fillParameters) : base(fillParameters)
        {
        }

        /// <inheritdoc/>
        public string versionNumber => m_versionNumber;

        /// <inheritdoc/>
        public int loadPercent => (int)(loadPercentFloat * 100f);

        /// <inheritdoc/>
        public float loadPercentFloat { get; set; }

        /// <inheritdoc/>
        public WvEventRegister onLoadComplete => m_onLoadComplete;

        /// <inheritdoc/>
        public WvVoid? SetLoadPercent(float loadProgress)
        {
            loadPercentFloat = loadProgress;
            return null;
        }

        /// <summary>Reads the version text the platform reports.</summary>
        protected override void OnInitialize() => m_versionNumber = Application.version ?? "";

        /// <summary>Nothing to stop.</summary>
        protected override void OnDeinitialize()
        {
        }
    }
}
