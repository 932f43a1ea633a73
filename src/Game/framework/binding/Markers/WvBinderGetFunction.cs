namespace Brask.Lattice.Weave;

/// <summary>Marks a bind type's typed value reader (tooling data).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WvBinderGetFunction : Attribute
{
}
