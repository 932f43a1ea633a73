/*
 * Pins down the camera's axis conventions and the projection maths built on them, along with
 * aspect, rays and the choice of main camera. Each test creates a RenderTestHost, adds cameras
 * through it and reads the static Screen and Camera members while that host is alive. The expected
 * aspect figures rest on a starting screen of 1280 by 720.
 */
using Deepbite.Engine.Tests.Maths;

namespace Deepbite.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Plus_x_is_right_and_plus_y_is_up_for_a_camera_looking_along_plus_z()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 5));
        Assert.True(right.X > Screen.width / 2f);
        MathAssert.Near(Screen.height / 2f, right.Y, 1e-3f);
        // Z of a screen point is the distance along the view direction in world units, not a depth
        // from 0 to 1: a point at z = 5 seen from the origin gives 5.
        MathAssert.Near(5f, right.Z);
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 1, 5)).Y > Screen.height / 2f);
        // Turning the camera 90° about +Y makes it look along +X; +Z is then on its left.
        cam.transform.rotation = Quat.AngleAxis(90f, Vector3.UnitY);
        Assert.True(cam.WorldToScreenPoint(new Vector3(5, 0, 1)).X < Screen.width / 2f);
    }

    [Theory]
    [InlineData(false, 0f, 0f, 1f, 1f)]
    [InlineData(false, 0.5f, 0.25f, 0.5f, 0.5f)]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0.1f, 0f, 0.6f, 1f)]
    public void Screen_and_world_points_round_trip(bool ortho, float rx, float ry, float rw, float rh)
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(new Vector3(2, -3, -10), new Vector3(0.3f, 0.2f, 1f));
        cam.orthographic = ortho;
        cam.rect = new Rect(rx, ry, rw, rh);
        // All three points lie in front of the camera, so the perspective divide uses a positive
        // depth. For example (1, 2, 3) is (-1, 5, 13) from the camera, and its dot product with
        // the forward (0.3, 0.2, 1) is 13.7.
        foreach (var p in new[] { new Vector3(1, 2, 3), new Vector3(-4, -1, 8), new Vector3(0, 0, 20) })
        {
            var s = cam.WorldToScreenPoint(p);
            MathAssert.Near(p, cam.ScreenToWorldPoint(s), 1e-3f);
            MathAssert.Near(p, cam.ViewportToWorldPoint(cam.WorldToViewportPoint(p)), 1e-3f);
        }
    }

    [Fact]
    public void Viewport_edges_match_the_fields_of_view()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        cam.fieldOfView = 60f;
        float aspect = 1280f / 720f;
        MathAssert.Near(aspect, cam.aspect);
        // fieldOfView is the vertical angle. The aspect scales the tangent of the half angle, not
        // the angle itself: tan 30° × 1.778 = 1.026, whose arctangent doubled is about 91.5°,
        // whereas scaling 60° directly would give 106.7°.
        float hfov = 2f * MathF.Atan(MathF.Tan(30f * Mathf.Deg2Rad) * aspect) * Mathf.Rad2Deg;
        MathAssert.Near(hfov, cam.horizontalFieldOfView, 1e-3f);
        var rightEdge = Vector3.Transform(Vector3.UnitZ, Quat.AngleAxis(hfov / 2f, Vector3.UnitY)) * 10f;
        MathAssert.Near(1f, cam.WorldToViewportPoint(rightEdge).X, 1e-4f);
        // The angle is negative because a positive turn about +X tips +Z towards -Y, which would
        // give the bottom edge.
        var topEdge = Vector3.Transform(Vector3.UnitZ, Quat.AngleAxis(-30f, Vector3.UnitX)) * 10f;
        MathAssert.Near(1f, cam.WorldToViewportPoint(topEdge).Y, 1e-4f);
    }

    [Fact]
    public void Aspect_follows_the_viewport_and_screen_unless_set()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        cam.rect = new Rect(0, 0, 0.5f, 1f);
        // The rect covers half the width, so the viewport is 640 by 720. After the resize below it
        // is 500 by 500, which gives 1.
        MathAssert.Near(640f / 720f, cam.aspect);
        h.Rt.Screen.SetSize(1000, 500);
        MathAssert.Near(1f, cam.aspect);
        cam.aspect = 2.5f;
        MathAssert.Near(2.5f, cam.aspect);
        // An assigned aspect wins over the computed one until this call; afterwards the value
        // comes from the viewport again.
        cam.ResetAspect();
        MathAssert.Near(1f, cam.aspect);
    }

    [Fact]
    public void Rays_start_on_the_near_plane_and_pass_through_the_pixel()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(new Vector3(0, 0, -5));
        var centre = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0));
        MathAssert.Near(Vector3.UnitZ, centre.direction);
        MathAssert.Near(new Vector3(0, 0, -5 + cam.nearClipPlane), centre.origin, 1e-4f);
        var target = new Vector3(3, 1, 10);
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(target));
        // The expected direction is measured from the ray's own origin on the near plane. In
        // perspective that origin, the camera and the target lie on one line.
        var toTarget = Vector3.Normalize(target - ray.origin);
        MathAssert.Near(toTarget, ray.direction, 1e-4f);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        using var h = new RenderTestHost();
        var plain = h.AddCamera(Vector3.Zero, name: "Plain");
        var a = h.AddCamera(Vector3.Zero, name: "A");
        var b = h.AddCamera(Vector3.Zero, name: "B");
        a.gameObject.tag = "MainCamera";
        b.gameObject.tag = "MainCamera";
        // "Plain" was added first but has no main tag, so it is passed over.
        Assert.Same(a, Camera.main);
        a.enabled = false;
        Assert.Same(b, Camera.main);
        b.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        // Disabling the component and deactivating the object both take a camera out of this list,
        // while the tag plays no part in it.
        Assert.Equal([plain], Camera.allCameras);
    }
}
