/*
 * Checks which renderers count as visible after a frame, and how world bounds are derived from a
 * transform. Visibility is worked out while a frame runs, so each change to a camera, layer or
 * position is followed by Frame before isVisible is read. Bounds are read straight from the box
 * without a frame.
 */
namespace Deepbite.Engine.Tests.Rendering;

public class VisibilityTests
{
    [Fact]
    public void Visibility_follows_cameras_layers_and_movement()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        var ahead = h.AddBox(new Vector3(0, 0, 10), "Ahead");
        var behind = h.AddBox(new Vector3(0, 0, -10), "Behind");
        h.Frame();
        Assert.True(ahead.isVisible);
        Assert.False(behind.isVisible);

        behind.transform.position = new Vector3(2, 1, 20);
        h.Frame();
        Assert.True(behind.isVisible);

        ahead.gameObject.layer = 5;
        // Every bit but bit 5 is set, so the camera skips just the layer that Ahead was moved to.
        cam.cullingMask = ~(1 << 5);
        h.Frame();
        Assert.False(ahead.isVisible);
        Assert.True(behind.isVisible);

        cam.enabled = false;
        h.Frame();
        Assert.False(behind.isVisible);
    }

    [Fact]
    public void Any_enabled_camera_makes_a_renderer_visible()
    {
        using var h = new RenderTestHost();
        h.AddCamera(Vector3.Zero, Vector3.UnitZ, "Front");
        h.AddCamera(Vector3.Zero, -Vector3.UnitZ, "Back");
        var a = h.AddBox(new Vector3(0, 0, 10));
        var b = h.AddBox(new Vector3(0, 0, -10));
        // Far above both view directions, so neither camera sees it.
        var far = h.AddBox(new Vector3(0, 5000, 0));
        h.Frame();
        Assert.True(a.isVisible);
        Assert.True(b.isVisible);
        Assert.False(far.isVisible);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        using var h = new RenderTestHost();
        var box = h.AddBox(new Vector3(1, 2, 3));
        box.transform.localScale = new Vector3(2, 4, 1);
        // A quarter turn about Y swaps the X and Z extents, so the scaled size (2, 4, 1) becomes
        // (1, 4, 2) in world axes.
        box.transform.rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        var b = box.bounds;
        Assert.Equal(new Vector3(1, 2, 3), b.center);
        Assert.True(Vector3.Distance(new Vector3(1, 4, 2), b.size) < 1e-4f, b.size.ToString());
    }
}
