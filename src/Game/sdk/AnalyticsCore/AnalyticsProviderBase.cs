namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>Base of every analytics provider; attributes, per-frame work and clearing the id do nothing unless overridden.</summary>
    public abstract class AnalyticsProviderBase : IAnalyticsProvider
    {
        /// <summary>Prepares the provider for <paramref name="playerID"/>.</summary>
        public abstract void Configure(string playerID, IAnalyticsGameDataBroker broker);

        /// <summary>Reports the install.</summary>
        public abstract void TrackInstall();

        /// <summary>Starts sending.</summary>
        public abstract void StartTracking();

        /// <summary>Sends or keeps <paramref name="ev"/>.</summary>
        public abstract void SendEvent(AnalyticsEvent ev);

        /// <summary>Whether the provider is set up.</summary>
        public abstract bool IsInitialized();

        /// <summary>Whether the provider sends now.</summary>
        public abstract bool IsTrackingEnabled();

        /// <summary>The provider's own user id, or null.</summary>
        public abstract string? GetAnalyticsID();

        /// <summary>Applies whether the user opted in to analytics.</summary>
        public abstract void UpdatePrivacy(bool userOptedInToAnalytics);

        /// <summary>Sets a user attribute; nothing here.</summary>
        public virtual void SetAttribute(string name, object value)
        {
        }

        /// <summary>Per-frame work; nothing here.</summary>
        public virtual void Update()
        {
        }

        /// <summary>Forgets the provider's id; nothing here.</summary>
        public virtual void ClearAnalyticsID()
        {
        }
    }
}
