/*
 * Plays the EngineTest scene with scripted input and checks that the fish's steering, animator,
 * swim pose, particles and sound respond together. The input test runs once with keys and once
 * with a gamepad through the same local helpers, so both devices must meet the same limits. Its
 * phases share one running scene, so their order and frame counts matter. The other tests set the
 * animator's Dead flag directly and start the whole program with --scene.
 */
using Deepbite.Desktop;
using Deepbite.Desktop.Demo;
using Deepbite.Engine.Tests.Rendering;

namespace Deepbite.Engine.Tests.Desktop;

public class EngineTestSceneTests
{
    const string SceneName = "EngineTest";

    public static TheoryData<bool> Devices => new() { false, true };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Scripted_keys_or_gamepad_speed_the_fish_up_and_fire_bubbles_sound_and_a_bite(bool gamepad)
    {
        ContentTypeRegistry.RegisterAssembly(typeof(EngineTestFish).Assembly);
        using var h = new RenderTestHost(DemoSceneTests.RepoContent());
        Assert.Equal(ExitCodes.Success, DesktopProgram.OpenStartScene(h.Rt, SceneName, TextWriter.Null));
        h.Frame(2);
        var input = h.Rt.Input.Scripted!;
        var fish = GameObject.Find("Fish")!;
        var steer = fish.GetComponent<EngineTestFish>()!;
        var animator = fish.GetComponent<Animator>()!;
        var pose = fish.GetComponent<ProceduralSwimPose>()!;
        var sound = fish.GetComponent<AudioSource>()!;
        var bubbles = GameObject.Find("Bite Bubbles")!.GetComponent<ParticleSystem>()!;
        Assert.True(fish.transform.Find("Visual")!.GetComponent<MeshRenderer>()!.isVisible);

        // Sets both controls on each call, so passing false releases one that an earlier call
        // held. The state then stays until the next Hold.
        void Hold(bool boost, bool right)
        {
            if (gamepad)
            {
                input.SetLeftStick(right ? Vector2.UnitX : Vector2.Zero);
                input.SetButton(GamepadButton.South, boost ? 1f : 0f);
            }
            else
            {
                input.SetKey(KeyCode.D, right);
                input.SetKey(KeyCode.Space, boost);
            }
        }
        (float distance, int strokes) Swim(int frames)
        {
            // Position and stroke count are read before stepping, so the result covers just these
            // frames and leaves out earlier phases.
            float x = fish.transform.position.X;
            int s = steer.strokes;
            h.Frame(frames);
            return (fish.transform.position.X - x, steer.strokes - s);
        }

        // Normal pace, then boosted once the pace has settled: faster through the water and through the swim cycle.
        Hold(boost: false, right: true);
        h.Frame(2);
        var normal = Swim(30);
        Hold(boost: true, right: true);
        h.Frame(20);
        // The 20 frames before this must be enough for the pace to settle: the Speed parameter and
        // the playback speed are compared with boostPace to three decimals.
        Assert.Equal(steer.boostPace, animator.GetFloat("Speed"), 3);
        Assert.Equal(steer.boostPace, animator.GetPlayback(0).speed, 3);
        var boosted = Swim(30);
        Assert.True(normal.distance > 0.5f, $"the fish didn't swim right ({normal.distance})");
        // Both windows last 30 frames, so the ratio of distances is the ratio of average speeds.
        // With a boostPace of 2 it would have to lie between 1.8 and 2.2. The check above keeps a
        // near-zero distance out of the divisor.
        Assert.InRange(boosted.distance / normal.distance, steer.boostPace * 0.9f, steer.boostPace * 1.1f);
        // Strokes are compared with steering released, over 90 frames each. The 20 frames between
        // the counts keep the boosted pace from spilling into the calm one.
        Hold(boost: true, right: false);
        int fast = Swim(90).strokes;
        Hold(boost: false, right: false);
        h.Frame(20);
        int calm = Swim(90).strokes;
        Assert.True(fast > calm, $"{fast} strokes boosted, {calm} at the normal pace");

        // Burst: bubbles and a bite that lunges and reaches its attack frame.
        Assert.Equal(0, bubbles.particleCount);
        // Tap itself runs two frames, so the checks fall 2, 6, 26 and 56 frames after the press:
        // the full burst still alive, the bite under way, its attack frame reached exactly once,
        // then back to Swim with the pose at exactly zero.
        Tap(gamepad ? GamepadButton.West : null, KeyCode.B);
        Assert.Equal(steer.burstCount, bubbles.particleCount);
        h.Frame(4);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Bite"));
        Assert.True(pose.bitePose > 0f);
        h.Frame(20);
        Assert.Equal(1, steer.attackFrames);
        h.Frame(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swim"));
        Assert.Equal(0f, pose.bitePose);

        // Sound.
        Assert.False(sound.isPlaying);
        Tap(gamepad ? GamepadButton.North : null, KeyCode.N);
        Assert.True(sound.isPlaying);
        Assert.Empty(h.Errors);

        // A null button selects the keyboard key. The press spans one stepped frame and the
        // release another, so the scene gets to run with the control down and then up again.
        void Tap(GamepadButton? button, KeyCode key)
        {
            if (button is { } b) input.PressButton(b); else input.Press(key);
            h.Frame(1);
            if (button is { } b2) input.ReleaseButton(b2); else input.Release(key);
            h.Frame(1);
        }
    }

    [Fact]
    public void Death_rolls_the_fish_onto_its_back()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(EngineTestFish).Assembly);
        using var h = new RenderTestHost(DemoSceneTests.RepoContent());
        Assert.Equal(ExitCodes.Success, DesktopProgram.OpenStartScene(h.Rt, SceneName, TextWriter.Null));
        var fish = GameObject.Find("Fish")!;
        var visual = fish.transform.Find("Visual")!;
        h.Frame(2);
        fish.GetComponent<Animator>()!.SetBool("Dead", true);
        h.Frame(90);
        // The roll must have finished within the 90 frames. The check on the visual's up vector
        // then proves that the roll reaches the drawn child; -0.95 allows about 18 degrees off
        // straight down.
        Assert.Equal(180f, fish.GetComponent<ProceduralSwimPose>()!.roll, 1);
        // The back (+Y) now points down.
        Assert.True(visual.up.Y < -0.95f, $"up is {visual.up}");
        Assert.Empty(h.Errors);
    }

    /// <summary>
    /// A well-formed name that matches no scene passes the parser and is refused only when the
    /// scene is opened, yet still ends with the Usage code.
    /// </summary>
    [Theory]
    [InlineData(SceneName, ExitCodes.Success, "")]
    [InlineData("NoSuchScene", ExitCodes.Usage, "no scene named 'NoSuchScene'")]
    public void The_scene_flag_picks_the_start_scene(string scene, int exitCode, string message)
    {
        using var data = new Platform.TempFolder();
        var stderr = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--frames", "3", "--scene", scene, "--data", data.Path, "--content", DemoSceneTests.RepoContent()],
            TextWriter.Null, stderr);
        Assert.Equal(exitCode, code);
        if (message.Length == 0) Assert.Equal("", stderr.ToString());
        else Assert.Contains(message, stderr.ToString());
    }
}
