/*
 * Checks two small helpers: conversion between dates and Unix seconds, and the logger's switch.
 * The date test converts in both directions over values before 1970 and after 2038. The logger
 * test compares the host's complete log, so a message that should have been held back would also
 * make it fail.
 */
using Deepbite.Game.Tests.Binding;
using Korvan.Halcyon.Core;

namespace Deepbite.Game.Tests.Sdk;

[Collection(WeaveCollection.Name)]
public sealed class SdkCoreTests
{
    [Theory]
    [InlineData("1970-01-01T00:00:00.9", 0L)]
    [InlineData("1969-12-31T23:59:59.5", 0L)]
    [InlineData("1969-12-31T23:59:59", -1L)]
    [InlineData("2001-09-09T01:46:40", 1000000000L)]
    [InlineData("2040-01-01T00:00:00", 2208988800L)]
    public void UnixSecondsAreCutTowardZeroAndReadBackPast2038(string date, long seconds)
    {
        // Half a second before 1970 is -0.5 s and gives 0, where rounding down would give -1.
        // 2208988800 does not fit in 32 signed bits.
        var utc = DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        Assert.Equal(seconds, DateTimeHelper.GetUnixTimestamp(utc));
        // SpecifyKind changes the label and not the clock reading, so the same seconds must come
        // out.
        Assert.Equal(seconds, DateTimeHelper.GetUnixTimestamp(DateTime.SpecifyKind(utc, DateTimeKind.Local)));
        var back = DateTimeHelper.GetDateFromUnixTimestamp(seconds);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        Assert.Equal(DateTimeHelper.Epoch.AddSeconds(seconds), back);
    }

    [Fact]
    public void ADisabledLoggerStillWritesItsErrors()
    {
        using var t = new WeaveTestHost(false);
        var log = new Logger(typeof(SdkCoreTests));
        // Enable has not been set yet: the info and the warning are dropped and only the error is
        // written.
        log.Info("a");
        log.Warn("b");
        log.Error("c");
        log.Enable = true;
        log.Info("d");
        log.Warn("e");
        string type = typeof(SdkCoreTests).FullName!;
        Assert.Equal([(LogType.Error, $"[ERR][{type}] c"), (LogType.Log, $"[INFO][{type}] d"), (LogType.Warning, $"[WARN][{type}] e")], t.Logs);
    }
}
