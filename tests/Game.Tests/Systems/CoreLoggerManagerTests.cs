/*
 * Runs the error reporter against a local webhook and inspects the requests that arrive. A test
 * writes to the runtime log, the reporter receives the entry through a threaded callback, and new
 * errors are posted as JSON. Message and stack together identify an error, and repeats are counted
 * instead of sent for a while. Time comes from _now, so tests move the clock by hand, while waits
 * on the webhook take real time. Callback registration is static and has to be cleared around each
 * test.
 */
using System.Reflection;
using Brask.Lattice.Utils;
using BRASK.Logging;
using Deepbite.Game.Tests.Binding;
using Newtonsoft.Json.Linq;

namespace Deepbite.Game.Tests.Systems;

[Collection(WeaveCollection.Name)]
public sealed class CoreLoggerManagerTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly LoopbackWebhook _hook = new();
    /// <summary>
    /// The D format gives the 36-character form that the reporter demands of a token.
    /// </summary>
    readonly string _token = Guid.NewGuid().ToString("D");
    DateTime _now = new(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    public CoreLoggerManagerTests()
    {
        // Callbacks registered by an earlier test would otherwise still receive this test's log
        // entries.
        LogCallbackHelper.Reset();
        _t.Host.Runtime.Time.UtcNowSource = () => _now;
        _t.Host.Runtime.Options.Version = "1.2.3";
    }

    public void Dispose()
    {
        // Callbacks go first, so nothing is reported while the webhook and host shut down.
        LogCallbackHelper.Reset();
        _hook.Dispose();
        _t.Dispose();
    }

    string Address => _hook.Root + "v1/noformat";

    /// <summary>
    /// Only null selects the working defaults. An empty string is passed through, which lets a test
    /// start the reporter with a missing address or token.
    /// </summary>
    CoreLoggerManager Started(string? address = null, string? token = null)
    {
        var r = new CoreLoggerManager(new CoreLoggerSettings(address ?? Address, token ?? _token));
        r.Initialize();
        return r;
    }

    void Log(LogType type, string message, string stack = "at Shark.Bite()") => _t.Host.Runtime.Log.Write(type, message, stack, null);

    static JObject Body(LoopbackWebhook.Request r) => JObject.Parse(r.Body);

    [Fact]
    public void AnErrorIsPostedAtOnceAndRepeatsAreCountedForThirtySeconds()
    {
        Started();
        for (int i = 0; i < 5; i++)
        {
            // The five entries fall at 0, 2, 4, 6 and 8 seconds. The first is posted with a count
            // of 1 and the other four only raise the count.
            Log(LogType.Error, "Shark fell off the map");
            _now = _now.AddSeconds(2);
        }

        var first = _hook.Next();
        Assert.NotNull(first);
        Assert.Equal("POST", first.Method);
        Assert.Equal("/v1/noformat/" + _token, first.Path);
        Assert.Equal("application/json; charset=utf-8", first.ContentType);
        var body = Body(first);
        Assert.Equal(["d", "t", "m", "p", "v", "s", "c"], body.Properties().Select(p => p.Name));
        // The date is written month first and without the year, in UTC.
        Assert.Equal("05-06 07:08:09", (string?)body["d"]);
        Assert.Equal("Error", (string?)body["t"]);
        Assert.Equal("Shark fell off the map", (string?)body["m"]);
        Assert.Equal("Android", (string?)body["p"]);
        Assert.Equal("1.2.3", (string?)body["v"]);
        Assert.Equal("at Shark.Bite()", (string?)body["s"]);
        Assert.Equal("1", (string?)body["c"]);
        Assert.DoesNotContain('\n', first.Body);
        // A short wait without a request shows that the repeats were held back.
        Assert.Null(_hook.Next(300));

        _now = new DateTime(2024, 5, 6, 7, 8, 49, DateTimeKind.Utc); // 40 s after the first
        Log(LogType.Error, "Shark fell off the map");
        var again = _hook.Next();
        Assert.NotNull(again);
        // The count covers the whole life of the error: 1 posted, 4 held back and this one make 6.
        Assert.Equal("6", (string?)Body(again)["c"]);
    }

    [Theory]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Log, false)]
    [InlineData(LogType.Assert, false)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Error, true)]
    public void OnlyErrorsAndExceptionsAreSent(LogType type, bool sent)
    {
        Started();
        Log(type, "something happened");
        // An expected request gets a generous timeout that ends as soon as it arrives; an
        // unexpected one costs the full wait, so that is kept short.
        var r = _hook.Next(sent ? 5000 : 400);
        Assert.Equal(sent, r is not null);
        if (r is not null) Assert.Equal(type.ToString(), (string?)Body(r)["t"]);
    }

    [Fact]
    public void TheSameMessageWithAnotherStackIsANewError()
    {
        Started();
        Log(LogType.Error, "boom", "at A()");
        Log(LogType.Error, "boom", "at B()");
        // The two posts may arrive in either order, so the stacks are sorted before the
        // comparison.
        var stacks = new[] { _hook.Next(), _hook.Next() }.Select(r => (string?)Body(r!)["s"]).Order();
        Assert.Equal(["at A()", "at B()"], stacks);
    }

    [Fact]
    public void TwoThreadsLoggingOneNewErrorMakeOneEntry()
    {
        var r = Started();
        // The barrier holds the eight threads until the last is ready, so that they log as close
        // together as possible and compete to add the entry.
        using var go = new Barrier(8);
        var threads = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            go.SignalAndWait();
            Log(LogType.Error, "race");
        })).ToList();
        threads.ForEach(th => th.Start());
        threads.ForEach(th => th.Join());
        // SeenCount is the number of distinct errors, not of log calls: eight calls give 1.
        Assert.Equal(1, r.SeenCount);
        Assert.NotNull(_hook.Next());
        Assert.Null(_hook.Next(400));
    }

    [Fact]
    public void AnUnreachableServiceLosesTheReportAndTheReporterGoesOn()
    {
        string deadAddress;
        // The server is started only to obtain a local address and is closed at once, so nothing
        // answers there.
        using (var dead = new LoopbackWebhook()) deadAddress = dead.Root + "v1/noformat";
        var r = Started(deadAddress);
        Log(LogType.Error, "lost");
        // Gives the failed post time to finish before the next error arrives.
        Thread.Sleep(300);
        Log(LogType.Error, "lost too");
        Assert.Equal(2, r.SeenCount);
        // An error logged about the failed post would itself be picked up by the reporter.
        Assert.DoesNotContain(_t.Logs, l => l.type is LogType.Error && l.message.Contains("noformat"));
    }

    /// <summary>
    /// ADDRESS and TOKEN are replaced inside the test, because this data is static while the
    /// webhook and token belong to each instance. A null warning means that the reporter stays off
    /// silently, which applies only when both values are missing. The same address works in other
    /// tests, so it is the added query that gets it refused.
    /// </summary>
    public static TheoryData<string, string, string?> NotConfigured => new()
    {
        { "", "", null },
        { "ADDRESS", "", "no token" },
        { "", "TOKEN", "no address" },
        { "ftp://127.0.0.1/v1/noformat", "TOKEN", "not an HTTPS address" },
        { "http://logs.example.com/v1/noformat", "TOKEN", "not an HTTPS address" },
        { "ADDRESS?key=1", "TOKEN", "not an HTTPS address" },
        { "ADDRESS", "not-a-uuid", "not a 36-character UUID" },
    };

    [Theory]
    [MemberData(nameof(NotConfigured))]
    public void WithoutAUsableWebhookTheReporterIsOff(string address, string token, string? warning)
    {
        address = address.Replace("ADDRESS", Address);
        token = token.Replace("TOKEN", _token);
        var r = Started(address, token);

        Log(LogType.Error, "unsent");

        Assert.False(r.IsActive);
        // A reporter that is off registers no callback, so log entries cost it nothing.
        Assert.Equal(0, LogCallbackHelper.ThreadedCallbackCount);
        Assert.Null(_hook.Next(300));
        var warnings = _t.Messages(LogType.Warning).Where(m => m.Contains("error reporter")).ToList();
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, m => m.Contains(warning));
        // Warnings may say what is wrong but must not reveal the configured token or address.
        Assert.DoesNotContain(_t.Logs, l => l.message.Contains(_token) || l.message.Contains(_hook.Root));
    }

    [Fact]
    public void NoWebhookIsBuiltIntoTheGame()
    {
        // The settings can be looked up in assembly metadata, so this reads the keys present in
        // the game's assembly. A build that carries either value fails here.
        var keys = typeof(CoreLoggerSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Select(a => a.Key);
        Assert.DoesNotContain(CoreLoggerSettings.TokenKey, keys);
        Assert.DoesNotContain(CoreLoggerSettings.AddressKey, keys);
        Assert.Equal("error reporting not configured", CoreLoggerSettings.Empty.ToString());
    }

    [Fact]
    public void DeinitialiseStopsListening()
    {
        var r = Started();
        // After this call the entry must not even be counted, which shows that the callback was
        // removed and not just the sending stopped.
        r.Deinitialize();
        Log(LogType.Error, "after stop");
        Assert.Equal(0, r.SeenCount);
        Assert.Null(_hook.Next(300));
    }
}
