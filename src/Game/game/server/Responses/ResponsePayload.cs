namespace BRASK.SKR.Server
{
    /// <summary>Base of every user-service payload; it also keeps the whole answer text it was read from.</summary>
    public abstract class ResponsePayload
    {
        /// <summary>The whole answer text (may hold secrets, such as a login's password: never log it).</summary>
        public string ReponseJson { get; internal set; } = "";
    }
}
