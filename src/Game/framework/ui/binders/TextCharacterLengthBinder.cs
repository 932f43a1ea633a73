using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>
/// Sets how many characters of a rich-text label are visible; bound to an expression over an
/// enabled timer it reveals the text character by character, starting from none when enabled.
/// </summary>
public sealed class TextCharacterLengthBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Max Chars")];

    /// <summary>The label.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound count.</summary>
    [NonStored] public int m_number;

    protected override void OnEnable()
    {
        if (EngineObject.Exists(m_richText)) m_richText!.maxVisibleCharacters = 0;
    }

    public override void Configure(int index)
    {
        base.Configure(index);
        m_number = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
        if (EngineObject.Exists(m_richText) && m_richText!.maxVisibleCharacters != m_number) m_richText.maxVisibleCharacters = m_number;
    }

    public override void Reset()
    {
        base.Reset();
        m_richText = this.TryGetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the maximum number of visible characters of a rich-text label\nUse an OnEnabledTimer to reveal it over time";
}
