namespace BRASK.SKR.Server
{
    /// <summary>The answer to a ping.</summary>
    public sealed class Pong : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] bool pong;
        [Stored] string? region;
#pragma warning restore CS0649

        /// <summary>"pong".</summary>
        public bool PongSuccess => pong;

        /// <summary>"region".</summary>
        public string? Region => region;
    }
}
