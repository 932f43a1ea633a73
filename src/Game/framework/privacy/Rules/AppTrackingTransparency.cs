namespace TernPrivacyCore
{
    /// <summary>
    /// The platform's app-tracking permission. This platform has none: the status stays
    /// <see cref="TrackingAuthorizationStatus.NotDetermined"/> and a request is answered with it on the next frame,
    /// without a prompt.
    /// </summary>
    public sealed class AppTrackingTransparency
    {
        bool m_debugLogs;

        /// <summary>Whether this platform has an app-tracking permission at all.</summary>
        public static bool IsSupported => false;

        /// <summary>Switches the permission's debug lines on or off.</summary>
        public void EnableDebugLogs(bool enabled) => m_debugLogs = enabled;

        /// <summary>The current status of the permission.</summary>
        public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() => TrackingAuthorizationStatus.NotDetermined;

        /// <summary>Asks for the permission; <paramref name="callback"/> gets the new status once, on the main thread, on a later frame.</summary>
        public void RequestTrackingAuthorization(CsAppTrackingTransparencyCallback? callback)
        {
            var status = GetTrackingAuthorizationStatus();
            if (m_debugLogs) Debug.Log("[TernPrivacy] No app-tracking permission on this platform; answering " + status);
            if (callback is null) return;
            var runtime = Runtime.CurrentOrNull;
            if (runtime is null)
            {
                Debug.LogError("[TernPrivacy] No main-thread context: the app-tracking answer can't be delivered.");
                return;
            }
            runtime.Dispatcher.Post(() => callback(status));
        }
    }
}
