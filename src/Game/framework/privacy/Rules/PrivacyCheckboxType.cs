namespace TernPrivacyCore
{
    /// <summary>The two consent checkboxes.</summary>
    public enum PrivacyCheckboxType
    {
        MarketingTracking = 0,
        AnalyticsTracking = 1,
    }
}
