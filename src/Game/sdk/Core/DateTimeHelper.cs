namespace Korvan.Halcyon.Core
{
    /// <summary>Conversions between date-times and unix seconds (whole seconds from 1970-01-01 00:00:00 UTC).</summary>
    public static class DateTimeHelper
    {
        /// <summary>1970-01-01 00:00:00, kind UTC.</summary>
        public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        /// <summary>Whole seconds from <see cref="Epoch"/> to the current UTC time (the engine's clock when one runs).</summary>
        public static long GetUnixTimestamp() => GetUnixTimestamp(Runtime.CurrentOrNull?.Time.UtcNow ?? DateTime.UtcNow);

        /// <summary>
        /// Whole seconds from <see cref="Epoch"/> to <paramref name="dateTime"/>, comparing tick counts whatever the
        /// kind; the fraction is cut off toward zero, so dates before 1970 give negative values.
        /// </summary>
        public static long GetUnixTimestamp(DateTime dateTime) => (dateTime.Ticks - Epoch.Ticks) / TimeSpan.TicksPerSecond;

        /// <summary>
        /// <see cref="Epoch"/> plus <paramref name="timestamp"/> seconds, kind UTC. Takes 64-bit seconds so dates
        /// after January 2038 survive; 32-bit callers convert implicitly.
        /// </summary>
        public static DateTime GetDateFromUnixTimestamp(long timestamp) => Epoch.AddSeconds(timestamp);
    }
}
