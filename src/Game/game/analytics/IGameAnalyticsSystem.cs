using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports load times, changed options and the frame-rate statistics of the main screens.</summary>
    public interface IGameAnalyticsSystem : IInjectedSystem
    {
        /// <summary>Reports the options after the options screen changed one of them.</summary>
        void SendSettingsChanged(int qualityLevel, float musicVolume, float sfxVolume);

        /// <summary>The reset counter of a tracked screen-state type, else a counter that sends nothing.</summary>
        ITechStatCounter GetTechStatsTrackerForState(Type stateType);

        /// <summary>Reports how long a load took.</summary>
        void SendLoadingComplete(LoadingType loadingType, float loadingTimeSec);
    }
}
