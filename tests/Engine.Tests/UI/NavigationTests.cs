/*
 * Checks how focus moves between buttons by keyboard and gamepad, and how the focused button is
 * pressed. Grid lays out the buttons, input goes through the host, and Selected reads the event
 * system's current object after the frames have run. Most tests call Select() first, because a
 * move with nothing focused only restores focus.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class NavigationTests
{
    // A grid of buttons, row-major from the top-left, 150 px apart.
    static Button[,] Grid(UiTestHost ui, int cols, int rows)
    {
        // Indexed column first, then row. Rows are 100 px apart and y falls as the row rises, so
        // B21 is the third column of the lower row.
        var grid = new Button[cols, rows];
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
                grid[x, y] = ui.Button($"B{x}{y}", new Vector2(400f + 150f * x, 500f - 100f * y));
        return grid;
    }

    static GameObject? Selected(UiTestHost ui) => ui.EventSystem.currentSelectedGameObject;

    [Fact]
    public void Arrows_walk_the_grid_and_focus_starts_top_left()
    {
        using var ui = new UiTestHost();
        var g = Grid(ui, 3, 2);
        ui.Frame();
        Assert.Null(Selected(ui));
        ui.Tap(KeyCode.DownArrow); // the first move only brings focus back
        Assert.Same(g[0, 0].gameObject, Selected(ui));
        Assert.Equal(Selectable.SelectionState.Selected, g[0, 0].currentSelectionState);
        var order = new List<string>();
        foreach (var key in new[] { KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow, KeyCode.UpArrow })
        {
            ui.Tap(key);
            order.Add(Selected(ui)!.name);
        }
        // Focus does not wrap: the third Right stays on B20 and the last Up stays on B10.
        Assert.Equal(["B10", "B20", "B20", "B21", "B11", "B10", "B10"], order);
    }

    [Fact]
    public void Unusable_selectables_are_skipped()
    {
        using var ui = new UiTestHost();
        var g = Grid(ui, 4, 1);
        // One button is switched off itself and the next through a CanvasGroup, so Right has to
        // pass both and land on the fourth.
        g[1, 0].interactable = false;
        g[2, 0].gameObject.AddComponent<CanvasGroup>().interactable = false;
        g[0, 0].Select();
        ui.Tap(KeyCode.RightArrow);
        Assert.Same(g[3, 0].gameObject, Selected(ui));

        // Controls on a canvas whose pointer receiver is off are out of reach as well.
        var other = ui.AddCanvas("Hidden", 1);
        // Placed below the row of buttons, where Down would find it if its canvas were in reach.
        var hidden = ui.Button("Hidden", new Vector2(0f, -150f), parent: other.transform);
        other.GetComponent<GraphicRaycaster>()!.enabled = false;
        ui.Tap(KeyCode.DownArrow);
        Assert.Same(g[3, 0].gameObject, Selected(ui));
        Assert.NotSame(hidden.gameObject, Selected(ui));
    }

    [Fact]
    public void Held_arrows_repeat_after_a_delay()
    {
        using var ui = new UiTestHost();
        // Six columns leave room beyond the expected fourth, so too many repeats would show.
        var g = Grid(ui, 6, 1);
        g[0, 0].Select();
        ui.Input.Press(KeyCode.RightArrow);
        ui.Frame();
        Assert.Same(g[1, 0].gameObject, Selected(ui));
        ui.Host.RunSeconds(0.4);
        Assert.Same(g[1, 0].gameObject, Selected(ui));
        ui.Host.RunSeconds(0.25); // past the half-second delay, then every 0.1 s
        // About 0.65 s have passed: one move on the press, then repeats at 0.5 s and 0.6 s, which
        // makes three steps.
        Assert.Same(g[3, 0].gameObject, Selected(ui));
        ui.Input.Release(KeyCode.RightArrow);
    }

    [Fact]
    public void Enter_and_the_south_button_press_the_focused_button_and_escape_is_back()
    {
        using var ui = new UiTestHost();
        var g = Grid(ui, 2, 1);
        int clicks = 0, backs = 0;
        g[1, 0].onClick.AddListener(() => clicks++);
        ui.EventSystem.backPressed += _ => backs++;
        g[1, 0].Select();
        ui.Tap(KeyCode.Return);
        ui.Input.PressButton(GamepadButton.South);
        // A frame runs between press and release so that the press is seen.
        ui.Frame();
        ui.Input.ReleaseButton(GamepadButton.South);
        ui.Frame();
        Assert.Equal(2, clicks);
        ui.Tap(KeyCode.Escape);
        ui.Input.PressButton(GamepadButton.East);
        ui.Frame();
        Assert.Equal(2, backs);
    }

    [Fact]
    public void The_gamepad_stick_and_dpad_navigate()
    {
        using var ui = new UiTestHost();
        var g = Grid(ui, 2, 2);
        g[0, 0].Select();
        ui.Input.SetLeftStick(new Vector2(0.9f, 0f));
        ui.Frame();
        // Centring the stick leaves the d-pad as the only direction held in the next step.
        ui.Input.SetLeftStick(Vector2.Zero);
        ui.Frame();
        Assert.Same(g[1, 0].gameObject, Selected(ui));
        ui.Input.PressButton(GamepadButton.DpadDown);
        ui.Frame();
        Assert.Same(g[1, 1].gameObject, Selected(ui));
    }

    [Fact]
    public void Explicit_neighbours_win_and_none_stops_navigation()
    {
        using var ui = new UiTestHost();
        var g = Grid(ui, 3, 1);
        // Right would otherwise reach the adjacent middle button; the explicit target skips it.
        g[0, 0].navigation = new Navigation { mode = Navigation.Mode.Explicit, selectOnRight = g[2, 0] };
        g[2, 0].navigation = new Navigation { mode = Navigation.Mode.None };
        g[0, 0].Select();
        ui.Tap(KeyCode.RightArrow);
        Assert.Same(g[2, 0].gameObject, Selected(ui));
        ui.Tap(KeyCode.LeftArrow);
        // Mode None stops moves out of this button, though it could still be entered through the
        // explicit link.
        Assert.Same(g[2, 0].gameObject, Selected(ui));
    }
}
