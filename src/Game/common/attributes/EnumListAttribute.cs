namespace BRASK.Common.Attributes
{
    /// <summary>Marks a list with one entry per value of <see cref="EnumType"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class EnumListAttribute : Attribute
    {
        /// <summary>The enumeration whose values label the entries.</summary>
        public Type EnumType;

        /// <summary>Creates the marker.</summary>
        /// <exception cref="ArgumentException"><paramref name="enumType"/> is not an enumeration.</exception>
        public EnumListAttribute(Type enumType)
        {
            if (enumType is null || !enumType.IsEnum)
                throw new ArgumentException("EnumListAttribute can only be used with enum types", nameof(enumType));
            EnumType = enumType;
        }
    }
}
