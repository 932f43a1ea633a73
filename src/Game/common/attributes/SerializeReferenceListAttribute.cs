/// <summary>Marks a list of interface-typed entries stored by reference.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeReferenceListAttribute : Attribute
{
}
