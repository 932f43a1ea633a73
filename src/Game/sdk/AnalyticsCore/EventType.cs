namespace Korvan.Halcyon.AnalyticsCore
{
    /// <summary>How an analytics event travels: a typed or custom event, or a named signal with attributes.</summary>
    public enum EventType
    {
        Event = 0,
        Signal = 1,
    }
}
