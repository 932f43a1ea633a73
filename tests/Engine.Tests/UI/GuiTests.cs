/*
 * Checks the immediate-mode GUI with a panel that records each event it receives. In one frame
 * OnGUI runs several times, first for layout, then for input, then for repaint, and the same calls
 * give different results depending on the event. The panel keeps the state of its controls between
 * calls, so a test clicks or types, runs frames and then reads the panel's fields.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

/// <summary>A developer panel drawn with the immediate-mode GUI.</summary>
internal sealed class GuiPanel : MonoBehaviour, IGuiHandler
{
    public int clicks;
    public string text = "ab";
    public bool flag;
    public Vector2 scroll;
    public readonly List<GuiEventType> events = new();
    public bool record = true;

    public void OnGUI()
    {
        // Noted before any control runs, so the list holds the event types as they were sent.
        if (record) events.Add(GuiEvent.current.type);
        if (Gui.Button(new Rect(10f, 20f, 100f, 30f), "<b>Go</b>")) clicks++;
        // Each control takes the current value and returns the new one. Without storing the
        // result, a click or keystroke would be lost by the next call.
        flag = Gui.Toggle(new Rect(10f, 60f, 100f, 30f), flag, "Flag");
        text = Gui.TextField(new Rect(10f, 100f, 200f, 24f), text, 5);
        // The content is 500 high in a view of 100, which leaves 400 to scroll.
        scroll = Gui.BeginScrollView(new Rect(300f, 20f, 100f, 100f), scroll, new Rect(0f, 0f, 80f, 500f), false, true);
        Gui.Label(new Rect(0f, 0f, 80f, 20f), "row");
        Gui.EndScrollView();
    }
}

public class GuiTests
{
    // The GUI uses a top-left origin; the scripted mouse a bottom-left one (screen 720 high).
    static Vector2 Mouse(float x, float yFromTop) => new(x, 720f - yFromTop);

    [Fact]
    public void Buttons_toggles_and_text_fields_react_to_events_in_top_left_coordinates()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var panel = new GameObject("Panel").AddComponent<GuiPanel>();
        // Inside the button, which spans x 10 to 110 and y 20 to 50 from the top.
        ui.Click(Mouse(50f, 35f));
        Assert.Equal(1, panel.clicks);
        ui.Click(Mouse(50f, 75f));
        Assert.True(panel.flag);
        ui.Click(Mouse(50f, 350f)); // nothing there
        Assert.Equal(1, panel.clicks);

        ui.Click(Mouse(50f, 110f)); // focus the field
        ui.Input.Type("cdef");
        ui.Frame();
        // "ab" and "cdef" make six characters, and the field's limit of 5 drops the "f".
        Assert.Equal("abcde", panel.text); // cut at 5
        ui.Tap(KeyCode.Backspace);
        Assert.Equal("abcd", panel.text);
    }

    [Fact]
    public void A_pass_sends_layout_input_then_repaint_and_draws_without_tags()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var panel = new GameObject("Panel").AddComponent<GuiPanel>();
        ui.Input.SetMousePosition(Mouse(50f, 35f));
        ui.Input.PressMouse(0);
        ui.Frame();
        // An exact match: pressing the mouse adds one event between layout and repaint, and no
        // part of the pass is repeated.
        Assert.Equal([GuiEventType.Layout, GuiEventType.MouseDown, GuiEventType.Repaint], panel.events);
        var list = ui.Rt.UI.Immediate.DrawList;
        Assert.True(list.QuadCount > 0);
        Assert.NotEmpty(list.Batches);
        // "<b>Go</b>" measures as bold "Go": the tags are read, never drawn.
        var bold = new GuiStyle(Gui.skin.label) { fontStyle = FontStyles.Bold };
        Assert.Equal(bold.CalcSize(new GuiContent("Go")).X, Gui.skin.label.CalcSize(new GuiContent("<b>Go</b>")).X, 3);
        // The same characters in an order that forms no tag are measured as plain text, which
        // makes the label wider.
        Assert.True(Gui.skin.label.CalcSize(new GuiContent("<b>Go</b>")).X < Gui.skin.label.CalcSize(new GuiContent("b>Go</")).X);
        panel.enabled = false;
        ui.Frame();
        // The list was read earlier and is still the same object; a pass without handlers empties
        // it.
        Assert.Equal(0, list.QuadCount);
    }

    [Fact]
    public void The_wheel_scrolls_a_scroll_view_within_its_content()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var panel = new GameObject("Panel").AddComponent<GuiPanel>();
        ui.Input.SetMousePosition(Mouse(320f, 50f));
        ui.Input.Scroll(new Vector2(0f, -2f));
        ui.Frame();
        // A negative wheel value scrolls down, 30 units a step: 2 × 30 = 60.
        Assert.Equal(60f, panel.scroll.Y, 3);
        // At 30 a step this would add 3000, far beyond the end of the content.
        ui.Input.Scroll(new Vector2(0f, -100f));
        ui.Frame();
        Assert.Equal(400f, panel.scroll.Y, 3); // 500 of content in a 100 high view
    }

    [Fact]
    public void Handlers_added_later_or_reactivated_take_part_in_the_next_pass()
    {
        using var ui = new UiTestHost(withCanvas: false);
        // Frames run before any handler exists, so the panel has to be picked up by a GUI that is
        // already running.
        ui.Frame(3);
        var go = new GameObject("Late");
        var panel = go.AddComponent<GuiPanel>();
        ui.Frame();
        Assert.Contains(GuiEventType.Repaint, panel.events);
        go.SetActive(false);
        // Cleared so that the following check sees only events sent while the object is inactive.
        panel.events.Clear();
        ui.Frame();
        Assert.Empty(panel.events);
        go.SetActive(true);
        ui.Frame();
        Assert.Contains(GuiEventType.Repaint, panel.events);
    }
}
