/*
 * Tests AWSRequestHelper and AWSUploadRequest at two depths. The theory over Vectors feeds fixed
 * headers through the canonical request, the string to sign and the signature, one stage after
 * another. The GET and PUT tests build a whole HttpRequestMessage and read its headers back
 * through Raw. The GET test repeats the key derivation here with the local Hex and Hmac helpers,
 * so an error in the signer's own derivation can't cancel itself out. The GET and midnight tests
 * pass a clock delegate, which makes their stamps predictable.
 */
using System.Security.Cryptography;
using System.Text;
using BRASK.SKR.Server;

namespace Deepbite.Game.Tests.Server;

/// <summary>
/// The object-store signer against published Signature Version 4 examples: "get-vanilla" and
/// "post-x-www-form-urlencoded" from the public test suite (service "service", us-east-1, 2015-08-30 12:36:00) and the
/// store's own GET-object example (service "s3", with a range header). Each gives the canonical request, the string to
/// sign and the signature.
/// </summary>
public sealed class SigV4SignerTests
{
    /// <summary>
    /// The two example keys differ in a single character, '+' here and '/' in the next. Swapping
    /// them leaves the canonical request and the string to sign correct and breaks just the
    /// signature.
    /// </summary>
    const string SuiteSecret = "wJalrXUtnFEMI/K7MDENG+bPxRfiCYEXAMPLEKEY";
    const string StoreSecret = "wJalrXUtnFEMI/K7MDENG/bPxRfiCYEXAMPLEKEY";

    /// <summary>
    /// The values of a row follow the order of the theory's parameters. Header lines are joined by
    /// a line feed, with names in mixed case in the second and third rows, while the expected
    /// canonical request has them in lower case, so the signer has to fold the names itself.
    /// </summary>
    public static IEnumerable<object[]> Vectors =>
    [
        [
            "get-vanilla", SuiteSecret, "us-east-1", "service", "20150830T123600Z", "GET", "/",
            "host:example.amazonaws.com\nx-amz-date:20150830T123600Z",
            "GET\n/\n\nhost:example.amazonaws.com\nx-amz-date:20150830T123600Z\n\nhost;x-amz-date\ne3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855",
            "AWS4-HMAC-SHA256\n20150830T123600Z\n20150830/us-east-1/service/aws4_request\nbb579772317eb040ac9ed261061d46c1f17a8133879d6129b6e1c25292927e63",
            "5fa00fa31553b73ebf1942676e86291e8372ff2a2260956d9b8aae1d763fbf31"
        ],
        [
            "post-x-www-form-urlencoded", SuiteSecret, "us-east-1", "service", "20150830T123600Z", "POST", "/",
            "Content-Type:application/x-www-form-urlencoded\nHost:example.amazonaws.com\nX-Amz-Date:20150830T123600Z",
            "POST\n/\n\ncontent-type:application/x-www-form-urlencoded\nhost:example.amazonaws.com\nx-amz-date:20150830T123600Z\n\ncontent-type;host;x-amz-date\n9095672bbd1f56dfc5b65f3e153adc8731a4a654192329106275f4c7b24d0b6e",
            "AWS4-HMAC-SHA256\n20150830T123600Z\n20150830/us-east-1/service/aws4_request\n42a5e5bb34198acb3e84da4f085bb7927f2bc277ca766e6d19c73c2154021281",
            "ff11897932ad3f4e8b18135d722051e5ac45fc38421b1da7b9d196a0fe09473a"
        ],
        [
            "s3-get-object", StoreSecret, "us-east-1", "s3", "20130524T000000Z", "GET", "/test.txt",
            "Host:examplebucket.s3.amazonaws.com\nRange:bytes=0-9\nx-amz-content-sha256:e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855\nx-amz-date:20130524T000000Z",
            "GET\n/test.txt\n\nhost:examplebucket.s3.amazonaws.com\nrange:bytes=0-9\nx-amz-content-sha256:e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855\nx-amz-date:20130524T000000Z\n\nhost;range;x-amz-content-sha256;x-amz-date\ne3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855",
            "AWS4-HMAC-SHA256\n20130524T000000Z\n20130524/us-east-1/s3/aws4_request\n7344ae5b7ee6c3e7e6b0fe0640412a37625d1fbfff95c48bbb2dc43964946972",
            "f0e8bdb87c964420e857bd35b5d6ed310bd44f0170aba48dd91039c6036bdb41"
        ],
    ];

    /// <summary>
    /// The stages are checked in the order they depend on each other. A wrong header or path fails
    /// at the canonical request, a wrong stamp or scope at the string to sign, and a wrong key at
    /// the signature.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vectors))]
    public void PublishedVectorsGiveTheirCanonicalRequestStringToSignAndSignature(string name, string secret, string region, string service,
        string stamp, string verb, string path, string headerLines, string canonical, string stringToSign, string signature)
    {
        // Of these arguments the secret is what the vector needs from the constructor, since
        // CreateSignature does not take it as a parameter. Verb, path, stamp, region and service
        // are passed directly to the calls below.
        var helper = new AWSRequestHelper("https://example.com", "b", "", "x", region, "AKIDEXAMPLE", "", secret, 0);
        // The vector's headers must be the whole list: one extra entry would change both the
        // header block and the list of signed names.
        helper.Headers.Clear();
        foreach (var line in headerLines.Split('\n'))
        {
            // The cut is at the first colon, so a value may hold further colons. A line without
            // one gives -1 and the slice throws.
            int colon = line.IndexOf(':');
            helper.Headers.Add(new(line[..colon], line[(colon + 1)..]));
        }
        // The rows already list their headers in sorted order, so the comparer has to keep that
        // order despite the mixed case of the names.
        helper.Headers.Sort(AWSRequestHelper.CompareHeaders);
        // The last line of a canonical request is the payload hash, so it is taken from the
        // expected text. This lets the POST row run without its body.
        string payloadHash = canonical[(canonical.LastIndexOf('\n') + 1)..];
        // The first eight characters of the stamp are the date: 20150830T123600Z gives
        // 20150830/us-east-1/service/aws4_request.
        string scope = stamp[..8] + "/" + region + "/" + service + "/aws4_request";

        // Slashes stay as they are in the path, and the empty query argument becomes the blank
        // third line of the canonical request.
        string madeCanonical = helper.CreateCanonicalRequest(verb, AWSRequestHelper.UriEncode(path, false), "", payloadHash);
        string madeStringToSign = AWSRequestHelper.CreateStringToSign(stamp, scope, madeCanonical);

        // Assert.True with a message prints the row's name and the whole text that was made, where
        // Assert.Equal would shorten long strings.
        Assert.True(canonical == madeCanonical, name + ": canonical request\n" + madeCanonical);
        Assert.True(stringToSign == madeStringToSign, name + ": string to sign\n" + madeStringToSign);
        Assert.Equal(signature, helper.CreateSignature(stamp[..8], region, service, madeStringToSign));
    }

    /// <summary>
    /// Letters, digits and "-._~" pass through, and other characters become the upper-case hex of
    /// their UTF-8 bytes, so the euro sign gives three groups. A space is %20 and never a plus. A
    /// percent sign is encoded as well, so text that is already encoded would be encoded twice.
    /// </summary>
    [Theory]
    [InlineData("saves/slot 1+x.bin", false, "saves/slot%201%2Bx.bin")]
    [InlineData("a/b", true, "a%2Fb")]
    [InlineData("AZaz09-._~", false, "AZaz09-._~")]
    [InlineData("fin=€", false, "fin%3D%E2%82%AC")]
    [InlineData("100%", false, "100%25")]
    public void PathsAreEncodedOnceByTheSigningRules(string input, bool encodeSlash, string expected) =>
        Assert.Equal(expected, AWSRequestHelper.UriEncode(input, encodeSlash));

    [Fact]
    public void ABuiltGetCarriesTheSixSignedHeadersAndAnAuthorizationAnIndependentSignerAgreesWith()
    {
        var at = new DateTime(2024, 2, 29, 23, 59, 59, DateTimeKind.Utc);
        // The bucket replaces {0} in the endpoint to form the host, and the prefix and the key are
        // joined into the path. The space and the plus in the key, and the blanks around the
        // token, are there to show where encoding and trimming happen.
        var helper = new AWSRequestHelper("https://{0}.store.example", "deep-bucket", "remote/", "settings file+1.json", "eu-west-1",
            "AKIDTEST", "  token-with-spaces  ", "secret/KEY+1", 3600, () => at);

        using var message = helper.GetWebRequest();

        Assert.Equal(HttpMethod.Get, message.Method);
        // OriginalString is compared because Uri.ToString would turn %20 back into a space and
        // hide a wrong encoding.
        Assert.Equal("https://deep-bucket.store.example/remote/settings%20file%2B1.json", message.RequestUri!.OriginalString);
        Assert.Equal(["Content-Type", "Host", "x-amz-content-sha256", "x-amz-date", "x-amz-expires", "x-amz-security-token"], helper.Headers.Select(h => h.Key));
        Assert.Equal("deep-bucket.store.example", message.Headers.Host);
        // Content-Type is a content header in HttpClient, so even this GET needs a content object
        // to carry it.
        Assert.Equal("application/octet-stream", message.Content!.Headers.ContentType!.ToString());
        Assert.Equal(AWSRequestHelper.EmptyPayloadHash, Raw(message, "x-amz-content-sha256"));
        Assert.Equal("20240229T235959Z", Raw(message, "x-amz-date"));
        Assert.Equal("3600", Raw(message, "x-amz-expires"));
        Assert.Equal("  token-with-spaces  ", Raw(message, "x-amz-security-token")); // sent as given, trimmed only for signing

        // The expected text is written out by hand: lower-case names in sorted order, the token
        // without its outer blanks, a blank line after the header block, then the signed names and
        // the payload hash.
        string canonical = "GET\n/remote/settings%20file%2B1.json\n\n" +
                           "content-type:application/octet-stream\nhost:deep-bucket.store.example\n" +
                           "x-amz-content-sha256:" + AWSRequestHelper.EmptyPayloadHash + "\nx-amz-date:20240229T235959Z\n" +
                           "x-amz-expires:3600\nx-amz-security-token:token-with-spaces\n\n" +
                           "content-type;host;x-amz-content-sha256;x-amz-date;x-amz-expires;x-amz-security-token\n" + AWSRequestHelper.EmptyPayloadHash;
        string sts = "AWS4-HMAC-SHA256\n20240229T235959Z\n20240229/eu-west-1/s3/aws4_request\n" + Hex(SHA256.HashData(Encoding.UTF8.GetBytes(canonical)));
        // Each HMAC result is the key of the next, in the order date, region, service,
        // "aws4_request". Another order gives another signing key.
        byte[] k = Hmac(Encoding.UTF8.GetBytes("AWS4secret/KEY+1"), "20240229");
        k = Hmac(Hmac(Hmac(k, "eu-west-1"), "s3"), "aws4_request");
        // The header is compared as one string, so the commas between its three parts must have no
        // space after them.
        string expected = "AWS4-HMAC-SHA256 Credential=AKIDTEST/20240229/eu-west-1/s3/aws4_request," +
                          "SignedHeaders=content-type;host;x-amz-content-sha256;x-amz-date;x-amz-expires;x-amz-security-token," +
                          "Signature=" + Hex(Hmac(k, sts));
        Assert.Equal(expected, Raw(message, "Authorization"));
    }

    [Fact]
    public void TheDateAndTheStampComeFromOneReadingOfTheClockAcrossMidnight()
    {
        // The readings are one millisecond apart but fall in different years. A second reading
        // would put 20250101 beside a stamp of 20241231, and a third would throw on the empty
        // queue. The milliseconds are cut off, not rounded up.
        var readings = new Queue<DateTime>([new DateTime(2024, 12, 31, 23, 59, 59, 999, DateTimeKind.Utc), new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)]);
        var helper = new AWSRequestHelper("https://{0}.example", "b", "", "f", "r", "AK", "t", "s", 1, () => readings.Dequeue());

        using var message = helper.GetWebRequest();

        Assert.Equal("20241231T235959Z", Raw(message, "x-amz-date"));
        Assert.Contains("Credential=AK/20241231/r/s3/aws4_request,", Raw(message, "Authorization"));
    }

    [Fact]
    public async Task AnUploadSignsTheHashOfItsPayloadAndCarriesIt()
    {
        byte[] payload = Encoding.UTF8.GetBytes("save bytes");
        var credentials = new CloudCredentials("AK", "SK", "ST", 60, "https://{0}.example", "eu-west-1");
        // No clock is passed here, so the checks below compare just the start of the Authorization
        // header, not its date or signature.
        using var message = new AWSUploadRequest(credentials, "saves/p1", "bkt", payload).GetWebRequest(false);

        Assert.Equal(HttpMethod.Put, message.Method);
        Assert.Equal("https://bkt.example/saves/p1", message.RequestUri!.OriginalString);
        Assert.Equal(Hex(SHA256.HashData(payload)), Raw(message, "x-amz-content-sha256"));
        // The body has to be the same bytes that were hashed, because a store that hashes what it
        // receives would otherwise refuse the upload.
        Assert.Equal(payload, await message.Content!.ReadAsByteArrayAsync());
        Assert.StartsWith("AWS4-HMAC-SHA256 Credential=AK/", Raw(message, "Authorization"));
    }

    [Theory]
    [InlineData("http://{0}.store.example", "AK", "SK")] // a signed request never goes out in clear to another machine
    [InlineData("https://{0}.store.example", "", "SK")]
    [InlineData("https://{0}.store.example", "AK", "")]
    [InlineData("", "AK", "SK")]
    [InlineData("not an address {0}", "AK", "SK")]
    public void MissingOrUnsafeInputsFailTheBuild(string endpoint, string accessKey, string secret)
    {
        var helper = new AWSRequestHelper(endpoint, "b", "", "f", "r", accessKey, "t", secret, 1);
        // The constructor stands outside the assertion, so it must accept these inputs and leave
        // the refusal to GetWebRequest. Assert.Throws wants exactly ArgumentException; a derived
        // type such as ArgumentNullException fails the test.
        Assert.Throws<ArgumentException>(() => helper.GetWebRequest());
    }

    /// <summary>
    /// NonValidated returns values as they were added, without parsing. The request's headers are
    /// searched before the content's, and a missing header gives an empty string, so a comparison
    /// with real text fails instead of throwing.
    /// </summary>
    static string Raw(HttpRequestMessage m, string name)
    {
        if (m.Headers.NonValidated.TryGetValues(name, out var values)) return string.Join(",", values);
        if (m.Content is not null && m.Content.Headers.NonValidated.TryGetValues(name, out var cv)) return string.Join(",", cv);
        return "";
    }

    static string Hex(byte[] b) => Convert.ToHexStringLower(b);

    static byte[] Hmac(byte[] key, string data) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(data));
}
