namespace Brask.Lattice.Weave;

/// <summary>Names the enumeration a bindable member's int value stands for (read by the binding editor).</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Field)]
public sealed class WvEnum : WvCustom
{
    /// <summary>The enumeration type.</summary>
    public Type type;

    /// <summary>Marks the member with its enumeration.</summary>
    public WvEnum(Type type) => this.type = type;
}
