/*
 * Checks which object receives pointer events, and in what order, for clicks, drags, hover and the
 * wheel. PointerRecorder logs each callback as a short word, and the tests compare that log after
 * driving the mouse through the host. Button tests count onClick calls instead, because a button
 * applies its own usability rules on top of the hit. The pointer stays where the last action left
 * it, so a later action can also produce exit events.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

/// <summary>Records the pointer events an object receives.</summary>
internal sealed class PointerRecorder : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Sum of the deltas from OnDrag calls, so movement before the drag begins is missing from it.
    /// </summary>
    public Vector2 DragDelta;

    public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
    public void OnPointerExit(PointerEventData e) => Events.Add("exit");
    public void OnPointerDown(PointerEventData e) => Events.Add("down");
    public void OnPointerUp(PointerEventData e) => Events.Add("up");
    public void OnPointerClick(PointerEventData e) => Events.Add("click");
    public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
    public void OnDrag(PointerEventData e) { Events.Add("drag"); DragDelta += e.delta; }
    public void OnEndDrag(PointerEventData e) => Events.Add("end");
    public void OnScroll(PointerEventData e) => Events.Add("scroll");
}

public class PointerEventTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void A_click_reaches_the_top_most_target_across_canvases_and_siblings()
    {
        using var ui = new UiTestHost();
        var back = ui.Image("Back", Centre, new Vector2(200f, 200f)).gameObject.AddComponent<PointerRecorder>();
        // Created after Back under the same parent, so it lies on top of it.
        var front = ui.Image("Front", Centre, new Vector2(100f, 100f)).gameObject.AddComponent<PointerRecorder>();
        var over = ui.AddCanvas("Over", 5);
        var popup = ui.Image("Popup", Vector2.Zero, new Vector2(50f, 50f), over.transform).gameObject.AddComponent<PointerRecorder>();

        ui.Click(Centre);
        Assert.Equal(["enter", "down", "up", "click"], popup.Events);
        Assert.DoesNotContain("click", front.Events);
        Assert.DoesNotContain("click", back.Events);

        // An offset of 40 is beyond the popup's half width of 25 but within the front image's 50.
        ui.Click(Centre + new Vector2(40f, 0f)); // outside the popup, inside the front image
        Assert.Contains("click", front.Events);
        Assert.DoesNotContain("click", back.Events);

        // A disabled receiver takes its whole canvas out of pointer input.
        over.GetComponent<GraphicRaycaster>()!.enabled = false;
        // The log already holds a click from the step above, which would make the next check pass
        // by itself.
        front.Events.Clear();
        ui.Click(Centre);
        Assert.Contains("click", front.Events);
    }

    [Fact]
    public void The_handler_is_the_nearest_object_upward_that_implements_the_event()
    {
        using var ui = new UiTestHost();
        var button = ui.Image("Button", Centre, new Vector2(200f, 60f)).gameObject.AddComponent<PointerRecorder>();
        var label = ui.Image("Label", Vector2.Zero, new Vector2(100f, 30f), button.transform);
        ui.Click(Centre);
        Assert.Contains("click", button.Events);
        // The hit itself is the label. It has no handler, so the events went up to its parent.
        Assert.Same(label.gameObject, ui.Rt.UI.RaycastTop(Centre).gameObject);
    }

    [Fact]
    public void A_group_that_does_not_block_lets_hits_through_and_one_that_blocks_stops_them()
    {
        using var ui = new UiTestHost();
        var under = ui.Image("Under", Centre, new Vector2(200f, 200f)).gameObject.AddComponent<PointerRecorder>();
        var panel = ui.Image("Panel", Centre, new Vector2(300f, 300f));
        var overlay = panel.gameObject.AddComponent<PointerRecorder>();
        var group = panel.gameObject.AddComponent<CanvasGroup>();

        group.blocksRaycasts = false;
        ui.Click(Centre);
        Assert.Contains("click", under.Events);
        Assert.Empty(overlay.Events);

        group.blocksRaycasts = true;
        group.interactable = false; // blocking, even though nothing in it is usable
        under.Events.Clear();
        ui.Click(Centre);
        // Only the exit remains, since clearing the log removed the earlier events while the
        // pointer still rested on this image.
        Assert.Equal(["exit"], under.Events); // the pointer is now over the blocking panel
        // The interactable flag does not keep events from a plain handler. It is the button that
        // honours it, as the next test shows.
        Assert.Contains("click", overlay.Events);
    }

    [Fact]
    public void A_group_that_is_not_interactable_keeps_its_buttons_from_clicking()
    {
        using var ui = new UiTestHost();
        var button = ui.Button("Button", Centre);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        ui.Click(Centre);
        Assert.Equal(0, clicks);
        // The state follows the group although the button's own interactable flag was not touched.
        Assert.Equal(Selectable.SelectionState.Disabled, button.currentSelectionState);
        group.interactable = true;
        ui.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_button_with_zero_z_scale_is_still_clicked(float zScale)
    {
        using var ui = new UiTestHost();
        var button = ui.Button("Button", Centre);
        // A z scale of 0 gives a matrix with no inverse, so hit testing must not depend on
        // inverting it. The run with 1 is the ordinary case.
        button.transform.localScale = new Vector3(1.1f, 1.1f, zScale);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Click(Centre + new Vector2(52f, 0f)); // inside only because of the 1.1 scale
        Assert.Equal(1, clicks);
        // A zero x scale leaves the button no width, so even a click at its centre must miss and
        // the count stays 1.
        button.transform.localScale = new Vector3(0f, 1f, 1f);
        ui.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_is_not_a_click()
    {
        using var ui = new UiTestHost();
        var target = ui.Image("Target", Centre, new Vector2(300f, 100f)).gameObject.AddComponent<PointerRecorder>();
        ui.Input.SetMousePosition(Centre);
        ui.Input.PressMouse(0);
        ui.Frame();
        ui.MoveMouse(Centre + new Vector2(6f, 0f)); // under the 10 px threshold
        Assert.DoesNotContain("begin", target.Events);
        ui.MoveMouse(Centre + new Vector2(30f, 0f));
        ui.MoveMouse(Centre + new Vector2(40f, 5f));
        ui.Input.ReleaseMouse(0);
        ui.Frame();
        // The first move past the threshold gives both begin and drag, and up comes before end.
        Assert.Equal(["enter", "down", "begin", "drag", "drag", "up", "end"], target.Events);
        // Deltas run from the previous pointer position, not from the press: (30 - 6, 0) + (10, 5)
        // = (34, 5). The first 6 px are not included.
        Assert.Equal(new Vector2(34f, 5f), target.DragDelta);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_the_wheel_scrolls_the_hovered_target()
    {
        using var ui = new UiTestHost();
        var a = ui.Image("A", Centre, new Vector2(100f, 100f)).gameObject.AddComponent<PointerRecorder>();
        ui.MoveMouse(Centre);
        ui.Input.Scroll(new Vector2(0f, 1f));
        ui.Frame();
        // This corner is empty, which causes the exit and leaves the pointer over no object.
        ui.MoveMouse(new Vector2(10f, 10f));
        Assert.Equal(["enter", "scroll", "exit"], a.Events);
        Assert.False(ui.EventSystem.IsPointerOverGameObject());
    }

    [Fact]
    public void A_disabled_event_system_delivers_nothing()
    {
        using var ui = new UiTestHost();
        var button = ui.Button("Button", Centre);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.EventSystem.enabled = false;
        ui.Click(Centre);
        Assert.Equal(0, clicks);
    }
}
