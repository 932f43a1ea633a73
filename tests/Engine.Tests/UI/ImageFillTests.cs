/*
 * Checks the mesh that Image builds for filled and sliced types, by reading its vertices and
 * triangle indices without drawing anything. Filled creates a 100 by 50 image with the fill
 * settings, and Build rebuilds it and returns the vertices. Positions are relative to the centre
 * of the image. Indices are read after Build, since they belong to the mesh it has just made.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class ImageFillTests
{
    static List<UIVertex> Build(Image img)
    {
        // The mesh is rebuilt by hand because no frame runs here; changed properties would
        // otherwise not be in the vertices yet.
        img.Rebuild();
        var v = new List<UIVertex>();
        img.GetMeshVertices(v);
        return v;
    }

    /// <summary>
    /// For linear fills origin 0 is the left or bottom edge and origin 1 the right or top edge.
    /// </summary>
    static Image Filled(UiTestHost ui, Image.FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var img = ui.Image("Fill", new Vector2(640f, 360f), new Vector2(100f, 50f));
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        return img;
    }

    // The 100×50 rect runs from (-50, -25) to (50, 25); uvs follow the positions.
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, -50f, -25f, -25f, 25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 25f, -25f, 50f, 25f, 0.75f, 0f, 1f, 1f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.5f, -50f, -25f, 50f, 0f, 0f, 0f, 1f, 0.5f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.2f, -50f, 15f, 50f, 25f, 0f, 0.8f, 1f, 1f)]
    public void Linear_fills_shrink_the_quad_and_its_uvs_from_the_origin(Image.FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        using var ui = new UiTestHost();
        var v = Build(Filled(ui, method, origin, amount));
        // Vertex 0 is the lower left corner and vertex 2 the upper right. A vertical fill of 0.2
        // from the top is 50 × 0.2 = 10 high, so it runs from y 15 to 25 and v from 0.8 to 1.
        Assert.Equal(4, v.Count);
        Assert.Equal(new Vector3(x0, y0, 0f), v[0].position);
        Assert.Equal(new Vector3(x1, y1, 0f), v[2].position);
        Assert.Equal(u0, v[0].uv0.X, 4);
        Assert.Equal(v0, v[0].uv0.Y, 4);
        Assert.Equal(u1, v[2].uv0.X, 4);
        Assert.Equal(v1, v[2].uv0.Y, 4);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_covers_the_top_right_quadrant()
    {
        using var ui = new UiTestHost();
        var img = Filled(ui, Image.FillMethod.Radial360, (int)Image.Origin360.Top, 0.25f);
        var v = Build(img);
        // Rounded to three decimals so that small floating-point errors don't break the exact
        // comparison.
        var pts = v.Select(x => new Vector2(MathF.Round(x.position.X, 3), MathF.Round(x.position.Y, 3))).ToArray();
        // The outline goes from the centre to the middle of the top edge, the corner and the
        // middle of the right edge. The corner point is what makes the sweep fill the rectangle
        // and not a circle.
        Assert.Equal(new[] { new Vector2(0f, 0f), new Vector2(0f, 25f), new Vector2(50f, 25f), new Vector2(50f, 0f) }, pts);
        var idx = new List<int>();
        img.GetMeshIndices(idx);
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, idx);
    }

    [Fact]
    public void Radial_fills_cover_their_share_of_the_rectangle()
    {
        using var ui = new UiTestHost();
        foreach (var (method, amount, share) in new[] { (Image.FillMethod.Radial360, 0.5f, 0.5f), (Image.FillMethod.Radial180, 0.5f, 0.5f), (Image.FillMethod.Radial90, 1f, 1f), (Image.FillMethod.Radial360, 1f, 1f) })
        {
            var img = Filled(ui, method, 0, amount);
            var v = Build(img);
            var idx = new List<int>();
            img.GetMeshIndices(idx);
            float area = 0f;
            for (int i = 0; i < idx.Count; i += 3)
            {
                var a = v[idx[i]].position; var b = v[idx[i + 1]].position; var c = v[idx[i + 2]].position;
                // Half the cross product of two edges is the triangle's area. The absolute value
                // makes winding irrelevant, and overlapping triangles would push the sum above the
                // expected share.
                area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
            }
            // The whole rectangle is 5000, so a share of 0.5 must give 2500.
            Assert.Equal(100f * 50f * share, area, 1);
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void NaN_or_empty_fill_draws_nothing(float amount)
    {
        using var ui = new UiTestHost();
        var img = Filled(ui, Image.FillMethod.Horizontal, 0, amount);
        // NaN and negative amounts are stored as 0, so the mesh code only has to deal with an
        // empty fill.
        Assert.Equal(0f, img.fillAmount);
        Assert.Empty(Build(img));
        // The same stored amount is tried on the radial path, which must also produce no vertices.
        img.fillMethod = Image.FillMethod.Radial360;
        Assert.Empty(Build(img));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_the_middle()
    {
        using var ui = new UiTestHost();
        var img = ui.Image("Sliced", new Vector2(640f, 360f), new Vector2(200f, 100f));
        img.sprite = Sprite.CreateShape(SpriteShape.RoundedRect, 64, 16f);
        img.type = Image.Type.Sliced;
        var v = Build(img);
        // Three by three cells with four vertices each give 36.
        Assert.Equal(36, v.Count);
        var xs = v.Select(p => p.position.X).Distinct().OrderBy(x => x).ToArray();
        // The corner radius of 16 stays unscaled: −100 + 16 = −84 and 100 − 16 = 84. Only the span
        // between those two lines stretches.
        Assert.Equal(new[] { -100f, -84f, 84f, 100f }, xs);
        img.fillCenter = false;
        // Leaving out the centre cell removes its four vertices.
        Assert.Equal(32, Build(img).Count);
    }
}
