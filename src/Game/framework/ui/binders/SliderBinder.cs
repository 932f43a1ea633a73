using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Puts a bound start amount into the slider on its own object and hands every new value to its
/// second bound member's action: as an int (nearest, halves to even) for a whole-number slider, as
/// a float otherwise.
/// </summary>
public sealed class SliderBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_intSlots =
    [
        new TypeDefinition(SuperType.Create<int>(), "Start Amount"),
        new TypeDefinition(SuperType.Create<WvVoid>(), "On Value Changed", SuperType.Create<int>()),
    ];

    static readonly IReadOnlyList<TypeDefinition> s_floatSlots =
    [
        new TypeDefinition(SuperType.Create<float>(), "Start Amount"),
        new TypeDefinition(SuperType.Create<WvVoid>(), "On Value Changed", SuperType.Create<float>()),
    ];

    /// <summary>The slider; the one on this object after a reset.</summary>
    public Slider? m_slider;

    Action<float>? m_listener;
    Slider? m_listenedSlider;

    protected override void Awake()
    {
        if (!EngineObject.Exists(m_slider)) m_slider = GetComponent<Slider>();
        if (m_slider is null) return;
        m_listener = _ => OnValueChanged();
        m_listenedSlider = m_slider;
        m_listenedSlider.onValueChanged.AddListener(m_listener);
    }

    protected override void OnDestroy()
    {
        if (m_listener is not null && m_listenedSlider is not null) m_listenedSlider.onValueChanged.RemoveListener(m_listener);
        m_listener = null;
        m_listenedSlider = null;
    }

    /// <summary>Slot 0 sets the slider to the bound start amount when it differs.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (index != 0 || !EngineObject.Exists(m_slider)) return;
        float start = m_slider!.wholeNumbers
            ? Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null)
            : Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        if (m_slider.value != start) m_slider.value = start;
    }

    /// <summary>Takes the slider on this object.</summary>
    public override void Reset() => m_slider = GetComponent<Slider>();

    /// <summary>Runs the second bound member's action with the slider's value, when that member reads a data manager.</summary>
    public void OnValueChanged()
    {
        if (!EngineObject.Exists(m_slider) || m_boundMembers.Count < 2 || !m_boundMembers[1].isBinderParameter) return;
        IBindType value = m_slider!.wholeNumbers
            ? new IntBindType { intValue = RoundToInt(m_slider.value) }
            : new FloatBindType { floatValue = m_slider.value };
        Compiled<IWvVoidReturn>().GetWvVoidValue(m_boundMembers[1], [value]);
    }

    /// <summary>The nearest int, halves to the even neighbour, in double precision; NaN gives 0, the ends of the int range stop it.</summary>
    public static int RoundToInt(float value)
    {
        double r = HelperFunctions.RoundHalfEven(value);
        return double.IsNaN(r) ? 0 : r >= int.MaxValue ? int.MaxValue : r <= int.MinValue ? int.MinValue : (int)r;
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() =>
        EngineObject.Exists(m_slider) && m_slider!.wholeNumbers ? s_intSlots : s_floatSlots;

    public override string GetToolTip() => "Set the value of a slider calls on changed when value is changed";
}
