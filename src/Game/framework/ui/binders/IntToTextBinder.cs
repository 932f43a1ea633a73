using System.Globalization;
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Shows a bound int in a rich-text label, writing only when the number changed.</summary>
public sealed class IntToTextBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Text")];

    /// <summary>The label.</summary>
    public TextLabel? m_richText;

    /// <summary>The last bound number.</summary>
    [NonStored] public int m_number;

    /// <summary>The number last written (int.MinValue before the first).</summary>
    [NonStored] public int m_previousNumber = int.MinValue;

    /// <summary>A set label shows the starting number until the first value arrives.</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(m_richText)) m_richText!.text = m_previousNumber.ToString(CultureInfo.InvariantCulture);
    }

    public override void Configure(int index)
    {
        base.Configure(index);
        m_number = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
        if (m_number == m_previousNumber || !EngineObject.Exists(m_richText)) return;
        m_richText!.text = m_number.ToString(CultureInfo.InvariantCulture);
        m_previousNumber = m_number;
    }

    public override void Reset()
    {
        base.Reset();
        m_richText = this.TryGetComponent<TextLabel>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set a rich-text label from an int";
}
