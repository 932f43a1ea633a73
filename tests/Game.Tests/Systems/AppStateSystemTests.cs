/*
 * Exercises the pause state of AppStateSystem and the relay component that passes application
 * focus and pause notices on to it. Pause and Unpause set the global time scale and announce each
 * call, while Initialize creates the relay and Deinitialize destroys it. The system does not pause
 * by itself when focus is lost; a subscriber to its focus event has to do that. Each test gets the
 * system from the injector and raises notices through the host's runtime.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Systems;

[Collection(WeaveCollection.Name)]
public sealed class AppStateSystemTests : IDisposable
{
    readonly WeaveTestHost _t = new();
    readonly List<bool> _paused = new();

    public void Dispose() => _t.Dispose();

    AppStateSystem Registered()
    {
        var s = DependencyInjector.instance.InitiateObject<AppStateSystem>()!;
        // Subscribing before Initialize means that an announcement made during start-up would
        // appear in the list as well.
        s.InGamePausedEvent += _paused.Add;
        return s;
    }

    [Fact]
    public void PauseStopsGameTimeAndEveryCallIsAnnounced()
    {
        var s = Registered();
        s.Initialize();

        s.Pause();
        // The second call changes nothing in the state but is still announced, hence two true
        // entries below.
        s.Pause();
        Assert.True(s.IsGamePaused);
        Assert.Equal(0f, Time.timeScale);

        s.Unpause();
        Assert.False(s.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([true, true, false], _paused);
    }

    [Fact]
    public void InitialisingResetsTheTimeScaleAndMakesAPersistentRelay()
    {
        var s = Registered();
        // Imitates a time scale left at zero by an earlier pause; without the reset the game would
        // start frozen.
        Time.timeScale = 0f;

        s.Initialize();

        Assert.Equal(1f, Time.timeScale);
        Assert.False(s.IsGamePaused);
        var relay = s.appStateComponent!;
        Assert.Equal("AppStateComponent", relay.gameObject.name);
        Assert.Same(s, relay.appStateSystem);
        _t.Host.Runtime.Scenes.Register("Other", _ => { });
        // A plain load replaces the current scene and its objects, so the relay survives only if
        // it is kept across loads.
        SceneManager.LoadScene("Other");
        _t.Host.RunFrames(2);
        Assert.False(relay.IsDestroyed);
    }

    [Fact]
    public void LosingFocusPausesTheRunAndRegainingItResumes()
    {
        var s = Registered();
        s.Initialize();
        var pauses = new List<bool>();
        // What the run's session does with the relayed notices.
        s.OnApplicationFocusEvent += hasFocus => { if (hasFocus) s.Unpause(); else s.Pause(); };
        s.OnApplicationPauseEvent += pauses.Add;

        _t.Host.Runtime.App.RaiseFocus(false);
        Assert.True(s.IsGamePaused);
        Assert.Equal(0f, Time.timeScale);
        // The frame delta is worked out as frames run, so the zero scale shows only after some
        // have passed.
        _t.Host.RunFrames(2);
        Assert.Equal(0f, Time.deltaTime);

        _t.Host.Runtime.App.RaiseFocus(true);
        Assert.False(s.IsGamePaused);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal([true, false], _paused);

        // Application pause has its own event and is only forwarded; this test attaches no pausing
        // to it.
        _t.Host.Runtime.App.RaisePause(true);
        _t.Host.Runtime.App.RaisePause(false);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void WithoutSubscribersOrAfterDeinitialiseNotificationsDoNothing()
    {
        var s = Registered();
        s.Initialize();
        // With nobody subscribed, raising the notices must not throw.
        _t.Host.Runtime.App.RaiseFocus(false);
        _t.Host.Runtime.App.RaiseFocus(true);
        var relay = s.appStateComponent!;

        int focus = 0;
        s.OnApplicationFocusEvent += _ => focus++;
        s.Deinitialize();
        // The handler is still attached to the system, so a count of zero shows that the link from
        // the runtime was cut.
        _t.Host.Runtime.App.RaiseFocus(false);

        Assert.Equal(0, focus);
        Assert.True(relay.IsDestroyed);
        Assert.Null(s.appStateComponent);
        Assert.DoesNotContain(_t.Logs, l => l.type is LogType.Error or LogType.Exception);
    }
}
