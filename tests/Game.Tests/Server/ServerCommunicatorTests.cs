/*
 * Checks the request client against a loopback service: how requests are addressed, numbered and
 * written as forms, and how answers or failures come back. The constructor hooks the sent and
 * response events and records them in two lists, so a test can compare the events with what the
 * callbacks received. PingAndWait covers the common path of sending a ping and running frames
 * until it is answered. Other tests send their own requests, build an offline client, or look at a
 * form or an error's text without sending anything.
 */
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json.Linq;
using static Deepbite.Game.Tests.Server.LoopbackService;

namespace Deepbite.Game.Tests.Server;

[Collection(WeaveCollection.Name)]
public sealed class ServerCommunicatorTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly LoopbackService _service = new();
    readonly ServerCommunicator _client;
    /// <summary>
    /// Filled by the client's events in the order they are raised, which is what the numbering
    /// tests compare.
    /// </summary>
    readonly List<(int Id, BaseRequest Request)> _sent = new();
    readonly List<(int Id, object? Response, object? Error)> _answered = new();

    public ServerCommunicatorTests()
    {
        Session.Clear();
        UserServiceSettings.ResetForTests();
        // Differs from the API version 1.0.0 in the headers, so the login test can tell that its
        // form carries the game's own version.
        _t.Host.Runtime.Options.Version = "2.4.6";
        _client = ServerTestSupport.Client(_service);
        // The events are hooked before a request is made, so the first one, number 0, is recorded
        // too.
        _client.OnRequestSent += (id, r) => _sent.Add((id, r));
        _client.OnRequestResponse += (id, _, response, error) => _answered.Add((id, response, error));
    }

    public void Dispose()
    {
        Session.Clear();
        UserServiceSettings.ResetForTests();
        _service.Dispose();
        _t.Dispose();
    }

    (Pong? Pong, Error? Error, int Calls) PingAndWait()
    {
        Pong? pong = null;
        Error? error = null;
        int calls = 0;
        // One counter serves both callbacks, so a ping that answered twice or in both ways shows
        // as 2.
        _client.Ping((_, p) => { pong = p; calls++; }, (_, e) => { error = e; calls++; });
        Assert.True(ServerTestSupport.Pump(_t.Host, () => calls > 0), "no answer");
        // A second callback would get these frames to arrive in.
        _t.Host.RunFrames(3);
        return (pong, error, calls);
    }

    [Fact]
    public void APingAnswerReachesTheResponseCallbackWithTheWholeAnswerText()
    {
        const string answer = """{"error":null,"response":{"pong":true,"region":"eu-north"}}""";
        _service.Route("/SKR/Ping", Reply.Json(answer));

        var (pong, error, calls) = PingAndWait();

        Assert.Equal(1, calls);
        Assert.Null(error);
        Assert.True(pong!.PongSuccess);
        Assert.Equal("eu-north", pong.Region);
        // The response object keeps the full text with its error and response wrapper, not just
        // the inner part it was read from.
        Assert.Equal(answer, pong.ReponseJson);
        var sent = Assert.Single(_service.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("SKR", sent.Header("x-brask-game"));
        Assert.Equal("1.0.0", sent.Header("x-brask-api"));
        Assert.StartsWith("application/x-www-form-urlencoded", sent.Header("Content-Type"));
        // The event hands out the shared PingRequest object itself, under the client's first
        // number.
        Assert.Equal([(0, (BaseRequest)ServerCommunicator.PingRequest)], _sent);
        Assert.Equal([(0, (object?)pong, (object?)null)], _answered);
    }

    /// <summary>
    /// The code tells where it failed. An error from the service keeps its own code, such as -7. An
    /// answer that arrives but can't be used gives 1, even when it holds an error but no response.
    /// A failed transfer gives 0, so the 500 counts as failed although its body is a good answer.
    /// </summary>
    public static TheoryData<string, Reply, int, string?, string> Failures => new()
    {
        // case, answer, expected code, expected name (null: not checked), text the message holds
        { "service error", Reply.Json("""{"error":{"code":-7,"name":"AuthError","message":"Bad token"},"response":{}}"""), -7, "AuthError", "Bad token" },
        { "not JSON", Reply.Json("<html>gateway</html>"), 1, "<html>gateway</html>", "" },
        { "error without response", Reply.Json("""{"error":{"code":-7,"name":"AuthError","message":"x"}}"""), 1, """{"error":{"code":-7,"name":"AuthError","message":"x"}}""", "response" },
        { "null response", Reply.Json("""{"error":null,"response":null}"""), 1, null, "" },
        { "class not allowed", Reply.Json("""{"error":null,"response":{"$type":"System.IO.FileInfo, System.IO.FileSystem","pong":true}}"""), 1, null, "Error resolving type" },
        { "server error", Reply.Json("""{"error":null,"response":{"pong":true}}""", status: 500), 0, null, "500" },
        { "time-out", Reply.Json("""{"error":null,"response":{"pong":true}}""", delayMs: 2000), 0, null, "timeout" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void EveryFailureReachesOnlyTheErrorCallbackWithItsCode(string name, Reply reply, int code, string? errorName, string message)
    {
        _service.Route("/SKR/Ping", reply);

        var (pong, error, calls) = PingAndWait();

        Assert.True(calls == 1, name);
        Assert.Null(pong);
        Assert.Equal(code, error!.Code);
        // For text that can't be used as an answer, the raw text itself becomes the error's name,
        // as the "not JSON" row shows.
        if (errorName is not null) Assert.Equal(errorName, error.Name);
        // Case is ignored, so the check does not depend on how the message is capitalised.
        Assert.Contains(message, error.Message ?? "", StringComparison.OrdinalIgnoreCase);
        // The event is raised once, with no response and with the same error the callback got.
        Assert.Equal([(0, (object?)null, (object?)error)], _answered);
    }

    [Fact]
    public void WithoutAConfiguredServiceARequestFailsAtOnceWithoutGoingOut()
    {
        var offline = new ServerCommunicator(UserServiceSettings.Empty);
        Error? error = null;

        // The error callback runs inside Ping itself, so a caller must be ready for it before the
        // call returns.
        offline.Ping((_, _) => Assert.Fail("no answer expected"), (_, e) => error = e);

        Assert.False(offline.IsConfigured);
        Assert.Equal(Error.ErrorType.StageWebRequestError, error!.Type); // before Ping returned, without a frame
        Assert.Empty(_service.Requests);
    }

    /// <summary>
    /// An address is refused for plain HTTP to another machine, for a query part, for a scheme
    /// other than HTTP or HTTPS, or for not being an address.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/")] // plain HTTP to another machine
    [InlineData("https://example.com/?key=1")]
    [InlineData("ftp://example.com/")]
    [InlineData("not an address")]
    public void AnUnsafeBaseAddressKeepsTheClientOfflineAndIsNotQuoted(string address)
    {
        var client = new ServerCommunicator(new UserServiceSettings(address));

        Assert.False(client.IsConfigured);
        // Exactly one warning about the user service is expected, and it must not repeat the
        // configured text.
        var warning = Assert.Single(_t.Messages(LogType.Warning), m => m.Contains("user service", StringComparison.Ordinal));
        Assert.DoesNotContain(address, warning);
    }

    /// <summary>
    /// The prefix is put in as it stands and brings its own closing slash: "api/v2/" and "SKR/Ping"
    /// make "/api/v2/SKR/Ping".
    /// </summary>
    [Theory]
    [InlineData("", "/SKR/Ping")]
    [InlineData("api/v2/", "/api/v2/SKR/Ping")]
    public void TheConfiguredPrefixGoesBeforeTheGameCode(string prefix, string path)
    {
        _service.Route(path, Reply.Json("""{"error":null,"response":{"pong":true}}"""));
        var client = ServerTestSupport.Client(_service, prefix);
        Pong? pong = null;

        // There is no error callback here, so a failure would show as the wait below running out.
        client.Ping((_, p) => pong = p, null);

        Assert.True(ServerTestSupport.Pump(_t.Host, () => pong is not null));
        Assert.Equal(path, Assert.Single(_service.Requests).RawPath);
    }

    [Fact]
    public void RequestsAreNumberedInOrderAndAnswersCarryTheirNumber()
    {
        // The 300 ms delay lets the time request, sent second, be answered first.
        _service.Route("/SKR/Ping", r => Reply.Json("""{"error":null,"response":{"pong":true}}""", delayMs: 300));
        _service.Route("/SKR/GetServerTime", Reply.Json("""{"error":null,"response":{"unixTimestamp":1700000000,"dateTime":"now"}}"""));
        GetServerTimeResponse? time = null;
        int pongs = 0;

        _client.Ping((_, _) => pongs++, null);
        // With post set to false the request goes out as a GET.
        _client.SendRequest(new GetServerTimeRequest(), (_, t) => time = t, null, post: false);

        // Waits for both answers, because the order of the response events is compared next.
        Assert.True(ServerTestSupport.Pump(_t.Host, () => pongs == 1 && time is not null));
        Assert.Equal([0, 1], _sent.Select(s => s.Id));
        Assert.Equal([1, 0], _answered.Select(a => a.Id)); // the slower ping answers last, under its own number
        Assert.Equal(1700000000, time!.UnixTimestamp);
        Assert.Equal("GET", _service.To("/SKR/GetServerTime").Single().Method);
    }

    [Fact]
    public void ALoginPostsOneFormFieldPerMemberInTheirPlainTextForms()
    {
        _service.Route("/SKR/Auth", Reply.Json("""{"error":null,"response":{"braskID":"B"}}"""));
        // The two nulls are the network to upgrade to and the last known id. Their fields must
        // still be in the form.
        var request = new AuthenticateRequest(new Credentials("id-1", "pw-1", 77), AuthMethod.GooglePlay, null, true, "orig-9", null, "Pixel");
        AuthenticateResponse? answer = null;

        _client.SendRequest(request, (_, a) => answer = a, null, post: true);

        Assert.True(ServerTestSupport.Pump(_t.Host, () => answer is not null));
        var form = Assert.Single(_service.To("/SKR/Auth")).Form();
        // The order of the fields is checked too, not just their names.
        Assert.Equal(["authMethod", "platform", "version", "game", "credentials", "upgradeToSocialNetwork", "discardAutomaticUser",
            "originalBraskID", "lastKnownBraskID", "deviceName"], form.Select(f => f.Key));
        var values = form.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal("GooglePlay", values["authMethod"]);
        Assert.Equal("Android", values["platform"]);
        Assert.Equal("2.4.6", values["version"]);
        Assert.Equal("SKR", values["game"]);
        Assert.Equal("", values["upgradeToSocialNetwork"]);
        Assert.Equal("True", values["discardAutomaticUser"]);
        Assert.Equal("orig-9", values["originalBraskID"]);
        Assert.Equal("", values["lastKnownBraskID"]);
        Assert.Contains('\n', values["credentials"]); // indented JSON text
        var credentials = JObject.Parse(values["credentials"]);
        // The id and password travel as "socialID" and "accessToken", also in this order.
        Assert.Equal(["socialID", "accessToken", "expiry"], credentials.Properties().Select(p => p.Name)); // no upgrade members when not set
        Assert.Equal(77, (int)credentials["expiry"]!);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "False")]
    public void ACloudSaveReportSendsSuccessOnlyWhenFalse(bool success, string? field)
    {
        // The form takes the player's id and token from the static Session, so they are set before
        // the request is built.
        Session.BraskID = "B-1";
        Session.SessionToken = "T-1";
        var form = new PostCloudSaveUploadRequest("tok", success).GetForm().ToDictionary(f => f.Key, f => f.Value);

        // A successful upload leaves the field out, which reads as null here; a failed one sends
        // "False".
        Assert.Equal(field, form.GetValueOrDefault("success"));
        Assert.Equal("B-1", form["braskID"]);
        Assert.Equal("T-1", form["sessionToken"]);
        Assert.Equal("Android", form["platform"]);
        // This address puts "CloudSave/" before the game code, unlike the ping and login
        // addresses.
        Assert.Equal("CloudSave/SKR/PostCloudSaveUpload", new PostCloudSaveUploadRequest("tok", success).RelativeAddress);
    }

    [Fact]
    public void ErrorsShowTheirCodeByName()
    {
        // The outer code -7 and the inner failureReason -6 are printed by name, as AuthError and
        // AuthFailed, and the inner data gets a line of its own.
        var error = JObject.Parse("""{"code":-7,"name":"N","message":"M","data":{"failureReason":-6,"failureMessage":"F"}}""")
            .ToObject<AuthenticateError>(BRASK.Common.Settings.JsonExtensions.DefaultSerializer)!;

        Assert.Equal("Type: AuthError | Name: N | Message: M\nAuthErrorData -> Failure Reason: AuthFailed | Failure Message: F", error.ToString());
    }
}
