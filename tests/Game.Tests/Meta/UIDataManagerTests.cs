/*
 * Checks the lifecycle a screen model inherits: defaults before it is ready, hooks that run only
 * on a change of state, and notices at each start. The probe model returns fixed values and counts
 * its start and stop hooks, so a repeated call shows up as a wrong count. One test drives a model
 * straight from the injector; the other lets a system container create, register, start and unload
 * it.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Lifecycle;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Meta;

[WvCustom]
public interface IProbeScreenDataManager : IBaseDataManager
{
    [WvCustom] int Count { get; }

    [WvCustom] string Title { get; }
}

/// <summary>A screen model that counts its hooks.</summary>
public sealed class ProbeScreenDataManager : UIDataManager, IProbeScreenDataManager
{
    public ProbeScreenDataManager(bool fillParameters) : base(fillParameters) { }

    public int Starts { get; private set; }

    public int Stops { get; private set; }

    public int Count => 7;

    public string Title => "probe";

    protected override void OnInitialize() => Starts++;

    protected override void OnDeinitialize() => Stops++;
}

/// <summary>Screen models start unready, answer defaults until initialised, and start and stop only on a change.</summary>
[Collection(WeaveCollection.Name)]
public sealed class UIDataManagerTests : IDisposable
{
    readonly WeaveTestHost _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void AModelIsUnreadyUntilInitialisedAndThenAnnouncesEachMemberOnce()
    {
        var model = WeaveTestHost.Injector.InitiateObject<ProbeScreenDataManager>()!;
        var notices = new List<string>();
        model.DataUpdated += (t, k) => notices.Add(t.Name + "." + k);

        Assert.False(model.IsInitialized);
        // The members themselves return 7 and "probe", so 0 and null show that GetObject answers
        // the type's default while the model is unready.
        Assert.Equal((0, null), (model.GetObject<int>("Count"), model.GetObject<string>("Title")));

        // Stopping a model that never started must not reach the hook, so Stops is still 0 below,
        // and the doubled start counts once.
        model.Deinitialize();
        model.Initialize();
        model.Initialize();
        Assert.Equal((1, 0, true), (model.Starts, model.Stops, model.IsInitialized));
        Assert.Equal(["IProbeScreenDataManager.Count", "IProbeScreenDataManager.Title"], notices);
        Assert.Equal((7, "probe"), (model.GetObject<int>("Count"), model.GetObject<string>("Title")));

        model.Deinitialize();
        model.Deinitialize();
        model.Initialize();
        // The restart announces both members again, so the notices grow from 2 to 4.
        Assert.Equal((2, 1, 4), (model.Starts, model.Stops, notices.Count));
    }

    [Fact]
    public void ASystemContainerInitialisesItsModelsOnce()
    {
        var container = new SystemContainer();
        var model = container.CreateDataManager<ProbeScreenDataManager>()!;
        Assert.Same(model, WeaveTestHost.Injector.GetDependency<IProbeScreenDataManager>());
        container.InitializeAll();
        container.InitializeAll();
        Assert.Equal((1, true), (model.Starts, model.IsInitialized));
        container.Unload();
        Assert.Equal((1, false), (model.Stops, model.IsInitialized));
        // Unloading also withdraws the registration, so the injector no longer offers the stopped
        // model.
        Assert.False(WeaveTestHost.Injector.HasDependency<IProbeScreenDataManager>());
    }
}
