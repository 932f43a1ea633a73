using Newtonsoft.Json;

namespace BRASK.SKR.Server
{
    /// <summary>Reports how a cloud-save upload went ("CloudSave/SKR/PostCloudSaveUpload"); "success" is sent only when false.</summary>
    public sealed class PostCloudSaveUploadRequest : SessionRequest<CloudSaveResponse>
    {
        [Stored] string? token;
        [Stored] Platform platform;
        // Null stands for true, which the service assumes when the field is absent.
        [Stored, JsonProperty(NullValueHandling = NullValueHandling.Ignore)] bool? success;

        /// <summary>A report of the upload that <paramref name="token"/> names.</summary>
        public PostCloudSaveUploadRequest(string? token, bool success)
        {
            this.token = token;
            platform = ServerHelpers.GetPlatform();
            this.success = success ? null : false;
        }

        public override string Prefix => "CloudSave";

        public override string EndPoint => "PostCloudSaveUpload";

        /// <summary>"token".</summary>
        public string? Token => token;

        /// <summary>"platform".</summary>
        public Platform Platform => platform;

        /// <summary>"success".</summary>
        public bool Success => success ?? true;
    }
}
