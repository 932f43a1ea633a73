namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for float values.</summary>
[WvBinderReturnType(typeof(float))]
public interface IFloatReturn
{
    /// <summary>
    /// The float value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (0) for an id without a function.
    /// </summary>
    float GetFloatValue(BoundMember boundMember, IBindType[]? dynamicData);
}
