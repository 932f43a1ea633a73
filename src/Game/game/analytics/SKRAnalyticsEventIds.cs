using System.Runtime.CompilerServices;
using Korvan.Halcyon.AnalyticsCore;

namespace BRASK.SKR.Analytics
{
    /// <summary>Makes cached game events readable: registers <see cref="SKRAnalyticsEvents"/> with the event serializer when the game's module loads.</summary>
    internal static class SKRAnalyticsEventIds
    {
        // The game is the application here, so running at module load is intended: no cache can be read before it.
#pragma warning disable CA2255
        [ModuleInitializer]
#pragma warning restore CA2255
        internal static void Register() => AnalyticsEventSerializer.RegisterEventIdEnum(typeof(SKRAnalyticsEvents));
    }
}
