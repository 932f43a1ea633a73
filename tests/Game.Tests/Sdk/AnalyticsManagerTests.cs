/*
 * Checks how AnalyticsManager passes calls on to its providers. The fake providers write a line
 * for each call into one shared list, so a single comparison covers which provider was reached, in
 * what order and with what values. The manager has to be configured before it tracks an install,
 * and events may also come in through a reporter that adds default payload entries. Storing unsent
 * events depends on which cache interface a provider implements.
 */
using Deepbite.Game.Tests.Binding;
using Korvan.Halcyon.AnalyticsCore;

namespace Deepbite.Game.Tests.Sdk;

[Collection(WeaveCollection.Name)]
public sealed class AnalyticsManagerTests : IDisposable
{
    readonly WeaveTestHost _t = new(false);
    /// <summary>
    /// xUnit builds a new instance for each test, so this list starts empty; tests clear it between
    /// phases to compare only the latest calls.
    /// </summary>
    readonly List<string> _calls = new();

    public void Dispose() => _t.Dispose();

    class Provider(string name, List<string> calls) : AnalyticsProviderBase
    {
        /// <summary>
        /// When set, SendEvent throws before it records anything, so a failed send leaves no line
        /// in the list.
        /// </summary>
        public bool ThrowOnSend;
        public override void Configure(string playerID, IAnalyticsGameDataBroker broker) => calls.Add(name + " configure " + playerID);
        public override void TrackInstall() => calls.Add(name + " install");
        public override void StartTracking() => calls.Add(name + " start");
        public override void SendEvent(AnalyticsEvent ev)
        {
            if (ThrowOnSend) throw new InvalidOperationException(name + " failed");
            calls.Add($"{name} send {ev.ID} {ev.Payload?.Count}");
        }
        public override bool IsInitialized() => true;
        public override bool IsTrackingEnabled() => true;
        public override string? GetAnalyticsID() => name + "-id";
        public override void UpdatePrivacy(bool userOptedInToAnalytics) => calls.Add(name + " privacy " + userOptedInToAnalytics);
        public override void SetAttribute(string n, object value) => calls.Add($"{name} attr {n}={value}");
    }

    /// <summary>
    /// Knows a single way to store events, unlike CachingV2, which tells a normal store, the end of
    /// the game and a pause apart.
    /// </summary>
    sealed class CachingV1(string name, List<string> calls) : Provider(name, calls), ICacheSupport
    {
        public void StoreUnsavedEvents() => calls.Add(name + " store v1");
    }

    sealed class CachingV2(string name, List<string> calls) : Provider(name, calls), ICacheSupportV2
    {
        public void StoreUnsentEvents() => calls.Add(name + " store");
        public void StoreUnsentEventsEndOfGame() => calls.Add(name + " store quit");
        public void StoreUnsentEventsOnPause() => calls.Add(name + " store pause");
    }

    sealed class Reporter(AnalyticsManager manager) : AnalyticsReporter(manager)
    {
        /// <summary>
        /// Relies on Payload being non-null. The test sends an event created without one and still
        /// sees a count of 1, so a dictionary is in place by the time this runs.
        /// </summary>
        public override void AddDefaultPayloads(AnalyticsEvent evt) => evt.Payload!["default"] = 1;
    }

    sealed class Broker : IAnalyticsGameDataBroker
    {
        public string GetBuildVersion() => "1";
        public string GetAppVersion() => "1";
        public string GetInstallVersion() => "1";
        public string GetGameSpecificPlayerId() => "p";
        public bool IsDebugMode() => false;
    }

    [Fact]
    public void ConfigureReachesProvidersOnceAndInstallNeedsIt()
    {
        var m = new AnalyticsManager([new Provider("a", _calls), new Provider("b", _calls)]);
        Assert.Null(m.GetUserID());
        // Too early: no provider is reached and the install stays untracked.
        m.TrackInstall();
        Assert.False(m.IsInstallTracked);
        m.Configure("id1", new Broker());
        // The first configuration wins, and id2 reaches no provider. This call and the early
        // TrackInstall account for the two errors counted below, whereas repeated installs after
        // configuration are passed on each time.
        m.Configure("id2", new Broker());
        m.TrackInstall();
        m.TrackInstall();
        Assert.Equal(["a configure id1", "b configure id1", "a install", "b install", "a install", "b install"], _calls);
        Assert.Equal("a-id", m.GetUserID());
        Assert.Equal(2, _t.Messages(LogType.Error).Count(e => e.StartsWith("[ERR][Korvan.Halcyon.AnalyticsCore.AnalyticsManager]", StringComparison.Ordinal)));
    }

    [Fact]
    public void EventsGoToEveryProviderInOrderUntilOneThrows()
    {
        var b = new CachingV1("b", _calls);
        var m = new AnalyticsManager([new CachingV2("a", _calls), b, new Provider("c", _calls)]);
        var reporter = m.CreateReporter<Reporter>();
        reporter.Send(new AnalyticsEvent { ID = AnalyticsEventID.GameStart });
        // A blank name is dropped before any provider sees it, but a null value is passed on and
        // shows as an empty text after "k=".
        reporter.SetAttribute("   ", 1);
        reporter.SetAttribute("k", null);
        Assert.Equal(["a send GameStart 1", "b send GameStart 1", "c send GameStart 1", "a attr k=", "b attr k=", "c attr k="], _calls);
        Assert.Equal("b-id", m.GetUserID<CachingV1>());

        _calls.Clear();
        b.ThrowOnSend = true;
        // The exception from b reaches the caller. By then a has the event, and c, which comes
        // after b, never gets it.
        Assert.Throws<InvalidOperationException>(() => m.SendEvent(new AnalyticsEvent(AnalyticsEventID.SessionStart, EventType.Signal)));
        Assert.Equal(["a send SessionStart 0"], _calls);

        _calls.Clear();
        m.StoreUnsentEvents();
        m.StoreUnsentEventsOnQuit();
        m.StoreUnsentEventsOnPause();
        // The older interface takes part only in the plain store. On quit and pause only the V2
        // provider is called, and c, which has no cache interface, is never asked.
        Assert.Equal(["a store", "b store v1", "a store quit", "a store pause"], _calls);
    }
}
