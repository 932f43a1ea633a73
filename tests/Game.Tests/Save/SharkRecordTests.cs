/*
 * Drives the hunger, collection and rank records directly, with no save system or files in
 * between. Every test gets its own host and clock, and the expected limits come from the host's
 * settings: 5 hunger points and 10 bones for Shark, 3 and 8 for Other. Time moves only when a test
 * changes the clock, so countdowns can be checked to the second. A countdown start of 0 stands for
 * no countdown running.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>The per-shark records: fossil collection, hunger points with their countdown, and rank.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SharkRecordTests : IDisposable
{
    const int Shark = SaveTestHost.Shark, Other = SaveTestHost.OtherShark, Ttr = SaveTestHost.TimeToRestore;

    readonly SaveTestHost _t = new();
    readonly FakeClock _clock = new();

    /// <summary>
    /// Field initialisers run before this body, so the host has already registered its database
    /// when the clock joins it in the injector.
    /// </summary>
    public SharkRecordTests() => SaveTestHost.Injector.RegisterInterfaces(_clock);

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Single throws on a missing or a doubled entry, so each lookup also checks that the shark has
    /// exactly one.
    /// </summary>
    static SharkHungerSaveData Entry(SharkHungerSave h, int id) => h.SharkHungerData.Single(e => e.SharkId == id);

    [Fact]
    public void SpendingTheFirstPointStartsTheCountdownAndLaterOnesLeaveIt()
    {
        var h = new SharkHungerSave();
        h.AddClaimedShark(Shark);
        Assert.Equal((5, 0L), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));

        h.AddSharkHungerPoint(Shark, -1);
        long started = _clock.Now;
        Assert.Equal((4, started), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));
        // Time moves on before the second spend, so a countdown wrongly restarted there would show
        // a start 50 later.
        _clock.Now += 50;
        h.AddSharkHungerPoint(Shark, -1);
        Assert.Equal((3, started), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));

        // Points are held between 0 and the maximum: 3 - 10 gives 0, and 0 + 99 gives 5. Becoming
        // full also clears the countdown.
        h.AddSharkHungerPoint(Shark, -10);
        Assert.Equal(0, Entry(h, Shark).HungerPoints);
        h.AddSharkHungerPoint(Shark, 99);
        Assert.Equal((5, 0L), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));
    }

    [Fact]
    public void TheTimerRestoresWholePeriodsAndCarriesThePartBegun()
    {
        var h = new SharkHungerSave();
        // 1500 s have passed with 600 s per point: two whole periods give 2 + 2 = 4 points, and
        // the start moves forward by 1200 s. The 300 s left over stay counted, so 600 - 300 = 300
        // s remain until the next point.
        h.SharkHungerData.Add(new SharkHungerSaveData(Shark, 2) { CountdownStartDate = _clock.Now - 1500 });

        Assert.Equal(2, h.ProcessTimer(0, Ttr));
        Assert.Equal((4, _clock.Now - 300), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));
        Assert.Equal(TimeSpan.FromSeconds(300), h.GetHungerTimeSpan(Shark));
        // The moved start keeps the same periods from being paid twice, and a restore time of 0
        // gives no points instead of failing.
        Assert.Equal(0, h.ProcessTimer(0, Ttr));
        Assert.Equal(0, h.ProcessTimer(0, 0));

        // The last point makes the shark full: no countdown is left running.
        _clock.Now += 300;
        Assert.Equal(1, h.ProcessTimer(0, Ttr));
        Assert.Equal((5, 0L), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));
        Assert.Equal(0, h.ProcessTimer(0, Ttr));
    }

    [Fact]
    public void AnEmptiedFullSharkHasNoCountdownUntilPointsChangeAnotherWay()
    {
        var h = new SharkHungerSave();
        h.AddClaimedShark(Shark);
        // Unlike spending a point, emptying leaves the start at 0. Ten periods later the timer
        // still has nothing to count from, so the shark stays at 0.
        h.EmptyHungerPoints(Shark);
        _clock.Now += 10 * Ttr;
        Assert.Equal((0, 0L), (Entry(h, Shark).HungerPoints, Entry(h, Shark).CountdownStartDate));
        Assert.Equal(0, h.ProcessTimer(0, Ttr));
        Assert.False(h.HasHungerPoints(Shark));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("points")]
    [InlineData("current")]
    [InlineData("span")]
    public void AReadAboutAnUnknownSharkMakesAFullEntryAndAnswersOnIt(string read)
    {
        var h = new SharkHungerSave();
        object answer = read switch
        {
            "full" => h.IsSharkFull(Other),
            "points" => h.HasHungerPoints(Other),
            "current" => h.GetCurrentHungerPoints(Other),
            _ => h.GetHungerTimeSpan(Other),
        };
        // Both sides are boxed, so the type must match as well as the value. The span is zero
        // because a full shark waits for nothing.
        object expected = read switch { "full" or "points" => true, "current" => SaveTestHost.OtherHunger, _ => TimeSpan.Zero };
        Assert.Equal(expected, answer);
        Assert.Equal(new SharkHungerSaveData(Other, SaveTestHost.OtherHunger), Entry(h, Other));
        Assert.True(h.IsSharkFull(Other));
    }

    [Fact]
    public void EveryEntryCanBeTopped()
    {
        var h = new SharkHungerSave();
        h.SharkHungerData.Add(new SharkHungerSaveData(Shark, 1) { CountdownStartDate = 5 });
        h.SharkHungerData.Add(new SharkHungerSaveData(Other, 0) { CountdownStartDate = 5 });
        h.AddSharksHungerPoint(2);
        // Neither shark reaches its maximum (1 + 2 = 3 of 5, 0 + 2 = 2 of 3), so both countdowns
        // keep their start of 5.
        Assert.Equal([(3, 5L), (2, 5L)], h.SharkHungerData.Select(e => (e.HungerPoints, e.CountdownStartDate)));
        // No setting has the id 999; adding a point to it must neither throw nor leave an entry
        // behind.
        h.AddSharkHungerPoint(999, 1);
        Assert.Equal(2, h.SharkHungerData.Count);
    }

    [Fact]
    public void CollectionClaimsTogglesAndBones()
    {
        var c = new SharkCollectionSave();
        // Unlike the hunger reads, these questions about an unknown shark add no entry.
        Assert.False(c.IsClaimed(Shark));
        Assert.False(c.IsCollectionComplete(Shark));
        Assert.Empty(c.SharkCollectionData);

        // The count stops at 0 (4 - 10) but not at the maximum: 25 stays 25 although 10 bones
        // complete the shark.
        Assert.Equal(4, c.AddToCollection(Shark, 4).CollectedBones);
        Assert.Equal(0, c.AddToCollection(Shark, -10).CollectedBones);
        Assert.Equal(25, c.AddToCollection(Shark, 25).CollectedBones);
        Assert.True(c.IsCollectionComplete(Shark));
        Assert.True(c.HasUnclaimedSharks());

        // Claiming sets the bones to the maximum, here from 25 down to 10.
        c.ClaimShark(Shark);
        Assert.Equal((SaveTestHost.SharkBones, true), (c.GetCurrentCollectionAmount(Shark), c.IsClaimed(Shark)));
        Assert.False(c.HasUnclaimedSharks());

        // The toggle moves claim and bones together: off clears both, on claims and fills up to 10
        // again.
        c.ToggleLock(Shark);
        Assert.Equal((0, false), (c.GetCurrentCollectionAmount(Shark), c.IsClaimed(Shark)));
        c.ToggleLock(Shark);
        Assert.Equal((SaveTestHost.SharkBones, true), (c.GetCurrentCollectionAmount(Shark), c.IsClaimed(Shark)));
        c.UnClaim(Shark);
        c.UnClaim(Other);
        Assert.False(c.IsClaimed(Shark));

        c.AddToCollection(Other, 8);
        // Shark counts as unlocked although its claim was just taken back; Other joins it with 8
        // of 8 bones.
        Assert.Equal(2, c.CountUnlockedSharks());
        Assert.Equal(SaveTestHost.OtherBones, c.GetMaxCollectionAmount(Other));
    }

    [Fact]
    public void EntriesCompareByTheirSharkAndCountNotTheClaim()
    {
        var a = new SharkCollectionSaveData(Shark) { CollectedBones = 3, Claimed = true };
        var b = new SharkCollectionSaveData(Shark) { CollectedBones = 3 };
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, new SharkCollectionSaveData(Other) { CollectedBones = 3 });
        // An entry with no shark must still give a hash, which is then its bone count alone.
        Assert.Equal(7, new SharkCollectionSaveData { CollectedBones = 7 }.GetHashCode());
        Assert.NotEqual(new SharkHungerSaveData(Shark, 2), new SharkHungerSaveData(Shark, 3));
    }

    [Fact]
    public void RanksStartAtOneAndProgressIsStored()
    {
        var r = new SharkRankSave();
        // The first read creates the entry at rank 1, upgrade level 0, and the second reuses it.
        Assert.Equal(1, r.GetCurrentRankLevel(Shark));
        Assert.Equal(0, r.GetCurrentUpgradeLevel(Shark));
        Assert.Single(r.SharkRanks);

        // Progress for a shark without an entry creates one, while Shark's existing entry is
        // updated in place, hence two in the end.
        r.OnSharkRankEarnProgress(Other, 3, 2);
        Assert.Equal((3, 2), (r.GetCurrentRankLevel(Other), r.GetCurrentUpgradeLevel(Other)));
        r.OnSharkRankEarnProgress(Shark, 2, 1);
        Assert.Equal((2, 1), (r.GetCurrentRankLevel(Shark), r.GetCurrentUpgradeLevel(Shark)));
        Assert.Equal(2, r.SharkRanks.Count);
    }
}
