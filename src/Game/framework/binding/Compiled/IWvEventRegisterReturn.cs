namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for event register values.</summary>
[WvBinderReturnType(typeof(WvEventRegister))]
public interface IWvEventRegisterReturn
{
    /// <summary>
    /// The event register value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    WvEventRegister? GetWvEventRegisterValue(BoundMember boundMember, IBindType[]? dynamicData);
}
