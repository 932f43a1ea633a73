/*
 * Drives a Slider through a headless UiTestHost and checks its value, its change event and the
 * anchors of its fill and handle. Each test builds its own host and a slider from Make, then
 * changes the value by assignment, by a click on the track or by arrow keys. Input helpers run
 * whole frames, so the results can be read as soon as they return.
 */
using Deepbite.Engine.UI;

namespace Deepbite.Engine.Tests.UI;

public class SliderTests
{
    static readonly Vector2 Centre = new(640f, 360f);

    /// <summary>A 200×20 horizontal slider centred on the screen, with fill and handle.</summary>
    internal static Slider Make(UiTestHost ui, float min = 0f, float max = 1f, bool whole = false)
    {
        var bg = ui.Image("Slider", Centre, new Vector2(200f, 20f));
        var fillArea = ui.Rect("Fill Area", bg.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero);
        // The zero size leaves the fill's extent to its anchors, so its right edge follows
        // anchorMax.X, which the press test reads.
        var fill = ui.Rect("Fill", fillArea, Vector2.Zero, new Vector2(0f, 1f), size: Vector2.Zero);
        fill.gameObject.AddComponent<Image>();
        var handleArea = ui.Rect("Handle Area", bg.transform, Vector2.Zero, Vector2.One, size: Vector2.Zero);
        var handle = ui.Rect("Handle", handleArea, size: new Vector2(20f, 20f));
        var himg = handle.gameObject.AddComponent<Image>();
        var s = bg.gameObject.AddComponent<Slider>();
        s.fillRect = fill;
        s.handleRect = handle;
        s.targetGraphic = himg;
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        return s;
    }

    /// <summary>
    /// Ties go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4; 42 is clamped to the maximum
    /// of 10.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.4999f, 2f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(42f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Whole_number_sliders_round_half_to_even_within_their_range(float input, float expected)
    {
        using var ui = new UiTestHost();
        var s = Make(ui, -10f, 10f, whole: true);
        s.value = input;
        Assert.Equal(expected, s.value);
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(2f, 5f, 2f)]
    [InlineData(-5f, -2f, -2f)]
    public void NaN_counts_as_zero_then_clamps(float min, float max, float expected)
    {
        using var ui = new UiTestHost();
        var s = Make(ui, min, max);
        // Starting from the midpoint makes the NaN assignment show: in the range -5 to -2 the
        // value goes from -3.5 to 0, clamped to -2.
        s.value = min + (max - min) * 0.5f;
        s.value = float.NaN;
        Assert.Equal(expected, s.value);
        Assert.False(float.IsNaN(s.normalizedValue));
    }

    [Fact]
    public void Pressing_on_the_track_sets_the_value_and_moves_fill_and_handle()
    {
        using var ui = new UiTestHost();
        var s = Make(ui, 0f, 10f, whole: true);
        var changes = new List<float>();
        s.onValueChanged.AddListener(changes.Add);
        // The track spans x 540 to 740, so the press at 690 lies 150 / 200 along it.
        ui.Click(Centre + new Vector2(50f, 0f)); // three quarters along the 200 px track
        Assert.Equal(8f, s.value); // 7.5 rounds to the even 8
        Assert.Equal([8f], changes);
        Assert.Equal(0.8f, s.fillRect!.anchorMax.X, 5);
        Assert.Equal(0.8f, s.handleRect!.anchorMin.X, 5);

        // The visuals must follow a silent set too, while the list of changes keeps its single
        // entry.
        s.SetValueWithoutNotify(3f);
        Assert.Equal([8f], changes);
        Assert.Equal(0.3f, s.fillRect.anchorMax.X, 5);
    }

    [Fact]
    public void Navigation_along_the_axis_steps_the_value()
    {
        using var ui = new UiTestHost();
        var s = Make(ui, 0f, 10f, whole: true);
        s.value = 5f;
        // Arrow keys act on the selected object, so the slider is selected before the first tap.
        ui.EventSystem.SetSelectedGameObject(s.gameObject);
        ui.Tap(KeyCode.RightArrow);
        Assert.Equal(6f, s.value);
        ui.Tap(KeyCode.LeftArrow);
        ui.Tap(KeyCode.LeftArrow);
        Assert.Equal(4f, s.value);
    }
}
