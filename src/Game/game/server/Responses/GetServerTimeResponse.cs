namespace BRASK.SKR.Server
{
    /// <summary>The service's time.</summary>
    public sealed class GetServerTimeResponse : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] int unixTimestamp;
        [Stored] string? dateTime;
#pragma warning restore CS0649

        /// <summary>"unixTimestamp".</summary>
        public int UnixTimestamp => unixTimestamp;

        /// <summary>"dateTime".</summary>
        public string? DateTime => dateTime;
    }
}
