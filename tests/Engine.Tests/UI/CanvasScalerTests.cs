/*
 * Checks how CanvasScaler turns screen size into a scale factor and what that does to the canvas
 * rectangle and its children. Two tests set a screen size, run a frame so that the scale is
 * applied, and then read rectangles and world corners. The match test calls ComputeScaleFactor
 * directly, with no frame.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class CanvasScalerTests
{
    // Reference 1280×720, matching width and height equally: scale = 2^((log2(w/1280) + log2(h/720)) / 2).
    [Theory]
    [InlineData(1920, 1080, 1.5f)]           // 16:9, same aspect as the reference
    [InlineData(2560, 1080, 1.7320508f)]     // 21:9: sqrt(2 × 1.5)
    [InlineData(1024, 768, 0.9237604f)]      // 4:3: sqrt(0.8 × 1.0667)
    public void Scale_with_screen_size_blends_width_and_height_logarithmically(int w, int h, float expected)
    {
        using var ui = new UiTestHost(withCanvas: false);
        ui.Rt.Screen.SetSize(w, h);
        var canvas = ui.AddCanvas("Canvas", 0);
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 0.5f;
        ui.Frame();

        Assert.Equal(expected, canvas.scaleFactor, 4);
        var rt = canvas.rectTransform;
        // The canvas is measured in its own units, screen pixels divided by the scale: 1920 / 1.5
        // = 1280.
        Assert.Equal(w / expected, rt.rect.width, 2);
        Assert.Equal(h / expected, rt.rect.height, 2);
        // The canvas covers the screen exactly: its world corners are the screen's pixel corners.
        var c = new Vector3[4];
        // The array needs room for four corners; index 0 is the bottom left and index 2 the top
        // right.
        rt.GetWorldCorners(c);
        Assert.Equal(0f, c[0].X, 2);
        Assert.Equal(0f, c[0].Y, 2);
        Assert.Equal(w, c[2].X, 2);
        Assert.Equal(h, c[2].Y, 2);
    }

    /// <summary>
    /// The width ratio is 2560 / 1280 = 2 and the height ratio 1080 / 720 = 1.5. At either end of
    /// the match range one ratio counts alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 2560, 1080, 2f)]
    [InlineData(1f, 2560, 1080, 1.5f)]
    public void Match_zero_follows_the_width_and_one_the_height(float match, int w, int h, float expected)
    {
        using var ui = new UiTestHost(withCanvas: false);
        var scaler = ui.AddCanvas("Canvas", 0).gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ComputeScaleFactor(w, h, 96f), 4);
    }

    [Fact]
    public void A_resize_rescales_the_canvas_and_keeps_anchored_children_at_their_edges()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var canvas = ui.AddCanvas("Canvas", 0);
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1280f, 720f);
        scaler.matchWidthOrHeight = 1f;
        var corner = ui.Rect("TopRight", canvas.transform, anchorMin: Vector2.One, pivot: Vector2.One, size: new Vector2(100f, 50f));
        // One frame at the starting size comes first, so the next one has to react to a changed
        // screen.
        ui.Frame();
        ui.Rt.Screen.SetSize(1920, 1080);
        ui.Frame();
        var c = new Vector3[4];
        corner.GetWorldCorners(c);
        Assert.Equal(new Vector3(1920f, 1080f, 0f), c[2]);
        // Matching height gives 1080 / 720 = 1.5, so the 100 by 50 rectangle covers 150 by 75
        // pixels, measured back from the corner it is pinned to.
        Assert.Equal(new Vector3(1920f - 150f, 1080f - 75f, 0f), c[0]);
    }
}
