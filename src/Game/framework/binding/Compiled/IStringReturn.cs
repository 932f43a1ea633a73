namespace Brask.Lattice.Weave;

/// <summary>The compiled binder's face for text values.</summary>
[WvBinderReturnType(typeof(string))]
public interface IStringReturn
{
    /// <summary>
    /// The text value of the bound expression selected by <see cref="BoundMember.functionGUID"/>; the
    /// default (null) for an id without a function.
    /// </summary>
    string? GetStringValue(BoundMember boundMember, IBindType[]? dynamicData);
}
