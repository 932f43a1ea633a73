namespace BRASK.SKR.Server
{
    /// <summary>
    /// A failed user-service request: the service's own error (negative codes), or one made by the client for a
    /// transfer failure (code 0) or an unreadable answer (code 1).
    /// </summary>
    public class Error
    {
        /// <summary>The known error codes.</summary>
        public enum ErrorType
        {
            StageWebRequestError = 0,
            DeserializationError = 1,
            UnknownError = -1,
            SdkError = -4,
            AuthError = -7,
            CompatibilityError = -8,
            UploadDisallowedError = -9,
            MaintananceError = -10,
            SaveLockedError = -25,
        }

        [Stored] string? name;
        [Stored] string? message;
        [Stored] int code;

        /// <summary>"name".</summary>
        public string? Name => name;

        /// <summary>"message".</summary>
        public string? Message => message;

        /// <summary>"code".</summary>
        public int Code => code;

        /// <summary>The code as an <see cref="ErrorType"/>.</summary>
        public ErrorType Type => (ErrorType)code;

        /// <summary>Fills a client-made error.</summary>
        internal void Set(ErrorType type, string? name, string? message)
        {
            code = (int)type;
            this.name = name;
            this.message = message;
        }

        /// <summary>"Type: {type} | Name: {name} | Message: {message}".</summary>
        public override string ToString() => string.Format("Type: {0} | Name: {1} | Message: {2}", Type, name, message);
    }
}
