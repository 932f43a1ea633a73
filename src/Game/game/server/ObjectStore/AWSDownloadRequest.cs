namespace BRASK.SKR.Server
{
    /// <summary>Reads one object of the store (a signed GET).</summary>
    public sealed class AWSDownloadRequest : AWSRequest
    {
        /// <summary>A download of the object at <paramref name="savePath"/> in <paramref name="bucket"/>.</summary>
        public AWSDownloadRequest(CloudCredentials? cloudCredentials, string? savePath, string? bucket)
            : base(cloudCredentials, savePath, bucket, null)
        {
        }

        public override string GetHttpVerb() => "GET";

        public override HttpRequestMessage GetStageWebRequest(Uri uri) => new(HttpMethod.Get, uri);
    }
}
