namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for sprite values.</summary>
[WvBinderReturnType(typeof(Sprite))]
public interface ISpriteReturn
{
    /// <summary>The sprite of the bound expression selected by <see cref="BoundMember.functionGUID"/>; null for an id without a function.</summary>
    Sprite? GetSpriteValue(BoundMember boundMember, IBindType[]? dynamicData);
}
