using Brask.Lattice.Weave;
using TernPrivacyCore;

namespace Brask.Lattice.PrivacyUI
{
    // Queries and legal links.
    public sealed partial class PrivacyUIManager
    {
        /// <summary>Opens the legal pages; null (the default) means this host can't open links, and nothing is opened.</summary>
        public IUrlOpenerBackend? LinkOpener { get; set; }

        /// <summary>Gives the game's current language for <see cref="GetSelectedLanguage"/>; null answers the empty text.</summary>
        public Func<string?>? SelectedLanguageSource { get; set; }

        public bool GetAnalyticsTracking() => isOverAnalyticsAge && m_analyticsTracking;

        public bool GetMarketingTracking() => isOverAnalyticsAge && m_marketingTracking;

        public bool CanUserChangeConsent() => m_recommendations?.CanUserChangeConsent() ?? false;

        public bool IsAnalyticsConsentGranted() => m_recommendations?.IsAnalyticsConsentGranted() ?? false;

        public bool IsMarketingConsentGranted() => m_recommendations?.IsMarketingConsentGranted() ?? false;

        public bool IsChildFriendly() => m_recommendations?.IsFeatureAllowed(Feature.ChildFriendly) ?? false;

        public bool IsSocialLoginAvailable() => m_recommendations?.IsFeatureAllowed(Feature.SNS) ?? false;

        public string GetSelectedLanguage() => SelectedLanguageSource?.Invoke() ?? "";

        public bool IsATTGranted() => m_att.GetTrackingAuthorizationStatus() == TrackingAuthorizationStatus.Authorized;

        public WvVoid? OnEulaClicked() => Open(PrivacyPolicyURLs.EULA);

        public WvVoid? OnTermsOfUseClicked() => Open(PrivacyPolicyURLs.Terms);

        public WvVoid? OnPrivacyPolicyClicked() => Open(PrivacyPolicyURLs.PrivacyPolicy);

        public WvVoid? OnLegalClicked() => Open(PrivacyPolicyURLs.Legal);

        public WvVoid? OnCookiesClicked() => Open(PrivacyPolicyURLs.Cookies);

        // Only absolute http(s) addresses reach the browser; anything else is refused with a warning.
        WvVoid? Open(string url)
        {
            UrlOpener.TryOpen(url, LinkOpener, null);
            return null;
        }
    }
}
