namespace Brask.Lattice.Weave;

/// <summary>Marks a publisher method whose first parameter is a list key (read by the binding editor).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WvKeyMethod : WvCustom
{
    /// <summary>True when the key is an int, false when it is a text.</summary>
    public bool isIntKey;

    /// <summary>Marks the method with its key kind.</summary>
    public WvKeyMethod(bool isIntKeyMethod) => isIntKey = isIntKeyMethod;
}
