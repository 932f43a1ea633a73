using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Gives the rich-text label on its own object the bound font (used with the font style sheet's groups).</summary>
[RequireComponent(typeof(TextLabel))]
public sealed class FontBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<FontAsset>(), "Font")];

    /// <summary>The label; the one on this object when not set.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound font.</summary>
    [NonStored] public FontAsset? m_value;

    /// <summary>Sets the label's font when it differs from the bound one.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        m_value = Compiled<IQuill_FontAssetReturn>().GetQuill_FontAssetValue(m_boundMembers[index], null);
        if (!EngineObject.Exists(m_richText)) m_richText = GetComponent<TextLabel>();
        if (m_richText is not null && !ReferenceEquals(m_richText.font, m_value)) m_richText.font = m_value;
    }

    /// <summary>Only looks up the label on this object when none is set.</summary>
    public override void Reset()
    {
        if (!EngineObject.Exists(m_richText)) m_richText = GetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the font of a rich-text label\nUse with the font style sheet";
}
