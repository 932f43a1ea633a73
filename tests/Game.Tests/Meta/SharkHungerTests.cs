/*
 * Drives the hunger system with a scripted clock and checks the saved entry, the change notices
 * and the timer text together. Spending starts a countdown, and a frame turns the elapsed time
 * into whole points. A full shark has a countdown start of 0, a rule that most expectations here
 * lean on. SetEntry plants a state directly where spending would take too many steps, and a second
 * host plays the restarted game.
 */
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Save;
using static BRASK.SKR.Systems.SharkHungerSystem;

namespace Deepbite.Game.Tests.Meta;

/// <summary>Hunger points: spent by runs, restored by the trusted clock, capped, refilled, granted; patched settings.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SharkHungerTests : IDisposable
{
    const int Shark = MetaTestHost.Shark, Ttr = MetaTestHost.TimeToRestore;

    readonly MetaTestHost _m = new();
    readonly List<HungerChangedData> _changes = new();

    public SharkHungerTests()
    {
        // Runs before the subscription, so that _changes holds only what the test itself causes.
        _m.T.Host.RunFrame();
        Hunger.OnHungerChanged += _changes.Add;
    }

    public void Dispose() => _m.Dispose();

    SharkHungerSystem Hunger => _m.Hunger;

    (int points, long start) Entry => (_m.HungerEntry(Shark).HungerPoints, _m.HungerEntry(Shark).CountdownStartDate);

    [Fact]
    public void RunsSpendPointsAndTheFirstSpendStartsTheCountdown()
    {
        long started = _m.Clock.Now;
        // The points go 5, 4, 1, 0. The last spend finds 1 point and stops at zero, yet its notice
        // still says -3. Later spends leave the countdown start alone, so after 100 of 600 seconds
        // the timer shows 500 seconds, "08:20".
        Hunger.AddSharkHungerPoint(Shark, -1, HungerChangeSource.Consumed);
        _m.Clock.Now += 100;
        Hunger.AddSharkHungerPoint(Shark, -3, HungerChangeSource.Consumed);
        Hunger.AddSharkHungerPoint(Shark, -3, HungerChangeSource.Consumed);

        Assert.Equal((0, started), Entry);
        Assert.Equal([(-1, 4), (-3, 1), (-3, 0)], _changes.Select(c => (c.AmountChanged, c.RemainingHunger)));
        Assert.All(_changes, c => Assert.Equal((HungerChangeSource.Consumed, Shark, ""), (c.Source, c.SharkId, c.SharkName)));
        Assert.False(Hunger.HasHungerPoints(Shark));
        Assert.Equal("08:20", Hunger.GetHungerTimer(Shark));
    }

    // Points and how long ago the countdown started -> points after one frame, the countdown start relative to now, restored, timer text.
    [Theory]
    [InlineData(2, 1500, 4, -300, 2, "05:00")]
    [InlineData(2, 599, 2, -599, 0, "00:01")]
    [InlineData(4, 600, 5, 0, 1, null)]
    [InlineData(0, 100_000, 5, 0, 166, null)]
    public void TheClockRestoresWholePeriodsUpToTheCap(int points, int startedAgo, int after, int startAfter, int restored, string? timer)
    {
        // With 2 points and 1500 seconds gone, two periods of 600 give 4 points, and the 300
        // seconds left over are kept by moving the start to now - 300. After 100,000 seconds the
        // notice reports all 166 periods although only 5 points fit.
        SetEntry(points, _m.Clock.Now - startedAgo);
        _m.T.Host.RunFrame();

        long expectedStart = after == 5 ? 0 : _m.Clock.Now + startAfter;
        Assert.Equal((after, expectedStart), Entry);
        // Less than one whole period must raise no notice at all.
        var expected = restored == 0
            ? Array.Empty<(HungerChangeSource, int, int, int)>()
            : new[] { (HungerChangeSource.HungerTimer, restored, after, Shark) };
        Assert.Equal(expected, _changes.Select(c => (c.Source, c.AmountChanged, c.RemainingHunger, c.SharkId)));
        if (timer is not null) Assert.Equal(timer, Hunger.GetHungerTimer(Shark));
        Assert.Equal(after == 5, Hunger.IsSharkFull(Shark));
    }

    [Fact]
    public void PointsRestoreForTheTimeTheGameWasClosed()
    {
        Hunger.AddSharkHungerPoint(Shark, -4, HungerChangeSource.Consumed);
        Hunger.Save();
        // Lets the save reach the disk before the next host copies the folder. The clock moves
        // only afterwards, so this host restores nothing itself.
        _m.T.Host.RunFrame();
        _m.Clock.Now += 3 * Ttr + 10;

        using var next = new MetaTestHost(restartFrom: _m);
        // The new host has its own clock, which must be set before its first frame. Then 1 point
        // plus three periods gives 4, and the 10 extra seconds count towards the next point.
        next.Clock.Now = _m.Clock.Now;
        next.T.Host.RunFrame();
        Assert.Equal(4, next.Data.SharkHunger.GetCurrentHungerPoints(Shark));
        Assert.Equal(next.Clock.Now - 10, next.HungerEntry(Shark).CountdownStartDate);
    }

    [Fact]
    public void GrantsAreCappedButReportTheAmountAsked()
    {
        Hunger.AddSharkHungerPoint(Shark, -2, HungerChangeSource.Consumed);
        // 3 + 99 is capped at 5 and the countdown is cleared, but the notice carries 99.
        Hunger.AddSharkHungerPoint(Shark, 99, HungerChangeSource.TrophyRoad);
        Assert.Equal((5, 0L), Entry);
        Assert.Equal((99, 5), (_changes[^1].AmountChanged, _changes[^1].RemainingHunger));

        Hunger.AddSharkHungerPoint(Shark, -3, HungerChangeSource.Consumed);
        // 2 points left plus the 2 of the ad make 4, below the cap, so the grant shows in full.
        Hunger.GrantHungerPointsAdWatched(Shark);
        Assert.Equal((4, HungerChangeSource.WatchedAd), (Entry.points, _changes[^1].Source));
        Assert.True(_m.Data.SharkHunger.IsDirty);
    }

    [Fact]
    public void ARefillTakesThePriceFillsTheSharkAndWritesAtOnce()
    {
        var refills = new List<RefillPointsData>();
        Hunger.OnRefillHungerPoints += refills.Add;
        Hunger.AddSharkHungerPoint(Shark, -3, HungerChangeSource.Consumed);

        // Costs 4 of the 5 gems. No frame runs before the checks below, so the clean flag and the
        // file read by a separate root show that the refill wrote the save itself.
        Hunger.RefillHungerPoints(Shark);
        Assert.Equal((5, 0L), Entry);
        Assert.Equal(5 - MetaTestHost.RefillCost, _m.Data.Bank.Gems);
        Assert.Equal(("Gems", MetaTestHost.RefillCost, "Shark"), (refills.Single().CurrencyType, refills.Single().RefillCost, refills.Single().SharkName));
        Assert.Equal(HungerChangeSource.Refill, _changes[^1].Source);
        Assert.False(_m.Data.IsDirty);
        var disk = _m.T.NewRoot();
        disk.LoadFromLocalFile();
        Assert.Equal((5, 1), (disk.SharkHunger.GetCurrentHungerPoints(Shark), disk.Bank.Gems));

        // A full shark is not charged; a second empty shark can't be paid for with 1 gem.
        Hunger.RefillHungerPoints(Shark);
        Hunger.AddSharkHungerPoint(Shark, -1, HungerChangeSource.Consumed);
        Hunger.RefillHungerPoints(Shark);
        Assert.Equal((1, 4, 1), (_m.Data.Bank.Gems, Entry.points, refills.Count));
    }

    [Fact]
    public void ASharkWithoutARecordIsGivenAFullOne()
    {
        // This shark starts without a record; by the end of these questions it has one with its
        // full points. The unknown id 777 just gets a timer of zero.
        Assert.True(Hunger.IsSharkFull(MetaTestHost.Other));
        Assert.True(Hunger.HasHungerPoints(MetaTestHost.Other));
        Assert.Equal("00:00", Hunger.GetHungerTimer(777));
        Assert.Equal(SaveTestHost.OtherHunger, _m.HungerEntry(MetaTestHost.Other).HungerPoints);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-600)]
    public void ATimeToRestoreBelowOneMeansNoCountdownReportedOnce(int timeToRestore)
    {
        _m.Patch($$"""{ "assetId": {{MetaTestHost.HungerId}}, "timeToRestore": {{timeToRestore}} }""");
        // 5000 seconds would be eight periods at the usual 600, so a point count that stays at 1
        // shows that no restoring took place.
        SetEntry(1, _m.Clock.Now - 5000);
        _m.T.ClearLogs();

        // Several frames and a timer request all meet the bad setting, but the error may be logged
        // only once.
        _m.T.Host.RunFrames(3);
        Assert.Equal("00:00", Hunger.GetHungerTimer(Shark));
        Assert.Equal(1, Entry.points);
        Assert.Single(_m.T.Messages(LogType.Error), e => e.Contains("timeToRestore"));
    }

    [Fact]
    public void TheTimerDropsWholeHours()
    {
        _m.Patch($$"""{ "assetId": {{MetaTestHost.HungerId}}, "timeToRestore": 7200 }""");
        // 7200 - 2200 leaves 5000 seconds, which is 1 hour, 23 minutes and 20 seconds; the text
        // keeps only the last two.
        SetEntry(1, _m.Clock.Now - 2200);
        Assert.Equal("23:20", Hunger.GetHungerTimer(Shark));
    }

    [Fact]
    public void WithHungerOffAtStartNoPointIsRestoredByTime()
    {
        using var off = new MetaTestHost(start: false);
        // Patched before StartAll, because the switch counts as it stands at initialisation.
        // Turning it on afterwards changes nothing, and ten periods leave the shark at 5 - 2 = 3.
        off.Patch($$"""{ "assetId": {{MetaTestHost.HungerId}}, "featureEnabled": false }""");
        off.StartAll();
        off.Patch($$"""{ "assetId": {{MetaTestHost.HungerId}}, "featureEnabled": true }""");
        off.Hunger.AddSharkHungerPoint(Shark, -2, HungerChangeSource.Consumed);
        off.Clock.Now += 10 * Ttr;
        off.T.Host.RunFrames(2);
        Assert.Equal(3, off.Data.SharkHunger.GetCurrentHungerPoints(Shark));
    }

    /// <summary>
    /// Replaces the record in the save data without going through the hunger system, so no change
    /// notice is raised. The shark must already have a record: FindIndex would give -1 and the
    /// assignment would throw.
    /// </summary>
    void SetEntry(int points, long start)
    {
        var list = _m.Data.SharkHunger.SharkHungerData;
        int i = list.FindIndex(e => e.SharkId == Shark);
        list[i] = new SharkHungerSaveData(Shark, points) { CountdownStartDate = start };
    }
}
