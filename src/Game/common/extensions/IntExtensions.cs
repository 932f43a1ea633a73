namespace BRASK.Common.Extensions
{
    /// <summary>Integer bit-set helpers.</summary>
    public static class IntExtensions
    {
        /// <summary>True when every bit of <paramref name="flag"/> is set in <paramref name="mask"/> (always for 0).</summary>
        public static bool HasFlag(this int mask, int flag) => (mask & flag) == flag;
    }
}
