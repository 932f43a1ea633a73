namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for engine object values.</summary>
[WvBinderReturnType(typeof(EngineObject))]
public interface IObjectReturn
{
    /// <summary>
    /// The engine object value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    EngineObject? GetObjectValue(BoundMember boundMember, IBindType[]? dynamicData);
}
