namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for transform values.</summary>
[WvBinderReturnType(typeof(Transform))]
public interface ITransformReturn
{
    /// <summary>
    /// The transform value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    Transform? GetTransformValue(BoundMember boundMember, IBindType[]? dynamicData);
}
