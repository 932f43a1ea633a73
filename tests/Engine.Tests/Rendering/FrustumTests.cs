/*
 * Checks the six planes that GeometryUtility derives from a camera, and the box test that uses
 * them. Both tests place a camera at the origin looking along +Z, with the near and far planes at
 * 1 and 100. Normals point inward, so a positive distance means inside, and a box that only partly
 * overlaps the frustum still counts as visible.
 */
using Deepbite.Engine.Tests.Maths;

namespace Deepbite.Engine.Tests.Rendering;

public class FrustumTests
{
    [Fact]
    public void Planes_come_left_right_bottom_top_near_far_and_face_inward()
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 100f;
        var p = GeometryUtility.CalculateFrustumPlanes(cam);
        Assert.Equal(6, p.Length);
        Assert.True(p[0].Normal.X > 0f);
        Assert.True(p[1].Normal.X < 0f);
        Assert.True(p[2].Normal.Y > 0f);
        Assert.True(p[3].Normal.Y < 0f);
        MathAssert.Near(Vector3.UnitZ, p[4].Normal);
        MathAssert.Near(-Vector3.UnitZ, p[5].Normal);
        // Distance is dot(normal, point) + D. The near plane z = 1 faces +Z, so D is -1; the far
        // plane z = 100 faces -Z, so D is +100.
        MathAssert.Near(-1f, p[4].D, 1e-3f);
        MathAssert.Near(100f, p[5].D, 1e-2f);
        foreach (var plane in p)
        {
            MathAssert.Near(1f, plane.Normal.Length(), 1e-5f);
            Assert.True(plane.GetDistanceToPoint(new Vector3(0, 0, 10)) > 0f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]       // straight ahead
    [InlineData(0f, 0f, -10f, false)]     // behind
    [InlineData(-40f, 0f, 10f, false)]    // far off to the left
    [InlineData(0f, 0f, 0.8f, true)]      // crossing the near plane
    [InlineData(0f, 0f, 100.4f, true)]    // crossing the far plane
    [InlineData(0f, 0f, 102f, false)]     // beyond the far plane
    [InlineData(10.6f, 0f, 10f, true)]    // straddling the right edge (half-width 10.26 at z = 10)
    public void Boxes_are_tested_against_the_frustum(float x, float y, float z, bool expected)
    {
        using var h = new RenderTestHost();
        var cam = h.AddCamera(Vector3.Zero);
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 100f;
        var planes = GeometryUtility.CalculateFrustumPlanes(cam);
        // The box reaches 0.5 from its centre each way. Centre x = 10.6 starts at 10.1, inside the
        // 10.26 half-width, while centre z = 102 starts at 101.5, past the far plane.
        Assert.Equal(expected, GeometryUtility.TestPlanesAABB(planes, new Bounds(new Vector3(x, y, z), Vector3.One)));
    }
}
