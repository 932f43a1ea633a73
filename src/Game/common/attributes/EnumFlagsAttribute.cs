namespace BRASK.Common.Attributes
{
    /// <summary>Marks an enumeration field used as a bit set.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class EnumFlagsAttribute : Attribute
    {
    }
}
