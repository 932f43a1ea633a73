using BRASK.SKR.FTUE;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports the first-time tutorial's steps.</summary>
    public interface ITutorialAnalyticsSystem : IInjectedSystem
    {
        /// <summary>True in the first run after the tutorial: no finished run yet and the tutorial completed.</summary>
        bool IsFirstGameAfterFtue { get; }

        /// <summary>Reports a completed step with the seconds since the previous one; nothing for <see cref="FtueAnalyticsStepID.None"/>.</summary>
        void SendFtueStepCompleted(FtueAnalyticsStepID id);

        /// <summary>Reports the tutorial as completed.</summary>
        void SendFtueCompleted();
    }
}
