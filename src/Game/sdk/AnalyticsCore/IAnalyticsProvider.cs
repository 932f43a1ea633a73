namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>A destination of analytics events. Called in the order construct, configure, track install, start tracking, then update and send.</summary>
    public interface IAnalyticsProvider
    {
        /// <summary>Prepares the provider for <paramref name="playerID"/> with the game's facts.</summary>
        void Configure(string playerID, IAnalyticsGameDataBroker broker);

        /// <summary>Reports the install (once per installation, as the provider decides).</summary>
        void TrackInstall();

        /// <summary>Starts sending.</summary>
        void StartTracking();

        /// <summary>Applies whether the user opted in to analytics.</summary>
        void UpdatePrivacy(bool userOptedInToAnalytics);

        /// <summary>Whether the provider is set up.</summary>
        bool IsInitialized();

        /// <summary>Whether the provider sends now.</summary>
        bool IsTrackingEnabled();

        /// <summary>The provider's per-frame work.</summary>
        void Update();

        /// <summary>Sends or keeps <paramref name="ev"/>, by the provider's own rules.</summary>
        void SendEvent(AnalyticsEvent ev);

        /// <summary>Sets a user attribute.</summary>
        void SetAttribute(string name, object value);
    }
}
