namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for bool values.</summary>
[WvBinderReturnType(typeof(bool))]
public interface IBoolReturn
{
    /// <summary>
    /// The bool value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (false) for an id without a function.
    /// </summary>
    bool GetBoolValue(BoundMember boundMember, IBindType[]? dynamicData);
}
