/*
 * Checks how SystemContainer creates, starts, stops and unloads systems and data managers, and how
 * an InjectedSystem guards its own state. The small classes at the top are subjects for these
 * tests: most write a line to the shared Journal when a hook or ready flag fires, so a test can
 * compare the exact order of calls. One subject throws on start and another cannot be constructed,
 * to cover the failure paths. Created objects are also looked up through the static
 * DependencyInjector.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.Lifecycle;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Systems;

public interface IAlphaSystem : IInjectedSystem { }

public interface IBetaSystem : IInjectedSystem { }

/// <summary>Test systems and models that write their hooks into one journal.</summary>
public static class Journal
{
    /// <summary>
    /// Static and therefore shared by all the tests here; the test class clears it in its
    /// constructor, which xUnit runs anew for each test.
    /// </summary>
    public static readonly List<string> Entries = new();
}

public abstract class JournalSystem : InjectedSystem
{
    protected override void OnInitialize() => Journal.Entries.Add("init " + GetType().Name);

    protected override void OnDeinitialize() => Journal.Entries.Add("deinit " + GetType().Name);

    public void Announce(string key) => CallOnChanged(typeof(IAlphaSystem), key);
}

public sealed class AlphaSystem : JournalSystem, IAlphaSystem { }

public sealed class BetaSystem : JournalSystem, IBetaSystem { }

public sealed class FailingSystem : InjectedSystem
{
    protected override void OnInitialize() => throw new InvalidOperationException("no start");

    protected override void OnDeinitialize() { }
}

public sealed class UnbuildableSystem : InjectedSystem
{
    /// <summary>
    /// Private, as no modifier is given, so the injector finds no constructor it can use.
    /// </summary>
    UnbuildableSystem() { }

    protected override void OnInitialize() { }

    protected override void OnDeinitialize() { }
}

/// <summary>A publisher without a start/stop face: the container drives its ready flag.</summary>
public sealed class PlainModel : BaseDataManager
{
    public PlainModel(bool fillParameters) : base(fillParameters) { }

    protected override bool AutoIntialised => false;

    public override bool initialised
    {
        get => base.initialised;
        set
        {
            // Written on each assignment, even when the value stays the same, so a repeated set by
            // the container would show up as an extra entry.
            Journal.Entries.Add((value ? "ready " : "unready ") + nameof(PlainModel));
            base.initialised = value;
        }
    }
}

/// <summary>A screen model with its own start and stop.</summary>
public sealed class ScreenModel : BaseDataManager, IInitializable
{
    public ScreenModel(bool fillParameters) : base(fillParameters) { }

    protected override bool AutoIntialised => false;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        Journal.Entries.Add("init " + nameof(ScreenModel));
        IsInitialized = true;
    }

    public void Deinitialize()
    {
        Journal.Entries.Add("deinit " + nameof(ScreenModel));
        IsInitialized = false;
    }
}

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// the journal and the injector instance are static.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class SystemContainerTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly SystemContainer _c = new();

    public SystemContainerTests() => Journal.Entries.Clear();

    public void Dispose() => _t.Dispose();

    static DependencyInjector Di => DependencyInjector.instance;

    [Fact]
    public void ASystemActsOnlyOnAChangeOfState()
    {
        var s = new AlphaSystem();
        var notices = new List<string>();
        // With no subscriber yet, this must neither throw nor reach the handler added on the next
        // line.
        s.Announce("Nobody");
        s.DataUpdated += (_, key) => notices.Add(key);

        // Six calls but three entries: stopping before any start and the second call of each pair
        // change no state, so their hooks stay silent.
        s.Deinitialize();
        s.Initialize();
        s.Initialize();
        s.Announce("Score");
        s.Deinitialize();
        s.Deinitialize();
        s.Initialize();

        Assert.Equal(["init AlphaSystem", "deinit AlphaSystem", "init AlphaSystem"], Journal.Entries);
        Assert.True(s.IsInitialized && s.initialised);
        Assert.Equal(["Score"], notices);
        Assert.Throws<NotImplementedException>(() => s.GetObject<int>("Score"));
    }

    [Fact]
    public void CreatingTwiceGivesTheHeldObjectRegisteredOnce()
    {
        var a = _c.CreateSystem<AlphaSystem>();
        var again = _c.CreateSystem<AlphaSystem>();
        var byInterface = _c.CreateSystem<IAlphaSystem>();
        var model = _c.CreateDataManager<PlainModel>();

        Assert.NotNull(a);
        Assert.Same(a, again);
        Assert.Same(a, byInterface);
        Assert.Same(a, Di.GetDependency<IAlphaSystem>());
        Assert.Same(model, _c.CreateDataManager<PlainModel>());
        Assert.Single(_c.BackendSystems);
        Assert.Single(_c.UiDataManagers);
        // Creating only builds and registers; no hook runs until the container or a caller starts
        // the object.
        Assert.False(a.IsInitialized);
        Assert.Empty(Journal.Entries);
    }

    [Fact]
    public void SystemsStartBeforeModelsAndStopAfterThemInReverseOrder()
    {
        var alpha = _c.CreateSystem<AlphaSystem>()!;
        _c.CreateDataManager<PlainModel>();
        var beta = _c.CreateSystem<BetaSystem>()!;
        _c.CreateDataManager<ScreenModel>();
        beta.Initialize(); // started early by its creator

        _c.InitializeAll();
        _c.InitializeAll();
        // Beta comes first only because it was started by hand; the pass then skips it and starts
        // alpha. Models follow in creation order, and the second InitializeAll adds nothing.
        Assert.Equal(["init BetaSystem", "init AlphaSystem", "ready PlainModel", "init ScreenModel"], Journal.Entries);

        Journal.Entries.Clear();
        _c.DeinitializeAll();
        _c.DeinitializeAll();
        // The reverse follows creation order, not start order: beta started before alpha, yet it
        // also stops before alpha because it was created later.
        Assert.Equal(["deinit ScreenModel", "unready PlainModel", "deinit BetaSystem", "deinit AlphaSystem"], Journal.Entries);
        Assert.False(alpha.IsInitialized);
    }

    [Fact]
    public void UnloadDeregistersAndEmptiesEvenWhenNothingStarted()
    {
        var alpha = _c.CreateSystem<AlphaSystem>()!;
        _c.CreateDataManager<PlainModel>();

        _c.Unload();

        // Nothing was started, so unloading must not write any "deinit" or "unready" entry.
        Assert.Empty(Journal.Entries);
        Assert.Empty(_c.BackendSystems);
        Assert.Empty(_c.UiDataManagers);
        Assert.False(Di.HasDependency<IAlphaSystem>());
        // A fresh instance here shows that neither the container nor the injector still holds the
        // old one.
        var next = _c.CreateSystem<AlphaSystem>();
        Assert.NotSame(alpha, next);
        Assert.Same(next, Di.GetDependency<IAlphaSystem>());
    }

    [Fact]
    public void AFailingHookStopsThePassAtThatSystem()
    {
        var alpha = _c.CreateSystem<AlphaSystem>()!;
        var failing = _c.CreateSystem<FailingSystem>()!;
        var beta = _c.CreateSystem<BetaSystem>()!;

        // The exception leaves InitializeAll. Alpha, created earlier, stays started; beta, created
        // later, is never reached.
        Assert.Throws<InvalidOperationException>(_c.InitializeAll);

        Assert.True(alpha.IsInitialized);
        Assert.False(failing.IsInitialized);
        Assert.False(beta.IsInitialized);
    }

    [Fact]
    public void ATypeTheInjectorCannotBuildLeavesNoEntry()
    {
        Assert.Null(_c.CreateSystem<UnbuildableSystem>());
        Assert.Empty(_c.BackendSystems);
        Assert.Contains(_t.Messages(LogType.Error), m => m.StartsWith("No contructor found for ", StringComparison.Ordinal));
        // The failed creation must leave nothing behind that would make a later start pass throw.
        _c.InitializeAll();
    }
}
