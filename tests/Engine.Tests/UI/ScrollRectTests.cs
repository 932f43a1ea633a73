/*
 * Checks that a scroll view limits, stretches and reports its content position under drags, the
 * wheel and a scrollbar. Make builds the view and its content, and Drag plays a whole press, move
 * and release gesture. The content is 400 taller than the view, so its anchored y runs from 0 at
 * the top, normalized position 1, to 400 at the bottom, normalized position 0.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class ScrollRectTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>A 200×200 viewport over 200×600 content anchored at its top.</summary>
    static ScrollRect Make(UiTestHost ui, ScrollRect.MovementType movement)
    {
        var view = ui.Image("Scroll View", Centre, new Vector2(200f, 200f));
        view.gameObject.AddComponent<RectMask2D>();
        // The anchors stretch it to the view's width, hence the zero x size. The pivot on the top
        // edge makes anchored y equal to the distance scrolled.
        var content = ui.Rect("Content", view.transform, new Vector2(0f, 1f), new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f), size: new Vector2(0f, 600f));
        var sr = view.gameObject.AddComponent<ScrollRect>();
        sr.content = content;
        sr.horizontal = false;
        sr.movementType = movement;
        // Without inertia the content does not coast after release, so positions depend only on
        // the drag or the spring.
        sr.inertia = false;
        return sr;
    }

    static void Drag(UiTestHost ui, Vector2 from, Vector2 by, int steps = 4)
    {
        ui.Input.SetMousePosition(from);
        ui.Input.PressMouse(0);
        ui.Frame();
        // The cast avoids integer division, which would give 0 until the last step. That step
        // lands exactly on from + by.
        for (int i = 1; i <= steps; i++) ui.MoveMouse(from + by * (i / (float)steps));
        ui.Input.ReleaseMouse(0);
        ui.Frame();
    }

    [Fact]
    public void Clamped_content_never_leaves_the_view()
    {
        using var ui = new UiTestHost();
        var sr = Make(ui, ScrollRect.MovementType.Clamped);
        ui.Frame();
        Assert.Equal(1f, sr.verticalNormalizedPosition, 4);

        Drag(ui, Centre, new Vector2(0f, -150f)); // pull down at the top: nothing to show above
        Assert.Equal(0f, sr.content!.anchoredPosition.Y, 3);

        Drag(ui, Centre, new Vector2(0f, 900f)); // push far past the bottom
        Assert.Equal(400f, sr.content.anchoredPosition.Y, 3);
        Assert.Equal(0f, sr.verticalNormalizedPosition, 4);

        sr.verticalNormalizedPosition = 1.7f;
        Assert.Equal(1f, sr.verticalNormalizedPosition, 4);
        sr.verticalNormalizedPosition = float.NaN;
        // NaN must not reach the content's position; it is taken as 0, the bottom.
        Assert.Equal(0f, sr.verticalNormalizedPosition, 4);
    }

    [Fact]
    public void Elastic_content_stretches_less_than_the_drag_and_springs_back()
    {
        using var ui = new UiTestHost();
        var sr = Make(ui, ScrollRect.MovementType.Elastic);
        ui.Input.SetMousePosition(Centre);
        ui.Input.PressMouse(0);
        ui.Frame();
        ui.MoveMouse(Centre + new Vector2(0f, -100f));
        ui.MoveMouse(Centre + new Vector2(0f, -200f));
        float stretched = sr.content!.anchoredPosition.Y;
        // The pointer moved 200 px down, so the content must follow, but by less than that.
        Assert.InRange(stretched, -199f, -1f);
        Assert.True(sr.verticalNormalizedPosition > 1f);
        ui.Input.ReleaseMouse(0);
        ui.Host.RunSeconds(1.5);
        Assert.Equal(0f, sr.content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_scrollbar_follows_and_drives()
    {
        using var ui = new UiTestHost();
        var sr = Make(ui, ScrollRect.MovementType.Clamped);
        // Centred 120 px to the side, so it does not overlap the view, whose half width is 100.
        var barBg = ui.Image("Bar", Centre + new Vector2(120f, 0f), new Vector2(20f, 200f));
        var handle = ui.Rect("Handle", barBg.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero);
        var bar = barBg.gameObject.AddComponent<Scrollbar>();
        bar.handleRect = handle;
        bar.direction = Scrollbar.Direction.BottomToTop;
        sr.verticalScrollbar = bar;
        ui.MoveMouse(Centre);
        ui.Input.Scroll(new Vector2(0f, -2f)); // two steps toward the user: content moves up
        ui.Frame();
        ui.Frame();
        // Two wheel steps move the content 60, which is 30 a step with the default settings.
        Assert.Equal(60f, sr.content!.anchoredPosition.Y, 2);
        Assert.Equal(1f - 60f / 400f, bar.value, 3);
        Assert.Equal(200f / 600f, bar.size, 3);
        bar.value = 0f;
        // No frame is run: writing the bar's value moves the content at once.
        Assert.Equal(400f, sr.content.anchoredPosition.Y, 2);
    }
}
