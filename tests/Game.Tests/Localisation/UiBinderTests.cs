/*
 * Checks the binders that copy bound model values into UI components and send user input back out
 * as actions. A test builds an object, gives its binder members by numeric id through Add, sets
 * _value and calls Configure with a slot index. The compiled binder installed in the constructor
 * answers id 1 with whatever _value holds at that moment. Ids 11 to 13 and 20 append to _actions,
 * which the tests compare as an ordered journal. The position and fade tests also run frames on
 * the test host.
 */
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>A graphic that counts how often its colour is written.</summary>
public sealed class CountingGraphic : Graphic
{
    /// <summary>
    /// Tests set this back to zero after their setup, so that only the writes under test are
    /// counted.
    /// </summary>
    public int Writes;

    public override Color color
    {
        get => base.color;
        set
        {
            // Counted before the value is compared with anything, so writing the colour already
            // present counts too. That is what exposes a binder that writes without need.
            Writes++;
            base.color = value;
        }
    }
}

[Collection(WeaveCollection.Name)]
public sealed class UiBinderTests : IDisposable
{
    readonly LocalisationTestHost _t = new();
    readonly AnyCompiledBinder _compiled = new();
    /// <summary>
    /// Read through a closure on each call, so a test changes what id 1 returns just by assigning
    /// here before the next Configure.
    /// </summary>
    object? _value;
    readonly List<string> _actions = new();

    public UiBinderTests()
    {
        _compiled.Add(1, () => _value);
        foreach (long id in new long[] { 11, 12, 13 }) _compiled.Add(id, (m, _) => { _actions.Add("action " + m.functionGUID); return null; });
        // Id 20 records the argument it was handed, with its bind type, where ids 11 to 13 record
        // only which action ran.
        _compiled.Add(20, (_, d) => { _actions.Add(Describe(d)); return null; });
        WeaveController.SetCompiledBinderForTests(_compiled);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The list pattern matches exactly one argument; null, an empty array or several arguments
    /// give "none". The invariant culture keeps 2.5 from turning into "2,5" on some machines.
    /// </summary>
    static string Describe(IBindType[]? d) => d is [var one] ? one.GetType().Name + ":" + Convert.ToString(one.GetValue(), System.Globalization.CultureInfo.InvariantCulture) : "none";

    static BoundMember Member(long id) => new("Some.IModel", "Value", id);

    /// <summary>
    /// The order of ids is the order of slots: the first id is reached by Configure(0), the second
    /// by Configure(1). Members are attached after AddComponent has returned, so a test adds the
    /// binder to an inactive object or calls Reset where the binder has to see them.
    /// </summary>
    static T Add<T>(GameObject go, params long[] ids) where T : BaseBinder
    {
        var b = go.AddComponent<T>();
        foreach (var id in ids) b.boundMembers.Add(Member(id));
        return b;
    }

    /// <summary>
    /// Created with a RectTransform from the start, which the casts in the position tests depend
    /// on.
    /// </summary>
    static GameObject Ui(string name) => new(name, typeof(RectTransform));

    [Fact]
    public void NumberLabelsShowTheirStartValueThenWriteOnlyWhenTheNumberChanges()
    {
        var go = Ui("numbers");
        var label = go.AddComponent<TextLabel>();
        // Inactive while the binder gets its member and its label, so that both are in place when
        // activation runs.
        go.SetActive(false);
        var ints = Add<IntToTextBinder>(go, 1);
        ints.m_richText = label;
        go.SetActive(true);
        // The start value is int.MinValue, shown while _value is still null.
        Assert.Equal("-2147483648", label.text);

        _value = 0;
        ints.Reset();
        ints.Configure(0);
        Assert.Equal("0", label.text);
        // A marker text: if Configure wrote the unchanged 0 again, "edited" would be lost.
        label.text = "edited";
        ints.Configure(0);
        Assert.Equal("edited", label.text);

        var go2 = Ui("floats");
        var label2 = go2.AddComponent<TextLabel>();
        go2.SetActive(false);
        var floats = Add<FloatToTextBinder>(go2, 1);
        floats.m_richText = label2;
        go2.SetActive(true);
        Assert.Equal("-3.402823E+38", label2.text);
        var shown = new List<string>();
        // The first two values show the format, with 1234567.8 cut to seven digits as "1234568".
        // The third repeats the second, so the marker set at the end of the previous round must
        // survive.
        foreach (var v in new[] { 0.1f, 1234567.8f, 1234567.8f })
        {
            _value = v;
            floats.Configure(0);
            shown.Add(label2.text);
            label2.text = "edited";
        }
        Assert.Equal(["0.1", "1234568", "edited"], shown);
    }

    [Fact]
    public void WidgetBindersWriteOnlyWhenTheWidgetDiffers()
    {
        var go = Ui("widgets");
        var graphic = go.AddComponent<CountingGraphic>();
        var toggle = go.AddComponent<Toggle>();
        var colour = Add<ColorToGraphicBinder>(go, 1);
        var toggler = Add<ToggleBinder>(go, 1, 2);
        colour.Reset();
        toggler.Reset();
        int toggles = 0;
        toggle.onValueChanged.AddListener(_ => toggles++);
        // Drops the writes made while the components were added and reset.
        graphic.Writes = 0;

        // Two distinct colours, each given twice, must cause two writes. The NaN pair matters
        // because NaN is unequal to itself under ==, so a plain comparison of components would
        // write it every time.
        foreach (var c in new[] { new Color(0.2f, 0.4f, 0.6f, 1f), new Color(0.2f, 0.4f, 0.6f, 1f), new Color(float.NaN, 0f, 0f, 1f), new Color(float.NaN, 0f, 0f, 1f) })
        {
            _value = c;
            colour.Configure(0);
        }
        Assert.Equal(2, graphic.Writes);

        bool start = toggle.isOn;
        // The toggle flips in the first round, stays in the second and flips back in the third,
        // which makes two notices. Configuring slot 1 as well must add none.
        foreach (var on in new[] { !start, !start, start })
        {
            _value = on;
            toggler.Configure(0);
            toggler.Configure(1);
        }
        Assert.Equal(2, toggles);
    }

    [Fact]
    public void AButtonStyleChangesTheFourBoundStatesOnly()
    {
        var go = Ui("button");
        var button = go.AddComponent<Button>();
        var before = button.colors;
        // All four slots share id 1 and so get the same colour. The test proves that each state is
        // reached, not which slot drives which state.
        var style = Add<ButtonStyleBinder>(go, 1, 1, 1, 1);
        style.Reset();
        _value = new Color(0.1f, 0.2f, 0.3f, 1f);
        for (int i = 0; i < 4; i++) style.Configure(i);

        var after = button.colors;
        Assert.Equal([(Color)_value, (Color)_value, (Color)_value, (Color)_value], new[] { after.normalColor, after.highlightedColor, after.pressedColor, after.disabledColor });
        Assert.Equal((before.selectedColor, before.colorMultiplier, before.fadeDuration), (after.selectedColor, after.colorMultiplier, after.fadeDuration));
    }

    [Fact]
    public void AClickRunsEveryActionInSlotOrderWhileEnabledAndTheControlAllowsIt()
    {
        var go = Ui("click");
        var button = go.AddComponent<Button>();
        var click = Add<ButtonClickBinder>(go, 11, 12, 13);
        click.m_parameterCount = 3;
        click.m_selectable = button;
        Assert.Equal(3, click.GetSupportedTypeDefinitions().Count);

        // Goes through the event system, which also proves that the binder is found as a click
        // handler on the object.
        Assert.True(ExecuteEvents.Execute(go, new PointerEventData(null), ExecuteEvents.pointerClickHandler));
        Assert.Equal(["action 11", "action 12", "action 13"], _actions);

        _actions.Clear();
        // The two conditions are tried one at a time: first a control that is not interactable
        // with the binder enabled, then the reverse.
        button.interactable = false;
        click.OnPointerClick(null);
        button.interactable = true;
        click.enabled = false;
        click.OnPointerClick(null);
        Assert.Empty(_actions);

        // A data change configures the binder but never runs its actions.
        click.enabled = true;
        click.Configure(0);
        Assert.Empty(_actions);
    }

    [Fact]
    public void TextAndSliderChangesReachTheBoundActionWithTheirValue()
    {
        var box = Ui("box");
        var field = box.AddComponent<InputField>();
        var input = box.AddComponent<InputBoxBinder>();
        input.boundMembers.Add(Member(1));
        input.boundMembers.Add(Member(20));
        input.Reset();
        _value = "start";
        // Writing the bound text into the field raises the field's own change event, so "start"
        // reaches the action just like typed text. Clearing the field is reported too, with an
        // empty string.
        input.Configure(0);
        field.text = "hi";
        field.text = "";

        var whole = Ui("whole").AddComponent<Slider>();
        whole.maxValue = 10;
        whole.wholeNumbers = true;
        // The same binder sends an IntBindType when the slider holds whole numbers and a
        // FloatBindType otherwise. Each slider is configured twice but appears once in the
        // journal, because the second call changes nothing.
        var wholeBinder = Add<SliderBinder>(whole.gameObject, 1, 20);
        var free = Ui("free").AddComponent<Slider>();
        free.maxValue = 10;
        var freeBinder = Add<SliderBinder>(free.gameObject, 1, 20);
        wholeBinder.Reset();
        freeBinder.Reset();
        _value = 3;
        wholeBinder.Configure(0);
        wholeBinder.Configure(0);
        _value = 2.5f;
        freeBinder.Configure(0);
        freeBinder.Configure(0);

        Assert.Equal(["StringBindType:start", "StringBindType:hi", "StringBindType:", "IntBindType:3", "FloatBindType:2.5"], _actions);
        Assert.Equal((int)3, Assert.IsType<IntBindType>(_compiled.Calls.Last(c => c.data is [IntBindType]).data![0]).intValue);
    }

    [Fact]
    public void AConstantSecondMemberRunsNoAction()
    {
        var box = Ui("box");
        var field = box.AddComponent<InputField>();
        var input = box.AddComponent<InputBoxBinder>();
        input.boundMembers.Add(Member(1));
        // A constant in the action slot has nothing to call, so typing must pass without any entry
        // in _actions.
        input.boundMembers.Add(BoundMember.Constant(FixedType.Of(typeof(string), "x")));
        input.Reset();
        field.text = "typed";
        Assert.Empty(_actions);
    }

    /// <summary>
    /// Ties go to the even neighbour: 2.5 gives 2 but 3.5 gives 4. Out of range, 1e10 stops at
    /// int.MaxValue, and NaN gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(2.4999f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(1e10f, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void SliderValuesRoundHalvesToEven(float value, int rounded) => Assert.Equal(rounded, SliderBinder.RoundToInt(value));

    /// <summary>
    /// For a 1000 by 600 parent. The radius binder shortens (300, 400), length 500, to length 150
    /// and leaves length 50 alone. The clamped binder keeps the direction and stops at 450 across
    /// or 250 up: (900, 600) is scaled by 250/600 to (375, 250). A point inside, such as (100, 0),
    /// is still pushed to the edge but fades out, and (0, 0) has no direction and stays put.
    /// </summary>
    public static TheoryData<string, Vector2, Vector3, float> Positions => new()
    {
        // binder, bound position, placed at, fade step sign
        { "plain", new(10, 20), new(10, 20, 0), 0 },
        { "radius", new(300, 400), new(90, 120, 0), 0 },
        { "radius", new(30, 40), new(30, 40, 0), 0 },
        { "clamped", new(900, 0), new(450, 0, 0), 1 },
        { "clamped", new(0, -1000), new(0, -250, 0), 1 },
        { "clamped", new(900, 600), new(375, 250, 0), 1 },
        { "clamped", new(100, 0), new(450, 0, 0), -1 },
        { "clamped", new(0, 0), new(0, 0, 0), -1 },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void PositionBindersPlaceTheirObjectInTheParentsPlane(string kind, Vector2 bound, Vector3 placed, float fade)
    {
        var parent = Ui("parent");
        ((RectTransform)parent.transform).sizeDelta = new Vector2(1000, 600);
        var go = Ui("marker");
        go.transform.SetParent(parent.transform, false);
        // The z of 5 must be gone afterwards, since the expected positions have z 0.
        go.transform.localPosition = new Vector3(1, 2, 5);
        var group = go.AddComponent<CanvasGroup>();
        // Halfway, so that a step up, a step down and no step can be told apart by sign.
        group.alpha = 0.5f;
        VectorToPositionBinder b = kind switch
        {
            "plain" => Add<VectorToPositionBinder>(go, 1),
            "radius" => Add<VectorToRadiusPositionBinder>(go, 1),
            _ => Add<VectorToClampedPositionBinder>(go, 1),
        };
        b.Reset();
        _value = bound;
        _t.Host.RunFrame();
        b.Configure(0);

        Assert.True(Vector3.Distance(placed, go.transform.localPosition) < 1e-3f, $"placed at {go.transform.localPosition}, not {placed}");
        Assert.Equal(Math.Sign(fade), Math.Sign(group.alpha - 0.5f));
    }

    [Fact]
    public void AnEdgeIndicatorAnnouncedEveryFrameFadesInOverItsFadeTime()
    {
        var parent = Ui("parent");
        ((RectTransform)parent.transform).sizeDelta = new Vector2(1000, 600);
        var go = Ui("marker");
        go.transform.SetParent(parent.transform, false);
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        var b = Add<VectorToClampedPositionBinder>(go, 1);
        b.Reset();
        _value = new Vector2(2000, 0);
        int frames = 0;
        // The limit of 100 turns a fade that never finishes into a failed assertion instead of an
        // endless loop.
        while (group.alpha < 1f && frames < 100)
        {
            _t.Host.RunFrame();
            b.Configure(0);
            frames++;
        }
        // 0.2 s at 60 frames a second; the sum of twelve steps may fall a rounding error short of 1.
        Assert.InRange(frames, 12, 13);
    }
}
