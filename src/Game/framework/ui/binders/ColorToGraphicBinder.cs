using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets the colour of any coloured UI element (image, label, raw image) when it differs from the bound one.</summary>
public sealed class ColorToGraphicBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<Color>(), "Graphic Color")];

    /// <summary>The element.</summary>
    public Graphic? m_graphic;

    /// <summary>The last bound colour.</summary>
    [NonStored] public Color m_color;

    public override void Configure(int index)
    {
        base.Configure(index);
        m_color = Compiled<IColorReturn>().GetColorValue(m_boundMembers[index], null);
        if (EngineObject.Exists(m_graphic) && !SameColor(m_graphic!.color, m_color)) m_graphic.color = m_color;
    }

    /// <summary>Component-wise float equality, NaN equal to NaN.</summary>
    internal static bool SameColor(Color a, Color b) => a.r.Equals(b.r) && a.g.Equals(b.g) && a.b.Equals(b.b) && a.a.Equals(b.a);

    public override void Reset()
    {
        base.Reset();
        m_graphic = this.TryGetComponent<Graphic>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the colour of any coloured UI element";
}
