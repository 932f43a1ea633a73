/*
 * Exercises rank progress with two steps, 2 upgrades at 10 coins and then 3 at 20, starting from
 * 100 coins. The host is created without initialising its systems, so a test can first change the
 * balance, the saved rank or the settings and then call StartAll to see how start-up takes them.
 * The last test works on a progress object alone, without the system.
 */
using BRASK.SKR.Milestone;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Meta;

/// <summary>Shark ranks: buying upgrades for coins, ranking up, the last rank, and saved ranks the rank steps no longer hold.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SharkRankProgressTests : IDisposable
{
    const int Shark = MetaTestHost.Shark;

    readonly MetaTestHost _m = new(start: false);

    public void Dispose() => _m.Dispose();

    SharkRankProgressSystem Rank => _m.Rank;

    (int rank, int level, int coins) State => (Rank.GetCurrentRank(Shark), Rank.GetCurrentLevel(Shark), _m.Data.Bank.Coins);

    [Fact]
    public void UpgradesFillARankThenMoveOnUntilTheLastRankIsFull()
    {
        _m.StartAll();
        var journal = new List<string>();
        // Captures the state at the moment of the notice. The second entry reads "rank 2 coins
        // 90", so the notice comes after the rank has moved on but before the 10 coins are taken.
        Rank.OnSharkUpgrade += d => journal.Add($"{d.CurrencyType} {d.UpgradeCost} {d.SharkName} rank {Rank.GetCurrentRank(Shark)} coins {_m.Data.Bank.Coins}");

        (int, int, int)[] expected = [(1, 1, 90), (2, 0, 80), (2, 1, 60), (2, 2, 40), (2, 3, 20)];
        foreach (var step in expected)
        {
            Assert.True(Rank.UpgradeSharkRank(Shark));
            Assert.Equal(step, State);
        }
        // The 20 coins left would pay for another step, so it is the full last rank that refuses.
        Assert.False(Rank.UpgradeSharkRank(Shark));
        Assert.Equal((2, 3, 20), State);
        Assert.Equal(5, journal.Count);
        Assert.Equal("Coins 10 Shark rank 2 coins 90", journal[1]);

        var saved = _m.Data.SharkRank.GetSharkRankSaveData(Shark);
        Assert.Equal((2, 3), (saved.currentRank, saved.currentUpgradeLevel));
        Assert.True(_m.Data.SharkRank.IsDirty && _m.Data.Bank.IsDirty);
        Assert.Equal((-1, -1, -1, -1), (Rank.GetCurrentRank(999), Rank.GetCurrentLevel(999), Rank.GetCurrentNumOfUpgrades(999), Rank.GetUpgradeCost(999)));
        Assert.False(Rank.UpgradeSharkRank(999));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    public void ABalanceBelowThePriceBuysNothing(int coins, int levelAfter)
    {
        // Leaves exactly the wanted balance; 10 coins for a price of 10 must be enough.
        _m.Data.Bank.TryRemoveCoins(_m.Data.Bank.Coins - coins);
        _m.StartAll();
        int raised = 0;
        Rank.OnSharkUpgrade += _ => raised++;
        Assert.Equal(levelAfter == 1, Rank.UpgradeSharkRank(Shark));
        Assert.Equal((1, levelAfter, coins - 10 * levelAfter), State);
        Assert.Equal(levelAfter, raised);
    }

    // Saved rank and level -> rank and level after start-up, and whether the record was repaired.
    [Theory]
    [InlineData(1, 1, 1, 1, false)]
    [InlineData(2, 3, 2, 3, false)]
    [InlineData(7, 0, 2, 0, true)]
    [InlineData(0, 0, 1, 0, true)]
    [InlineData(1, 5, 1, 2, true)]
    [InlineData(-4, -1, 1, 0, true)]
    public void ASavedRankOutsideTheRankStepsIsBroughtIntoRange(int savedRank, int savedLevel, int rank, int level, bool repaired)
    {
        // Clears what start-up left unsaved, so that the dirty flag checked below tells whether
        // StartAll repaired the record.
        _m.T.Host.RunFrame();
        _m.Data.SharkRank.OnSharkRankEarnProgress(Shark, savedRank, savedLevel);
        _m.StartAll();

        // Rank and level are limited separately: level 5 of rank 1 becomes level 2 of rank 1 and
        // does not carry over into rank 2.
        Assert.Equal((rank, level), (Rank.GetCurrentRank(Shark), Rank.GetCurrentLevel(Shark)));
        var saved = _m.Data.SharkRank.GetSharkRankSaveData(Shark);
        Assert.Equal((rank, level), (saved.currentRank, saved.currentUpgradeLevel));
        Assert.Equal(repaired, _m.Data.SharkRank.IsDirty);
        Assert.True(Rank.GetUpgradeCost(Shark) > 0);
    }

    [Fact]
    public void PatchedRankStepsOutsideTheirRangeFallBackToOneUpgradeForNothing()
    {
        _m.Patch("""[ { "assetId": 70, "upgrades": 0, "costPerUpgrade": -50 } ]""");
        _m.T.ClearLogs();
        _m.StartAll();
        Assert.Equal((1, 0), (Rank.GetCurrentNumOfUpgrades(Shark), Rank.GetUpgradeCost(Shark)));
        // With one upgrade at no cost, a single step fills rank 1 and the 100 coins stay
        // untouched.
        Assert.True(Rank.UpgradeSharkRank(Shark));
        Assert.Equal((2, 0, 100), State);
        var errors = _m.T.Messages(LogType.Error);
        Assert.Contains(errors, e => e.Contains("upgrades"));
        Assert.Single(errors, e => e.Contains("costPerUpgrade"));
    }

    [Fact]
    public void DebugStepsWalkLevelsAcrossRanks()
    {
        // The array position decides the rank, so the steps are sorted by id instead of relying on
        // the database's order.
        var ranks = _m.T.Database.GetSettingsOfType<SharkRankSetting>().OrderBy(r => r.assetId).ToArray<RankSetting>();
        var p = new SharkRankProgress(1, 2, ranks.Length, ranks);
        // A full rank 1 counts as the start of rank 2, so one step up gives level 1 there, and one
        // step down returns to the full rank 1.
        p.ForceIncreaseLevel();
        Assert.Equal((2, 1), (p.CurrentRank, p.CurrentUpgradeLevel));
        p.ForceDecreaseLevel();
        Assert.Equal((1, 2), (p.CurrentRank, p.CurrentUpgradeLevel));
        p.ForceIncreaseRank();
        // The second call in each direction checks that the rank stops at the last and at the
        // first.
        p.ForceIncreaseRank();
        Assert.Equal((2, true), (p.CurrentRank, p.IsMaxRank()));
        p.ForceDecreaseRank();
        p.ForceDecreaseRank();
        Assert.Equal(1, p.CurrentRank);
    }
}
