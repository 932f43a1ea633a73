namespace Brask.Lattice.Weave;

/// <summary>Marks the stored list of assembly names of the type registry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AssemblyKeyAttribute : Attribute
{
}
