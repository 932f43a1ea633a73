namespace Brask.Lattice.Weave;

/// <summary>Names the value type a compiled-binder return interface gives (tooling data).</summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class WvBinderReturnType : Attribute
{
    /// <summary>The returned value type.</summary>
    public Type returnType;

    /// <summary>Marks the interface with its value type.</summary>
    public WvBinderReturnType(Type returnType) => this.returnType = returnType;
}
