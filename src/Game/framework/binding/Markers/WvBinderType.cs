namespace Brask.Lattice.Weave;

/// <summary>Names the value type a bind type holds (tooling data).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WvBinderType : Attribute
{
    /// <summary>The held value type.</summary>
    public Type returnType;

    /// <summary>Marks the bind type with its value type.</summary>
    public WvBinderType(Type returnType) => this.returnType = returnType;
}
