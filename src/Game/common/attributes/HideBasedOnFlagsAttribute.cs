namespace BRASK.Common.Attributes
{
    /// <summary>Shows a member only while bit <see cref="FlagValue"/> is set in the flags member <see cref="VariableName"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class HideBasedOnFlagsAttribute : Attribute
    {
        /// <summary>The bit.</summary>
        public int FlagValue;

        /// <summary>The name of the flags member.</summary>
        public string VariableName;

        /// <summary>Creates the marker.</summary>
        public HideBasedOnFlagsAttribute(int flagValue, string variableName)
        {
            FlagValue = flagValue;
            VariableName = variableName;
        }
    }
}
