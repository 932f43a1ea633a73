/*
 * Checks what pausing does to screen transitions, and that the shipped state configurations can
 * all be shown. The pause tests build their screens in code and set the time scale to 0 once the
 * first screen has settled. The content test loads the real configurations and pushes them one
 * after another.
 */
using Brask.Lattice.Facet;
using Deepbite.Game.Tests.Binding;
using Exit = Brask.Lattice.Facet.StateConfiguration.ExitBehviour;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class PauseAndContentTests
{
    // Transitions run on scaled time. A screen shown while the game is paused therefore has no animated
    // transitions (a content rule): then it gets input and closing it returns to the screen below.
    [Fact]
    public void APopupWithoutAnimationsShownWhilePausedGetsInputAndClosingItReturns()
    {
        using var t = new ScreenTestHost();
        var hud = t.Screen("Hud", 1, inSeconds: 0.3f, outSeconds: 0.3f);
        var options = t.Screen("Options", 2, Exit.DisableInput, State.StateType.Popup);
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
        t.PushAndSettle(hud);

        // Paused only after Hud has settled, since its entry of 0.3 seconds needs running time.
        // Options has no lengths set and so gets no sequencer that could wait.
        t.Runtime.Time.timeScale = 0f;
        t.PushAndSettle(options, 60);
        Assert.True(ScreenTestHost.StateOf("Options")!.inputEnabled);
        t.Machine.BackToPreviousStateOnStack();
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "Hud", 60), t.Stack());
        Assert.True(ScreenTestHost.StateOf("Hud")!.inputEnabled);
    }

    [Fact]
    public void AnAnimatedPopupShownWhilePausedNeverFinishesItsEntry()
    {
        using var t = new ScreenTestHost();
        var hud = t.Screen("Hud", 1);
        var options = t.Screen("Options", 2, Exit.DisableInput, State.StateType.Popup, inSeconds: 0.3f);
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
        t.PushAndSettle(hud);
        t.Runtime.Time.timeScale = 0f;
        t.Machine.PushState(options);
        // Scaled time stands still, so even 120 frames bring the entry of 0.3 seconds no further
        // and input stays off.
        t.Host.RunFrames(120);
        Assert.Equal(TransitioningState.TransitioningIn, t.Machine.transitioningState);
        Assert.False(ScreenTestHost.StateOf("Options")!.inputEnabled);
    }

    [Fact]
    public void EveryShippedStateConfigurationCanBePushedAndReachesTheTop()
    {
        using var t = new ScreenTestHost(null, WeaveTestHost.RepoContent());
        var configs = Resources.LoadAll<StateConfiguration>("");
        Assert.NotEmpty(configs);
        // No two configurations may share an id.
        Assert.Equal(configs.Length, configs.Select(c => c.GetID<int>()).Distinct().Count());
        foreach (var config in configs)
        {
            // Each configuration starts from an emptied stack, so a failure belongs to the one
            // named in the message and not to what was pushed before.
            t.Machine.ClearStack(Exit.Unload, true);
            t.Host.RunFrames(2);
            t.PushAndSettle(config);
            Assert.True(t.Machine.IsStateOnTop(config, false), config.name);
            Assert.NotNull(t.Machine.currentState);
            Assert.True(t.Machine.currentState!.inputEnabled, config.name + " got no input");
        }
        Assert.DoesNotContain(t.Messages(LogType.Error), m => m.Contains("Cannot find a root object"));
    }
}
