using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Shows a bound float in a rich-text label (general form, 7 significant digits), writing only when it changed.</summary>
public sealed class FloatToTextBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<float>(), "Text")];

    /// <summary>The label.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound value.</summary>
    [NonStored] public float m_value;

    /// <summary>The value last handled (the lowest float before the first).</summary>
    [NonStored] public float m_previousValue = float.MinValue;

    /// <summary>A set label shows the starting value until the first value arrives.</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(m_richText)) m_richText!.text = BindingFormat.Float(m_previousValue);
    }

    public override void Configure(int index)
    {
        base.Configure(index);
        m_value = Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        if (m_value == m_previousValue) return;
        if (EngineObject.Exists(m_richText)) m_richText!.text = BindingFormat.Float(m_value);
        m_previousValue = m_value;
    }

    public override void Reset()
    {
        base.Reset();
        m_richText = this.TryGetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set a rich-text label from a float";
}
