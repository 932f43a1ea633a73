/*
 * Checks the arithmetic that links a RectTransform's anchors, pivot, size and anchored position to
 * its rectangle, local position and corners. Most tests build a parent of 400×200 and a child by
 * hand, without a canvas, so that the numbers can be worked out on paper. Values are read straight
 * after they are set, with no frame in between, so derived values must be current at once. The
 * last test uses a canvas to check that copies keep their placement.
 */
namespace Deepbite.Engine.Tests.UI;

public class RectLayoutTests
{
    // Parent 400×200 with its pivot at its centre: local rect (-200, -100) to (200, 100).
    [Theory]
    // anchorMin      anchorMax      pivot        anchoredPos  sizeDelta     → rect x, y, w, h        localPosition x, y
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 100f, 50f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 0f, 0f, 100f, 50f, -190f, -80f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, -100f, -50f, 100f, 50f, 190f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -200f, -100f, 400f, 200f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 5f, 0f, -20f, -40f, -190f, -80f, 380f, 160f, 5f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 0f, 0f, -20f, -40f, 0f, -160f, 380f, 160f, -200f, 100f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 30f, -200f, -30f, 400f, 30f, 0f, 90f)]
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0.5f, 0f, 0f, 0f, 10f, 0f, -105f, 0f, 210f, 100f, 0f, -100f)]
    public void Anchors_pivot_position_and_size_give_the_rect_and_local_position(
        float aminX, float aminY, float amaxX, float amaxY, float px, float py, float apx, float apy, float sdx, float sdy,
        float rx, float ry, float rw, float rh, float lpx, float lpy)
    {
        using var ui = new UiTestHost(withCanvas: false);
        var parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
        // With no parent rectangle to stretch against, sizeDelta is the size itself.
        parent.sizeDelta = new Vector2(400f, 200f);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        // Passing false keeps the child's local values instead of preserving its world placement.
        child.SetParent(parent, false);
        child.anchorMin = new Vector2(aminX, aminY);
        child.anchorMax = new Vector2(amaxX, amaxY);
        child.pivot = new Vector2(px, py);
        child.sizeDelta = new Vector2(sdx, sdy);
        child.anchoredPosition = new Vector2(apx, apy);

        // Size is the anchor span times the parent's size plus sizeDelta, and the rectangle starts
        // at minus pivot times size. In the last row the width is 0.5 × 400 + 10 = 210, so x is
        // -105.
        Assert.Equal(new Rect(rx, ry, rw, rh), child.rect);
        // The reference point lies between the anchors at the pivot's fraction, and
        // anchoredPosition is added to it. In the seventh row that is the parent's top edge at
        // 100, less 10, which gives 90.
        Assert.Equal(new Vector3(lpx, lpy, 0f), child.localPosition);
    }

    [Fact]
    public void Corners_run_bottom_left_top_left_top_right_bottom_right_in_world_space()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var rt = (RectTransform)new GameObject("R", typeof(RectTransform)).transform;
        rt.sizeDelta = new Vector2(100f, 50f);
        // With the pivot at the bottom left, localPosition is corner 0 and scaling grows the
        // rectangle up and right: 10 + 2 × 100 = 210 and 20 + 2 × 50 = 120.
        rt.pivot = Vector2.Zero;
        rt.localPosition = new Vector3(10f, 20f, 0f);
        rt.localScale = new Vector3(2f, 2f, 1f);
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        Assert.Equal(new Vector3(10f, 20f, 0f), c[0]);
        Assert.Equal(new Vector3(10f, 120f, 0f), c[1]);
        Assert.Equal(new Vector3(210f, 120f, 0f), c[2]);
        Assert.Equal(new Vector3(210f, 20f, 0f), c[3]);
    }

    [Fact]
    public void Anchored_position_survives_parent_resizes_and_follows_direct_position_writes()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
        parent.sizeDelta = new Vector2(400f, 200f);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = child.anchorMax = new Vector2(1f, 1f);
        child.anchoredPosition = new Vector2(-10f, -10f);

        parent.sizeDelta = new Vector2(800f, 600f);
        Assert.Equal(new Vector2(-10f, -10f), child.anchoredPosition);
        // The parent's top right corner has moved from (200, 100) to (400, 300), and the child
        // keeps its distance of 10 from it.
        Assert.Equal(new Vector3(390f, 290f, 0f), child.localPosition);

        child.localPosition = new Vector3(300f, 200f, 5f);
        // Worked backwards from the write: 300 - 400 and 200 - 300. The z value passes through
        // unchanged.
        Assert.Equal(new Vector2(-100f, -100f), child.anchoredPosition);
        Assert.Equal(5f, child.anchoredPosition3D.Z);
    }

    [Fact]
    public void Offsets_edit_size_and_position_together()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
        parent.sizeDelta = new Vector2(400f, 200f);
        var child = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
        child.SetParent(parent, false);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        child.offsetMin = new Vector2(10f, 20f);
        child.offsetMax = new Vector2(-30f, -40f);
        // Writing offsetMax must leave the opposite corner alone, so offsetMin still reads as it
        // was set.
        Assert.Equal(new Vector2(10f, 20f), child.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), child.offsetMax);
        // Both offsets are measured from the parent's corners: 400 - 10 - 30 = 360 and 200 - 20 -
        // 40 = 140.
        Assert.Equal(new Vector2(360f, 140f), child.rect.size);
        var c = new Vector3[4];
        child.GetLocalCorners(c);
        child.GetWorldCorners(c);
        // These are world corners, which equal positions in the parent's space because the parent
        // sits unscaled at the origin: -200 + 10 and -100 + 20.
        Assert.Equal(new Vector3(-190f, -80f, 0f), c[0]);
        Assert.Equal(new Vector3(170f, 60f, 0f), c[2]);
    }

    [Fact]
    public void A_copy_keeps_anchors_and_anchored_position_and_can_be_placed_at_a_world_point()
    {
        using var ui = new UiTestHost();
        var src = ui.Rect("Src", anchorMin: new Vector2(0f, 1f), position: new Vector2(50f, -60f), size: new Vector2(80f, 30f));
        var copy = (RectTransform)EngineObject.Instantiate(src.gameObject, ui.Root).transform;
        Assert.Equal(src.anchorMin, copy.anchorMin);
        Assert.Equal(new Vector2(50f, -60f), copy.anchoredPosition);
        Assert.Equal(src.position, copy.position);

        var placed = (RectTransform)EngineObject.Instantiate(src.gameObject, new Vector3(640f, 360f, 0f), Quaternion.Identity, ui.Root).transform;
        Assert.Equal(new Vector3(640f, 360f, 0f), placed.position);
        // The anchor is the top left of a 720 px high canvas, so the centre of the screen is 640
        // to the right of it and 360 below.
        Assert.Equal(new Vector2(640f, -360f), placed.anchoredPosition);
    }
}
