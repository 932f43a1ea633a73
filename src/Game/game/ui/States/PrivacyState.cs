using Brask.Lattice.PrivacyUI;
using BRASK.SKR.Analytics;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI
{
    /// <summary>The consent popup: reports that it was shown, and when it closes the age and the two choices it closed with.</summary>
    public class PrivacyState : UIBaseState
    {
        /// <summary>The name of what showed the popup, for the consent report.</summary>
        [Stored] public string analyticsSourceName = "";

        IConsentAnalyticsSystem? consentAnalyticSystem;

        /// <summary>The base, then the popup-displayed report.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            consentAnalyticSystem = Service<IConsentAnalyticsSystem>("the consent-popup report");
            consentAnalyticSystem?.SendContextConsentPopupDisplayed(analyticsSourceName ?? "");
        }

        /// <summary>Reports the popup's result; no frame-rate statistics are sent.</summary>
        protected override void OnDisable()
        {
            if (consentAnalyticSystem is null) return;
            var privacy = Service<IPrivacyUI>("the consent-popup result");
            if (privacy is null) return;
            var data = new PrivacyTrackingData
            {
                analyticsTracking = privacy.GetAnalyticsTracking(),
                marketingTracking = privacy.GetMarketingTracking(),
            };
            consentAnalyticSystem.SendContextConsentPopupResolved(data, privacy.GetAge());
        }
    }
}
