using BRASK.SKR.Systems;
using Korvan.Halcyon.AnalyticsCore;

namespace BRASK.SKR.Analytics
{
    /// <summary>The hub of the game's analytics: attribute sets, the run's context reports and the reporter factory.</summary>
    public interface ICoreAnalyticsSystem : IInjectedSystem
    {
        /// <summary>Writes the standard attributes into <paramref name="payload"/> (an existing key is overwritten).</summary>
        void AddStandardAttributes(Dictionary<string, object?> payload);

        /// <summary>Writes the custom attributes, read from the live save, into <paramref name="payload"/> (an existing key is overwritten).</summary>
        void AddCustomAttributes(Dictionary<string, object?> payload);

        /// <summary>Sends the context start report of a run.</summary>
        void SendContextStarted();

        /// <summary>Sends the context stop report with the run's duration in seconds.</summary>
        void SendContextStopped(float sessionDuration);

        /// <summary>A new reporter of type <typeparamref name="T"/> sending to the game's analytics manager.</summary>
        T CreateReporter<T>() where T : AnalyticsReporter;

        /// <summary>The analytics service's user id, or "VIREO Not Initialised".</summary>
        string GetVIREOID();
    }
}
