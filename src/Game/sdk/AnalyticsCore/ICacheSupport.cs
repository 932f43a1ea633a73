namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>A provider that can store its unsent events (first form).</summary>
    public interface ICacheSupport
    {
        /// <summary>Stores the events not sent yet.</summary>
        void StoreUnsavedEvents();
    }
}
