using Brask.Lattice.Weave;
using TernPrivacyCore;

namespace Brask.Lattice.PrivacyUI
{
    /// <summary>
    /// The consent screens' model: the age gate, the analytics and marketing checkboxes, the legal links and what
    /// the privacy rules allow. Actions return <see cref="WvVoid"/> (null) so bindings can call them.
    /// </summary>
    [WvCustom]
    public interface IPrivacyUI : IBaseDataManager, IInjectedType
    {
        /// <summary>The age entered in the age gate (0 until one is entered).</summary>
        [WvCustom] int GetAge();

        /// <summary>Enters an age (negative counts as 0) and re-reads what the rules allow for it.</summary>
        [WvCustom] WvVoid? SetAge(int value);

        /// <summary>The analytics checkbox as it counts: false whenever the user may not choose.</summary>
        [WvCustom] bool GetAnalyticsTracking();

        /// <summary>Flips the analytics checkbox; the choice is applied when the flow completes.</summary>
        [WvCustom] WvVoid? ToggleAnalyticsTracking();

        /// <summary>The marketing checkbox as it counts: false whenever the user may not choose.</summary>
        [WvCustom] bool GetMarketingTracking();

        /// <summary>Flips the marketing checkbox; the choice is applied when the flow completes.</summary>
        [WvCustom] WvVoid? ToggleMarketingTracking();

        /// <summary>The extra-information section is open.</summary>
        [WvCustom] bool showMore { get; }

        /// <summary>The rules let this user choose their consent.</summary>
        [WvCustom] bool isOverAnalyticsAge { get; }

        /// <summary>An age above 0 has been entered.</summary>
        [WvCustom] bool isAcceptEnabled { get; }

        /// <summary>The checkbox screen is shown (after the first accept).</summary>
        [WvCustom] bool showEditPrivacySettings { get; }

        /// <summary>The age gate is to be shown (the rules are ready and the flow is not completed).</summary>
        [WvCustom] bool showAgeGate { get; }

        /// <summary>A checkbox was toggled since the last back press.</summary>
        [WvCustom] bool preferencesChanged { get; }

        /// <summary>The debug-log switch of the privacy-rules objects.</summary>
        [WvCustom] bool showDebugLogs { get; }

        /// <summary>Opens the end-user licence page.</summary>
        [WvCustom] WvVoid? OnEulaClicked();

        /// <summary>Opens the terms-of-use page.</summary>
        [WvCustom] WvVoid? OnTermsOfUseClicked();

        /// <summary>Opens the privacy-policy page.</summary>
        [WvCustom] WvVoid? OnPrivacyPolicyClicked();

        /// <summary>Opens the legal overview page.</summary>
        [WvCustom] WvVoid? OnLegalClicked();

        /// <summary>Opens the cookies page.</summary>
        [WvCustom] WvVoid? OnCookiesClicked();

        /// <summary>Opens the extra-information section.</summary>
        [WvCustom] WvVoid? OnShowMoreClicked();

        /// <summary>Closes the extra-information section.</summary>
        [WvCustom] WvVoid? OnHideMoreClicked();

        /// <summary>First press shows the checkbox screen; the second stores the choices and completes the flow.</summary>
        [WvCustom] WvVoid? OnAcceptClicked();

        /// <summary>Resets the shown checkboxes to what the rules grant.</summary>
        [WvCustom] WvVoid? OnCancelClicked();

        /// <summary>Leaves the checkbox screen: clears <see cref="preferencesChanged"/>.</summary>
        [WvCustom] WvVoid? OnBackClicked();

        /// <summary>The rules let the user choose (false before the rules were read).</summary>
        [WvCustom] bool CanUserChangeConsent();

        /// <summary>What the rules grant for analytics: the stored choice, else the default.</summary>
        [WvCustom] bool IsAnalyticsConsentGranted();

        /// <summary>The rules ask for the child-friendly presentation.</summary>
        [WvCustom] bool IsChildFriendly();

        /// <summary>What the rules grant for marketing: the stored choice, else the default.</summary>
        [WvCustom] bool IsMarketingConsentGranted();

        /// <summary>The rules allow social-network sign-in.</summary>
        [WvCustom] bool IsSocialLoginAvailable();

        /// <summary>The game's current language, or the empty text.</summary>
        [WvCustom] string GetSelectedLanguage();

        /// <summary>The privacy-rules layer; its flow-completed flag tells whether the consent flow is done.</summary>
        PrivacyManager GetPrivacyManager();

        /// <summary>The platform's app-tracking permission is granted.</summary>
        [WvCustom] bool IsATTGranted();
    }
}
