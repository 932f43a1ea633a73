using BRASK.Common.Settings;

namespace BRASK.SKR.Analytics
{
    /// <summary>
    /// The analytics configuration (the single setting <c>AnalyticsSetting</c>): the analytics service's key sets.
    /// This part holds the service keys; the install-attribution keys are declared with the analytics code.
    /// </summary>
    public partial class AnalyticsConfigSettings : BaseSettingAsset
    {
        /// <summary>One key set per platform and environment.</summary>
        public List<VIREOAnalyticsProviderSettings> vireoProviderAppSettings = new();

        public List<VIREOAnalyticsProviderSettings> VireoProviderAppSettings => vireoProviderAppSettings;
    }
}
