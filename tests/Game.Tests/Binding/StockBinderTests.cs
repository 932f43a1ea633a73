/*
 * Tests the ready-made binders one at a time: those that switch objects or components, run an
 * action, follow an event or keep a timer. No view takes part; the tests call Reset and Configure
 * themselves, or toggle the object so that its enable and disable callbacks run. The fake compiled
 * binder answers id 1 with the model's flag, counts runs of id 2 in _actions, and gives out the
 * Ping event under id 3 once the model is initialised.
 */
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

[Collection(WeaveCollection.Name)]
public sealed class StockBinderTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly PanelModel _model;
    readonly FakeCompiledBinder _compiled = new();
    int _actions;

    public StockBinderTests()
    {
        Initalisation.CreateWeaveController();
        _model = WeaveTestHost.Injector.InitiateObject<PanelModel>()!;
        _compiled
            .Add(1, () => _model.Visible)
            .Add(2, () => { _actions++; return null; })
            .Add(3, () => _model.initialised ? _model.Ping : null);
        WeaveController.SetCompiledBinderForTests(_compiled);
    }

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASetActiveBinderWithoutTargetsSwitchesItsOwnObject(bool flag)
    {
        var go = new GameObject("badge");
        var b = Bind.Binder<BoolSetActiveBinder>(go, Bind.Panel("Visible", 1));
        // With no targets listed, Reset has to supply the binder's own object; clearing the list
        // first rules out an earlier entry.
        b.m_setActive!.Clear();
        _model.Visible = flag;

        b.Reset();
        b.Configure(0);
        Assert.Equal(flag, go.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetActiveBindersDriveBothListsOppositely(bool flag)
    {
        var on = new GameObject("on");
        var off = new GameObject("off");
        // The start states are the reverse of the expected ones, so a binder that does nothing
        // fails.
        on.SetActive(!flag);
        off.SetActive(flag);
        var b = Bind.Binder<BoolSetActiveBinder>(new GameObject("b"), Bind.Panel("Visible", 1));
        // Null entries in the lists must be skipped.
        b.m_setActive = [on, null];
        b.m_setInactive = [off];
        var host = new GameObject("c");
        var c = Bind.Binder<BoolComponentSetActiveBinder>(host, Bind.Panel("Visible", 1));
        var first = host.AddComponent<ProbeBinder>();
        var second = host.AddComponent<ProbeBinder>();
        c.m_componentSetActive = [first];
        c.m_componentSetInActive = [second, null];
        _model.Visible = flag;

        b.Reset();
        b.Configure(0);
        c.Configure(0);
        Assert.Equal((flag, !flag), (on.activeSelf, off.activeSelf));
        Assert.Equal((flag, !flag), (first.enabled, second.enabled));
    }

    [Fact]
    public void CallOnTrueRunsItsActionAtEveryTrueEvaluationOnly()
    {
        var b = Bind.Binder<CallOnTrueBinder>(new GameObject("call"), Bind.Panel("Visible", 1), Bind.Panel("Press", 2));

        _model.Visible = true;
        b.Configure(0);
        b.Configure(0);
        // Index 1 is the action itself, which must not run when it is configured directly; the
        // count of 2 comes from the two calls on the flag.
        b.Configure(1);
        Assert.Equal(2, _actions);

        _model.Visible = false;
        b.Configure(0);
        Assert.Equal(2, _actions);
    }

    [Fact]
    public void EnableAndDisableBindersRunTheirActionsOnEveryToggleButNotOnDataChanges()
    {
        var go = new GameObject("toggled");
        // Inactive while the binders are added, so their enable callbacks wait for SetActive.
        go.SetActive(false);
        var onEnable = Bind.Binder<OnEnableBinder>(go, Bind.Panel("Press", 2));
        var onDisable = Bind.Binder<OnDisableBinder>(go, Bind.Panel("Press", 2));
        // A disabled component gets no disable callback when its object is toggled, so up to 2 the
        // count belongs to onEnable alone.
        onDisable.enabled = false;
        _actions = 0;

        go.SetActive(true);
        Assert.Equal(1, _actions);
        go.SetActive(false);
        Assert.Equal(1, _actions);
        go.SetActive(true);
        Assert.Equal(2, _actions);

        onDisable.enabled = true;
        onDisable.enabled = false;
        Assert.Equal(3, _actions);
        onEnable.Configure(0);
        Assert.Equal(3, _actions);
    }

    [Fact]
    public void AnEventBinderSubscribesOnceItsManagerIsReadyAndLetsGoWhenDestroyed()
    {
        _model.SetReady(false);
        var shown = new GameObject("shown");
        shown.SetActive(false);
        var hidden = new GameObject("hidden");
        var b = Bind.Binder<WvEventSetActiveBinder>(new GameObject("event"), Bind.Panel("Ping", 3));
        b.m_setActive = [shown];
        b.m_setInactive = [hidden];

        // The getter yields null while the model is not ready, so no register is taken and a later
        // Configure has to try again.
        b.Configure(0);
        Assert.Null(b.eventRegister);
        _model.SetReady(true);
        b.Configure(0);
        b.Configure(0);
        Assert.Same(_model.Ping, b.eventRegister);

        _model.Ping!.Invoke();
        Assert.Equal((true, false), (shown.activeSelf, hidden.activeSelf));

        int calls = 0;
        // This listener proves that the event still fires once the binder is gone. The shown
        // object is switched off before that and would come back on if the binder still listened.
        _model.Ping.AddEvent(() => calls++);
        EngineObject.DestroyImmediate(b.gameObject);
        shown.SetActive(false);
        _model.Ping.Invoke();
        Assert.Equal(1, calls);
        Assert.False(shown.activeSelf);
    }

    [Fact]
    public void AnEventBinderOnAConstantNeverAsks()
    {
        var b = Bind.Binder<WvEventBaseBinder>(new GameObject("event"), Bind.Int(3));
        b.Configure(0);
        Assert.Equal(0, _compiled.Calls);
    }

    [Fact]
    public void ATimerCountsGameTimeAfterItsDelayAndRestartsOnItsEvent()
    {
        var go = new GameObject("timer");
        go.SetActive(false);
        var timer = go.AddComponent<OnEnabledTimer>();
        timer.m_duration = 2f;
        timer.m_startDelay = 1f;
        timer.boundMembers.Add(Bind.Panel("Ping", 3));
        var helpers = WeaveTestHost.Injector.GetDependency<IHelperFunctions>()!;

        go.SetActive(true);
        float start = Time.time;
        Assert.Equal(0f, timer.normalizedTime);
        _t.Host.RunUntil(() => Time.time >= start + 0.9f);
        Assert.Equal(0f, helpers.EnabledTime(timer));
        _t.Host.RunUntil(() => Time.time >= start + 1.5f);
        // Worked out from the actual time, because a frame can overshoot: at 1.5 seconds it is
        // (1.5 - 1) / 2 = 0.25.
        Assert.Equal((Time.time - start - 1f) / 2f, timer.normalizedTime, 4);
        // At 3.2 seconds the same sum gives 1.1, which the timer holds at 1.
        _t.Host.RunUntil(() => Time.time >= start + 3.2f);
        Assert.Equal(1f, timer.normalizedTime);

        // Configured first so that the timer listens to Ping; invoking the event then brings the
        // count back to 0.
        timer.Configure(0);
        _model.Ping!.Invoke();
        Assert.Equal(0f, timer.normalizedTime);
        go.SetActive(false);
        Assert.Equal(0f, helpers.EnabledTime(timer));
    }

    [Fact]
    public void EventRegistersCallListenersInOrderAndRemoveTheLastEqualOne()
    {
        var register = new WvEventRegister();
        // With no listeners, invoking must simply do nothing.
        register.Invoke();
        var calls = new List<string>();
        UIEvent a = () => calls.Add("a");
        register.AddEvent(a);
        register.AddEvent(() => calls.Add("b"));
        register.AddEvent(a);

        register.Invoke();
        // Takes out the second a and not the first, so the second run adds a, b to the a, b, a of
        // the first.
        register.RemoveEvent(a);
        register.Invoke();
        Assert.Equal(["a", "b", "a", "a", "b"], calls);
    }
}
