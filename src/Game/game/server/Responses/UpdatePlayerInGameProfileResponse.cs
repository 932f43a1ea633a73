namespace BRASK.SKR.Server
{
    /// <summary>The answer to a profile update.</summary>
    public sealed class UpdatePlayerInGameProfileResponse : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] string? alias;
#pragma warning restore CS0649

        /// <summary>"alias".</summary>
        public string? Alias => alias;
    }
}
