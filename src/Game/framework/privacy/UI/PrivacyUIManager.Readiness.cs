using Brask.Lattice.Weave;

namespace Brask.Lattice.PrivacyUI
{
    // Waiting for the privacy rules: asking again with growing pauses, and ending the flow when they never come.
    public sealed partial class PrivacyUIManager
    {
        const float MaxRetryDelaySeconds = 4f;

        WeaveController.OnUpdate? m_watchHook;
        double m_watchStart;
        double m_retryAt = -1;
        float m_retryDelay;
        bool m_flowEndedWithoutRules;

        /// <summary>Real seconds from construction after which rules that are still not ready end the flow for this run with tracking off.</summary>
        public float ReadyTimeoutSeconds { get; set; } = 5f;

        /// <summary>Real seconds before the first new request after a not-ready answer; each further pause doubles, up to 4 s.</summary>
        public float FirstRetryDelaySeconds { get; set; } = 0.5f;

        /// <summary>True when the flow ended for this run because the rules never became ready.</summary>
        public bool FlowEndedWithoutRules => m_flowEndedWithoutRules;

        void StartReadinessWatch()
        {
            m_watchStart = Now();
            m_retryDelay = FirstRetryDelaySeconds;
            m_watchHook = WatchReadiness;
            WeaveController.onUpdate += m_watchHook;
        }

        void StopReadinessWatch()
        {
            if (m_watchHook is not null) WeaveController.onUpdate -= m_watchHook;
            m_watchHook = null;
            m_retryAt = -1;
        }

        void ScheduleRetry()
        {
            if (m_watchHook is null) return;
            m_retryAt = Now() + m_retryDelay;
            m_retryDelay = Math.Min(m_retryDelay * 2f, MaxRetryDelaySeconds);
        }

        void WatchReadiness()
        {
            if (m_privacyManager.IsReady())
            {
                StopReadinessWatch();
                return;
            }
            double now = Now();
            if (now - m_watchStart >= ReadyTimeoutSeconds)
            {
                EndFlowWithoutRules();
                return;
            }
            if (m_retryAt < 0 || now < m_retryAt) return;
            m_retryAt = -1;
            m_privacyManager.Initialize(OnPrivacyDeterminedCallback);
        }

        // The splash waits for a completed flow: complete it for this run only, store nothing, track nothing.
        void EndFlowWithoutRules()
        {
            StopReadinessWatch();
            m_flowEndedWithoutRules = true;
            Debug.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "The privacy rules were not ready after {0} s: the consent flow ends for this run with tracking off and will be asked again at the next start.",
                ReadyTimeoutSeconds));
            m_privacyManager.CompletePrivacyFlowForThisRun();
            isOverAnalyticsAge = false;
            m_analyticsTracking = false;
            m_marketingTracking = false;
            showAgeGate = false;
            showEditPrivacySettings = false;
            initialised = true;
            RaiseTrackingChanged();
        }

        static double Now() => Runtime.CurrentOrNull?.Time.RealtimeAsDouble ?? 0;
    }
}
