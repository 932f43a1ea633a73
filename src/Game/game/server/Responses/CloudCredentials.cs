namespace BRASK.SKR.Server
{
    /// <summary>Temporary object-store credentials and where the store lives. Holds secrets: never log it.</summary>
    public sealed class CloudCredentials
    {
        [Stored, StoredName("AccessKeyId")] string? accessKeyId;
        [Stored, StoredName("SecretAccessKey")] string? secretAccessKey;
        [Stored, StoredName("SessionToken")] string? sessionToken;
        [Stored, StoredName("Expiration")] int expiration;
        [Stored, StoredName("BaseURL")] string? baseURL;
        [Stored, StoredName("S3Region")] string? s3Region;

        /// <summary>An empty record (read from answers).</summary>
        public CloudCredentials()
        {
        }

        /// <summary>A record with every value.</summary>
        public CloudCredentials(string? accessKeyId, string? secretAccessKey, string? sessionToken, int expiration, string? baseURL, string? s3Region)
        {
            this.accessKeyId = accessKeyId;
            this.secretAccessKey = secretAccessKey;
            this.sessionToken = sessionToken;
            this.expiration = expiration;
            this.baseURL = baseURL;
            this.s3Region = s3Region;
        }

        /// <summary>"AccessKeyId".</summary>
        public string? AccessKeyId => accessKeyId;

        /// <summary>"SecretAccessKey".</summary>
        public string? SecretAccessKey => secretAccessKey;

        /// <summary>"SessionToken".</summary>
        public string? SessionToken => sessionToken;

        /// <summary>"Expiration".</summary>
        public int Expiration => expiration;

        /// <summary>"BaseURL": the store's address pattern, {0} standing for the bucket.</summary>
        public string? BaseURL => baseURL;

        /// <summary>"S3Region".</summary>
        public string? S3Region => s3Region;

        /// <summary>Never shows the secrets.</summary>
        public override string ToString() => nameof(CloudCredentials);
    }
}
