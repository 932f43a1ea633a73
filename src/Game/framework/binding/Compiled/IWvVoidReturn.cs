namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for bound actions.</summary>
[WvBinderReturnType(typeof(WvVoid))]
public interface IWvVoidReturn
{
    /// <summary>
    /// Runs the bound action selected by <see cref="BoundMember.functionGUID"/> and returns its empty
    /// result (null); an id without a function, or a publisher that is not ready, runs nothing.
    /// Binders that pass a value to the action (input boxes, sliders) hand it over in <paramref name="dynamicData"/>.
    /// </summary>
    WvVoid? GetWvVoidValue(BoundMember boundMember, IBindType[]? dynamicData);
}
