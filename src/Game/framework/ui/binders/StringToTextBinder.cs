using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Shows a bound text in a rich-text label, writing only when it differs from what the label shows.</summary>
public sealed class StringToTextBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<string>(), "Text")];

    /// <summary>The label.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound text.</summary>
    [NonStored] public string? m_text = "";

    public override void Configure(int index)
    {
        base.Configure(index);
        m_text = Compiled<IStringReturn>().GetStringValue(m_boundMembers[index], null);
        // Canonically equivalent texts (composed or decomposed accents) count as the same text.
        if (EngineObject.Exists(m_richText) && !string.Equals(m_richText!.text, m_text, StringComparison.InvariantCulture))
            m_richText.text = m_text ?? "";
    }

    public override void Reset()
    {
        base.Reset();
        m_richText = this.TryGetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set a rich-text label from a string";
}
