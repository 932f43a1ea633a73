namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>The application moving to the foreground or the background.</summary>
    public enum GameStateChangeType
    {
        SentToForeground = 0,
        SentToBackground = 1,
    }
}
