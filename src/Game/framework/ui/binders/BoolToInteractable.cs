namespace Brask.Lattice.Facet;

/// <summary>The older name of <see cref="BoolToInteractableBinder"/>, kept so that older screens still load.</summary>
[Obsolete("Please use BoolToInteractableBinder")]
public sealed class BoolToInteractable : BoolToInteractableBinder
{
}
