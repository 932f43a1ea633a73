namespace BRASK.SKR.UI
{
    /// <summary>Fractions for bars: a zero denominator gives 1 for a positive numerator and 0 otherwise, never NaN or infinity.</summary>
    internal static class Fractions
    {
        public static float Of(int part, int whole)
        {
            if (whole == 0) return part > 0 ? 1f : 0f;
            return (float)part / whole;
        }
    }
}
