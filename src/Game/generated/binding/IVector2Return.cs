using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>The compiled binder's face for two-float vectors (position binders use it).</summary>
[WvBinderReturnType(typeof(Vector2))]
public interface IVector2Return
{
    /// <summary>The vector of the bound expression; (0, 0) for an id without a function.</summary>
    Vector2 GetVector2Value(BoundMember boundMember, IBindType[]? dynamicData);
}
