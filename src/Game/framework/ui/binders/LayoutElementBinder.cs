using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets a layout element's preferred width (slot 0) and height (slot 1).</summary>
public sealed class LayoutElementBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots =
    [
        new TypeDefinition(SuperType.Create<float>(), "Preferred Width"),
        new TypeDefinition(SuperType.Create<float>(), "Preferred Height"),
    ];

    /// <summary>The layout element; the one on this object after a reset.</summary>
    public LayoutElement? m_layoutElement;

    /// <summary>The last bound size.</summary>
    [NonStored] public float m_number;

    public override void Configure(int index)
    {
        base.Configure(index);
        if (!EngineObject.Exists(m_layoutElement)) return;
        m_number = Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        if (index == 0)
        {
            if (m_layoutElement!.preferredWidth != m_number) m_layoutElement.preferredWidth = m_number;
        }
        else if (index == 1 && m_layoutElement!.preferredHeight != m_number)
        {
            m_layoutElement.preferredHeight = m_number;
        }
    }

    /// <summary>Takes the layout element on this object.</summary>
    public override void Reset() => m_layoutElement = GetComponent<LayoutElement>();

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set width and height on a layout element\nBoth will be set";
}
