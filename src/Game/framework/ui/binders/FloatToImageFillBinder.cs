/*
 * Drives an image's fill from one float slot: Configure reads the bound member and passes the
 * number on unclamped to the image that was assigned or that Reset looked up.
 */
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets an image's fill amount from a bound fraction.</summary>
public sealed class FloatToImageFillBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<float>(), "Fill")];

    /// <summary>The image.</summary>
    public Image? m_image;

    /// <summary>The last bound fraction.</summary>
    [NonStored] public float m_value;

    public override void Configure(int index)
    {
        base.Configure(index);
        // Leaves before the read, so without an image the bound member is not evaluated and
        // m_value keeps its earlier number.
        if (!EngineObject.Exists(m_image)) return;
        m_value = Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        // Exact comparison; NaN differs even from itself, so it is assigned on every call.
        if (m_image!.fillAmount != m_value) m_image.fillAmount = m_value;
    }

    public override void Reset()
    {
        base.Reset();
        m_image = this.TryGetComponent<Image>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the fill value on an image";
}
