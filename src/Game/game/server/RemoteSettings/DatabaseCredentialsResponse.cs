using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>The answer to the game-data request; the controller reads its record from the whole answer text.</summary>
    public sealed class DatabaseCredentialsResponse : ResponsePayload
    {
        /// <summary>"response".</summary>
        [JsonProperty("response")] public DatabaseCredentials? Response { get; set; }

        /// <summary>"error".</summary>
        [JsonProperty("error")] public string? Error { get; set; }
    }
}
