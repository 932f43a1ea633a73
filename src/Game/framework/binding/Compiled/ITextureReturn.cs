namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for texture values.</summary>
[WvBinderReturnType(typeof(Texture))]
public interface ITextureReturn
{
    /// <summary>
    /// The texture value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    Texture? GetTextureValue(BoundMember boundMember, IBindType[]? dynamicData);
}
