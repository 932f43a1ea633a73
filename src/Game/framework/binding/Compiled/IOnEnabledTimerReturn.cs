namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for timer values.</summary>
[WvBinderReturnType(typeof(OnEnabledTimer))]
public interface IOnEnabledTimerReturn
{
    /// <summary>
    /// The timer value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    OnEnabledTimer? GetOnEnabledTimerValue(BoundMember boundMember, IBindType[]? dynamicData);
}
