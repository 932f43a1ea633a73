namespace Brask.Lattice.Facet;

/// <summary>Marks a text field as holding a localisation key (a display hint for editing tools; nothing reads it at run time).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalisationKey : Attribute
{
}
