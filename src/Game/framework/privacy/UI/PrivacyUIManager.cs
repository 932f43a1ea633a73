using Brask.Lattice.Weave;
using TernPrivacyCore;

namespace Brask.Lattice.PrivacyUI
{
    /// <summary>
    /// The consent screens' model over the privacy-rules layer: the age gate, the two checkboxes and the legal
    /// links. The choices are stored and announced (<see cref="PrivacyTrackingChangedEvent"/>) when the flow
    /// completes, not while the user toggles; a repeat start announces the stored choice once the rules are ready.
    /// When the rules never become ready the flow ends for this run with tracking off (see the readiness part), so
    /// whoever waits for the flow never hangs. Main thread only.
    /// </summary>
    public sealed partial class PrivacyUIManager : BaseDataManager, IPrivacyUI
    {
        static readonly Type s_iface = typeof(IPrivacyUI);
        static CsAppTrackingTransparencyCallback? s_attAnswerLog;

        int m_age;
        bool m_analyticsTracking = true;
        bool m_marketingTracking = true;
        readonly PrivacyManager m_privacyManager;
        readonly AppTrackingTransparency m_att;
        FeaturesInformation? m_recommendations;
        readonly PrivacyTrackingData m_privacyTrackingData = new();

        /// <summary>Raised with the applied consent (the same record every time) when the flow completes, when a repeat start confirms the stored choice, and when the flow ends without rules.</summary>
        public static event Action<PrivacyTrackingData>? PrivacyTrackingChangedEvent;

        /// <summary>
        /// Starts the privacy-rules layer (its answer comes on the next frame), reads the stored choice when the flow
        /// was completed before and otherwise asks for the tracking permission, and starts watching for readiness.
        /// </summary>
        public PrivacyUIManager(bool fillParameters) : base(fillParameters)
        {
            m_privacyManager = new PrivacyManager(showDebugLogs).WithAppleAppTrackingTransparency(true);
            m_privacyManager.Initialize(OnPrivacyDeterminedCallback);
            m_att = new AppTrackingTransparency();
            m_att.EnableDebugLogs(showDebugLogs);
            PrivacyPolicyURLs = new DefaultPrivacyPolicyURLs();
            CheckIfFlowNeeded();
            StartReadinessWatch();
        }

        /// <summary>The legal links.</summary>
        public IPrivacyPolicyURLs PrivacyPolicyURLs { get; set; }

        public bool showMore { get; private set; }

        public bool isOverAnalyticsAge { get; private set; }

        public bool isAcceptEnabled => m_age > 0;

        public bool showEditPrivacySettings { get; private set; }

        public bool showAgeGate { get; private set; }

        public bool preferencesChanged { get; private set; }

        public bool showDebugLogs { get; set; }

        public int GetAge() => m_age;

        public WvVoid? SetAge(int value)
        {
            if (value == m_age) return null;
            m_age = Math.Max(value, 0);
            m_privacyManager.SetUserAge(m_age);
            m_recommendations = m_privacyManager.GetFeaturesInformation();
            isOverAnalyticsAge = m_recommendations.CanUserChangeConsent();
            Notice(nameof(GetAge));
            Notice(nameof(isAcceptEnabled));
            Notice(nameof(isOverAnalyticsAge));
            Notice(nameof(GetAnalyticsTracking));
            Notice(nameof(GetMarketingTracking));
            return null;
        }

        public WvVoid? ToggleAnalyticsTracking()
        {
            m_analyticsTracking = !m_analyticsTracking;
            Notice(nameof(GetAnalyticsTracking));
            UpdatePreferencesChanged();
            return null;
        }

        public WvVoid? ToggleMarketingTracking()
        {
            m_marketingTracking = !m_marketingTracking;
            Notice(nameof(GetMarketingTracking));
            UpdatePreferencesChanged();
            return null;
        }

        public WvVoid? OnAcceptClicked()
        {
            if (!m_privacyManager.IsReady())
            {
                Debug.LogWarning("Privacy manager is not ready, cannot accept");
                return null;
            }
            if (!showEditPrivacySettings)
            {
                showEditPrivacySettings = true;
                Notice(nameof(showEditPrivacySettings));
                return null;
            }
            m_privacyManager.SetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking, isOverAnalyticsAge && m_analyticsTracking);
            m_privacyManager.SetCheckboxStatus(PrivacyCheckboxType.MarketingTracking, isOverAnalyticsAge && m_marketingTracking);
            m_privacyManager.SetPrivacyFlowCompleted(true);
            m_recommendations = m_privacyManager.GetFeaturesInformation();
            showEditPrivacySettings = false;
            Notice(nameof(showEditPrivacySettings));
            OnConsentChanged();
            return null;
        }

        public WvVoid? OnCancelClicked()
        {
            if (m_recommendations is null) return null;
            m_analyticsTracking = m_recommendations.IsAnalyticsConsentGranted();
            m_marketingTracking = m_recommendations.IsMarketingConsentGranted();
            Notice(nameof(GetAnalyticsTracking));
            Notice(nameof(GetMarketingTracking));
            return null;
        }

        public WvVoid? OnBackClicked()
        {
            preferencesChanged = false;
            return null;
        }

        public WvVoid? OnShowMoreClicked()
        {
            showMore = true;
            Notice(nameof(showMore));
            return null;
        }

        public WvVoid? OnHideMoreClicked()
        {
            showMore = false;
            Notice(nameof(showMore));
            return null;
        }

        public PrivacyManager GetPrivacyManager() => m_privacyManager;

        /// <summary>Clears the stored flow-completed flag so the flow runs again, then checks the flow as at construction.</summary>
        public void ResetPrivacyFlow()
        {
            m_privacyManager.SetPrivacyFlowCompleted(false);
            CheckIfFlowNeeded();
        }

        /// <summary>Stops watching for readiness and unhooks the per-frame announcements.</summary>
        public override void Destroy()
        {
            StopReadinessWatch();
            base.Destroy();
        }

        void OnPrivacyDeterminedCallback(string locationIso, string error)
        {
            Debug.LogWarning("PrivacyManager found the restriction area to be: " + locationIso);
            // After the time-out the run goes on with tracking off; a late answer changes nothing.
            if (m_flowEndedWithoutRules) return;
            if (!m_privacyManager.IsReady())
            {
                Debug.LogWarning("Restriction Type was not determined! Error: " + error);
                ScheduleRetry();
                return;
            }
            StopReadinessWatch();
            CheckIfFlowNeeded();
            bool completed = m_privacyManager.GetPrivacyFlowCompleted();
            showAgeGate = !completed;
            initialised = true;
            if (completed) RaiseTrackingChanged();
        }

        void CheckIfFlowNeeded()
        {
            if (m_privacyManager.GetPrivacyFlowCompleted())
            {
                Debug.Log("Privacy flow already completed. Reading the values");
                ReadCheckboxes();
            }
            else
            {
                Debug.Log("Privacy flow not started yet. Starting now.");
                RequestATT();
            }
        }

        void RequestATT()
        {
            Debug.Log(string.Format("Current ATT status: {0}", m_att.GetTrackingAuthorizationStatus()));
            m_att.RequestTrackingAuthorization(s_attAnswerLog ??= static status => Debug.Log(string.Format("ATT status after Request: {0}", status)));
        }

        // The stored choice as it counts: the checkboxes when the user may choose, else the rules' defaults.
        void ReadCheckboxes()
        {
            m_recommendations = m_privacyManager.GetFeaturesInformation();
            isOverAnalyticsAge = m_recommendations.CanUserChangeConsent();
            if (isOverAnalyticsAge)
            {
                m_analyticsTracking = m_privacyManager.GetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking) == PrivacyCheckboxStatus.Allowed;
                m_marketingTracking = m_privacyManager.GetCheckboxStatus(PrivacyCheckboxType.MarketingTracking) == PrivacyCheckboxStatus.Allowed;
            }
            else
            {
                m_analyticsTracking = m_recommendations.GetDefaultAnalyticsConsent();
                m_marketingTracking = m_recommendations.GetDefaultMarketingConsent();
            }
            Notice(nameof(GetAnalyticsTracking));
            Notice(nameof(GetMarketingTracking));
        }

        // A toggle only changes what is shown; the choice is stored and announced when the flow completes.
        void UpdatePreferencesChanged()
        {
            preferencesChanged = true;
            Notice(nameof(preferencesChanged));
        }

        void OnConsentChanged()
        {
            Notice(nameof(CanUserChangeConsent));
            Notice(nameof(IsAnalyticsConsentGranted));
            Notice(nameof(IsChildFriendly));
            Notice(nameof(IsMarketingConsentGranted));
            Notice(nameof(IsSocialLoginAvailable));
            RaiseTrackingChanged();
        }

        void RaiseTrackingChanged()
        {
            m_privacyTrackingData.analyticsTracking = GetAnalyticsTracking();
            m_privacyTrackingData.marketingTracking = GetMarketingTracking();
            PrivacyTrackingChangedEvent?.Invoke(m_privacyTrackingData);
        }

        void Notice(string member) => CallOnChanged(s_iface, member);

        /// <summary>Drops every listener of <see cref="PrivacyTrackingChangedEvent"/> (tests).</summary>
        internal static void ResetForTests() => PrivacyTrackingChangedEvent = null;
    }
}
