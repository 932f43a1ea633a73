namespace BRASK.SKR.Server
{
    /// <summary>A successful login's answer. Holds secrets (session token, automatic password, cloud keys): never log it.</summary>
    public sealed class AuthenticateResponse : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] CloudCredentials? cloudCredentials;
        [Stored, StoredName("sessionExpiry")] int expiry;
        [Stored] string? braskID;
        [Stored] string? savePath;
        [Stored] string? bucket;
        [Stored] string? authState;
        [Stored] bool cloudSaveAvailable;
        [Stored] string? sessionToken;
        [Stored] bool upgradeAvailable;
        [Stored] string? automaticID;
        [Stored] string? automaticPW;
        [Stored] AuthMethod authType;
        [Stored] string? alias;
        [Stored] string? profileImage;
#pragma warning restore CS0649

        /// <summary>"cloudCredentials".</summary>
        public CloudCredentials? CloudCredentials => cloudCredentials;

        /// <summary>"sessionExpiry".</summary>
        public int Expiry => expiry;

        /// <summary>"braskID".</summary>
        public string? BraskID => braskID;

        /// <summary>"savePath".</summary>
        public string? SavePath => savePath;

        /// <summary>"bucket".</summary>
        public string? Bucket => bucket;

        /// <summary>"authState".</summary>
        public string? AuthState => authState;

        /// <summary>"cloudSaveAvailable".</summary>
        public bool CloudSaveAvailable => cloudSaveAvailable;

        /// <summary>"sessionToken".</summary>
        public string? SessionToken => sessionToken;

        /// <summary>"upgradeAvailable".</summary>
        public bool UpgradeAvailable => upgradeAvailable;

        /// <summary>"automaticID".</summary>
        public string? AutomaticID => automaticID;

        /// <summary>"automaticPW".</summary>
        public string? AutomaticPW => automaticPW;

        /// <summary>"authType".</summary>
        public AuthMethod AuthType => authType;

        /// <summary>"alias".</summary>
        public string? Alias => alias;

        /// <summary>"profileImage".</summary>
        public string? ProfileImage => profileImage;

        /// <summary>Never shows the secrets.</summary>
        public override string ToString() => nameof(AuthenticateResponse);
    }
}
