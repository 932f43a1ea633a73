namespace BRASK.SKR.Server
{
    /// <summary>
    /// Asks the user service for the remote settings document's location and temporary object-store credentials
    /// ("GetGameData?platform={0}&amp;version={1}"), sent as a GET; the version is always "1.0.0".
    /// </summary>
    public sealed class GetCloudCredentialsRequest : Request<DatabaseCredentialsResponse, Error>
    {
        /// <summary>The protocol version of the game-data request (not the application's version).</summary>
        public const string RequestVersion = "1.0.0";

        [Stored] Platform platform;
        [Stored] string version;

        /// <summary>A request for the running platform.</summary>
        public GetCloudCredentialsRequest()
        {
            platform = ServerHelpers.GetPlatform();
            version = RequestVersion;
        }

        /// <summary>"platform".</summary>
        public Platform Platform => platform;

        /// <summary>"version".</summary>
        public string Version => version;

        public override string EndPoint =>
            string.Format("GetGameData?platform={0}&version={1}", Uri.EscapeDataString(platform.ToString()), Uri.EscapeDataString(version));
    }
}
