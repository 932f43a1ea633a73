namespace BRASK.Common.Attributes
{
    /// <summary>Shows a button that calls the method <see cref="MethodName"/>.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class InspectorButtonAttribute : Attribute
    {
        /// <summary>The method to call.</summary>
        public string MethodName;

        /// <summary>The button's width.</summary>
        public float ButtonWidth;

        /// <summary>Creates the marker.</summary>
        public InspectorButtonAttribute(string methodName, float buttonWidth)
        {
            MethodName = methodName;
            ButtonWidth = buttonWidth;
        }
    }
}
