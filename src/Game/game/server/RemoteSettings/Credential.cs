using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>Temporary object-store credentials for the remote settings. Holds secrets: never log it.</summary>
    public sealed class Credential
    {
        /// <summary>"accessKeyId".</summary>
        [JsonProperty("accessKeyId")] public string? AccessKeyId { get; set; }

        /// <summary>"secretAccessKey".</summary>
        [JsonProperty("secretAccessKey")] public string? SecretAccessKey { get; set; }

        /// <summary>"sessionToken".</summary>
        [JsonProperty("sessionToken")] public string? SessionToken { get; set; }

        /// <summary>"expiration".</summary>
        [JsonProperty("expiration")] public int Expiration { get; set; }

        /// <summary>Never shows the secrets.</summary>
        public override string ToString() => nameof(Credential);
    }
}
