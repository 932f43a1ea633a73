namespace BRASK.SKR.Analytics
{
    /// <summary>The analytics service's keys for one platform and environment.</summary>
    public struct VIREOAnalyticsProviderSettings
    {
        /// <summary>"android" or "iphone".</summary>
        public string appPlatform;
        public string appKey;
        public string appSpaceKey;
        public VIREOEnvironment environment;

        public readonly string AppPlatform => appPlatform;

        public readonly string AppKey => appKey;

        public readonly string AppSpaceKey => appSpaceKey;

        public readonly VIREOEnvironment Environment => environment;
    }
}
