namespace BRASK.Common.Stats
{
    /// <summary>How a <see cref="StatModifier"/> changes a stat's running value.</summary>
    public enum StatModifierType
    {
        /// <summary>Adds the modifier's value.</summary>
        Add = 0,
        /// <summary>Adds (value − 1) × the base value, so factors on the base add up instead of compounding.</summary>
        MultiplyBase = 1,
        /// <summary>Multiplies the running value.</summary>
        MultiplyTotal = 2,
    }
}
