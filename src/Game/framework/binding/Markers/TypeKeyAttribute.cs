namespace Brask.Lattice.Weave;

/// <summary>Marks a stored list of type names: interface names (true) or class names (false).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeKeyAttribute : Attribute
{
    readonly bool m_interfaceType;

    /// <summary>Marks the field with the kind of names it lists.</summary>
    public TypeKeyAttribute(bool interfaceType) => m_interfaceType = interfaceType;

    /// <summary>True when the list holds interface names.</summary>
    public bool interfaceType => m_interfaceType;
}
