namespace BRASK.SKR.Server
{
    /// <summary>Ends the session ("Logout").</summary>
    public sealed class LogoutRequest : SessionRequest<LogoutResponse>
    {
        [Stored] string? deviceToken;

        /// <summary>A logout, optionally naming the device's push token.</summary>
        public LogoutRequest(string? deviceToken) => this.deviceToken = deviceToken;

        public override string EndPoint => "Logout";

        /// <summary>"deviceToken".</summary>
        public string? DeviceToken => deviceToken;
    }
}
