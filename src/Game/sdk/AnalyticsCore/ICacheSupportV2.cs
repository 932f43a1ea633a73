namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>A provider that can store its unsent events, also at the end of the game and on pause.</summary>
    public interface ICacheSupportV2
    {
        /// <summary>Stores the events not sent yet.</summary>
        void StoreUnsentEvents();

        /// <summary>Stores the events not sent yet as the application ends.</summary>
        void StoreUnsentEventsEndOfGame();

        /// <summary>Stores the events not sent yet as the application pauses.</summary>
        void StoreUnsentEventsOnPause();
    }
}
