/// <summary>
/// The game clock: the last synchronised wall-clock time plus the engine's unscaled time since that moment, so that
/// changing the device clock during a run does not move it. Never synchronised, it answers the device's UTC time.
/// </summary>
public struct AntiCheatTime
{
    /// <summary>The synchronised time in UTC; the default value means never synchronised.</summary>
    public DateTime lastSyncedTime;

    /// <summary>The engine's unscaled time since start, in seconds, at the synchronisation.</summary>
    public double timeOfLastSync;

    /// <summary>The current time in UTC.</summary>
    public readonly DateTime CurrentTime => GetCurrentTime();

    /// <summary>Whole seconds from 1970-01-01 UTC to <see cref="CurrentTime"/>, truncated toward zero.</summary>
    public readonly long CurrentTimeUnixTimestamp => ToUnixSeconds(GetCurrentTime());

    /// <summary>The device's UTC time when never synchronised; otherwise the synchronised time plus the unscaled time since.</summary>
    public readonly DateTime GetCurrentTime()
    {
        if (lastSyncedTime == default) return Time.UtcNow;
        double since = Time.unscaledTimeAsDouble - timeOfLastSync;
        return lastSyncedTime.AddTicks((long)(since * TimeSpan.TicksPerSecond));
    }

    /// <summary>Synchronises to <paramref name="unixTimestamp"/> seconds after 1970-01-01 UTC, now.</summary>
    public void SyncTime(int unixTimestamp) => SyncTime(DateTime.UnixEpoch.AddSeconds(unixTimestamp));

    /// <summary>Synchronises to <paramref name="time"/> (a local time is converted to UTC), now.</summary>
    public void SyncTime(DateTime time)
    {
        lastSyncedTime = time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);
        timeOfLastSync = Time.unscaledTimeAsDouble;
    }

    /// <summary>Whole seconds from 1970-01-01 UTC to <paramref name="utc"/>, truncated toward zero.</summary>
    public static long ToUnixSeconds(DateTime utc)
    {
        var u = utc.Kind == DateTimeKind.Local ? utc.ToUniversalTime() : utc;
        return (u.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    }
}
