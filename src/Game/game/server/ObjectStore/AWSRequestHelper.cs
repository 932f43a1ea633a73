using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace BRASK.SKR.Server
{
    /// <summary>
    /// Builds one request for one object of the cloud object store, signed with AWS Signature Version 4 under
    /// temporary credentials: a GET with an empty payload to read it, or (for the cloud-save upload) a PUT carrying a
    /// payload. The object's address is the endpoint pattern with {0} replaced by the bucket, "/", the path and the
    /// file name. Signed headers: Content-Type, Host, x-amz-content-sha256, x-amz-date, x-amz-expires and
    /// x-amz-security-token. One instance per request, main thread only.
    /// </summary>
    public sealed class AWSRequestHelper
    {
        /// <summary>The signing algorithm's name.</summary>
        public const string Algorithm = "AWS4-HMAC-SHA256";

        /// <summary>The service every request is signed for.</summary>
        public const string Service = "s3";

        /// <summary>Lower-case hexadecimal SHA-256 of an empty payload.</summary>
        public const string EmptyPayloadHash = "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855";

        /// <summary>The content type every request declares.</summary>
        public const string ContentType = "application/octet-stream";

        static readonly UTF8Encoding s_utf8 = new(false);
        static readonly Comparison<KeyValuePair<string, string>> compareHeaders = CompareHeaders;

        readonly string s3endpoint;
        readonly string bucket;
        readonly string path;
        readonly string fileName;
        readonly string s3region;
        readonly string accessKeyId;
        readonly string sessionToken;
        readonly string secretAccessKey;
        readonly int expiration;
        readonly List<KeyValuePair<string, string>> headers = new(6);
        readonly StringBuilder builder = new(512);
        readonly Func<DateTime> clock;

        /// <summary>A helper for one object; the inputs are checked when the request is built.</summary>
        public AWSRequestHelper(string? s3endpoint, string? bucket, string? path, string? fileName, string? s3region,
            string? accessKeyId, string? sessionToken, string? secretAccessKey, int expiration)
            : this(s3endpoint, bucket, path, fileName, s3region, accessKeyId, sessionToken, secretAccessKey, expiration, static () => DateTime.UtcNow)
        {
        }

        /// <summary>As the public constructor, with the clock that stamps the request (tests fix it).</summary>
        internal AWSRequestHelper(string? s3endpoint, string? bucket, string? path, string? fileName, string? s3region,
            string? accessKeyId, string? sessionToken, string? secretAccessKey, int expiration, Func<DateTime> clock)
        {
            this.s3endpoint = s3endpoint ?? "";
            this.bucket = bucket ?? "";
            this.path = path ?? "";
            this.fileName = fileName ?? "";
            this.s3region = s3region ?? "";
            this.accessKeyId = accessKeyId ?? "";
            this.sessionToken = sessionToken ?? "";
            this.secretAccessKey = secretAccessKey ?? "";
            this.expiration = expiration;
            this.clock = clock;
        }

        /// <summary>The header list of the request built last, in signing order.</summary>
        internal List<KeyValuePair<string, string>> Headers => headers;

        /// <summary>The object's address: the pattern with {0} replaced by the bucket, "/", the path, the file name.</summary>
        public string ObjectAddress => s3endpoint.Replace("{0}", bucket, StringComparison.Ordinal) + "/" + path + fileName;

        /// <summary>The signed GET of the object, with an empty payload.</summary>
        public HttpRequestMessage GetWebRequest() => GetWebRequest("GET", null);

        /// <summary>
        /// The signed request with <paramref name="verb"/>: a GET signs the empty payload, a PUT the hash of
        /// <paramref name="payload"/>, which it carries as its body. <paramref name="create"/> may make the HTTP request
        /// for the address (its body, if any, must be the payload).
        /// </summary>
        /// <exception cref="ArgumentException">An input is missing, or the address is not HTTPS (plain HTTP only to this machine).</exception>
        public HttpRequestMessage GetWebRequest(string verb, byte[]? payload, Func<Uri, HttpRequestMessage>? create = null)
        {
            ArgumentException.ThrowIfNullOrEmpty(verb);
            CheckInputs();
            var address = CheckedAddress(ObjectAddress);

            var now = clock();
            if (now.Kind == DateTimeKind.Local) now = now.ToUniversalTime();
            string dateISO8601 = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string date = dateISO8601[..8];
            string scope = date + "/" + s3region + "/" + Service + "/aws4_request";
            string credential = accessKeyId + "/" + scope;

            string payloadHash = payload is null ? EmptyPayloadHash : ConvertToHex(SHA256.HashData(payload), false);
            string canonicalUri = UriEncode(Uri.UnescapeDataString(address.AbsolutePath), encodeSlash: false);
            FillHeaders(HostOf(address), payloadHash, dateISO8601);
            string signedHeaders = CreateSignedHeaders();
            string canonicalRequest = CreateCanonicalRequest(verb, canonicalUri, "", payloadHash);
            string stringToSign = CreateStringToSign(dateISO8601, scope, canonicalRequest);
            string signature = CreateSignature(date, s3region, Service, stringToSign);
            string authorization = Algorithm + " Credential=" + credential + ",SignedHeaders=" + signedHeaders + ",Signature=" + signature;

            // What is sent is what was signed: the path goes out in its canonical encoding.
            var target = new Uri(address.GetLeftPart(UriPartial.Authority) + canonicalUri, UriKind.Absolute);
            var message = create?.Invoke(target) ?? new HttpRequestMessage(new HttpMethod(verb), target);
            try
            {
                if (message.Content is null) message.Content = new ByteArrayContent(payload ?? []);
                message.Headers.TryAddWithoutValidation("Authorization", authorization);
                foreach (var (name, value) in headers)
                {
                    if (name == "Host") message.Headers.Host = value;
                    else if (name == "Content-Type") message.Content.Headers.TryAddWithoutValidation(name, value);
                    else message.Headers.TryAddWithoutValidation(name, value);
                }
                return message;
            }
            catch
            {
                message.Dispose();
                throw;
            }
        }

        /// <summary>Empties the header list and fills it with the six signed headers, sorted by name.</summary>
        public void FillHeaders(string host, string payloadHash, string dateISO8601)
        {
            headers.Clear();
            headers.Add(new("Host", host));
            headers.Add(new("Content-Type", ContentType));
            headers.Add(new("x-amz-content-sha256", payloadHash));
            headers.Add(new("x-amz-date", dateISO8601));
            headers.Add(new("x-amz-expires", expiration.ToString(CultureInfo.InvariantCulture)));
            headers.Add(new("x-amz-security-token", sessionToken));
            headers.Sort(compareHeaders);
        }

        /// <summary>For each header in list order: lower-case name, ":", the trimmed value, a line break.</summary>
        public string CreateCanonicalHeaders()
        {
            builder.Clear();
            foreach (var (name, value) in headers)
                builder.Append(name.ToLowerInvariant()).Append(':').Append(value.Trim()).Append('\n');
            return builder.ToString();
        }

        /// <summary>The lower-case header names in list order, joined by ";".</summary>
        public string CreateSignedHeaders()
        {
            builder.Clear();
            for (int i = 0; i < headers.Count; i++)
            {
                if (i > 0) builder.Append(';');
                builder.Append(headers[i].Key.ToLowerInvariant());
            }
            return builder.ToString();
        }

        /// <summary>Verb, canonical URI, canonical query, canonical headers, signed headers and payload hash, one per line.</summary>
        public string CreateCanonicalRequest(string verb, string canonicalUri, string canonicalQuery, string payloadHash)
        {
            string canonicalHeaders = CreateCanonicalHeaders();
            string signedHeaders = CreateSignedHeaders();
            return verb + "\n" + canonicalUri + "\n" + canonicalQuery + "\n" + canonicalHeaders + "\n" + signedHeaders + "\n" + payloadHash;
        }

        /// <summary>The algorithm, the time stamp, the scope and the hex SHA-256 of the canonical request, one per line.</summary>
        public static string CreateStringToSign(string dateISO8601, string scope, string canonicalRequest) =>
            Algorithm + "\n" + dateISO8601 + "\n" + scope + "\n" + ConvertToHex(SHA256Hash(canonicalRequest), false);

        /// <summary>The hex HMAC of <paramref name="stringToSign"/> under the key derived from the secret for date, region and service.</summary>
        public string CreateSignature(string date, string region, string service, string stringToSign)
        {
            byte[] k1 = SHA256HMAC("AWS4" + secretAccessKey, date);
            byte[] k2 = SHA256HMAC(k1, region);
            byte[] k3 = SHA256HMAC(k2, service);
            byte[] k4 = SHA256HMAC(k3, "aws4_request");
            string signature = ConvertToHex(SHA256HMAC(k4, stringToSign), false);
            CryptographicOperations.ZeroMemory(k1);
            CryptographicOperations.ZeroMemory(k2);
            CryptographicOperations.ZeroMemory(k3);
            CryptographicOperations.ZeroMemory(k4);
            return signature;
        }

        /// <summary>SHA-256 of the UTF-8 text.</summary>
        public static byte[] SHA256Hash(string text) => SHA256.HashData(s_utf8.GetBytes(text));

        /// <summary>SHA-256 of the bytes.</summary>
        public static byte[] SHA256Hash(byte[] data) => SHA256.HashData(data);

        /// <summary>HMAC-SHA256 of the UTF-8 value under the UTF-8 key.</summary>
        public static byte[] SHA256HMAC(string key, string value) => HMACSHA256.HashData(s_utf8.GetBytes(key), s_utf8.GetBytes(value));

        /// <summary>HMAC-SHA256 of the UTF-8 value under the key.</summary>
        public static byte[] SHA256HMAC(byte[] key, string value) => HMACSHA256.HashData(key, s_utf8.GetBytes(value));

        /// <summary>HMAC-SHA256 of the value under the UTF-8 key.</summary>
        public static byte[] SHA256HMAC(string key, byte[] value) => HMACSHA256.HashData(s_utf8.GetBytes(key), value);

        /// <summary>HMAC-SHA256 of the value under the key.</summary>
        public static byte[] SHA256HMAC(byte[] key, byte[] value) => HMACSHA256.HashData(key, value);

        /// <summary>Two hexadecimal digits per byte, lower case unless <paramref name="isUpper"/>.</summary>
        public static string ConvertToHex(byte[] bytes, bool isUpper) => isUpper ? Convert.ToHexString(bytes) : Convert.ToHexStringLower(bytes);

        /// <summary>
        /// The signing standard's encoding of a path: letters, digits, "-", ".", "_" and "~" stay; "/" stays unless
        /// <paramref name="encodeSlash"/>; every other byte of the UTF-8 form becomes "%" and two upper-case hex digits.
        /// </summary>
        public static string UriEncode(string input, bool encodeSlash)
        {
            ArgumentNullException.ThrowIfNull(input);
            var sb = new StringBuilder(input.Length + 16);
            foreach (byte b in s_utf8.GetBytes(input))
            {
                char c = (char)b;
                if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' || (c == '/' && !encodeSlash)) sb.Append(c);
                else sb.Append('%').Append(ConvertToHex([b], true));
            }
            return sb.ToString();
        }

        /// <summary>Orders two headers by their lower-case names.</summary>
        public static int CompareHeaders(KeyValuePair<string, string> a, KeyValuePair<string, string> b) =>
            string.CompareOrdinal(a.Key.ToLowerInvariant(), b.Key.ToLowerInvariant());

        void CheckInputs()
        {
            Require(s3endpoint, "endpoint pattern");
            Require(bucket, "bucket");
            Require(fileName.Length > 0 ? fileName : path, "object name");
            Require(s3region, "region");
            Require(accessKeyId, "access key id");
            Require(secretAccessKey, "secret access key");
        }

        static void Require(string value, string what)
        {
            if (string.IsNullOrWhiteSpace(value)) throw new ArgumentException("The object-store request has no " + what + ".");
        }

        // The signed request carries a session token: it goes out over HTTPS, or plain HTTP to this machine only.
        static Uri CheckedAddress(string address)
        {
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
                !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)) ||
                uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
                throw new ArgumentException("The object-store address is not an HTTPS address without user part, query or fragment.");
            return uri;
        }

        // The Host header as the client sends it: the port only when it is not the scheme's default.
        static string HostOf(Uri uri) => uri.IsDefaultPort ? uri.IdnHost : uri.IdnHost + ":" + uri.Port.ToString(CultureInfo.InvariantCulture);
    }
}
