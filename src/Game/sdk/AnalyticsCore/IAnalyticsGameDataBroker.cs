namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>The game facts the providers read when they are configured; implemented by the game.</summary>
    public interface IAnalyticsGameDataBroker
    {
        /// <summary>The build's version text.</summary>
        string GetBuildVersion();

        /// <summary>The application's release name.</summary>
        string GetAppVersion();

        /// <summary>The version first installed.</summary>
        string GetInstallVersion();

        /// <summary>The game's own id for the player.</summary>
        string GetGameSpecificPlayerId();

        /// <summary>Whether the SDK runs in its verbose developer mode.</summary>
        bool IsDebugMode();
    }
}
