/*
 * Checks how CameraBrain picks the live virtual camera, aims it and avoids allocating. The first
 * two tests build a CameraRigHost whose default blend is a cut, change cameras between whole
 * frames and compare the real camera with the expected one. The third calls Update on the virtual
 * camera system directly, so that only this work is measured.
 */
namespace Deepbite.Engine.Tests.Cameras;

[Collection(AllocationCollection.Name)]
public class CameraBrainSelectionTests
{
    [Fact]
    public void Highest_priority_is_live_ties_go_to_the_most_recent_enable_and_each_switch_is_reported_once()
    {
        using var h = new CameraRigHost();
        var a = h.AddVcam("A", new Vector3(1, 0, 0), 10);
        h.Frame();
        var b = h.AddVcam("B", new Vector3(2, 0, 0), 10);
        h.Frame(3);
        Assert.Same(b, h.Brain.ActiveVirtualCamera);
        Assert.Equal(2f, h.Shown.X);

        // No frame runs between the two writes; enabling A again makes it the latest, which lifts
        // it over B at the same priority of 10.
        a.enabled = false;
        a.enabled = true;
        h.Frame(2);
        Assert.Same(a, h.Brain.ActiveVirtualCamera);

        var c = h.AddVcam("C", new Vector3(3, 0, 0), 5);
        h.Frame();
        Assert.Same(a, h.Brain.ActiveVirtualCamera);
        c.priority = 11;
        h.Frame(2);
        Assert.Same(c, h.Brain.ActiveVirtualCamera);
        Assert.Equal(3f, h.Shown.X);

        c.gameObject.SetActive(false);
        a.gameObject.SetActive(false);
        h.Frame();
        Assert.Same(b, h.Brain.ActiveVirtualCamera);
        // C adds no entry while at priority 5, only after the raise to 11, and frames without a
        // change add none.
        Assert.Equal(new[] { "->A", "A>B", "B>A", "A>C", "C>B" }, h.Activations);

        // Nothing enabled: the camera stays where it was; the next camera cuts in.
        b.gameObject.SetActive(false);
        h.Frame();
        Assert.Null(h.Brain.ActiveVirtualCamera);
        Assert.Equal(2f, h.Shown.X);
        c.gameObject.SetActive(true);
        h.Frame();
        // C still has priority 11 and the style is a cut, so a single frame reaches x = 3.
        Assert.Equal(3f, h.Shown.X);
        Assert.Equal("->C", h.Activations[^1]);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void The_live_camera_aims_at_its_look_at_target_from_its_own_position()
    {
        using var h = new CameraRigHost();
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10, 0, 10);
        var v = h.AddVcam("A", new Vector3(0, 0, 0));
        v.LookAt = target;
        h.Frame();
        Assert.Equal(Vector3.Zero, h.Shown);
        var fwd = h.Camera.transform.forward;
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(1, 0, 1)), fwd) < 1e-4f, fwd.ToString());
        Assert.True(Vector3.Distance(fwd, v.transform.forward) < 1e-4f, "the virtual camera's own object is turned too");

        // Game code moves the virtual camera in LateUpdate; the brain shows that frame's pose.
        v.transform.position = new Vector3(10, 0, 0);
        h.Frame();
        Assert.Equal(new Vector3(10, 0, 0), h.Shown);
        Assert.True(Vector3.Distance(Vector3.UnitZ, h.Camera.transform.forward) < 1e-4f);
    }

    [Fact]
    public void Brain_updates_allocate_nothing_while_switching_and_blending()
    {
        using var h = new CameraRigHost(CameraBlendStyle.EaseInOut, 0.2f);
        var target = new GameObject("Target").transform;
        var cams = new VirtualCamera[4];
        for (int i = 0; i < cams.Length; i++)
        {
            cams[i] = h.AddVcam("V" + i, new Vector3(i * 5, 0, 0), 10 + i);
            cams[i].LookAt = target;
        }
        h.Brain.customBlends.Add(new CustomBlend("V1", CustomBlend.AnyCamera, new(CameraBlendStyle.Linear, 0.1f)));
        h.Frame(2);
        int switches = 0;
        // The host's own listener builds a string per switch, which would count as an allocation;
        // the new one only increments a captured int.
        h.Brain.cameraActivated.RemoveAllListeners();
        h.Brain.cameraActivated.AddListener((_, _) => switches++);
        var sys = h.Rt.VirtualCameras;
        // Each raise beats all earlier ones, so that camera takes over: i = 0 gives V0 100, i = 7
        // gives V1 107, i = 28 gives V0 128.
        void Pass(int i)
        {
            // Raise one camera now and then: switches, interrupted blends and plain blending.
            if (i % 7 == 0) cams[i / 7 % cams.Length].priority = 100 + i;
            target.position = new Vector3(i * 0.1f, 1, 20);
            sys.Update();
        }
        // The nine raises from i = 0 to 56 make each camera live at least twice, so first-use
        // allocations fall before the measurement.
        for (int i = 0; i < 60; i++) Pass(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 60; i < 400; i++) Pass(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Multiples of 7 up to 399 give 58 raises, warm-up included; the bound shows that the
        // brain was not idle.
        Assert.True(switches > 40, switches.ToString());
    }
}
