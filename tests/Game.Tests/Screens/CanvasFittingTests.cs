/*
 * Checks how the UI is fitted to a screen: which side of the reference resolution UICanvasFitter
 * scales by, and how UISafeArea turns a safe rectangle and margins into anchors. The calculations
 * are first called directly with plain numbers. A ScreenTestHost then supplies the runtime in
 * which the components are created and the results applied.
 */
using Brask.Lattice.Facet;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Screens;

[Collection(WeaveCollection.Name)]
public sealed class CanvasFittingTests
{
    [Theory]
    [InlineData(1920f, 1080f, 2340f, 1080f, 1f)]  // wider than the reference: keep its height
    [InlineData(1920f, 1080f, 1440f, 1080f, 0f)]  // narrower: keep its width
    [InlineData(1920f, 1080f, 1920f, 1080f, 0f)]  // equal: width
    public void TheFitterMatchesHeightOnlyOnScreensWiderThanTheReference(float refW, float refH, float w, float h, float expected) =>
        Assert.Equal(expected, UICanvasFitter.MatchFor(new Vector2(refW, refH), w, h));

    [Fact]
    public void AFitterOnARunningCanvasScalesItByTheMatchedSide()
    {
        using var t = new ScreenTestHost();
        var go = new GameObject("Canvas", typeof(Canvas));
        var fitter = go.AddComponent<UICanvasFitter>();
        fitter.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        fitter.referenceResolution = new Vector2(1000f, 1000f); // narrower than the 1280 × 720 screen
        t.Host.RunFrames(2);
        Assert.Equal(1f, fitter.matchWidthOrHeight);
        // With the match at 1 only the height counts: 720 / 1000 = 0.72.
        Assert.Equal(0.72f, go.GetComponent<Canvas>()!.scaleFactor, 4);
    }

    [Fact]
    public void TheSafeAreaMovesTheAnchorsOutByTheLayoutsMarginsButNotPastTheCanvas()
    {
        // 1080 × 2340 canvas at scale 2, safe area from (0, 100) of 1080 × 2140, margins of 20 units all round.
        UISafeArea.ComputeCorners(new Rect(0f, 100f, 1080f, 2140f), new Vector2(1080f, 2340f), 2f,
            new Vector2(20f, 20f), new Vector2(-20f, -20f), out var bottomLeft, out var topRight);
        // Margins of 20 units at scale 2 are 40 pixels. The bottom moves from 100 to 60 and the
        // top from 2240 to 2280, while the sides would reach -40 and 1120 and are held at 0 and
        // 1080.
        Assert.Equal(new Vector2(0f, 60f), bottomLeft);
        Assert.Equal(new Vector2(1080f, 2280f), topRight);

        using var t = new ScreenTestHost();
        var rect = new GameObject("r").AddComponent<RectTransform>();
        UISafeArea.Apply(rect, new Vector2(1080f, 2340f), bottomLeft, topRight);
        // Anchors are fractions of the canvas, so each corner is divided by 1080 and 2340.
        Assert.Equal(new Vector2(0f, 60f / 2340f), rect.anchorMin);
        Assert.Equal(new Vector2(1f, 2280f / 2340f), rect.anchorMax);
    }
}
