/*
 * Runs the remote settings download from end to end: ask the service where the document is, fetch
 * it signed from the store, keep a copy on disk and patch the settings database. The loopback
 * service plays both the game service and the store. Tests step WaitForDownload as a coroutine and
 * then check the result, the patched values and the kept file. When a step fails, the last kept
 * copy is applied; without one, the shipped settings stay.
 */
using BRASK.Common.Settings;
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Settings;
using static Deepbite.Game.Tests.Server.LoopbackService;

namespace Deepbite.Game.Tests.Server;

[Collection(WeaveCollection.Name)]
public sealed class RemoteSettingsDownloadTests : IDisposable
{
    const string Secret = "remote/SECRET+1";
    const string GameData = "/SKR/GetGameData";
    const string Document = "/settings-bkt/live/settings.json";

    readonly WeaveTestHost _t = SettingsFixtures.Host();
    readonly LoopbackService _service = new();
    readonly SettingsDatabase _db;

    public RemoteSettingsDownloadTests()
    {
        Session.Clear();
        UserServiceSettings.ResetForTests();
        // Loaded afresh for each test, because the patches change the settings held in the
        // database.
        _db = SettingsFixtures.Loaded(_t);
    }

    public void Dispose()
    {
        _service.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// Tests write this file to play an earlier run's copy, or read it to see what the controller
    /// kept.
    /// </summary>
    string LastCopyPath => Path.Combine(_t.Host.Runtime.Paths.PersistentDataPath, "lastSettings.json");

    /// <summary>
    /// Looked up again at each use, so it gives the value as it stands after the patch.
    /// </summary>
    GrowthSettings Growth => _db.Get<GrowthSettings>(SettingsFixtures.Growth)!;

    /// <summary>
    /// Only the triple braces are filled in. The document's address comes from the pattern, bucket
    /// "settings-bkt" and path "live/", to which the client adds "settings.json".
    /// </summary>
    string Location(string endpointPattern) => $$$"""
        {"error":null,"response":{"cloudCredentials":{"accessKeyId":"AKID-R","secretAccessKey":"{{{Secret}}}","sessionToken":"st-1","expiration":600},
         "s3Endpoint":"{{{endpointPattern}}}","s3Region":"eu-central-1","bucket":"settings-bkt","path":"live/","url":"unused"}}
        """;

    void ServeLocation() => _service.Route(GameData, Reply.Json(Location(_service.Root + "{0}")));

    /// <summary>
    /// Patches go into the test's own database, so the results can be read there directly.
    /// </summary>
    RemoteGameSettingsController<BaseSettingAsset> Controller(IServerCommunicator? client = null) =>
        new(client ?? ServerTestSupport.Client(_service), _db);

    /// <summary>
    /// Messages that start with "No settings of type" are left out, so that the test which expects
    /// no errors is not failed by them.
    /// </summary>
    List<string> Errors => _t.Messages(LogType.Error).Where(m => !m.StartsWith("No settings of type", StringComparison.Ordinal)).ToList();

    [Fact]
    public void TheDocumentIsFetchedSignedKeptAndAppliedBeforeTheWaitEnds()
    {
        // A list patches several assets in one document: asset 1 gets a new interval and asset 10
        // a new hp.
        const string doc = """[ { "assetId": 1, "interval": 25 }, { "assetId": 10, "hp": 44 } ]""";
        ServeLocation();
        _service.Route(Document, Reply.Bytes(System.Text.Encoding.UTF8.GetBytes(doc)));
        var controller = Controller();

        Assert.True(ServerTestSupport.Drive(_t.Host, controller.WaitForDownload()));

        Assert.Equal(RemoteSettingsResult.Downloaded, controller.Result);
        Assert.Equal(25, Growth.interval);
        Assert.Equal(3, _db.GrowthSettings.Value!.GetGrowthBand(150)); // the single-setting manager sees the patched asset
        Assert.Equal(44f, _db.Get<EdibleSetting>(SettingsFixtures.Fish)!.hp);
        // The copy on disk is the document as downloaded, not the settings written out again.
        Assert.Equal(doc, File.ReadAllText(LastCopyPath));
        var ask = Assert.Single(_service.To(GameData));
        Assert.Equal("GET", ask.Method);
        Assert.Equal("platform=Android&version=1.0.0", ask.Query);
        var fetch = Assert.Single(_service.To(Document)); // pattern with the bucket, "/", the path, the file name
        Assert.Equal(ServerTestSupport.ExpectedSignature(fetch, Secret, "eu-central-1"), ServerTestSupport.SignatureOf(fetch.Header("Authorization")));
        Assert.Empty(Errors);
    }

    [Fact]
    public void APatchGoesThroughTheAllowListAndRefusedPartsChangeNothing()
    {
        ServeLocation();
        // Three parts are refused for different reasons: a class that is not allowed, a field name
        // that does not exist, and text where a number belongs.
        _service.Route(Document, Reply.Json("""
            [ { "assetId": 700, "$type": "System.IO.FileInfo, System.IO.FileSystem", "FullPath": "/etc" },
              { "assetId": 1, "intervall": 3, "interval": 30 },
              { "assetId": 10, "hp": "lots" } ]
            """));
        var controller = Controller();

        Assert.True(ServerTestSupport.Drive(_t.Host, controller.WaitForDownload()));

        Assert.False(_db.TryGet(700, out _));
        // The unknown field costs only itself: "interval" in the same object is still applied and
        // becomes 30.
        Assert.Equal(30, Growth.interval);
        // The text "lots" is refused, so hp keeps the 30 it had before the patch.
        Assert.Equal(30f, _db.Get<EdibleSetting>(SettingsFixtures.Fish)!.hp);
        var errors = Errors;
        Assert.Contains(errors, e => e.Contains("700") && e.Contains("not allowed"));
        Assert.Contains(errors, e => e.Contains("\"intervall\"") && e.Contains("no such field"));
        Assert.Contains(errors, e => e.Contains("\"hp\""));
    }

    /// <summary>
    /// A null answer means that step works normally, so a row breaks just one step. The 2000 ms
    /// delays outlast the client's time limit.
    /// </summary>
    public static TheoryData<string, string, Reply?, Reply?> Failures => new()
    {
        // case, endpoint pattern in the location ("" = the loopback store), game-data answer, document answer
        { "service error", "", Reply.Json("""{"error":{"code":-10,"name":"Maintenance","message":"later"},"response":{}}"""), null },
        { "service 500", "", Reply.Json("{}", status: 500), null },
        { "service time-out", "", Reply.Json("{}", delayMs: 2000), null },
        { "service garbage", "", Reply.Json("}}not json"), null },
        { "no location", "", Reply.Json("""{"error":null,"response":{"bucket":"b"}}"""), null },
        { "store off the machine", "http://store.example/{0}", null, null },
        { "store missing key", "", null, Reply.Xml(404, "<Error><Code>NoSuchKey</Code><Message>none</Message></Error>") },
        { "store time-out", "", null, new Reply(200, [1], "application/json", DelayMs: 2000) },
        { "document not JSON", "", null, Reply.Json("interval = 99") },
        { "document not UTF-8", "", null, Reply.Bytes([0x5B, 0xFF, 0xFE, 0x5D]) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AnyFailureEndsTheWaitWithTheLastKeptDocumentApplied(string name, string pattern, Reply? gameData, Reply? document)
    {
        // The three possible sources have different intervals: 50 shipped, 40 in the kept copy and
        // 99 in the good download. The 40 checked below can therefore come only from the kept
        // copy.
        const string kept = """{ "assetId": 1, "interval": 40 }""";
        File.WriteAllText(LastCopyPath, kept);
        _service.Route(GameData, gameData ?? Reply.Json(Location(pattern.Length == 0 ? _service.Root + "{0}" : pattern)));
        _service.Route(Document, document ?? Reply.Json("""{ "assetId": 1, "interval": 99 }"""));
        var controller = Controller();

        // The wait must end even when a step fails, because the boot waits on it.
        Assert.True(ServerTestSupport.Drive(_t.Host, controller.WaitForDownload()), name);

        Assert.Equal(RemoteSettingsResult.LastCopyApplied, controller.Result);
        Assert.Equal(40, Growth.interval);
        Assert.Equal(kept, File.ReadAllText(LastCopyPath)); // a bad download never replaces the kept copy
    }

    [Fact]
    public void WithoutAServiceTheWaitEndsAtItsFirstStep()
    {
        var controller = Controller(new ServerCommunicator(UserServiceSettings.Empty));

        var wait = controller.WaitForDownload();

        // False on the first MoveNext means the wait ended without yielding, so the boot loses no
        // frame to it.
        Assert.False(wait.MoveNext());
        // With neither a service nor a kept copy there is nothing to apply, and the interval stays
        // at its shipped 50.
        Assert.Equal(RemoteSettingsResult.ShippedSettings, controller.Result);
        Assert.Equal(50, Growth.interval);
        Assert.False(File.Exists(LastCopyPath));
    }

    [Fact]
    public void AnEmptyDocumentLogsThePatchsEmptyDataErrorAndTheBootGoesOn()
    {
        ServeLocation();
        // An answer of zero bytes is a successful download, so it gets as far as the patch, which
        // reports it. No copy was kept earlier, so the shipped settings stay.
        _service.Route(Document, Reply.Bytes([]));
        var controller = Controller();

        Assert.True(ServerTestSupport.Drive(_t.Host, controller.WaitForDownload()));

        Assert.Equal(RemoteSettingsResult.ShippedSettings, controller.Result);
        Assert.Contains("Tried to load json setting, but jsonData is empty.", Errors);
        Assert.Equal(50, Growth.interval);
    }
}
