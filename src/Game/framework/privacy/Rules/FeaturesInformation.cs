namespace TernPrivacyCore
{
    /// <summary>
    /// What the rules allow the current user (region and age), with the stored choices: a snapshot made by
    /// <see cref="PrivacyManager.GetFeaturesInformation"/>. Without rules every answer is false.
    /// </summary>
    public sealed class FeaturesInformation
    {
        readonly PrivacyAgeGroup? m_group;
        readonly PrivacyCheckboxStatus m_analytics;
        readonly PrivacyCheckboxStatus m_marketing;

        /// <summary>A snapshot of <paramref name="group"/> (null: no rules known) and the two stored choices.</summary>
        public FeaturesInformation(PrivacyAgeGroup? group, PrivacyCheckboxStatus analytics, PrivacyCheckboxStatus marketing)
        {
            m_group = group;
            m_analytics = analytics;
            m_marketing = marketing;
        }

        /// <summary>Whether the user chooses their consent.</summary>
        public bool CanUserChangeConsent() => m_group?.canUserChangeConsent ?? false;

        public bool GetDefaultAnalyticsConsent() => m_group?.defaultAnalyticsConsent ?? false;

        public bool GetDefaultMarketingConsent() => m_group?.defaultMarketingConsent ?? false;

        /// <summary>The stored choice when the user may choose and has chosen, else the default.</summary>
        public bool IsAnalyticsConsentGranted() => Granted(m_analytics, GetDefaultAnalyticsConsent());

        /// <summary>The stored choice when the user may choose and has chosen, else the default.</summary>
        public bool IsMarketingConsentGranted() => Granted(m_marketing, GetDefaultMarketingConsent());

        /// <summary>Whether the rules let the user use <paramref name="feature"/>.</summary>
        public bool IsFeatureAllowed(Feature feature) => m_group?.allowedFeatures?.Contains(feature) ?? false;

        bool Granted(PrivacyCheckboxStatus status, bool fallback) => CanUserChangeConsent() && status != PrivacyCheckboxStatus.Undetermined
            ? status == PrivacyCheckboxStatus.Allowed
            : fallback;
    }
}
