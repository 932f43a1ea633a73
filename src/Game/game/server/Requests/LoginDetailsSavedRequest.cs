namespace BRASK.SKR.Server
{
    /// <summary>Tells the service whether the login details were kept on the device ("LoginDetailsSavedOutput").</summary>
    public sealed class LoginDetailsSavedRequest : SessionRequest<EmptyResponse>
    {
        [Stored] bool success;

        /// <summary>A notice of whether the details were saved.</summary>
        public LoginDetailsSavedRequest(bool success) => this.success = success;

        public override string EndPoint => "LoginDetailsSavedOutput";

        /// <summary>"success".</summary>
        public bool Success => success;
    }
}
