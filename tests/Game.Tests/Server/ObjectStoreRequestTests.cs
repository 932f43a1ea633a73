/*
 * Sends signed object-store requests through a real ServerCommunicator to a store on the loopback
 * address, and checks both what arrives there and what the callbacks get. A test sets up a route,
 * builds credentials whose address pattern points at that store, sends, and then reads the
 * recorded request. SendAndWait runs host frames until a callback fires, since answers arrive only
 * while frames run. The signature is worked out again from the received request with the same
 * secret and region, so the two sides must agree on path and headers.
 */
using System.Text;
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;
using static Deepbite.Game.Tests.Server.LoopbackService;

namespace Deepbite.Game.Tests.Server;

[Collection(WeaveCollection.Name)]
public sealed class ObjectStoreRequestTests : IDisposable
{
    const string Secret = "store/SECRET+key";

    readonly WeaveTestHost _t = new();
    readonly LoopbackService _store = new();
    readonly ServerCommunicator _client;

    public ObjectStoreRequestTests()
    {
        // The service settings are static and outlive a test, so they are reset before the client
        // is built.
        UserServiceSettings.ResetForTests();
        _client = ServerTestSupport.Client(_store);
    }

    public void Dispose()
    {
        _store.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// The pattern's {0} takes the bucket name: with bucket "bkt" and key "saves/p1" the store sees
    /// "/bkt/saves/p1".
    /// </summary>
    CloudCredentials Credentials(string? baseUrl = null) => new("AKID-1", Secret, "session-token-1", 900, baseUrl ?? _store.Root + "{0}", "eu-west-1");

    (byte[]? Bytes, AWSError? Error, int Calls) SendAndWait(AWSBaseRequest request)
    {
        byte[]? bytes = null;
        AWSError? error = null;
        int calls = 0;
        // Both callbacks raise the same counter, so a request that answered twice, or both
        // succeeded and failed, shows as 2.
        _client.SendAWSRequest(request, (_, b) => { bytes = b; calls++; }, (_, e) => { error = e; calls++; });
        Assert.True(ServerTestSupport.Pump(_t.Host, () => calls > 0), "no answer");
        // The extra frames give a wrongly repeated callback time to arrive before the count is
        // returned.
        _t.Host.RunFrames(3);
        return (bytes, error, calls);
    }

    [Fact]
    public void ADownloadGetsTheObjectsBytesUnchangedUnderAValidSignature()
    {
        // The values 0, 250, 255 and the line-break bytes 13, 10 would not survive being decoded
        // as text.
        byte[] content = [0, 1, 2, 250, 255, 13, 10];
        // The key "saves/slot 1+x.bin" has to arrive with its space as %20 and its plus as %2B,
        // while the slash stays a separator.
        _store.Route("/bkt/saves/slot%201%2Bx.bin", Reply.Bytes(content));

        var (bytes, error, calls) = SendAndWait(new AWSDownloadRequest(Credentials(), "saves/slot 1+x.bin", "bkt"));

        Assert.Equal(1, calls);
        Assert.Null(error);
        Assert.Equal(content, bytes);
        var r = Assert.Single(_store.Requests);
        Assert.Equal("GET", r.Method);
        Assert.Equal("session-token-1", r.Header("x-amz-security-token"));
        Assert.Equal("900", r.Header("x-amz-expires"));
        Assert.Equal(ServerTestSupport.ExpectedSignature(r, Secret, "eu-west-1"), ServerTestSupport.SignatureOf(r.Header("Authorization")));
    }

    [Fact]
    public void AnUploadPutsThePayloadWithItsSignedHash()
    {
        byte[] payload = Encoding.UTF8.GetBytes("encrypted save");
        _store.Route("/bkt/saves/p1", Reply.Empty(200));

        var (_, error, _) = SendAndWait(new AWSUploadRequest(Credentials(), "saves/p1", "bkt", payload));

        Assert.Null(error);
        var r = Assert.Single(_store.Requests);
        Assert.Equal("PUT", r.Method);
        Assert.Equal(payload, r.Body);
        // The hash header must be that of the body actually received, because the signature
        // checked next is made over this request.
        Assert.Equal(ServerTestSupport.Sha256Hex(payload), r.Header("x-amz-content-sha256"));
        Assert.Equal(ServerTestSupport.ExpectedSignature(r, Secret, "eu-west-1"), ServerTestSupport.SignatureOf(r.Header("Authorization")));
    }

    /// <summary>
    /// A readable Error record with a known code keeps that code. A body that is XML but holds an
    /// unknown code, another root or a DOCTYPE gives UnknownError. The empty 403 and the time-out
    /// give a null record, so their text column is not checked.
    /// </summary>
    public static TheoryData<string, Reply, AWSError.ErrorCode?, string> Failures => new()
    {
        // case, answer, expected code (null: no error record), text the message holds
        { "missing key", Reply.Xml(404, "<?xml version=\"1.0\" encoding=\"UTF-8\"?><Error><Code>NoSuchKey</Code><Message>The key does not exist.</Message><Key>x</Key><RequestID>R1</RequestID></Error>"), AWSError.ErrorCode.NoSuchKey, "The key does not exist." },
        { "refused, empty body", Reply.Empty(403), null, "" },
        { "unknown code", Reply.Xml(400, "<Error><Code>Bogus</Code><Message>m</Message></Error>"), AWSError.ErrorCode.UnknownError, "Failed to deserialize XML" },
        { "other root", Reply.Xml(500, "<Fault><Code>AccessDenied</Code></Fault>"), AWSError.ErrorCode.UnknownError, "XML: <Fault><Code>AccessDenied</Code></Fault>" },
        { "entity trick", Reply.Xml(400, "<!DOCTYPE Error [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><Error><Code>AccessDenied</Code><Message>&x;</Message></Error>"), AWSError.ErrorCode.UnknownError, "Failed to deserialize XML" },
        { "time-out", new Reply(200, [1, 2, 3], "application/octet-stream", DelayMs: 2000), null, "" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresReachTheErrorCallbackWithTheStoresRecordOrNone(string name, Reply reply, AWSError.ErrorCode? code, string message)
    {
        _store.Route("/bkt/settings.json", reply);

        var (bytes, error, calls) = SendAndWait(new AWSDownloadRequest(Credentials(), "settings.json", "bkt"));

        Assert.True(calls == 1, name);
        Assert.Null(bytes);
        Assert.Equal(code, error?.Code);
        if (error is not null) Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("http://store.example/{0}")]
    public void ARequestThatCantBeBuiltFailsAtOnceAndNothingGoesOut(string? baseUrl)
    {
        // The null row passes no credentials at all; the other row passes a plain HTTP pattern for
        // another machine.
        var credentials = baseUrl is null ? null : Credentials(baseUrl);
        AWSError? error = null;
        int? id = null;
        _client.OnRequestResponse += (i, _, _, _) => id = i;

        // No frame runs after this call, so the error and the response event must both come before
        // it returns.
        _client.SendAWSRequest(new AWSDownloadRequest(credentials, "settings.json", "bkt"), (_, _) => Assert.Fail("no bytes expected"), (_, e) => error = e);

        Assert.Equal(AWSError.ErrorCode.UnknownError, error!.Code);
        Assert.Contains("could not be built", error.Message);
        // A request that never goes out still takes the next number, here the first one, 0.
        Assert.Equal(0, id);
        Assert.Empty(_store.Requests);
    }
}
