using Brask.Lattice.PrivacyUI;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports the consent popup.</summary>
    public interface IConsentAnalyticsSystem : IInjectedSystem
    {
        /// <summary>Reports that the consent popup was shown, with the name of what showed it.</summary>
        void SendContextConsentPopupDisplayed(string source);

        /// <summary>Reports the popup's result: the age entered and the two tracking choices.</summary>
        void SendContextConsentPopupResolved(PrivacyTrackingData data, int age);
    }
}
