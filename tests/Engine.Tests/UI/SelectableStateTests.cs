/*
 * Checks how a button's state drives its look, through colour fades and sprite swaps, and how it
 * is hit on a canvas shown by a camera. The state is read from currentSelectionState, and the look
 * from the canvas renderer's colour or the image's overrideSprite. The first two tests walk one
 * button through several states, so each step relies on the pointer and focus left by the one
 * before.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class SelectableStateTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void Colour_tints_follow_hover_press_focus_and_disabled_in_unscaled_time()
    {
        using var ui = new UiTestHost();
        var b = ui.Button("B", Centre);
        var colors = ColorBlock.defaultColorBlock;
        colors.highlightedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.pressedColor = new Color(0.2f, 0.2f, 0.2f, 1f);
        colors.selectedColor = new Color(0f, 0f, 1f, 1f);
        colors.fadeDuration = 0.1f;
        b.colors = colors;
        ui.Rt.Time.timeScale = 0f; // menus fade while the game is paused
        var cr = b.targetGraphic!.canvasRenderer;

        ui.MoveMouse(Centre);
        Assert.Equal(Selectable.SelectionState.Highlighted, b.currentSelectionState);
        // The state has changed already but the colour is still fading. Running 0.2 s, twice the
        // fade time, lets it reach the exact target.
        ui.Host.RunSeconds(0.2);
        Assert.Equal(colors.highlightedColor, cr.GetColor());

        ui.Input.PressMouse(0);
        ui.Host.RunSeconds(0.2);
        Assert.Equal(Selectable.SelectionState.Pressed, b.currentSelectionState);
        Assert.Equal(colors.pressedColor, cr.GetColor());

        ui.Input.ReleaseMouse(0);
        // The pointer leaves before the next frame, so hovering cannot account for the state that
        // follows.
        ui.Input.SetMousePosition(Vector2.Zero);
        ui.Host.RunSeconds(0.2);
        Assert.Equal(Selectable.SelectionState.Selected, b.currentSelectionState); // a click focuses
        Assert.Equal(colors.selectedColor, cr.GetColor());

        b.interactable = false;
        ui.Host.RunSeconds(0.2);
        Assert.Equal(Selectable.SelectionState.Disabled, b.currentSelectionState);
        Assert.Equal(colors.disabledColor, cr.GetColor());
        // Disabling the button also gives up the focus it held.
        Assert.Null(ui.EventSystem.currentSelectedGameObject);
    }

    [Fact]
    public void Sprite_swap_shows_the_state_sprite_and_restores_the_own_sprite()
    {
        using var ui = new UiTestHost();
        var b = ui.Button("B", Centre);
        var img = (Image)b.targetGraphic!;
        var normal = Sprite.CreateShape(SpriteShape.Square, 8);
        var pressed = Sprite.CreateShape(SpriteShape.Circle, 8);
        img.sprite = normal;
        b.transition = Selectable.Transition.SpriteSwap;
        b.spriteState = new SpriteState { pressedSprite = pressed };
        ui.Input.SetMousePosition(Centre);
        ui.Input.PressMouse(0);
        ui.Frame();
        Assert.Same(pressed, img.overrideSprite);
        ui.Input.ReleaseMouse(0);
        ui.Input.SetMousePosition(Vector2.Zero);
        ui.Frame();
        // The press left the button focused, so focus has to be cleared to bring it back to its
        // normal state.
        ui.EventSystem.SetSelectedGameObject(null);
        ui.Frame();
        // With no swap in force, overrideSprite gives the image's own sprite.
        Assert.Same(normal, img.overrideSprite);
    }

    [Fact]
    public void A_camera_canvas_is_hit_through_its_camera()
    {
        using var ui = new UiTestHost(withCanvas: false);
        var camGo = new GameObject("UI Camera");
        var cam = camGo.AddComponent<Camera>();
        camGo.transform.position = new Vector3(5f, 2f, -3f);
        var canvas = ui.AddCanvas("Camera Canvas", 0);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = cam;
        canvas.planeDistance = 10f;
        var b = ui.Button("B", Vector2.Zero, new Vector2(200f, 100f), canvas.transform);
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // The canvas is placed in front of its camera during a frame, so one must run before its
        // position is read.
        ui.Frame();
        // The camera looks along +z, so the plane lies at -3 + 10 = 7.
        Assert.Equal(new Vector3(5f, 2f, 7f), canvas.transform.position);
        ui.Click(Centre + new Vector2(90f, 40f));
        Assert.Equal(1, clicks);
        // The button's half width is 100, so 110 misses where 90 hit.
        ui.Click(Centre + new Vector2(110f, 0f));
        Assert.Equal(1, clicks);
        // Its world corners project back onto the screen at the button's pixel rectangle.
        var c = new Vector3[4];
        b.GetComponent<RectTransform>()!.GetWorldCorners(c);
        var p = cam.WorldToScreenPoint(c[0]);
        // The bottom left corner is half the button's size from the centre of the screen: 640 -
        // 100 and 360 - 50.
        Assert.Equal(540f, p.X, 1);
        Assert.Equal(310f, p.Y, 1);
    }
}
