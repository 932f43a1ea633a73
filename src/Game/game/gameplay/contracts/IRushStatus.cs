/// <summary>Whether the run's rush is running; the rush system answers it, edibles read it for their bite reaction.</summary>
public interface IRushStatus
{
    /// <summary>True while a rush runs.</summary>
    bool RushActive { get; }
}
