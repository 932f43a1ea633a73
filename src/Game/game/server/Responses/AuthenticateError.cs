namespace BRASK.SKR.Server
{
    /// <summary>A failed login, with the service's failure reason in "data".</summary>
    public sealed class AuthenticateError : Error
    {
        /// <summary>Why the service refused a login.</summary>
        public enum FailureReasonType
        {
            UnknownError = -1,
            FailedToSave = -2,
            FailedToSaveData = -3,
            UserDataNotFound = -4,
            UnknownAuthMethod = -5,
            AuthFailed = -6,
            InvalidRequest = -7,
            SocialUserAlreadyExists = -8,
            LookupUpdateFailed = -9,
            UpgradeToSocialFailed = -10,
            DBError = -11,
            AlreadyUpgradedToSocial = -12,
        }

        /// <summary>The failure's details.</summary>
        public sealed class AuthErrorData
        {
#pragma warning disable CS0649 // read from the service's answers
            [Stored] int failureReason;
            [Stored] string? failureMessage;
#pragma warning restore CS0649

            /// <summary>"failureReason".</summary>
            public FailureReasonType FailureReason => (FailureReasonType)failureReason;

            /// <summary>"failureMessage".</summary>
            public string? FailureMessage => failureMessage;
        }

#pragma warning disable CS0649 // read from the service's answers
        [Stored] AuthErrorData? data;
#pragma warning restore CS0649

        /// <summary>"data", if the service sent it.</summary>
        public AuthErrorData? Data => data;

        /// <summary>The base text, then the failure reason by name and the failure message.</summary>
        public override string ToString() =>
            base.ToString() + string.Format("\nAuthErrorData -> Failure Reason: {0} | Failure Message: {1}", data?.FailureReason, data?.FailureMessage);
    }
}
