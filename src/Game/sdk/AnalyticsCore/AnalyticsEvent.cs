namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>
    /// One analytics occurrence: an id (a value of an event-id enumeration; two ids are equal only when both the
    /// enumeration and the value match), a kind, a payload and optional custom attributes (string-keyed, enumerated
    /// in insertion order) and the UTC time it was built. Shared by reference: the manager hands the same object to
    /// every provider in turn.
    /// </summary>
    public class AnalyticsEvent
    {
        /// <summary>Every field empty: no id, kind <see cref="EventType.Event"/>, no payload, zero raise time.</summary>
        public AnalyticsEvent()
        {
        }

        /// <summary>An event with a new empty payload, raised now.</summary>
        public AnalyticsEvent(Enum eventID, EventType type) : this(eventID, new Dictionary<string, object?>(), type)
        {
        }

        /// <summary>An event with <paramref name="payload"/> (may be null), raised now; no custom attributes.</summary>
        public AnalyticsEvent(Enum eventId, Dictionary<string, object?>? payload, EventType type)
        {
            ID = eventId;
            Payload = payload;
            Type = type;
            RaiseTimeUtc = Runtime.CurrentOrNull?.Time.UtcNow ?? DateTime.UtcNow;
        }

        /// <summary>Which event: a value of <see cref="AnalyticsEventID"/> or of a game's own id enumeration.</summary>
        public Enum? ID { get; set; }

        /// <summary>Event or signal; providers may change it in place.</summary>
        public EventType Type { get; set; }

        /// <summary>The event's data, keyed by the service's or the game's payload keys.</summary>
        public Dictionary<string, object?>? Payload { get; set; }

        /// <summary>Extra attributes added by the game's reporters.</summary>
        public Dictionary<string, object?>? CustomAttributes { get; set; }

        /// <summary>When the event was built, UTC.</summary>
        public DateTime RaiseTimeUtc { get; set; }

        /// <summary>"AnalyticsEvent: " and the id's member name.</summary>
        public override string ToString() => string.Format("AnalyticsEvent: {0}", ID);
    }
}
