namespace BRASK.SKR.Server
{
    /// <summary>
    /// The login ("Auth"): the credentials and auth method, the platform, the application's version and the game's code,
    /// and the switches of an upgrade to a social account. Sent as a form POST; carries secrets, so never log it.
    /// </summary>
    public sealed class AuthenticateRequest : Request<AuthenticateResponse, AuthenticateError>
    {
        [Stored] AuthMethod authMethod;
        [Stored] Platform platform;
        [Stored] string? version;
        [Stored] string? game;
        [Stored] Credentials credentials;
        [Stored] string? upgradeToSocialNetwork;
        [Stored] bool discardAutomaticUser;
        [Stored] string? originalBraskID;
        [Stored] string? lastKnownBraskID;
        [Stored] string? deviceName;

        /// <summary>A login with these credentials and switches; platform, version and game are filled in.</summary>
        public AuthenticateRequest(Credentials credentials, AuthMethod authMethod, string? upgradeToSocialNetwork, bool discardAutomaticUser,
            string? originalBraskID, string? lastKnownBraskID, string? deviceName)
        {
            this.authMethod = authMethod;
            platform = ServerHelpers.GetPlatform();
            version = Application.version;
            game = GameCode;
            this.credentials = credentials;
            this.upgradeToSocialNetwork = upgradeToSocialNetwork;
            this.discardAutomaticUser = discardAutomaticUser;
            this.originalBraskID = originalBraskID;
            this.lastKnownBraskID = lastKnownBraskID;
            this.deviceName = deviceName;
        }

        public override string EndPoint => "Auth";

        /// <summary>"authMethod".</summary>
        public AuthMethod AuthMethod => authMethod;

        /// <summary>"platform".</summary>
        public Platform Platform => platform;

        /// <summary>"version".</summary>
        public string? Version => version;

        /// <summary>"game".</summary>
        public string? Game => game;

        /// <summary>"credentials".</summary>
        public Credentials Credentials => credentials;

        /// <summary>"upgradeToSocialNetwork".</summary>
        public string? UpgradeToSocialNetwork => upgradeToSocialNetwork;

        /// <summary>"discardAutomaticUser".</summary>
        public bool DiscardAutomaticUser => discardAutomaticUser;

        /// <summary>"originalBraskID".</summary>
        public string? OriginalBraskID => originalBraskID;

        /// <summary>"lastKnownBraskID".</summary>
        public string? LastKnownBraskID => lastKnownBraskID;

        /// <summary>"deviceName".</summary>
        public string? DeviceName => deviceName;
    }
}
