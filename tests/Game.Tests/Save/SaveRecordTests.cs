/*
 * Checks the rules the single save records keep when they are changed: which amounts and
 * duplicates they refuse, how high scores and launch days are counted, and how a loaded list is
 * fitted to the known currencies. Most tests build a record directly, without a root or a file,
 * and look at its values after each call. The host is still needed, because records look up game
 * assets and log through the running environment. The fake clock declared here also serves other
 * tests in this namespace.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Save;

/// <summary>A game clock the tests set by hand.</summary>
internal sealed class FakeClock : InjectedType, ITimeProvider, IInjectedType
{
    /// <summary>
    /// Seconds since the Unix epoch. Both properties derive from this field, so setting it moves
    /// them together.
    /// </summary>
    public long Now = 1_700_000_000;

    public DateTime CurrentTime => DateTime.UnixEpoch.AddSeconds(Now);

    public long CurrentTimeUnixTimestamp => Now;
}

/// <summary>The operations of the player, bank, blocker, progress, feast-book and analytics records.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SaveRecordTests : IDisposable
{
    readonly SaveTestHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void PlayerScoresTrophyRewardsAndBiomes()
    {
        var p = new PlayerSave();
        p.AddScore(500, out bool high);
        Assert.True(high);
        // The high score is the best single addition, not the total. A second 500 raises the total
        // to 1000 but only equals the best, so it is not a new high; 501 is.
        p.AddScore(500, out high);
        Assert.False(high);
        Assert.Equal((1000, 500), (p.Score, p.HighScore));
        p.AddScore(501, out high);
        Assert.True(high);
        Assert.Equal(501, p.HighScore);

        Assert.True(p.CollectTrophyRoadReward(3));
        Assert.False(p.CollectTrophyRoadReward(3));
        Assert.Equal([3], p.CollectedTrophyRoadRewards);
        Assert.True(p.IsTrophyRoadRewardCollected(3));

        p.SetBiomeUnlockCelebrationWatched(Biome.Biome2);
        // Watching the celebration of a lower biome later does not lower the stored one.
        p.SetBiomeUnlockCelebrationWatched(Biome.Biome1);
        Assert.Equal(Biome.Biome2, p.HighestBiomeUnlockCelebration);

        p.SelectShark(SaveTestHost.Shark);
        Assert.Equal("Shark", p.SelectedShark!.edibleName);
    }

    [Theory]
    [InlineData("add", 5, true, 14)]
    [InlineData("add", 0, false, 9)]
    [InlineData("add", -3, false, 9)]
    [InlineData("remove", 9, true, 0)]
    [InlineData("remove", 10, false, 9)]
    [InlineData("remove", 0, true, 9)]
    [InlineData("remove", -5, false, 9)]
    public void BankAmountsBelowOneAreRefusedAndNoCostCreditsTheBank(string op, int amount, bool accepted, int gemsAfter)
    {
        var bank = new BankSave();
        // Called by hand because no root loads this record. After it the list has one balance for
        // each currency.
        bank.OnLoad();
        bank.AddGems(9);
        // Starting from 9 gems, removing 9 leaves 0 and removing 10 is refused whole. A cost of 0
        // succeeds and changes nothing, while a cost of -5 is refused because subtracting it would
        // add 5.
        Assert.Equal(accepted, op == "add" ? bank.AddGems(amount) : bank.TryRemoveGems(amount));
        Assert.Equal(gemsAfter, bank.Gems);
        Assert.Equal(0, bank.Coins);
    }

    [Fact]
    public void AnUnknownCurrencyIsAnEmptyBalanceThatTakesNothing()
    {
        var bank = new BankSave();
        bank.OnLoad();
        // The cast makes an enum value that has no balance in the list.
        var unknown = (BankSave.Currency)7;
        Assert.False(bank.AddCurrency(unknown, 5));
        // Even a cost of 0, which a known currency accepts, is refused here.
        Assert.False(bank.TryRemoveCurrency(unknown, 0));
        Assert.Equal(0, bank.GetCurrency(unknown));
        Assert.Equal([0, 0], bank.Currencies);
        // The calls above leave one message between them, not one each.
        Assert.Single(_t.Messages(LogType.Error), m => m.Contains("no currency 7"));
    }

    [Theory]
    [InlineData("[1, 2, 3]", new[] { 1, 2 })]
    [InlineData("[4]", new[] { 4, 0 })]
    [InlineData("[]", new[] { 0, 0 })]
    public void ALoadedBankHasOneBalancePerCurrency(string list, int[] expected)
    {
        var root = _t.NewRoot();
        // With two dollar signs only the double braces are filled in, so the single ones stay part
        // of the JSON. A list that is too long is cut, [1, 2, 3] to [1, 2], and a short one is
        // filled with zeros, [4] to [4, 0].
        Assert.True(root.LoadFromBytes(root.SaveHelper.EncryptionHelper.Encrypt($$"""{ "bank": { "currencies": {{list}} } }""")));
        Assert.Equal(expected, root.Bank.Currencies);
    }

    [Fact]
    public void BlockersProgressAndFeastBook()
    {
        var blockers = new BlockersSave();
        Assert.True(blockers.TryRegisterBrokenBlocker(SaveTestHost.Blocker));
        Assert.False(blockers.TryRegisterBrokenBlocker(SaveTestHost.Blocker));
        Assert.True(blockers.IsBlockerBroken(SaveTestHost.Blocker));
        Assert.Equal(Biome.Biome2, blockers.BrokenBlockers.Single().Blocker.Asset!.biome);

        var progress = new ProgressSave();
        progress.OnObjectExperienced("Shark");
        progress.OnObjectExperienced("Shark");
        // Names are compared with their case, so this is a second entry, while the repeated
        // "Shark" is not.
        progress.OnObjectExperienced("shark");
        Assert.Equal(["Shark", "shark"], progress.ExperiencedObjects);

        var book = new FeastBookSave();
        book.OnEdibleEaten(SaveTestHost.Fish);
        book.OnEdibleEaten(SaveTestHost.Fish);
        book.OnEdibleEaten(SaveTestHost.Crab);
        // No edible has this id, so the meal is not recorded and the list stays at two entries.
        book.OnEdibleEaten(999);
        Assert.Equal(2, book.GetEdibleEatenAmount(SaveTestHost.Fish));
        Assert.Equal(0, book.GetEdibleEatenAmount(999));
        Assert.Equal(2, book.EatenEdibles.Count);
        book.SelectEdible(SaveTestHost.Crab);
        Assert.Equal("Crab", book.SelectedEdible!.edibleName);
    }

    /// <summary>
    /// Tokyo is nine hours ahead of UTC. There 23:30 and 00:30 UTC are 08:30 and 09:30 on the same
    /// date, while 14:30 and 15:30 UTC are 23:30 and 00:30 on two dates. The February row has the
    /// same day number in another month and must still count.
    /// </summary>
    [Theory]
    // Last counted launch, now (both UTC), time zone: whether today counts as a new day.
    [InlineData("2024-03-10T09:00:00", "2024-03-10T21:00:00", "UTC", false)]
    [InlineData("2024-02-10T09:00:00", "2024-03-10T09:00:00", "UTC", true)]
    [InlineData("2024-03-10T23:30:00", "2024-03-11T00:30:00", "UTC", true)]
    [InlineData("2024-03-10T23:30:00", "2024-03-11T00:30:00", "Asia/Tokyo", false)]
    [InlineData("2024-03-10T14:30:00", "2024-03-10T15:30:00", "Asia/Tokyo", true)]
    public void UniqueDaysCountWholeCalendarDatesOnTheLocalCalendar(string last, string now, string zone, bool counts)
    {
        var tz = TimeZoneInfo.FindSystemTimeZoneById(zone);
        // The parsed text carries no time zone, so it is marked as UTC before the record converts
        // it to the zone under test.
        DateTime Utc(string s) => DateTime.SpecifyKind(DateTime.Parse(s, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        var a = new AnalyticsSave();
        Assert.Equal(1, a.GetUniqueDaysLaunched(Utc(last), tz));
        // The same moment again must not count a second day.
        Assert.Equal(1, a.GetUniqueDaysLaunched(Utc(last), tz));
        Assert.Equal(counts ? 2 : 1, a.GetUniqueDaysLaunched(Utc(now), tz));
        // The stored launch moves only when a day is counted; a launch on the same date leaves the
        // earlier time in place.
        Assert.Equal(counts ? AntiCheatTime.ToUnixSeconds(Utc(now)) : AntiCheatTime.ToUnixSeconds(Utc(last)), a.LastDayLaunched);
    }

    [Fact]
    public void TheInstallDateIsTheMarkerFilesCreationTimeOrNow()
    {
        _t.Runtime.Time.UtcNowSource = () => new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        var a = new AnalyticsSave();
        // No marker file exists yet, so the pinned clock supplies the date.
        a.SetInstallationDate();
        Assert.Equal(new DateTimeOffset(2024, 5, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), a.InstallationUnixDate);

        string marker = _t.PathOf("install");
        File.WriteAllText(marker, "");
        // A second call replaces the date set before, now with the marker's creation time.
        a.SetInstallationDate();
        Assert.Equal(AntiCheatTime.ToUnixSeconds(File.GetCreationTimeUtc(marker)), a.InstallationUnixDate);
    }
}
