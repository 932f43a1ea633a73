/*
 * Drives a label's font size from one int slot: Configure reads the bound member, then updates the
 * label that was assigned or that Reset looked up.
 */
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets the font size of a rich-text label from a bound int.</summary>
public sealed class IntToFontSize : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Font Size")];

    /// <summary>The label.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound size.</summary>
    [NonStored] public int m_number;

    public override void Configure(int index)
    {
        base.Configure(index);
        // Stored before the label check, so m_number follows the binding even without a label.
        m_number = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
        // Compares with the label's own size rather than the last bound one: if other code changed
        // 24 to 30, the next Configure with 24 writes 24 again.
        if (EngineObject.Exists(m_richText) && m_richText!.fontSize != m_number) m_richText.fontSize = m_number;
    }

    public override void Reset()
    {
        base.Reset();
        m_richText = this.TryGetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the font size of a rich-text label";
}
