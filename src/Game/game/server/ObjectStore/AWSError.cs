/*
 * Turns the object store's XML error reply into a plain object through XmlSerializer's mapping
 * rules. The root attribute ties the class to the "Error" element, and the public fields and the
 * enum members match elements and text by exact, case-sensitive name, so renaming one changes
 * which XML is understood. An absent element leaves its field at the default: null for the texts,
 * the enum's zero member for the code. ToString joins code and message, for instance "NoSuchKey: "
 * followed by the store's text.
 */
using System.Xml.Serialization;

namespace BRASK.SKR.Server
{
    /// <summary>The object store's error document: root element "Error" with the children "Code", "Message", "Resource" and "RequestID".</summary>
    [XmlRoot("Error")]
    public sealed class AWSError
    {
        /// <summary>The object store's error codes, read by name.</summary>
        public enum ErrorCode
        {
            /// <summary>
            /// Zero, hence the value of Code when the document has no "Code" element. A code text
            /// that matches no member does not end up here: XmlSerializer throws on it.
            /// </summary>
            UnknownError = 0,
            AccessControlListNotSupported = 1,
            AccessDenied = 2,
            AccessPointAlreadyOwnedByYou = 3,
            AccountProblem = 4,
            AllAccessDisabled = 5,
            AmbiguousGrantByEmailAddress = 6,
            /// <summary>
            /// Can concern the credential scope, which AWSRequestHelper builds as
            /// date/region/s3/aws4_request from the configured region.
            /// </summary>
            AuthorizationHeaderMalformed = 7,
            BadDigest = 8,
            BucketAlreadyExists = 9,
            BucketAlreadyOwnedByYou = 10,
            BucketNotEmpty = 11,
            ClientTokenConflict = 12,
            CredentialsNotSupported = 13,
            CrossLocationLoggingProhibited = 14,
            EntityTooSmall = 15,
            EntityTooLarge = 16,
            /// <summary>
            /// AWSRequestHelper sends the session token without comparing its expiry with the
            /// clock, so a stale one is reported by the store.
            /// </summary>
            ExpiredToken = 17,
            IllegalLocationConstraintException = 18,
            IllegalVersioningConfigurationException = 19,
            IncompleteBody = 20,
            IncorrectNumberOfFilesInPostRequest = 21,
            InlineDataTooLarge = 22,
            InternalError = 23,
            InvalidAccessKeyId = 24,
            InvalidAccessPoint = 25,
            InvalidAccessPointAliasError = 26,
            InvalidAddressingHeader = 27,
            InvalidArgument = 28,
            InvalidBucketAclWithObjectOwnership = 29,
            InvalidBucketName = 30,
            InvalidBucketState = 31,
            InvalidDigest = 32,
            InvalidEncryptionAlgorithmError = 33,
            InvalidLocationConstraint = 34,
            InvalidObjectState = 35,
            InvalidPart = 36,
            InvalidPartOrder = 37,
            InvalidPayer = 38,
            InvalidPolicyDocument = 39,
            InvalidRange = 40,
            InvalidRequest = 41,
            InvalidSecurity = 42,
            InvalidSOAPRequest = 43,
            InvalidStorageClass = 44,
            InvalidTargetBucketForLogging = 45,
            InvalidToken = 46,
            InvalidURI = 47,
            KeyTooLongError = 48,
            MalformedACLError = 49,
            MalformedPOSTRequest = 50,
            MalformedXML = 51,
            MaxMessageLengthExceeded = 52,
            MaxPostPreDataLengthExceededError = 53,
            MetadataTooLarge = 54,
            MethodNotAllowed = 55,
            MissingAttachment = 56,
            MissingContentLength = 57,
            MissingRequestBodyError = 58,
            MissingSecurityElement = 59,
            MissingSecurityHeader = 60,
            NoLoggingStatusForKey = 61,
            /// <summary>
            /// The bucket name comes from the request and replaces {0} in the endpoint pattern.
            /// </summary>
            NoSuchBucket = 62,
            NoSuchBucketPolicy = 63,
            /// <summary>
            /// The key is the address path after the host, so a wrong save path or endpoint pattern
            /// can lead here.
            /// </summary>
            NoSuchKey = 64,
            NoSuchLifecycleConfiguration = 65,
            NoSuchMultiRegionAccessPoint = 66,
            NoSuchTagSet = 67,
            NoSuchUpload = 68,
            NoSuchVersion = 69,
            NotImplemented = 70,
            NotModified = 71,
            NotSignedUp = 72,
            OwnershipControlsNotFoundError = 73,
            OperationAborted = 74,
            PermanentRedirect = 75,
            PreconditionFailed = 76,
            Redirect = 77,
            RequestHeaderSectionTooLarge = 78,
            RequestIsNotMultiPartContent = 79,
            RequestTimeout = 80,
            /// <summary>
            /// The x-amz-date header comes from this machine's UTC clock, so a badly set clock can
            /// cause this.
            /// </summary>
            RequestTimeTooSkewed = 81,
            RequestTorrentOfBucketError = 82,
            RestoreAlreadyInProgress = 83,
            ServerSideEncryptionConfigurationNotFoundError = 84,
            ServiceUnavailable = 85,
            /// <summary>
            /// The signature covers the verb, the encoded path, six headers and the payload hash;
            /// changing one of them after signing leads here.
            /// </summary>
            SignatureDoesNotMatch = 86,
            SlowDown = 87,
            TemporaryRedirect = 88,
            TokenRefreshRequired = 89,
            TooManyAccessPoints = 90,
            TooManyBuckets = 91,
            TooManyMultiRegionAccessPointregionsError = 92,
            TooManyMultiRegionAccessPoints = 93,
            UnexpectedContent = 94,
            UnresolvableGrantByEmailAddress = 95,
            UserKeyMustBeSpecified = 96,
            /// <summary>
            /// The alphabetical order ends here; the explicit numbers, not the position, fix each
            /// value.
            /// </summary>
            NoSuchAccessPoint = 97,
            InvalidTag = 98,
            MalformedPolicy = 99,
        }

        /// <summary>"Code".</summary>
        public ErrorCode Code;

        /// <summary>"Message".</summary>
        public string? Message;

        /// <summary>"Resource".</summary>
        public string? Resource;

        /// <summary>"RequestID".</summary>
        public string? RequestID;

        /// <summary>The code and message.</summary>
        public override string ToString() => Code + ": " + Message;
    }
}
