namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for material values (the game's material binders use it).</summary>
[WvBinderReturnType(typeof(Material))]
public interface IMaterialReturn
{
    /// <summary>The material of the bound expression; null for an id without a function.</summary>
    Material? GetMaterialValue(BoundMember boundMember, IBindType[]? dynamicData);
}
