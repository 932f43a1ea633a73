/*
 * Checks how the camera brain moves the real camera from one virtual camera to another.
 * CameraRigHost supplies the brain, the camera and a record of activations. Each test adds virtual
 * cameras with a priority, the highest active one going live, and steps frames of 1/60 s. The
 * frame that notices a switch only starts the blend at time 0, so n frames after adding a camera
 * the blend has run for n - 1 frames; most frame counts here include that extra one.
 */
namespace Deepbite.Engine.Tests.Cameras;

public class CameraBrainBlendTests
{
    static readonly Vector3 PosA = Vector3.Zero;
    static readonly Vector3 PosB = new(10f, 0f, 0f);

    /// <summary>
    /// With t the elapsed share of the blend, the weights are t for Linear, t * t for EaseIn, 1 -
    /// (1 - t) * (1 - t) for EaseOut and 3t² - 2t³ for EaseInOut: at t = 0.25 the last gives 0.1875
    /// - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Cut, 0, 1f)]
    [InlineData(CameraBlendStyle.Linear, 0, 0f)]
    [InlineData(CameraBlendStyle.Linear, 15, 0.25f)]
    [InlineData(CameraBlendStyle.Linear, 30, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 15, 0.15625f)]
    [InlineData(CameraBlendStyle.EaseInOut, 30, 0.5f)]
    [InlineData(CameraBlendStyle.EaseIn, 30, 0.25f)]
    [InlineData(CameraBlendStyle.EaseOut, 30, 0.75f)]
    public void Blend_moves_pose_and_lens_by_its_curve_and_ends_on_the_new_camera(CameraBlendStyle style, int framesAfterSwitch, float weight)
    {
        using var h = new CameraRigHost(style, 1f);
        h.AddVcam("A", PosA, 10, fov: 60f, near: 0.3f, far: 1000f);
        // The first camera must go live before B exists; otherwise there would be nothing to blend
        // from.
        h.Frame();
        Assert.Equal(PosA, h.Shown);

        var b = h.AddVcam("B", PosB, 20, fov: 40f, near: 0.5f, far: 500f);
        b.transform.rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        h.Frame(); // switch frame: the blend starts here
        h.Frame(framesAfterSwitch);

        Assert.Equal(10f * weight, h.Shown.X, 3);
        Assert.Equal(60f - 20f * weight, h.Camera.fieldOfView, 3);
        Assert.Equal(1000f - 500f * weight, h.Camera.farClipPlane, 2);
        Assert.Equal(90f * weight, Quat.Angle(Quaternion.Identity, h.Camera.transform.rotation), 1);
        // A cut reaches full weight on the switch frame and never counts as blending.
        Assert.Equal(weight < 1f, h.Brain.IsBlending);

        // Brings every row to 60 frames after the switch, the full second. The pose and lens must
        // then equal B's own values, so most checks below have no tolerance.
        h.Frame(60 - framesAfterSwitch);
        Assert.False(h.Brain.IsBlending);
        Assert.Same(b, h.Brain.ActiveVirtualCamera);
        Assert.Equal(PosB, h.Shown);
        Assert.Equal(40f, h.Camera.fieldOfView);
        Assert.Equal(0.5f, h.Camera.nearClipPlane);
        Assert.Equal(500f, h.Camera.farClipPlane);
        // One entry per switch, written when the blend starts; the first has no outgoing camera.
        Assert.Equal(new[] { "->A", "A>B" }, h.Activations);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Both_cameras_are_live_during_a_blend_and_only_the_new_one_after()
    {
        using var h = new CameraRigHost(CameraBlendStyle.Linear, 1f);
        var a = h.AddVcam("A", PosA, 10);
        var idle = h.AddVcam("Idle", PosA, 1);
        h.Frame();
        var b = h.AddVcam("B", PosB, 20);
        h.Frame(11);

        Assert.True(a.IsLive && b.IsLive);
        Assert.True(h.Brain.IsLiveInBlend(a) && h.Brain.IsLiveInBlend(b));
        Assert.False(idle.IsLive);
        var blend = Assert.NotNull(h.Brain.ActiveBlend);
        Assert.Same(a, blend.from);
        Assert.Same(b, blend.to);
        Assert.Equal(1f, blend.duration);
        // Eleven frames ran, and the first of them only started the blend.
        Assert.Equal(10f / 60f, blend.timeInBlend, 4);

        h.Frame(50);
        Assert.False(a.IsLive);
        Assert.True(b.IsLive);
        // The question is about a running blend, so even the live camera gets false once it has
        // ended.
        Assert.False(h.Brain.IsLiveInBlend(b));
        Assert.Null(h.Brain.ActiveBlend);
    }

    [Fact]
    public void Deactivating_the_live_camera_blends_back_and_a_reversal_takes_the_time_already_travelled()
    {
        using var h = new CameraRigHost(CameraBlendStyle.Linear, 1f);
        var a = h.AddVcam("A", PosA, 10);
        h.Frame();
        var b = h.AddVcam("B", PosB, 20);
        h.Frame(61);
        Assert.Equal(PosB, h.Shown);

        // Full blend back after a finished one.
        b.gameObject.SetActive(false);
        // The switch frame plus 30 more is half of the second, so the camera is halfway back at 5.
        h.Frame(31);
        Assert.Same(a, h.Brain.ActiveVirtualCamera);
        Assert.True(b.IsLive, "the outgoing camera stays live while blending out");
        Assert.Equal(5f, h.Shown.X, 3);
        h.Frame(30);
        Assert.Equal(PosA, h.Shown);
        Assert.False(b.IsLive);

        // Reversal halfway: starts from the pose on screen and lasts half the blend.
        b.gameObject.SetActive(true);
        h.Frame(30);
        // The blend has run for 29 frames here, not 30; the next switch frame adds the missing
        // one.
        Assert.Equal(10f * 29f / 60f, h.Shown.X, 3);
        b.gameObject.SetActive(false);
        h.Frame(16); // the interrupted blend reaches 0.5 s on the switch frame, then 15 frames of 0.5 s back

        // At the reversal the camera stood at 5 with 0.5 s travelled. 15 frames cover half of that
        // time, and so half of the way back.
        Assert.Equal(2.5f, h.Shown.X, 3);
        h.Frame(15);
        Assert.False(h.Brain.IsBlending);
        Assert.Equal(PosA, h.Shown);
        Assert.Equal(new[] { "->A", "A>B", "B>A", "A>B", "B>A" }, h.Activations);
    }

    /// <summary>
    /// An exact pair wins over a pair with one wildcard, which wins over the pair of two wildcards.
    /// From A to B all four kinds of entry match, and the cut is chosen.
    /// </summary>
    [Theory]
    [InlineData("A", "B", CameraBlendStyle.Cut, 0f)]
    [InlineData("C", "B", CameraBlendStyle.Linear, 2f)]
    [InlineData("A", "C", CameraBlendStyle.Linear, 3f)]
    [InlineData("C", "D", CameraBlendStyle.Linear, 4f)]
    [InlineData("B", "A", CameraBlendStyle.Linear, 3.5f)]
    public void Per_pair_blends_override_the_default_exact_pair_first(string from, string to, CameraBlendStyle style, float seconds)
    {
        using var h = new CameraRigHost(CameraBlendStyle.EaseInOut, 9f);
        var any = CustomBlend.AnyCamera;
        // The broadest entry is added first, so a search that took the first match would return 4
        // s for every row.
        h.Brain.customBlends.Add(new CustomBlend(any, any, new(CameraBlendStyle.Linear, 4f)));
        h.Brain.customBlends.Add(new CustomBlend("A", any, new(CameraBlendStyle.Linear, 3f)));
        h.Brain.customBlends.Add(new CustomBlend(any, "B", new(CameraBlendStyle.Linear, 2f)));
        h.Brain.customBlends.Add(new CustomBlend("A", "B", new(CameraBlendStyle.Cut, 0f)));
        h.Brain.customBlends.Add(new CustomBlend("B", "A", new(CameraBlendStyle.Linear, 3.5f)));
        var got = h.Brain.GetBlend(from, to);
        Assert.Equal(style, got.style);
        Assert.Equal(seconds, got.time);
    }

    [Fact]
    public void A_per_pair_blend_decides_the_running_switch()
    {
        using var h = new CameraRigHost(CameraBlendStyle.Linear, 2f);
        h.Brain.customBlends.Add(new CustomBlend("A", "B", new(CameraBlendStyle.Linear, 0.5f)));
        h.AddVcam("A", PosA, 10);
        h.Frame();
        h.AddVcam("B", PosB, 20);
        h.Frame(16);
        // 15 frames are half of the pair's 0.5 s, hence 5; the default of 2 s would have reached
        // only 1.25.
        Assert.Equal(5f, h.Shown.X, 3);
        h.Frame(15);
        Assert.False(h.Brain.IsBlending);
        Assert.Equal(PosB, h.Shown);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void Paused_time_freezes_a_blend_unless_it_ignores_the_time_scale(bool ignoreTimeScale, float expectedX)
    {
        using var h = new CameraRigHost(CameraBlendStyle.Linear, 1f);
        h.Brain.ignoreTimeScale = ignoreTimeScale;
        h.AddVcam("A", PosA, 10);
        h.Frame();
        // Time stops only after A is live, so the switch to B itself happens while paused.
        h.Rt.Time.timeScale = 0f;
        h.AddVcam("B", PosB, 20);
        h.Frame(31);
        Assert.Equal(expectedX, h.Shown.X, 3);
        // A frozen blend still counts as running, and without scaled time it stays at its starting
        // pose.
        Assert.True(h.Brain.IsBlending);
    }
}
