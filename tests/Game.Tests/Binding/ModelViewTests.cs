/*
 * Tests how a BaseModelView keeps its binders up to date with a data model. At start the view
 * configures them and subscribes to the model; after that a change notice is queued, and the next
 * frame configures the binders that read the changed member. The tests write to PanelModel, run
 * frames, and compare each ProbeBinder's Configures count and Last value. ThreeBinders gives many
 * of them a started view with its counts back at zero, so the numbers cover what the test itself
 * does.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class ModelViewTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly PanelModel _model;
    readonly FakeCompiledBinder _compiled = new();

    public ModelViewTests()
    {
        Initalisation.CreateWeaveController();
        _model = WeaveTestHost.Injector.InitiateObject<PanelModel>()!;
        // Each getter gives the probes a whole number: the title as its length, the count times
        // ten, so a count of 2 arrives as 20.
        _compiled.Add(1, () => _model.Score).Add(2, () => _model.Title.Length).Add(3, () => _model.Count * 10);
        WeaveController.SetCompiledBinderForTests(_compiled);
    }

    public void Dispose() => _t.Dispose();

    (BaseModelView view, ProbeBinder score, ProbeBinder title, ProbeBinder nested) ThreeBinders()
    {
        var go = new GameObject("view");
        var score = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", 1));
        var title = Bind.Binder<ProbeBinder>(go, Bind.Panel("Title", 2));
        // Count read only as the argument of another member: its notices refresh this binder too.
        var nested = Bind.Binder<ProbeBinder>(go, new BoundMember("Some.IFormatter", "Format", 3, Bind.Panel("Count")));
        var view = Bind.View<BaseModelView>(go, score, title, nested);
        // The start passes happen in this frame; the counts are cleared after it, or they would
        // add to what a test measures.
        _t.Host.RunFrame();
        foreach (var p in new[] { score, title, nested }) p.Configures = 0;
        return (view, score, title, nested);
    }

    [Fact]
    public void StartConfiguresEveryBinderTwiceAndSubscribesToEachDependency()
    {
        var go = new GameObject("view");
        _model.Score = 4;
        var probe = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", 1));
        Bind.View<BaseModelView>(go, probe);

        _t.Host.RunFrame();
        Assert.Equal(2, probe.Configures);
        Assert.Equal(4, probe.Last);
        Assert.Equal(1, _model.Subscribers);
    }

    [Fact]
    public void TheLateFrameConfiguresOnlyTheBindersThatReadAChangedMember()
    {
        var (view, score, title, nested) = ThreeBinders();

        _model.Score = 7;
        _t.Host.RunFrame();
        Assert.Equal((1, 0, 0), (score.Configures, title.Configures, nested.Configures));
        Assert.Equal(7, score.Last);

        _model.Count = 2;
        _t.Host.RunFrame();
        Assert.Equal((1, 0, 1), (score.Configures, title.Configures, nested.Configures));
        Assert.Equal(20, nested.Last);

        _t.Host.RunFrames(3);
        Assert.Equal((1, 0, 1), (score.Configures, title.Configures, nested.Configures));
        Assert.Equal(0, view.queuedCount);
    }

    /// <summary>
    /// Notices for the same member are not merged: two writes to Score before a frame configure its
    /// binder twice.
    /// </summary>
    [Fact]
    public void EachQueuedNoticeConfiguresItsBinderOnce()
    {
        var (_, score, title, _) = ThreeBinders();

        _model.Score = 1;
        _model.Score = 2;
        _model.Title = "x";
        _t.Host.RunFrame();
        Assert.Equal(2, score.Configures);
        Assert.Equal(1, title.Configures);
    }

    [Fact]
    public void AFailingBinderIsReportedOnceAndThePassStillCompletes()
    {
        var (view, score, title, _) = ThreeBinders();
        // An empty slot ahead of the others must be skipped without stopping the pass.
        view.binders.Insert(0, null);
        score.Throw = true;

        // The score binder throws in each round, yet the title lengths 1, 2 and 3 arrive and the
        // queue empties. Three failures leave a single log entry.
        for (int frame = 0; frame < 3; frame++)
        {
            _model.Score = frame;
            _model.Title = new string('t', frame + 1);
            _t.Host.RunFrame();
            Assert.Equal(0, view.queuedCount);
            Assert.Equal(frame + 1, title.Last);
        }
        var errors = _t.Logs.Where(l => l.type == LogType.Exception).Select(l => l.message).ToList();
        var error = Assert.Single(errors);
        Assert.Contains(BaseModelView.ConfigureErrorMessage, error);

        // A failure does not retire the binder: once it stops throwing, the next notice reaches
        // it.
        score.Throw = false;
        _model.Score = 9;
        _t.Host.RunFrame();
        Assert.Equal(9, score.Last);
    }

    [Fact]
    public void NoticesWhileInactiveAreLostAndEnablingAgainConfiguresEveryBinder()
    {
        var (view, score, title, nested) = ThreeBinders();

        view.gameObject.SetActive(false);
        _model.Score = 3;
        Assert.Equal(0, view.queuedCount);
        _t.Host.RunFrame();
        Assert.Equal(0, score.Configures);

        view.gameObject.SetActive(true);
        // Enabling runs a full pass inside SetActive, before any frame, which is how the score of
        // 3 shows up although its notice was lost.
        Assert.Equal((1, 1, 1), (score.Configures, title.Configures, nested.Configures));
        Assert.Equal(3, score.Last);
    }

    [Fact]
    public void ADisabledViewQueuesNothingAndConfiguresEverythingWhenEnabled()
    {
        var (view, score, title, _) = ThreeBinders();

        view.enabled = false;
        // The writes leave 99 in the model; enabling reads that once instead of replaying a
        // hundred notices.
        for (int i = 0; i < 100; i++) _model.Score = i;
        _t.Host.RunFrames(2);
        Assert.Equal((0, 0), (view.queuedCount, score.Configures));

        view.enabled = true;
        Assert.Equal((1, 1, 99), (score.Configures, title.Configures, score.Last));
    }

    [Fact]
    public void TheQueueGrowsByItsStepAndReusesItsKeyObjects()
    {
        var (view, score, _, _) = ThreeBinders();

        // No binder here reads Visible, yet its notices still take up the queue: 600 of them need
        // 600 key objects and a capacity of 768. The ten later notices reuse those, so both
        // numbers stand still.
        for (int i = 0; i < 600; i++) _model.Announce("Visible");
        Assert.Equal((600, 768), (view.queueKeyObjects, view.queueCapacity));
        _t.Host.RunFrame();

        for (int i = 0; i < 10; i++) _model.Score = i;
        _t.Host.RunFrame();
        Assert.Equal((600, 768), (view.queueKeyObjects, view.queueCapacity));
        Assert.Equal(10, score.Configures);
    }

    /// <summary>
    /// One name that resolves to no type keeps the view from subscribing at all, even to
    /// PanelModel. The start passes still run, so 5 is shown and the later 6 is not.
    /// </summary>
    [Fact]
    public void AnUnresolvedDependencyShowsValuesAtStartButNeverRefreshes()
    {
        var go = new GameObject("view");
        _model.Score = 5;
        var probe = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", 1));
        var view = Bind.View<BaseModelView>(go, probe);
        view.dependancyNames.Add("No.Such.IModel");
        _t.Host.RunFrame();
        Assert.Equal(5, probe.Last);
        Assert.Equal(0, _model.Subscribers);

        _model.Score = 6;
        _t.Host.RunFrame();
        Assert.Equal(5, probe.Last);
    }

    /// <summary>
    /// Unlike a name that resolves to nothing, a known interface without a manager is logged and
    /// passed over, and the other names are still subscribed.
    /// </summary>
    [Fact]
    public void ADependencyWithoutDataManagerIsReportedAndTheOthersSubscribed()
    {
        var go = new GameObject("view");
        var probe = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", 1));
        var view = Bind.View<BaseModelView>(go, probe);
        view.dependancyNames.Add(typeof(IMissingModel).FullName!);
        _t.Host.RunFrame();

        Assert.Equal(1, _model.Subscribers);
        Assert.Contains("<color=red> ERROR </color> <color=cyan> null dependancy for Brask.Lattice.Weave.BaseModelView </color>", _t.Messages(LogType.Log));
    }

    [Fact]
    public void AForcedOffViewStaysInertAndLeavesNoSubscriptionWhenDestroyed()
    {
        var go = new GameObject("view");
        var probe = Bind.Binder<ProbeBinder>(go, Bind.Panel("Score", 1));
        var view = Bind.View<BaseModelView>(go, probe);
        // Set before the first frame, so that the start passes are held back as well.
        view.forcePreventConfigure = true;
        _t.Host.RunFrames(2);
        _model.Score = 1;
        _t.Host.RunFrame();
        EngineObject.DestroyImmediate(go);

        Assert.Equal(0, probe.Configures);
        Assert.Equal(0, _model.Subscribers);
    }

    [Fact]
    public void DestroyingAViewUnsubscribesAndResetsItsBinders()
    {
        var (view, score, _, _) = ThreeBinders();
        // Set by hand so that the null checked below has to come from the reset on destruction.
        score.boundMembers[0].dataManager = _model;
        Assert.Equal(1, _model.Subscribers);

        EngineObject.DestroyImmediate(view.gameObject);
        Assert.Equal(0, _model.Subscribers);
        Assert.Null(score.boundMembers[0].dataManager);
        // Nothing is asserted after this; the test passes if a write after the view has gone
        // raises no exception.
        _model.Score = 2;
        _t.Host.RunFrame();
    }

    [Fact]
    public void RefreshingAllBindersConfiguresTheWholeViewOncePerBinder()
    {
        var (view, score, title, _) = ThreeBinders();
        view.RefreshAllBinders();
        // One full pass for each of the three binders, without a frame in between, so a probe
        // counts 3.
        Assert.Equal((3, 3), (score.Configures, title.Configures));
    }
}

/// <summary>
/// Must stay without a registered manager: the test that adds its name to a view depends on the
/// lookup giving nothing.
/// </summary>
[WvCustom]
public interface IMissingModel : IBaseDataManager
{
}
