namespace BRASK.Common.Attributes
{
    /// <summary>Shows a record's fields without its foldout.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class DrawContentsOnlyAttribute : Attribute
    {
    }
}
