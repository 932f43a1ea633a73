namespace BRASK.SKR.Server
{
    /// <summary>The signed GET of one remote settings object, built from the game-data answer's location and credentials.</summary>
    public sealed class AWSDataBaseRequest : AWSBaseRequest
    {
        /// <summary>The record the request is built with.</summary>
        public DatabaseCredentials response;

        /// <summary>The object's name.</summary>
        public string fileName;

        /// <summary>Not used.</summary>
        public string? error;

        /// <summary>A request for <paramref name="fileName"/> at the location <paramref name="response"/> names.</summary>
        public AWSDataBaseRequest(DatabaseCredentials response, string fileName)
        {
            this.response = response ?? throw new ArgumentNullException(nameof(response));
            this.fileName = fileName ?? "";
        }

        /// <summary>Sets the object's name.</summary>
        public void SetRequestData(string fileName) => this.fileName = fileName ?? "";

        public override HttpRequestMessage GetWebRequest(bool post)
        {
            var c = response.Credential ?? throw new ArgumentException("The object-store request has no credentials.");
            var helper = new AWSRequestHelper(response.S3endpoint, response.Bucket, response.Path, fileName, response.S3region,
                c.AccessKeyId, c.SessionToken, c.SecretAccessKey, c.Expiration);
            return helper.GetWebRequest();
        }
    }
}
