/// <summary>The game clock as a service: trusted wall-clock time that a change of the device clock during a run does not move.</summary>
public interface ITimeProvider
{
    /// <summary>The current time in UTC.</summary>
    DateTime CurrentTime { get; }

    /// <summary>Whole seconds from 1970-01-01 UTC to <see cref="CurrentTime"/>.</summary>
    long CurrentTimeUnixTimestamp { get; }
}
