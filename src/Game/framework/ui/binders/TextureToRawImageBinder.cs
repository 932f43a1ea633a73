using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>Sets a raw image's texture from a bound one; a missing texture keeps what is shown.</summary>
public sealed class TextureToRawImageBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<Texture>(), "Texture")];

    /// <summary>The raw image.</summary>
    public RawImage? m_rawImage;

    /// <summary>The last bound texture.</summary>
    [NonStored] public Texture? m_texture;

    public override void Configure(int index)
    {
        base.Configure(index);
        m_texture = Compiled<ITextureReturn>().GetTextureValue(m_boundMembers[index], null);
        if (m_texture is not null && EngineObject.Exists(m_rawImage) && !ReferenceEquals(m_rawImage!.texture, m_texture)) m_rawImage.texture = m_texture;
    }

    public override void Reset()
    {
        base.Reset();
        m_rawImage = this.TryGetComponent<RawImage>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the texture on a raw iamge";
}
