using Brask.Lattice.Weave;
using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

/// <summary>The compiled binder's face for the font assets of text labels (the font binder uses it).</summary>
[WvBinderReturnType(typeof(FontAsset))]
public interface IQuill_FontAssetReturn
{
    /// <summary>The font asset of the bound expression; null for an id without a function.</summary>
    FontAsset? GetQuill_FontAssetValue(BoundMember boundMember, IBindType[]? dynamicData);
}
