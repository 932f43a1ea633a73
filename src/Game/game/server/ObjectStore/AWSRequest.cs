namespace BRASK.SKR.Server
{
    /// <summary>
    /// A cloud-save request for one object: the store's address pattern and region from the login's cloud credentials,
    /// the object's path and bucket, and for an upload the payload. The address is the pattern with {0} replaced by the
    /// bucket, "/" and the path.
    /// </summary>
    public abstract class AWSRequest : AWSBaseRequest
    {
        /// <summary>A request for the object at <paramref name="savePath"/> in <paramref name="bucket"/>.</summary>
        protected AWSRequest(CloudCredentials? cloudCredentials, string? savePath, string? bucket, byte[]? payload)
        {
            CloudCredentials = cloudCredentials;
            SavePath = savePath;
            Bucket = bucket;
            Payload = payload;
        }

        /// <summary>The store's credentials, address pattern and region.</summary>
        public CloudCredentials? CloudCredentials { get; }

        /// <summary>The object's path.</summary>
        public string? SavePath { get; }

        /// <summary>The object's bucket.</summary>
        public string? Bucket { get; }

        /// <summary>The body of an upload; null for a download.</summary>
        public byte[]? Payload { get; }

        /// <summary>The request signed for the service "s3" with the verb of <see cref="GetHttpVerb"/>.</summary>
        public override HttpRequestMessage GetWebRequest(bool post)
        {
            var c = CloudCredentials ?? throw new ArgumentException("The object-store request has no credentials.");
            var helper = new AWSRequestHelper(c.BaseURL, Bucket, "", SavePath, c.S3Region, c.AccessKeyId, c.SessionToken, c.SecretAccessKey, c.Expiration);
            string verb = GetHttpVerb();
            return helper.GetWebRequest(verb, verb == "PUT" ? Payload ?? [] : null, GetStageWebRequest);
        }

        /// <summary>"GET" or "PUT".</summary>
        public abstract string GetHttpVerb();

        /// <summary>The unsigned HTTP request for the address.</summary>
        public abstract HttpRequestMessage GetStageWebRequest(Uri uri);
    }
}
