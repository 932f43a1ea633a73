namespace Brask.Lattice.Weave;

/// <summary>One value slot a binder offers: its value type, the editor's label and an optional forced parameter type.</summary>
public sealed class TypeDefinition
{
    readonly SuperType m_type;
    readonly string m_usedOn;
    readonly SuperType? m_forceParameterType;

    /// <summary>Describes a slot.</summary>
    public TypeDefinition(SuperType type, string usedOn, SuperType? forceParameterType = null)
    {
        m_type = type;
        m_usedOn = usedOn;
        m_forceParameterType = forceParameterType;
    }

    /// <summary>The slot's value type.</summary>
    public SuperType type => m_type;

    /// <summary>The label the editor shows for the slot (for example "IsActive").</summary>
    public string usedOn => m_usedOn;

    /// <summary>The forced parameter type, or null.</summary>
    public SuperType? forceParameterType => m_forceParameterType;
}
