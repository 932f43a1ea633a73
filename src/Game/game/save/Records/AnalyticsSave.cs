/// <summary>The analytics counters: the player's analytics id, install time, launches and days with a launch.</summary>
public sealed class AnalyticsSave : SaveSubsystem, IComparableProgress<AnalyticsSave>
{
    /// <summary>The install marker file, appended to the persistent data folder's path.</summary>
    public static readonly string InstallDatePath = "/install";

    [Stored] string uniqueId = "";
    [Stored] long installationUnixDate;
    [Stored] int timesGameLaunched;
    [Stored] int uniqueDaysLaunched;
    [Stored] long lastDayLaunched;

    public override string FileName => "AnalyticsSave";

    /// <summary>The player's analytics id (a GUID text), empty until the analytics system sets it.</summary>
    public string UniqueId => uniqueId;

    /// <summary>Install time in unix seconds.</summary>
    public long InstallationUnixDate => installationUnixDate;

    /// <summary>Launches counted so far.</summary>
    public int TimesGameLaunched => timesGameLaunched;

    /// <summary>Unix seconds of the launch that last counted a new day.</summary>
    public long LastDayLaunched => lastDayLaunched;

    /// <summary>Sets the analytics id.</summary>
    public void SetUniqueId(string id) => uniqueId = id ?? "";

    /// <summary>Counts one more launch.</summary>
    public void IncrementTimesLaunched() => timesGameLaunched++;

    /// <summary>The creation time of the install marker file when it exists, otherwise now; in unix seconds.</summary>
    public void SetInstallationDate()
    {
        string marker = Application.persistentDataPath + InstallDatePath;
        DateTime when;
        try
        {
            when = File.Exists(marker) ? File.GetCreationTimeUtc(marker) : Time.UtcNow;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            when = Time.UtcNow;
        }
        installationUnixDate = AntiCheatTime.ToUnixSeconds(when);
    }

    /// <summary>
    /// Counts today when the last counted launch was on another calendar day (both dates on the device's local
    /// calendar) and returns the number of days with a launch.
    /// </summary>
    public int GetUniqueDaysLaunched() => GetUniqueDaysLaunched(Time.UtcNow, TimeZoneInfo.Local);

    /// <summary>As <see cref="GetUniqueDaysLaunched()"/> at <paramref name="utcNow"/> on the calendar of <paramref name="zone"/>.</summary>
    internal int GetUniqueDaysLaunched(DateTime utcNow, TimeZoneInfo zone)
    {
        var now = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(now, zone));
        var last = DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(FromUnix(lastDayLaunched), zone));
        if (today != last)
        {
            uniqueDaysLaunched++;
            lastDayLaunched = AntiCheatTime.ToUnixSeconds(now);
        }
        return uniqueDaysLaunched;
    }

    /// <summary>Ordinal comparison of the analytics ids (any sign and size).</summary>
    public int CompareProgress(AnalyticsSave other) => string.CompareOrdinal(uniqueId, other.uniqueId);

    internal override string? ValidateLoaded() => uniqueId is null ? "\"uniqueId\" is null" : null;

    static DateTime FromUnix(long seconds)
    {
        // A day inside the calendar at both ends, so that any time zone can convert it.
        const long min = -62135510400, max = 253402214399;
        return DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, min, max)).UtcDateTime;
    }
}
