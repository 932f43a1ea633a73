/*
 * Configure reads the sprite of the bound member at the given index and hands it to the image,
 * which is either assigned from outside or looked up by Reset.
 */
using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets an image's sprite from a bound one (a null sprite clears it).</summary>
public sealed class SpriteToImageBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<Sprite>(), "Sprite")];

    /// <summary>The image.</summary>
    public Image? m_image;

    /// <summary>The last bound sprite.</summary>
    [NonStored] public Sprite? m_sprite;

    public override void Configure(int index)
    {
        base.Configure(index);
        m_sprite = Compiled<ISpriteReturn>().GetSpriteValue(m_boundMembers[index], null);
        // Without an existing image the sprite is only kept in m_sprite; the reference check skips
        // the write when the image already holds that same sprite, or when both are null.
        if (EngineObject.Exists(m_image) && !ReferenceEquals(m_image!.sprite, m_sprite)) m_image.sprite = m_sprite;
    }

    public override void Reset()
    {
        base.Reset();
        // Replaces any image assigned earlier with the result of the lookup.
        m_image = this.TryGetComponent<Image>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the sprite on an image component";
}
