namespace BRASK.Common.Extensions
{
    /// <summary>Float helpers.</summary>
    public static class FloatExtensions
    {
        /// <summary>0 for NaN, else the value (infinities pass).</summary>
        public static float IfNaNThenEqualZero(this float value) => float.IsNaN(value) ? 0f : value;
    }
}
