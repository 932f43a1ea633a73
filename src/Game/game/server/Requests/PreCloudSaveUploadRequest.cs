namespace BRASK.SKR.Server
{
    /// <summary>Asks leave to upload the cloud save ("CloudSave/SKR/PreCloudSaveUpload").</summary>
    public sealed class PreCloudSaveUploadRequest : SessionRequest<CloudSaveResponse>
    {
        [Stored] string? deviceToken;

        /// <summary>A request for the device with this token.</summary>
        public PreCloudSaveUploadRequest(string? deviceToken) => this.deviceToken = deviceToken;

        public override string Prefix => "CloudSave";

        public override string EndPoint => "PreCloudSaveUpload";

        /// <summary>"deviceToken".</summary>
        public string? DeviceToken => deviceToken;
    }
}
