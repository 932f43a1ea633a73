/*
 * Checks that the OpenGL matrices from ViewConversion put points on the same pixels as the
 * engine's camera, and that its cull setting fits the winding of the meshes. ThroughGl is the
 * shared path: it repeats by hand what OpenGL does to a vertex, and the tests compare its result
 * with WorldToScreenPoint, the screen centre or a triangle's signed area.
 */
using Deepbite.Desktop;
using Deepbite.Engine.Tests.Rendering;

namespace Deepbite.Engine.Tests.Desktop;

public class ViewConversionTests
{
    // Window pixel (bottom-left origin) of a world point through the OpenGL matrices the renderer uses.
    static Vector3 ThroughGl(Camera cam, Vector3 world, out float eyeZ)
    {
        var (view, projection) = ViewConversion.For(cam);
        var eye = ViewConversion.Apply(view, new Vector4(world, 1f));
        eyeZ = eye.Z;
        var clip = ViewConversion.Apply(projection, eye);
        // Perspective division brings visible points into -1 to 1. The return line maps that onto
        // the camera's pixel rectangle, so 0 in a rectangle 800 wide from x 0 lands on 400; Z
        // stays in the -1 to 1 range.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        var r = cam.pixelRect;
        return new Vector3(r.x + (ndc.X + 1f) * 0.5f * r.width, r.y + (ndc.Y + 1f) * 0.5f * r.height, ndc.Z);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(3f, -4f, -18f, 10f, 35f, false)]
    [InlineData(-2f, 1f, 5f, -20f, 200f, true)]
    public void The_gl_pipeline_puts_points_where_the_engine_camera_does(float x, float y, float z, float pitch, float yaw, bool ortho)
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(new Vector3(x, y, z));
        cam.transform.rotation = Quat.Euler(pitch, yaw, 0f);
        cam.orthographic = ortho;
        // Points are given in camera space with positive Z, so they lie in front of the camera
        // whatever its position and rotation.
        foreach (var local in new[] { new Vector3(1, 0, 5), new Vector3(-2, 1.5f, 12), new Vector3(0.5f, -3, 40) })
        {
            var world = cam.transform.TransformPoint(local);
            var expected = cam.WorldToScreenPoint(world);
            var actual = ThroughGl(cam, world, out float eyeZ);
            Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 0.05f, $"{expected} vs {actual}");
            Assert.True(eyeZ < 0f, "OpenGL's eye looks down -Z: points in front have negative eye z");
            Assert.InRange(actual.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Plus_x_is_drawn_right_of_centre()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        var p = ThroughGl(cam, new Vector3(1, 0, 5), out _);
        Assert.True(p.X > Screen.width / 2f);
        Assert.True(ThroughGl(cam, new Vector3(0, 1, 5), out _).Y > Screen.height / 2f);
    }

    [Fact]
    public void Front_faces_reach_the_window_clockwise_so_gl_front_faces_are_culled()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(new Vector3(0, 0, -10));
        var box = MeshBuilder.Box(Vector3.One);
        var v = box.vertices;
        var t = box.triangles;
        int facing = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            var normal = Vector3.Cross(b - a, c - a);
            // Skips triangles whose normal points away from the camera, as their winding on screen
            // is reversed.
            if (Vector3.Dot(normal, cam.transform.position - a) <= 0f) continue;
            facing++;
            var sa = ThroughGl(cam, a, out _);
            var sb = ThroughGl(cam, b, out _);
            var sc = ThroughGl(cam, c, out _);
            // Twice the signed area, with Y up: negative means clockwise. For a (0,0), b (0,1), c
            // (1,0) it gives 0 * 0 - 1 * 1 = -1.
            float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);
            Assert.True(signedArea < 0f, "a face towards the camera must be clockwise in window space");
        }
        // Seen head-on, the box shows one side of two triangles. The count also stops the test
        // from passing when the loop skipped everything.
        Assert.Equal(2, facing);
        // OpenGL by default takes counterclockwise as front, so the clockwise faces above count as
        // back faces and survive when front ones are culled.
        Assert.Equal(GlCullFace.Front, ViewConversion.CullFace);
    }
}
