/*
 * Runs the shipped demonstration scene from the repository's content, once as a normal start and
 * once with a deep link on the command line. Both tests load ScreenDemo, run frames until the
 * expected stack is idle and then require a log without errors.
 */
using Brask.Lattice.Facet;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

/// <summary>The shipped screen-stack demonstration, run as a player would see it.</summary>
[Collection(WeaveCollection.Name)]
public sealed class ScreenDemoTests
{
    [Fact]
    public void TheHomeScreenShowsAnAnimatedPopupThatEscapePops()
    {
        using var t = new ScreenTestHost(null, WeaveTestHost.RepoContent());
        SceneManager.LoadScene("ScreenDemo", LoadSceneMode.Additive);
        bool animated = false;
        Assert.True(t.Host.RunUntil(() =>
        {
            var popup = t.Machine.currentState;
            // Sampled in every frame, because the entry animation is over by the time the stack is
            // idle. The flag stays set once the popup has been seen animating.
            animated |= popup is not null && popup.gameObject.scene.name == "ScreenDemoPopup" && popup.displayState == State.DisplayState.AnimatingTransitionIn;
            return t.Idle && t.Stack() == "ScreenDemoHome,ScreenDemoPopup";
        }, 600), t.Stack());
        Assert.True(animated);

        // Held for one frame, so that the frame sees the key go down, then released.
        t.Input.Press(KeyCode.Escape);
        t.Host.RunFrame();
        t.Input.Release(KeyCode.Escape);
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "ScreenDemoHome", 600), t.Stack());
        t.Host.RunFrames(2);
        Assert.False(ScreenTestHost.IsLoaded("ScreenDemoPopup"));
        Assert.True(t.Machine.currentState!.inputEnabled);
        Assert.DoesNotContain(t.Messages(LogType.Error), _ => true);
    }

    [Fact]
    public void ADeepLinkOnTheCommandLineJumpsAlongItsTwoStates()
    {
        using var t = new ScreenTestHost(["deepbite", "--deeplink", "deeplink://ScreenDemoDetail/ScreenDemoPopup"], WeaveTestHost.RepoContent());
        SceneManager.LoadScene("ScreenDemo", LoadSceneMode.Additive);
        Assert.True(t.Host.RunUntil(() => t.Idle && t.Stack() == "ScreenDemoDetail,ScreenDemoPopup", 600), t.Stack());
        // The link takes the place of the usual start: Home is neither stacked below nor left
        // loaded.
        Assert.False(ScreenTestHost.IsLoaded("ScreenDemoHome"));
        Assert.DoesNotContain(t.Messages(LogType.Error), _ => true);
    }
}
