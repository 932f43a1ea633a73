namespace TernPrivacyCore
{
    /// <summary>Features the rules allow or forbid per region and age group.</summary>
    public enum Feature
    {
        /// <summary>Social-network sign-in and sharing.</summary>
        SNS = 1,

        /// <summary>The child-friendly presentation.</summary>
        ChildFriendly = 3,
    }
}
