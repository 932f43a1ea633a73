/*
 * Exercises toggles, input fields and a dropdown as a user would, with scripted clicks, typing and
 * key taps sent through UiTestHost. The helpers build each control from images and labels and wire
 * its parts by hand. Typed text is queued and reaches the focused field on the next frame, so Type
 * is followed by Frame, and a field has to be clicked before it takes text. Results are read from
 * the control's value, its label and the events it raised.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// The middle of a 1280 by 720 screen, in pixels; clicks and control positions share it.
    /// </summary>
    static readonly Vector2 Centre = new(640f, 360f);

    static Toggle Toggle(UiTestHost ui, string name, Vector2 at, ToggleGroup? group)
    {
        var bg = ui.Image(name, at, new Vector2(40f, 40f));
        var check = ui.Image(name + " Check", Vector2.Zero, new Vector2(20f, 20f), bg.transform);
        var t = bg.gameObject.AddComponent<Toggle>();
        t.graphic = check;
        // Turned off before the group is assigned, so each toggle joins in the off state. Once in
        // a group, the only one that is on can't be clicked off.
        t.isOn = false;
        t.group = group;
        return t;
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        using var ui = new UiTestHost();
        var group = new GameObject("Group").AddComponent<ToggleGroup>();
        var a = Toggle(ui, "A", Centre, group);
        var b = Toggle(ui, "B", Centre + new Vector2(100f, 0f), group);
        var seen = new List<string>();
        // Both listeners write to one list, which therefore also records the order of events
        // across the two toggles.
        a.onValueChanged.AddListener(v => seen.Add("a" + v));
        b.onValueChanged.AddListener(v => seen.Add("b" + v));
        ui.Click(Centre);
        Assert.True(a.isOn);
        ui.Click(Centre + new Vector2(100f, 0f));
        Assert.False(a.isOn);
        Assert.True(b.isOn);
        ui.Click(Centre + new Vector2(100f, 0f)); // the only one on stays on
        Assert.True(b.isOn);
        // Clicking B switches A off before B reports that it is on. The third click changes
        // nothing and so raises no event.
        Assert.Equal(["aTrue", "aFalse", "bTrue"], seen);
        // The check marks are judged by their alpha, read ten frames later: 0 when off, 1 when on.
        ui.Frame(10);
        Assert.Equal(0f, a.graphic!.canvasRenderer.GetAlpha(), 3);
        Assert.Equal(1f, b.graphic!.canvasRenderer.GetAlpha(), 3);
    }

    /// <summary>
    /// A limit of 0 means no limit. The label fills the background image, which is also the object
    /// that holds the field and takes the click.
    /// </summary>
    static InputField Field(UiTestHost ui, InputField.ContentType type = InputField.ContentType.Standard, int limit = 0)
    {
        var bg = ui.Image("Field", Centre, new Vector2(300f, 40f));
        var text = ui.Rect("Text", bg.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero).gameObject.AddComponent<TextLabel>();
        var f = bg.gameObject.AddComponent<InputField>();
        f.textComponent = text;
        f.contentType = type;
        f.characterLimit = limit;
        return f;
    }

    [Fact]
    public void A_clicked_field_edits_with_typing_keys_and_submits_on_enter()
    {
        using var ui = new UiTestHost();
        var f = Field(ui);
        var changes = new List<string>();
        var submitted = new List<string>();
        f.onValueChanged.AddListener(changes.Add);
        f.onSubmit.AddListener(submitted.Add);
        ui.Click(Centre);
        Assert.True(f.isFocused);
        ui.Input.Type("Shark");
        ui.Frame();
        ui.Tap(KeyCode.Backspace);
        // Backspace leaves "Shar", and the arrow moves the caret in front of the "r", so the "x"
        // lands between "a" and "r".
        ui.Tap(KeyCode.LeftArrow);
        ui.Input.Type("x");
        ui.Frame();
        Assert.Equal("Shaxr", f.text);
        Assert.Equal("Shaxr", f.textComponent!.text);
        ui.Tap(KeyCode.Return);
        Assert.False(f.isFocused);
        Assert.Equal(["Shaxr"], submitted);
        // Five letters typed within one frame count as one change, and moving the caret counts as
        // none.
        Assert.Equal(["Shark", "Shar", "Shaxr"], changes);
    }

    [Fact]
    public void Escape_restores_the_text_and_is_not_back()
    {
        using var ui = new UiTestHost();
        var f = Field(ui);
        // Set before the field gets focus, so this is the text Escape goes back to. After the
        // click, typing continues at its end.
        f.text = "keep";
        int backs = 0;
        ui.EventSystem.backPressed += _ => backs++;
        ui.Click(Centre);
        ui.Input.Type("zz");
        ui.Frame();
        Assert.Equal("keepzz", f.text);
        ui.Tap(KeyCode.Escape);
        Assert.Equal("keep", f.text);
        Assert.False(f.isFocused);
        // The focused field uses up the Escape key, so the event system doesn't report it as a
        // back press.
        Assert.Equal(0, backs);
    }

    /// <summary>
    /// A minus sign is kept only at the front and a decimal point only once: "-12a3-4" becomes
    /// "-1234" and "3.1.4x" becomes "3.14". With a limit, surplus characters are dropped from the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(InputField.ContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputField.ContentType.DecimalNumber, 0, "3.1.4x", "3.14")]
    [InlineData(InputField.ContentType.Pin, 4, "12345", "1234")]
    [InlineData(InputField.ContentType.Alphanumeric, 0, "a b!c1", "abc1")]
    [InlineData(InputField.ContentType.Standard, 3, "abcdef", "abc")]
    public void Content_type_and_limit_filter_the_text(InputField.ContentType type, int limit, string typed, string expected)
    {
        using var ui = new UiTestHost();
        var f = Field(ui, type, limit);
        ui.Click(Centre);
        ui.Input.Type(typed);
        ui.Frame();
        Assert.Equal(expected, f.text);
        // Only the label is masked; the field's own text still holds the digits.
        if (type == InputField.ContentType.Pin) Assert.Equal("****", f.textComponent!.text);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_and_picks_with_the_keyboard()
    {
        using var ui = new UiTestHost();
        var bg = ui.Image("Dropdown", Centre, new Vector2(200f, 40f));
        var caption = ui.Rect("Label", bg.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero).gameObject.AddComponent<TextLabel>();
        // Anchored to the bottom edge of the box with its pivot at the top, so the 120 high list
        // hangs below it.
        var template = ui.Rect("Template", bg.transform, Vector2.Zero, new Vector2(1f, 0f), pivot: new Vector2(0.5f, 1f), size: new Vector2(0f, 120f));
        template.gameObject.AddComponent<Image>();
        var item = ui.Rect("Item", template, new Vector2(0f, 1f), Vector2.One, pivot: new Vector2(0.5f, 1f), size: new Vector2(0f, 30f));
        item.gameObject.AddComponent<Image>();
        item.gameObject.AddComponent<Toggle>();
        ui.Rect("Item Label", item, Vector2.Zero, Vector2.One, size: Vector2.Zero).gameObject.AddComponent<TextLabel>();
        template.gameObject.SetActive(false);
        var d = bg.gameObject.AddComponent<Dropdown>();
        d.template = template;
        d.captionText = caption;
        d.AddOptions(["Reef", "Kelp", "Trench"]);
        // Adding options updates the caption at once, without a frame.
        Assert.Equal("Reef", caption.text);
        // Spans y 250 to 350 and so overlaps the open list, which starts at y 340.
        var later = ui.Image("Later sibling", Centre + new Vector2(0f, -60f), new Vector2(300f, 100f)); // drawn after the dropdown

        ui.Click(Centre);
        Assert.True(d.IsExpanded);
        // The second item sits 30 px below the first, under the dropdown: it is hit before the later sibling.
        var top = ui.Rt.UI.RaycastTop(Centre + new Vector2(0f, -20f - 45f));
        // Items count from 0 and are 30 high, so Item 1 covers y 310 to 280 and the probe at 360 −
        // 65 = 295 hits its middle. The ray may hit a child graphic, so the click handler is
        // looked up from there.
        Assert.StartsWith("Item 1", ExecuteEvents.GetEventHandler<IPointerClickHandler>(top.gameObject)!.name);
        // Opening starts at the current value, 0, so two steps down reach index 2.
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.DownArrow);
        ui.Tap(KeyCode.Return);
        Assert.False(d.IsExpanded);
        Assert.Equal(2, d.value);
        Assert.Equal("Trench", caption.text);

        ui.Click(Centre);
        ui.Tap(KeyCode.Escape);
        Assert.False(d.IsExpanded);
        Assert.Equal(2, d.value);
        // Closing with Escape keeps the earlier choice and gives the selection back to the
        // dropdown itself.
        Assert.Same(d.gameObject, ui.EventSystem.currentSelectedGameObject);
    }
}
