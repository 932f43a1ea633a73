/*
 * Builds the online systems through the injector and runs them together: login, keeping the
 * account, and patching the settings from a downloaded document. The loopback service answers the
 * three addresses involved, and the game-data answer points the client back at the same service
 * for the document. Construction comes first and the Initialize calls follow in the same order,
 * after which frames run until both the download and the login have ended.
 */
using BRASK.Common.Settings;
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Settings;
using static Deepbite.Game.Tests.Server.LoopbackService;

namespace Deepbite.Game.Tests.Server;

/// <summary>The online systems built by the injector in boot order, against the loopback service.</summary>
[Collection(WeaveCollection.Name)]
public sealed class OnlineBootFlowTests : IDisposable
{
    readonly WeaveTestHost _t = SettingsFixtures.Host();
    readonly LoopbackService _service = new();

    public OnlineBootFlowTests()
    {
        Session.Clear();
        // Has to be set before the injector builds the client, since nothing else in the test
        // tells the client where the service is.
        UserServiceSettings.Current = new UserServiceSettings(_service.Root);
    }

    public void Dispose()
    {
        Session.Clear();
        UserServiceSettings.ResetForTests();
        _service.Dispose();
        _t.Dispose();
    }

    [Fact]
    public void TheInjectorBuildsTheSystemsThatLogInKeepTheAccountAndPatchTheSettings()
    {
        _service.Route("/SKR/Auth", Reply.Json("""
            {"error":null,"response":{"braskID":"B-1","sessionToken":"tok","sessionExpiry":100,"automaticID":"auto-1","automaticPW":"pw-1"}}
            """));
        // With three dollar signs only {{{...}}} is filled in, so the {0} for the bucket name
        // reaches the client as written.
        _service.Route("/SKR/GetGameData", Reply.Json($$$"""
            {"error":null,"response":{"cloudCredentials":{"accessKeyId":"AK","secretAccessKey":"SK","sessionToken":"ST","expiration":60},
             "s3Endpoint":"{{{_service.Root}}}{0}","s3Region":"eu-west-1","bucket":"b","path":"","url":""}}
            """));
        _service.Route("/b/settings.json", Reply.Json("""{ "assetId": 1, "interval": 20 }"""));
        var injector = WeaveTestHost.Injector;

        var update = injector.InitiateObject<UpdateSystem>()!;
        var client = injector.InitiateObject<ServerCommunicator>()!;
        var online = injector.InitiateObject<OnlineSessionSystem>()!;
        var db = SettingsFixtures.Loaded(_t);
        // The remote settings controller works on this database, so it is registered before the
        // injector builds that controller.
        injector.RegisterInterfaces(db);
        var remote = injector.InitiateObject<RemoteGameSettingsController<BaseSettingAsset>>()!;
        update.Initialize();
        client.Initialize();
        online.Initialize();
        remote.Initialize();

        Assert.True(client.IsConfigured);
        Assert.True(ServerTestSupport.Drive(_t.Host, remote.WaitForDownload()));
        // The download and the login are separate requests and either may end first, so the login
        // gets its own wait.
        Assert.True(ServerTestSupport.Pump(_t.Host, () => online.LoginState != LoginState.InProgress));

        Assert.Equal(LoginState.Success, online.LoginState);
        Assert.Equal(20, db.Get<GrowthSettings>(SettingsFixtures.Growth)!.interval);
        // A second store opened on the same folder shows that the account reached the disk and not
        // just the session's memory.
        var kept = new FileCredentialStore(_t.Host.Runtime.Paths.PersistentDataPath);
        Assert.Equal("pw-1", kept.GetString(OnlineSessionSystem.autoPWKey));
        Assert.True(online.TryGetSavedCredentials(out var id, out _, out int expiry));
        Assert.Equal(("auto-1", 100), (id, expiry));
    }
}
