/*
 * Runs the shipped test level end to end: the scene spawns the shark, an automatic intro swims it
 * in, and control then passes to the player. Frames are stepped until the intro flag drops, then a
 * key is held and speed and framing are checked. Logged warnings and errors fail the test too.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class SwimSceneTests
{
    [Fact]
    public void TheTestLevelSwimsTheSharkInThenHandsItToThePlayerUnderTheFollowCamera()
    {
        using var h = new SwimHost();
        h.Rt.Scenes.LoadScene("SwimTest");
        h.Frame();
        Assert.Empty(h.Problems());
        var start = EngineObject.FindFirstObjectOfType<PlayerSharkStart>()!;
        var shark = start.Shark!;
        Assert.True(start.InIntro);
        Assert.Equal("Player", h.Rt.Project.LayerToName(shark.layer));
        var camera = EngineObject.FindFirstObjectOfType<FollowCamera>()!;
        Assert.Same(camera.SplineProjector, shark.GetComponent<SplineProjector>());

        float x0 = shark.transform.position.X;
        // The limit is 900 frames, 15 s of game time; on a timeout the message shows where the
        // shark got stuck.
        Assert.True(h.Host.RunUntil(() => !start.InIntro, 60 * 15), $"{shark.transform.position} {shark.GetComponent<VirtualController>()!.LastMoveInput} {shark.GetComponent<MachineFish>()!.Velocity}");
        Assert.True(shark.transform.position.X > x0 + 50f);
        Assert.IsType<PlayerControl>(shark.GetComponent<ControlManager>()!.Player);

        // The player takes over: the keys steer right along the path.
        h.Devices.Press(KeyCode.D);
        h.Seconds(1f);
        Assert.True(shark.GetComponent<MachineFish>()!.Velocity.X > 5f);
        var view = Camera.main!.WorldToViewportPoint(shark.transform.position);
        // Viewport coordinates run from 0 to 1, so the shark must stay in the middle 40 percent on
        // both axes.
        Assert.InRange(view.X, 0.3f, 0.7f);
        Assert.InRange(view.Y, 0.3f, 0.7f);
        Assert.Empty(h.Problems());
    }
}
