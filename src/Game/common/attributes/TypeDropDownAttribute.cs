/// <summary>Marks a text field that names a type, chosen from the types assignable to <see cref="Type"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeDropDownAttribute : Attribute
{
    /// <summary>The base type of the choices.</summary>
    public Type Type;

    /// <summary>Whether interfaces are offered too.</summary>
    public bool Interfaces;

    /// <summary>Creates the marker.</summary>
    public TypeDropDownAttribute(Type type, bool interfaces = false)
    {
        Type = type;
        Interfaces = interfaces;
    }
}
