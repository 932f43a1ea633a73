/*
 * Drives the rendering system through RenderTestHost and reads back what it resolves: the text a
 * recording backend builds for a frame, the fog in force, the main light and the screen size. The
 * backend is installed before the cameras and boxes exist, and only a call to Frame produces a new
 * entry in its Frames list. Fog, light and screen are queried directly, with no frame run in
 * between.
 */
namespace Deepbite.Engine.Tests.Rendering;

public class RenderingSystemTests
{
    [Fact]
    public void Backend_gets_cameras_by_depth_with_their_draw_lists_and_the_overlay()
    {
        using var h = new RenderTestHost();
        var backend = new RecordingBackend();
        h.Rt.Rendering.Backend = backend;
        var ui = h.AddCamera(Vector3.Zero, name: "Overlay Cam");
        ui.depth = 10;
        // A mask of 0 selects no layer, so this camera still appears in the record but with two
        // empty lists.
        ui.cullingMask = 0;
        var world = h.AddCamera(Vector3.Zero, name: "World Cam");
        world.depth = -1;
        h.AddBox(new Vector3(0, 0, 30), "Far");
        h.AddBox(new Vector3(0, 0, 5), "Near");
        var glass = h.AddBox(new Vector3(0, 0, 8), "Glass");
        glass.sharedMaterial = new Material(Shader.Find("Unlit/Transparent"));
        var mist = h.AddBox(new Vector3(0, 0, 20), "Mist");
        // Half alpha alone moves this box to the second list; Glass gets there by its material.
        // The first list runs near to far (5, 30), the second far to near (20, 8).
        mist.color = new Color(1, 1, 1, 0.5f);
        h.Rt.Overlay.DrawText("hello", 10, 10, 12, Color.white);
        h.Frame();
        Assert.Equal("World Cam[Near,Far|Mist,Glass] Overlay Cam[|] text:hello", backend.Frames[^1]);
        // Overlay text lasts one frame: nothing draws it again, so the second record ends without
        // it.
        h.Frame();
        Assert.Equal("World Cam[Near,Far|Mist,Glass] Overlay Cam[|]", backend.Frames[^1]);
    }

    [Fact]
    public void Active_scene_fog_wins_over_the_render_settings()
    {
        using var h = new RenderTestHost();
        var rs = h.Rt.RenderSettings;
        rs.fog = true;
        rs.fogColor = Color.red;
        rs.fogEndDistance = 40f;
        new GameObject("Anything");
        Assert.Equal(Color.red, h.Rt.Rendering.ResolveFog().color);
        var scene = h.Rt.Scenes.GetActiveScene();
        scene.fog = new SceneFog { Enabled = true, Color = Color.blue, StartDistance = 1, EndDistance = 9 };
        var fog = h.Rt.Rendering.ResolveFog();
        Assert.True(fog.enabled);
        Assert.Equal(Color.blue, fog.color);
        Assert.Equal(9f, fog.end);
        // Only Color was set on the scene fog, and the deep colour follows it.
        Assert.Equal(Color.blue, fog.deepColor);
    }

    [Fact]
    public void Main_light_prefers_the_sun_setting_then_the_first_directional_light()
    {
        using var h = new RenderTestHost();
        var first = new GameObject("L1").AddComponent<Light>();
        var second = new GameObject("L2").AddComponent<Light>();
        Assert.Same(first, h.Rt.Rendering.MainLight);
        h.Rt.RenderSettings.sun = second;
        Assert.Same(second, h.Rt.Rendering.MainLight);
        // A disabled sun is passed over, so the choice falls back to the first light.
        second.enabled = false;
        Assert.Same(first, h.Rt.Rendering.MainLight);
    }

    [Fact]
    public void Screen_defaults_to_1280_by_720_and_reports_resizes()
    {
        using var h = new RenderTestHost();
        Assert.Equal(1280, Screen.width);
        Assert.Equal(720, Screen.height);
        Assert.Equal(96f, Screen.dpi);
        Assert.Equal(new Rect(0, 0, 1280, 720), Screen.safeArea);
        var seen = new List<(int, int)>();
        h.Rt.Screen.Resized += (w, hh) => seen.Add((w, hh));
        h.Rt.Screen.SetSize(800, 600);
        // Repeating the same size raises no second Resized event, so the list keeps one entry.
        h.Rt.Screen.SetSize(800, 600);
        Assert.Equal([(800, 600)], seen);
        Assert.Equal(800, Screen.currentResolution.width);
    }
}
