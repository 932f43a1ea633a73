using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>Where the remote settings document lives and the credentials to read it.</summary>
    public sealed class DatabaseCredentials
    {
        /// <summary>"cloudCredentials".</summary>
        [JsonProperty("cloudCredentials")] public Credential Credential { get; set; } = new();

        /// <summary>"s3Endpoint": the store's address pattern, {0} standing for the bucket.</summary>
        [JsonProperty("s3Endpoint")] public string? S3endpoint { get; set; }

        /// <summary>"s3Region".</summary>
        [JsonProperty("s3Region")] public string? S3region { get; set; }

        /// <summary>"bucket".</summary>
        [JsonProperty("bucket")] public string? Bucket { get; set; }

        /// <summary>"path": the document's key prefix, ending in "/" when not empty.</summary>
        [JsonProperty("path")] public string? Path { get; set; }

        /// <summary>"url" (not used).</summary>
        [JsonProperty("url")] public string? Url { get; set; }
    }
}
