namespace TernPrivacyCore
{
    /// <summary>The answer to <see cref="AppTrackingTransparency.RequestTrackingAuthorization"/>.</summary>
    public delegate void CsAppTrackingTransparencyCallback(TrackingAuthorizationStatus status);
}
