namespace TernPrivacyCore
{
    /// <summary>
    /// The privacy-rules layer: from the user's region and age it decides what consent the user may give, and it
    /// keeps the consent state (flow completed, age, the two checkboxes) in the preferences between starts.
    /// <see cref="Initialize"/> reads the rules (the custom rules, else the content's rules document) and finds the
    /// region (the mock location, else the device's); the answer arrives once, on the main thread, on the next
    /// frame, and only then is the layer ready. Stored state can be read at any time; consent can be written only
    /// once the layer is ready. Main thread only.
    /// </summary>
    public sealed class PrivacyManager
    {
        /// <summary>Preference key of the flow-completed flag (1 when completed).</summary>
        public const string FlowCompletedKey = "TernPrivacy.FlowCompleted";

        /// <summary>Preference key of the user's age.</summary>
        public const string UserAgeKey = "TernPrivacy.UserAge";

        /// <summary>Preference key prefix of the checkbox statuses (followed by the checkbox name).</summary>
        public const string CheckboxKeyPrefix = "TernPrivacy.";

        /// <summary>The location that means "anywhere": the default rule set applies.</summary>
        public const string WorldwideLocation = "WW";

        readonly bool m_debugLogs;
        bool m_useAppTracking;
        string? m_mockLocation;
        bool m_offline;
        PrivacyRules? m_customRules;

        PrivacyRegionRules? m_regionRules;
        string m_locationIso = "";
        string m_error = "";
        bool m_ready;
        bool m_completedForThisRun;
        CsPrivacyUpdatedCallback? m_pendingCallback;
        bool m_answerPosted;

        /// <summary>A new layer; nothing is decided until <see cref="Initialize"/> has answered.</summary>
        public PrivacyManager(bool showDebugLogs) => m_debugLogs = showDebugLogs;

        /// <summary>Whether the app-tracking permission is used (set-up before <see cref="Initialize"/>).</summary>
        public PrivacyManager WithAppleAppTrackingTransparency(bool enabled)
        {
            m_useAppTracking = enabled;
            return this;
        }

        /// <summary>Uses <paramref name="locationIso"/> instead of the device's region (set-up before <see cref="Initialize"/>).</summary>
        public PrivacyManager WithMockLocation(string? locationIso)
        {
            m_mockLocation = string.IsNullOrWhiteSpace(locationIso) ? null : locationIso.Trim().ToUpperInvariant();
            return this;
        }

        /// <summary>Whether rule updates from a server are off. This layer never asks a server; the flag is kept for callers.</summary>
        public PrivacyManager WithOfflineMode(bool isServerUpdateDisabled)
        {
            m_offline = isServerUpdateDisabled;
            return this;
        }

        /// <summary>Uses <paramref name="rules"/> instead of the content's rules document (set-up before <see cref="Initialize"/>).</summary>
        public PrivacyManager WithCustomDefaultRules(PrivacyRules? rules)
        {
            m_customRules = rules;
            return this;
        }

        /// <summary>Whether server updates are off.</summary>
        public bool IsOfflineMode => m_offline;

        /// <summary>The region found by the last <see cref="Initialize"/> (empty before).</summary>
        public string LocationIso => m_locationIso;

        /// <summary>
        /// Reads the rules and finds the region now, and answers <paramref name="callback"/> once, on the main thread,
        /// on the next frame: with an empty error the layer is then ready. A second call before the answer replaces
        /// the pending callback; a later call answers anew (a layer that was ready stays ready if the rules read again).
        /// </summary>
        public void Initialize(CsPrivacyUpdatedCallback? callback)
        {
            m_pendingCallback = callback;
            LoadRules();
            if (m_answerPosted) return;
            var runtime = Runtime.CurrentOrNull;
            if (runtime is null)
            {
                Debug.LogError("[TernPrivacy] No main-thread context: the privacy rules can't answer.");
                return;
            }
            m_answerPosted = true;
            runtime.Dispatcher.Post(Answer);
        }

        /// <summary>True once the rules for the region are known (from the frame after <see cref="Initialize"/>).</summary>
        public bool IsReady() => m_ready;

        /// <summary>The stored flow-completed flag, or true when the flow ended for this run without a choice.</summary>
        public bool GetPrivacyFlowCompleted() => m_completedForThisRun || PlayerPrefs.GetInt(FlowCompletedKey) != 0;

        /// <summary>Stores the flow-completed flag; clearing it also undoes an end of the flow for this run.</summary>
        public void SetPrivacyFlowCompleted(bool completed)
        {
            if (!completed) m_completedForThisRun = false;
            PlayerPrefs.SetInt(FlowCompletedKey, completed ? 1 : 0);
            PlayerPrefs.Save();
            Trace("flow completed = " + completed);
        }

        /// <summary>
        /// Ends the flow for this run only, storing nothing: <see cref="GetPrivacyFlowCompleted"/> answers true until
        /// the application ends, and the next start asks again. Used when the rules never became ready.
        /// </summary>
        public void CompletePrivacyFlowForThisRun()
        {
            m_completedForThisRun = true;
            Trace("flow ended for this run without a stored choice");
        }

        /// <summary>The stored age (0 when none was given).</summary>
        public int GetUserAge() => Math.Max(PlayerPrefs.GetInt(UserAgeKey), 0);

        /// <summary>Stores the age that selects the age group's rules (negative ages count as 0).</summary>
        public void SetUserAge(int age)
        {
            PlayerPrefs.SetInt(UserAgeKey, Math.Max(age, 0));
            PlayerPrefs.Save();
            Trace("age = " + Math.Max(age, 0));
        }

        /// <summary>The stored choice of <paramref name="type"/>; <see cref="PrivacyCheckboxStatus.Undetermined"/> when none (or an unreadable one) is stored.</summary>
        public PrivacyCheckboxStatus GetCheckboxStatus(PrivacyCheckboxType type)
        {
            var status = (PrivacyCheckboxStatus)PlayerPrefs.GetInt(CheckboxKey(type));
            return Enum.IsDefined(status) ? status : PrivacyCheckboxStatus.Undetermined;
        }

        /// <summary>Stores the choice of <paramref name="type"/>. Throws when the layer is not ready.</summary>
        public void SetCheckboxStatus(PrivacyCheckboxType type, bool optedIn)
        {
            if (!m_ready) throw new InvalidOperationException("The privacy rules are not ready: consent can't be stored yet.");
            PlayerPrefs.SetInt(CheckboxKey(type), (int)(optedIn ? PrivacyCheckboxStatus.Allowed : PrivacyCheckboxStatus.Denied));
            PlayerPrefs.Save();
            Trace(type + " = " + (optedIn ? "allowed" : "denied"));
        }

        /// <summary>A new snapshot of what the rules allow for the current region and stored age, with the stored choices.</summary>
        public FeaturesInformation GetFeaturesInformation() => new(
            m_regionRules?.AgeGroupFor(GetUserAge()),
            GetCheckboxStatus(PrivacyCheckboxType.AnalyticsTracking),
            GetCheckboxStatus(PrivacyCheckboxType.MarketingTracking));

        /// <summary>Whether the app-tracking permission is in use: asked for and available on this platform.</summary>
        public bool IsAppleAppTrackingTransparencyEnabled() => m_useAppTracking && AppTrackingTransparency.IsSupported;

        static string CheckboxKey(PrivacyCheckboxType type) => CheckboxKeyPrefix + type;

        void LoadRules()
        {
            m_locationIso = m_mockLocation ?? DeviceRegion();
            try
            {
                var rules = m_customRules ?? ReadRulesDocument();
                string? problem = rules.Validate();
                if (problem is not null) throw new InvalidDataException("The privacy rules are not sound: " + problem);
                m_regionRules = rules.RulesFor(m_locationIso);
                m_error = "";
            }
            catch (InvalidDataException e)
            {
                m_error = e.Message;
            }
        }

        static PrivacyRules ReadRulesDocument()
        {
            var text = Resources.Load<TextAsset>(PrivacyRules.ResourcePath);
            if (text is null || string.IsNullOrWhiteSpace(text.text))
                throw new InvalidDataException($"The privacy rules '{PrivacyRules.ResourcePath}' are missing or empty.");
            return PrivacyRules.FromJson(text.text);
        }

        static string DeviceRegion()
        {
            string? iso = Runtime.CurrentOrNull?.Device.Region.TwoLetterISORegionName;
            return string.IsNullOrEmpty(iso) ? WorldwideLocation : iso.ToUpperInvariant();
        }

        void Answer()
        {
            m_answerPosted = false;
            var callback = m_pendingCallback;
            m_pendingCallback = null;
            if (m_error.Length == 0) m_ready = true;
            Trace(m_error.Length == 0 ? "ready for " + m_locationIso : "not ready: " + m_error);
            callback?.Invoke(m_locationIso, m_error);
        }

        void Trace(string message)
        {
            if (m_debugLogs) Debug.Log("[TernPrivacy] " + message);
        }
    }
}
