namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for colour values.</summary>
[WvBinderReturnType(typeof(Color))]
public interface IColorReturn
{
    /// <summary>
    /// The colour value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (all-zero colour) for an id without a function.
    /// </summary>
    Color GetColorValue(BoundMember boundMember, IBindType[]? dynamicData);
}
