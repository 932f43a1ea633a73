namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for int values.</summary>
[WvBinderReturnType(typeof(int))]
public interface IIntReturn
{
    /// <summary>
    /// The int value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (0) for an id without a function.
    /// </summary>
    int GetIntValue(BoundMember boundMember, IBindType[]? dynamicData);
}
