/*
 * Checks what a data manager publishes: the notices raised through DataUpdated, the values
 * GetObject returns for a name, and the messages logged when binding fails. A typical test builds
 * a manager on a fresh host, attaches _log.Hear, drives the manager with Ready or host frames, and
 * compares the outcome. Subscribing comes before the driving call, since notices raised earlier
 * would go unheard. Notices and messages pile up during a test, so the expected counts are running
 * totals.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

/// <summary>
/// xUnit runs classes of one collection one after another. They share static state such as
/// DependencyInjector.instance and the WeaveController subscriber counts, so running them in
/// parallel would mix their results.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class DataManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each test, so host and log start fresh and Dispose ends
    /// the host afterwards.
    /// </summary>
    readonly WeaveTestHost _t = new();
    readonly NoticeLog _log = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void SettingInitialisedAnnouncesEveryBoundMemberInFillOrder()
    {
        var m = new LateTrioManager(true);
        m.DataUpdated += _log.Hear;

        m.Ready(true);
        Assert.Equal(["ITrio.First", "ITrio.Second", "ITrio.Third"], _log.Notices);
        // A repeated Ready(true) announces the three members again, 3 + 3 = 6, while Ready(false)
        // adds none.
        m.Ready(true);
        Assert.Equal(6, _log.Notices.Count);
        m.Ready(false);
        Assert.Equal(6, _log.Notices.Count);
    }

    [Fact]
    public void AScreenModelReadsDefaultsUntilItIsReady()
    {
        var m = new LateTrioManager(true);
        Assert.False(m.initialised);
        Assert.Equal(0, m.GetObject<int>("First"));
        // The second read shows that the warning is logged per read, not once per manager: two
        // reads, two warnings.
        Assert.Equal(0, m.GetObject<int>("First"));
        Assert.Equal(2, _t.Messages(LogType.Warning).Count(w => w == "Trying to get object from non initialized manager:- Deepbite.Game.Tests.Binding.LateTrioManager"));
        m.Ready(true);
        Assert.Equal(1, m.GetObject<int>("First"));
    }

    [Fact]
    public void MembersAreReadByNameForEveryValueType()
    {
        var m = new ValuesManager(true);
        Assert.True(m.GetObject<bool>("Flag"));
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), m.GetObject<Color>("Tint"));
        Assert.Equal(0.125, m.GetObject<double>("Precise"));
        Assert.Equal(long.MaxValue, m.GetObject<long>("Big"));
        Assert.Equal(2.5f, m.GetObject<float>("Speed"));
        Assert.Equal(ulong.MaxValue, m.GetObject<ulong>("Huge"));
        Assert.Equal("label", m.GetObject<string>("Label"));
        Assert.Equal("x7", m.GetObject<string>("Join", ["x", 7]));
        // A member without a result is read as WvVoid. The null says nothing about whether it ran,
        // so the counter proves the call.
        Assert.Null(m.GetObject<WvVoid>("Poke"));
        Assert.Equal(1, m.Pokes);
    }

    [Fact]
    public void ReadsSeeTheCurrentValue()
    {
        var m = new ValuesManager(true);
        m.Speed = 9f;
        Assert.Equal(9f, m.GetObject<float>("Speed"));
    }

    [Fact]
    public void ANullOrDestroyedArgumentGivesTheDefaultWithoutCallingTheMember()
    {
        var m = new ValuesManager(true);
        var t = new GameObject("target").transform;
        Assert.Equal(0, m.GetObject<int>("Named", ["a", t]));
        // The real call returns 0, the same as the default, so only NamedCalls can tell a call
        // from a skipped one.
        Assert.Equal(1, m.NamedCalls);

        Assert.Equal(0, m.GetObject<int>("Named", [null, t]));
        // The variable t still holds a reference after this, yet a destroyed engine object must be
        // treated like null.
        EngineObject.DestroyImmediate(t.gameObject);
        Assert.Equal(0, m.GetObject<int>("Named", ["a", t]));
        Assert.Equal(1, m.NamedCalls);
    }

    [Fact]
    public void AnUnknownNameGivesNullForReferencesAndFailsForValues()
    {
        var m = new ValuesManager(true);
        Assert.Null(m.GetObject<string>("Nope"));
        Assert.Null(m.GetObject<string>("Join", ["only one"]));
        Assert.Throws<InvalidOperationException>(() => m.GetObject<int>("Nope"));
        // Tint is a Color, so no Vector3 is found; this gives the zero vector, whereas the unknown
        // int above throws.
        Assert.Equal(Vector3.Zero, m.GetObject<Vector3>("Tint"));
    }

    [Fact]
    public void UnmarkedMembersAreNotBound()
    {
        var m = new TrioManager(true);
        Assert.Throws<InvalidOperationException>(() => m.GetObject<int>("Unbound"));
        Assert.Equal(6f, m.GetObject<float>("Third", [2]));
    }

    [Fact]
    public void FillingAMemberTwiceWarnsAndKeepsOneEntry()
    {
        var m = new LateTrioManager(true);
        // Construction has already bound ITrio, so this second fill meets First again. Three
        // notices at the end, not six, show that no duplicate entries were kept.
        BaseDataManager.FillMembers("Deepbite.Game.Tests.Binding.ITrio", m, m);
        Assert.Contains("ERROR Repeat type First Deepbite.Game.Tests.Binding.ITrio", _t.Messages(LogType.Warning));
        m.DataUpdated += _log.Hear;
        m.Ready(true);
        Assert.Equal(3, _log.Notices.Count);
    }

    [Fact]
    public void AnInterfaceThatDoesNotResolveIsReported()
    {
        BaseDataManager.FillMembers("No.Such.IManager", new BaseDataManager(false), this);
        Assert.Equal(["Cannot find type No.Such.IManager"], _t.Messages(LogType.Error));
    }

    [Fact]
    public void AMemberWithoutAGetterShapeFailsTheConstruction()
    {
        // Binding happens inside the constructor, so the failure comes out of new itself, with the
        // error logged as well.
        Assert.Throws<InvalidOperationException>(() => new BadShapeManager(true));
        Assert.Contains("Unable to find generated delegate type, please try rebuilding generated data", _t.Messages(LogType.Error));
    }

    [Fact]
    public void AThrowingSubscriberStopsTheNoticeForLaterOnes()
    {
        var m = new LateTrioManager(true);
        m.DataUpdated += (_, _) => throw new InvalidOperationException("boom");
        // Delegates run in the order they were added, so the throwing one must be attached first
        // for this test to mean anything.
        m.DataUpdated += _log.Hear;
        Assert.Throws<InvalidOperationException>(() => m.Ready(true));
        Assert.Empty(_log.Notices);
    }

    [Fact]
    public void PerFrameMembersAreAnnouncedEveryFrameAndLateFrameEvenWhileNotReady()
    {
        // Frame notices reach a manager through the controller, so it has to exist before the
        // frames run.
        Initalisation.CreateWeaveController();
        var m = new ClockManager(true);
        m.DataUpdated += _log.Hear;

        _t.Host.RunFrames(2);

        Assert.False(m.initialised);
        // Two frames with two notices apiece, Now ahead of Late within a frame. After Destroy a
        // further frame leaves the total at 4.
        Assert.Equal(["IClock.Now", "IClock.Late", "IClock.Now", "IClock.Late"], _log.Notices);
        m.Destroy();
        _t.Host.RunFrame();
        Assert.Equal(4, _log.Notices.Count);
    }

    [Fact]
    public void AManagerWithoutPerFrameMembersIsNotHookedIn()
    {
        _ = new ValuesManager(true);
        // The counts must start from zero, so a manager left hooked in by an earlier test would
        // show up here.
        Assert.Equal((0, 0), WeaveController.SubscriberCounts());
        _ = new ClockManager(true);
        Assert.Equal((1, 1), WeaveController.SubscriberCounts());
    }

    [Fact]
    public void AComponentPublisherAnnouncesFromTheControllerAndItsOwnCallbacks()
    {
        Initalisation.CreateWeaveController();
        var clock = new GameObject("clock").AddComponent<ClockComponent>();
        clock.DataUpdated += _log.Hear;
        Assert.True(clock.initialised);
        Assert.Equal(1f, clock.GetObject<float>("Now"));

        _t.Host.RunFrame();
        // One frame gives two notices per member: one from the controller and one from the
        // component's own callback.
        Assert.Equal(2, _log.Notices.Count(n => n == "IClock.Now"));
        Assert.Equal(2, _log.Notices.Count(n => n == "IClock.Late"));
        Assert.DoesNotContain("IClock.Quiet", _log.Notices);

        EngineObject.DestroyImmediate(clock.gameObject);
        Assert.Equal((0, 0), WeaveController.SubscriberCounts());
    }

    [Fact]
    public void TwoInterfacesDeclaringOnePerFrameNameStopTheComponentsCreation()
    {
        var go = new GameObject("double");
        var c = go.AddComponent<DoubleClockComponent>();
        // The exception does not leave AddComponent; it can only be seen as a log entry.
        Assert.Contains(_t.Logs, l => l.type == LogType.Exception && l.message.Contains("ArgumentException"));
        _ = c;
    }

    [Fact]
    public void AMockCopyMadeWithoutTheAssemblyListIsNotReady()
    {
        using var bare = new WeaveTestHost(withAssemblyList: false, files: ("Mocks/PanelManagerMock.json", """{ "$type": "Deepbite.Game.Tests.Binding.PanelManagerMock", "title": "t" }"""));
        var mock = DependencyInjector.instance.GetDependency<IPanelManager>()!;
        Assert.False(mock.initialised);
        Assert.Null(mock.GetObject<string>("Title"));
        Assert.Equal(0, mock.GetObject<int>("Tick"));
    }

    [Fact]
    public void NamedReadsAllocateNothing()
    {
        var m = new ValuesManager(true);
        // Warms up first, so that one-time allocations fall outside the measurement. After that,
        // even one boxed float in 1000 reads would change the byte count.
        for (int i = 0; i < 100; i++) m.GetObject<float>("Speed");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) m.GetObject<float>("Speed");
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
