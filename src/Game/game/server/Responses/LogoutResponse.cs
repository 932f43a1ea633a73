namespace BRASK.SKR.Server
{
    /// <summary>The answer to a logout.</summary>
    public sealed class LogoutResponse : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] bool loggedOut;
#pragma warning restore CS0649

        /// <summary>"loggedOut".</summary>
        public bool LoggedOut => loggedOut;
    }
}
