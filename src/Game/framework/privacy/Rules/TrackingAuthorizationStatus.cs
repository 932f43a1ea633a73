/*
 * Lists the tracking permission's states, of which IsATTGranted accepts Authorized alone.
 */
namespace TernPrivacyCore
{
    /// <summary>The platform's app-tracking permission.</summary>
    public enum TrackingAuthorizationStatus
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }
}
