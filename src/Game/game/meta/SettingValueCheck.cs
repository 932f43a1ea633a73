namespace BRASK.SKR.Systems
{
    /// <summary>
    /// Checks one tunable from a remotely patchable setting where it is used: a value inside its range passes
    /// unchanged, any other is replaced by the fallback and reported once (as an error) per holder.
    /// </summary>
    internal struct SettingValueCheck
    {
        bool m_reported;

        /// <summary><paramref name="value"/> when it is at least <paramref name="min"/>; otherwise <paramref name="fallback"/>, logged the first time.</summary>
        public int AtLeast(int value, int min, int fallback, string what)
        {
            if (value >= min) return value;
            if (!m_reported)
            {
                m_reported = true;
                Debug.LogError($"{what} is {value}, below its lowest allowed value {min}; {fallback} is used instead.");
            }
            return fallback;
        }
    }
}
