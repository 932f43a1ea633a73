namespace BRASK.SKR.Server
{
    /// <summary>The answer to a cloud-save request.</summary>
    public sealed class CloudSaveResponse : ResponsePayload
    {
#pragma warning disable CS0649 // read from the service's answers
        [Stored] bool success;
        [Stored] int unixTimestamp;
        [Stored] string? dateTime;
#pragma warning restore CS0649

        /// <summary>"success".</summary>
        public bool Success => success;

        /// <summary>"unixTimestamp".</summary>
        public int UnixTimestamp => unixTimestamp;

        /// <summary>"dateTime".</summary>
        public string? DateTime => dateTime;
    }
}
