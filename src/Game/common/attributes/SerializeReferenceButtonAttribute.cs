/// <summary>Marks an interface-typed field stored by reference, whose implementation the designer picks.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeReferenceButtonAttribute : Attribute
{
}
