namespace BRASK.Common.Attributes
{
    /// <summary>A stored field designers see but do not edit.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class ReadOnlyAttribute : Attribute
    {
    }
}
