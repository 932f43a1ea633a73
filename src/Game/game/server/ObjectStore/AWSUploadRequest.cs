namespace BRASK.SKR.Server
{
    /// <summary>Writes one object of the store (a signed PUT whose body is the payload).</summary>
    public sealed class AWSUploadRequest : AWSRequest
    {
        /// <summary>An upload of <paramref name="payload"/> to <paramref name="savePath"/> in <paramref name="bucket"/>.</summary>
        public AWSUploadRequest(CloudCredentials? cloudCredentials, string? savePath, string? bucket, byte[] payload)
            : base(cloudCredentials, savePath, bucket, payload ?? throw new ArgumentNullException(nameof(payload)))
        {
        }

        public override string GetHttpVerb() => "PUT";

        public override HttpRequestMessage GetStageWebRequest(Uri uri) => new(HttpMethod.Put, uri) { Content = new ByteArrayContent(Payload ?? []) };
    }
}
