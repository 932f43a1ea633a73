/// <summary>The frame-rate and memory statistics of one screen visit.</summary>
public interface ITechStatCounter
{
    /// <summary>Sends the visit's statistics when the counter runs.</summary>
    void SendTechStatsEvent();
}
