using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Sets the colours of a button's states: slot 0 the normal, 1 the highlighted, 2 the pressed and 3
/// the disabled colour. The selected colour, the multiplier and the fade time are left as they are;
/// the set is written back only when it changed.
/// </summary>
public sealed class ButtonStyleBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots =
    [
        new TypeDefinition(SuperType.Create<Color>(), "Normal"),
        new TypeDefinition(SuperType.Create<Color>(), "Highlighted"),
        new TypeDefinition(SuperType.Create<Color>(), "Pressed"),
        new TypeDefinition(SuperType.Create<Color>(), "Disabled"),
    ];

    /// <summary>The button.</summary>
    public Button? m_button;

    /// <summary>The last bound colour.</summary>
    [NonStored] public Color m_value;

    [NonStored] ColorBlock m_colors;

    public override void Configure(int index)
    {
        base.Configure(index);
        m_value = Compiled<IColorReturn>().GetColorValue(m_boundMembers[index], null);
        if (!EngineObject.Exists(m_button)) return;
        m_colors = m_button!.colors;
        switch (index)
        {
            case 0: m_colors.normalColor = m_value; break;
            case 1: m_colors.highlightedColor = m_value; break;
            case 2: m_colors.pressedColor = m_value; break;
            case 3: m_colors.disabledColor = m_value; break;
        }
        if (m_button.colors != m_colors) m_button.colors = m_colors;
    }

    public override void Reset()
    {
        base.Reset();
        m_button = this.TryGetComponent<Button>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the colours of a button's states";
}
