namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>Extension forms of <see cref="AnalyticsEventSerializer"/>.</summary>
    public static class AnalyticsEventSerializerExtensions
    {
        /// <summary>Same as <see cref="AnalyticsEventSerializer.Serialize"/>.</summary>
        public static string? ToJson(this AnalyticsEvent? analyticsEvent) => AnalyticsEventSerializer.Serialize(analyticsEvent);

        /// <summary>A new event read from <paramref name="jsonData"/>; the event it is called on is ignored.</summary>
        public static AnalyticsEvent? FromJson(this AnalyticsEvent? analyticsEvent, string? jsonData) => AnalyticsEventSerializer.Deserialize(jsonData);

        /// <summary>Same as <see cref="AnalyticsEventSerializer.SerializeList"/>.</summary>
        public static string? ToJson(this List<AnalyticsEvent>? events) => AnalyticsEventSerializer.SerializeList(events);

        /// <summary>A new list read from <paramref name="jsonData"/>; the list it is called on is ignored.</summary>
        public static List<AnalyticsEvent>? FromJson(this List<AnalyticsEvent>? analyticsEvents, string? jsonData) => AnalyticsEventSerializer.DeserializeList(jsonData);
    }
}
