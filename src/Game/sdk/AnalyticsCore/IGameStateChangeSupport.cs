namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>Something that reacts to the application moving to the foreground or the background.</summary>
    public interface IGameStateChangeSupport
    {
        /// <summary>Reacts to the application moving to the foreground or the background.</summary>
        void ChangeGameState(GameStateChangeType changeType);
    }
}
