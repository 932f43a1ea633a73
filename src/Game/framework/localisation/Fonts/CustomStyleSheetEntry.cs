using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>One named typed constant of a custom style sheet.</summary>
public sealed class CustomStyleSheetEntry
{
    /// <summary>The entry's name.</summary>
    public string propertyName = "";

    /// <summary>The constant.</summary>
    public FixedType fixedType = new();
}
