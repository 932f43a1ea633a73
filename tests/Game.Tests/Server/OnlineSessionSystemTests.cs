/*
 * Drives OnlineSessionSystem against a loopback login service and a credential store in memory. A
 * test seeds the store if it needs a kept account, sets the routes, starts the session and runs
 * frames until the login state settles. It then compares the form that was sent, the values left
 * in the store and the static Session. The cases cover the choice of credentials, the single
 * retry, the lack of a network or service, repeated logins, logout and the upgrade to a social
 * account.
 */
using BRASK.SKR.Server;
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json.Linq;
using static Deepbite.Game.Tests.Server.LoopbackService;

namespace Deepbite.Game.Tests.Server;

[Collection(WeaveCollection.Name)]
public sealed class OnlineSessionSystemTests : IDisposable
{
    const string Password = "pw-very-secret-123";
    const string Token = "session-token-secret-456";
    const string LoginAnswer = $$$"""
        {"error":null,"response":{"braskID":"B-42","sessionToken":"{{{Token}}}","sessionExpiry":864000,
         "automaticID":"auto-42","automaticPW":"{{{Password}}}","authType":"Automatic","cloudSaveAvailable":true}}
        """;

    readonly WeaveTestHost _t = new();
    readonly LoopbackService _service = new();
    readonly MemoryCredentialStore _store = new();
    readonly UpdateSystem _update;

    public OnlineSessionSystemTests()
    {
        // Session is static, so an id or token left by an earlier test would otherwise be seen
        // here.
        Session.Clear();
        UserServiceSettings.ResetForTests();
        _update = new UpdateSystem();
        _update.Initialize();
        // Reachability decides whether a failed login is retried, so it is fixed here and does not
        // depend on the machine that runs the tests.
        _t.Host.Runtime.Network.Override = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public void Dispose()
    {
        Session.Clear();
        _service.Dispose();
        _t.Dispose();
    }

    /// <summary>
    /// Call this after seeding whatever the test needs; the session shares the update system and
    /// the store with the test.
    /// </summary>
    OnlineSessionSystem Session_(IServerCommunicator? client = null) => new(_update, client ?? ServerTestSupport.Client(_service), _store);

    /// <summary>
    /// Stops at any state other than InProgress, Failed included, so a caller still has to check
    /// which state was reached.
    /// </summary>
    void WaitWhileInProgress(OnlineSessionSystem s) =>
        Assert.True(ServerTestSupport.Pump(_t.Host, () => s.LoginState != LoginState.InProgress), "the login did not end");

    /// <summary>
    /// The credentials field is itself JSON text inside the form. Single throws if the field is
    /// missing or sent twice.
    /// </summary>
    static JObject CredentialsOf(Received r) => JObject.Parse(r.Form().Single(f => f.Key == "credentials").Value);

    static string FormValue(Received r, string key) => r.Form().Single(f => f.Key == key).Value;

    [Fact]
    public void AFirstStartLogsInAsANewUserAndKeepsTheAccountItGets()
    {
        _service.Route("/SKR/Auth", Reply.Json(LoginAnswer));
        var session = Session_();

        session.Initialize();
        WaitWhileInProgress(session);

        Assert.Equal(LoginState.Success, session.LoginState);
        var sent = Assert.Single(_service.Requests);
        Assert.Equal("POST", sent.Method);
        Assert.Equal("Automatic", FormValue(sent, "authMethod"));
        var credentials = CredentialsOf(sent);
        // With an empty store the login still sends a credentials object, with a JSON null id and
        // an expiry of 0, which marks a new user.
        Assert.Equal(JTokenType.Null, credentials["socialID"]!.Type);
        Assert.Equal(0, (int)credentials["expiry"]!);
        Assert.Equal("auto-42", _store.GetString("automaticID"));
        Assert.Equal(Password, _store.GetString("automaticPW"));
        // The answer's sessionExpiry is kept as the number it came as; no current time is added to
        // it.
        Assert.Equal(864000, _store.GetInt("credentialsExpiry"));
        // Id, password and expiry are written under one commit, not one commit for each value.
        Assert.Equal(1, _store.Commits);
        Assert.Equal("B-42", Session.BraskID);
        Assert.Equal(Token, Session.SessionToken);
        Assert.Equal("B-42", session.AuthData!.BraskID);
        // The lock keeps the log list from changing while it is searched. Neither the password nor
        // the token may show up in a message.
        lock (_t.Logs)
            Assert.DoesNotContain(_t.Logs, l => l.message.Contains(Password) || l.message.Contains(Token));
    }

    /// <summary>
    /// The store holds an automatic account in all three rows, so the expiry and the social keys
    /// alone decide what is sent. With expiry 0 the id "auto-1" is present but a null id goes out.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "auto-1", "Automatic")] // the kept automatic account
    [InlineData(false, 0, null, "Automatic")] // an expiry of 0 counts as no account
    [InlineData(true, 5, "social-1", "GooglePlay")] // social credentials win over automatic ones
    public void TheLoginPresentsTheKeptCredentialsItShould(bool social, int expiry, string? sentId, string method)
    {
        _store.SetString("automaticID", "auto-1");
        _store.SetString("automaticPW", "auto-pw");
        _store.SetInt("credentialsExpiry", expiry);
        if (social)
        {
            _store.SetString("socialID", "social-1");
            _store.SetString("socialPW", "social-pw");
        }
        _service.Route("/SKR/Auth", Reply.Json(LoginAnswer));
        var session = Session_();

        session.Login();
        WaitWhileInProgress(session);

        var sent = Assert.Single(_service.Requests);
        Assert.Equal(sentId, (string?)CredentialsOf(sent)["socialID"]);
        Assert.Equal(method, FormValue(sent, "authMethod"));
        // The answer's account is kept under the keys of the path that logged in.
        Assert.Equal("auto-42", _store.GetString(social ? "socialID" : "automaticID"));
        // A social login leaves the automatic account in the store as it was.
        if (social) Assert.Equal("auto-1", _store.GetString("automaticID"));
    }

    [Fact]
    public void AFailedLoginIsRetriedOnceASecondLaterWhileANetworkIsReachable()
    {
        // The route stays in place, so the retry gets a 500 as well and the login can only end as
        // Failed.
        _service.Route("/SKR/Auth", Reply.Empty(500));
        var session = Session_();

        session.Login();
        Assert.True(ServerTestSupport.Pump(_t.Host, () => session.IsRetryPending));
        // The state stays InProgress while the retry is waiting, so code that watches the state
        // sees one login and not two.
        Assert.Equal(LoginState.InProgress, session.LoginState);
        _t.Host.RunFrames(30); // half a second of game time
        Assert.Single(_service.Requests);

        WaitWhileInProgress(session);

        Assert.Equal(LoginState.Failed, session.LoginState);
        Assert.Equal(2, _service.Requests.Count);
        // Two more seconds are longer than the one-second retry delay, so a third attempt would
        // show up in the count.
        _t.Host.RunSeconds(2);
        Assert.Equal(2, _service.Requests.Count);
        Assert.Null(Session.SessionToken);
    }

    [Fact]
    public void WithoutANetworkALoginFailsAtTheFirstFailure()
    {
        _t.Host.Runtime.Network.Override = NetworkReachability.NotReachable;
        _service.Route("/SKR/Auth", Reply.Empty(500));
        var session = Session_();

        session.Login();
        WaitWhileInProgress(session);
        // Runs past the one-second retry delay, so that a wrongly planned retry would be counted
        // as a second request.
        _t.Host.RunSeconds(2);

        Assert.Equal(LoginState.Failed, session.LoginState);
        Assert.Single(_service.Requests);
    }

    [Fact]
    public void WithoutAServiceTheSessionFailsAtOnce()
    {
        var session = Session_(new ServerCommunicator(UserServiceSettings.Empty));

        session.Initialize();

        // The login fails inside Initialize, so code that waits for the session is not held up
        // when there is no service.
        Assert.Equal(LoginState.Failed, session.LoginState); // no frame has run
        Assert.False(session.IsRetryPending);
    }

    [Fact]
    public void ALoginWhileOneRunsSendsNothingMore()
    {
        // The delay keeps the first login open while the second call is made.
        _service.Route("/SKR/Auth", Reply.Json(LoginAnswer, delayMs: 200));
        var session = Session_();

        session.Login();
        session.Login();
        WaitWhileInProgress(session);
        // This call comes after the login has succeeded, and it must not send anything either.
        session.Login();
        _t.Host.RunFrames(10);

        Assert.Single(_service.Requests);
    }

    [Fact]
    public void AConfirmedLogoutEndsTheSession()
    {
        _service.Route("/SKR/Auth", Reply.Json(LoginAnswer));
        _service.Route("/SKR/Logout", Reply.Json("""{"error":null,"response":{"loggedOut":true}}"""));
        var session = Session_();
        session.Initialize();
        WaitWhileInProgress(session);

        // Deinitialize only starts the logout. The session is over when the service has confirmed
        // it, so frames have to run before the state is checked.
        session.Deinitialize();
        Assert.True(ServerTestSupport.Pump(_t.Host, () => session.LoginState == LoginState.LoggedOut));

        var logout = Assert.Single(_service.To("/SKR/Logout"));
        // The logout has to carry the id and token from the login answer, so they may not be
        // cleared before the request is made.
        Assert.Equal("B-42", FormValue(logout, "braskID"));
        Assert.Equal(Token, FormValue(logout, "sessionToken"));
        Assert.Null(Session.BraskID);
        Assert.Null(Session.SessionToken);
        Assert.Null(session.AuthData);
    }

    [Fact]
    public void AnUpgradeSendsBothAccountsAndKeepsTheAnswerAsTheSocialAccount()
    {
        _store.SetString("automaticID", "auto-1");
        _store.SetString("automaticPW", "auto-pw");
        _store.SetInt("credentialsExpiry", 5);
        _service.Route("/SKR/Auth", Reply.Json(LoginAnswer));
        var session = Session_();

        session.UpgradeToSocialNetworkLogin("g-7", "g-pw");
        // Waits for Success itself, so the test does not depend on the state being InProgress when
        // the upgrade call returns.
        Assert.True(ServerTestSupport.Pump(_t.Host, () => session.LoginState == LoginState.Success));

        var sent = Assert.Single(_service.Requests);
        Assert.Equal("Google", FormValue(sent, "upgradeToSocialNetwork"));
        Assert.Equal("True", FormValue(sent, "discardAutomaticUser"));
        var credentials = CredentialsOf(sent);
        // The kept automatic account goes in the ordinary id field and the new social one in the
        // upgradeTo fields. The answer's "auto-42" is then kept under the social key, while
        // "auto-1" stays under the automatic key.
        Assert.Equal("auto-1", (string?)credentials["socialID"]);
        Assert.Equal("g-7", (string?)credentials["upgradeToSocialID"]);
        Assert.Equal("g-pw", (string?)credentials["upgradeToSocialPW"]);
        Assert.Equal("auto-42", _store.GetString("socialID"));
        Assert.Equal("auto-1", _store.GetString("automaticID"));
    }
}
