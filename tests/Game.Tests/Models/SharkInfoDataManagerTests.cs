/*
 * Checks the models behind the shark details: rank, fossil collection and hunger. Each test
 * changes the save through the host's callback, before any system starts, then reads the values
 * through the model and compares them with the save's numbers. Where a model announces changes,
 * the member names and their order are checked too.
 */
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Meta;

namespace Deepbite.Game.Tests.Models;

[Collection(WeaveCollection.Name)]
public sealed class SharkInfoDataManagerTests
{
    const int Shark = MetaTestHost.Shark, Other = MetaTestHost.Other, Unknown = 999;

    [Fact]
    public void RankValuesForwardTheRankSystemAndAnUnknownSharkReadsMinusOne()
    {
        // The save puts the shark at rank 2, level 1, which gives 3 upgrades and a next cost of
        // 20.
        using var h = new MenuModelsHost(m => m.Data.SharkRank.OnSharkRankEarnProgress(Shark, 2, 1));
        var r = h.Rank;
        Assert.Equal((2, 1, 3, 20), (r.GetCurrentRank(Shark), r.GetCurrentLevel(Shark), r.GetCurrentNumOfUpgrades(Shark), r.GetUpgradeCost(Shark)));
        Assert.Equal((-1, -1), (r.GetCurrentRank(Unknown), r.GetUpgradeCost(Unknown)));
        var notices = MenuModelsHost.Notices(r);
        r.Refresh();
        // Notices arrive as "Interface.Member"; the slice cuts off the interface part. One refresh
        // announces each of the four values once, in this order.
        Assert.Equal(["GetCurrentRank", "GetCurrentLevel", "GetUpgradeCost", "GetCurrentNumOfUpgrades"], notices.Select(n => n["ISharkRankDataManager.".Length..]));
    }

    [Fact]
    public void CollectionValuesAndClaimingAnIncompleteShark()
    {
        using var h = new MenuModelsHost(m => m.Data.SharkCollection.AddToCollection(Other, 2));
        var c = h.Collection;
        Assert.Equal((1f, true, true), (c.CollectionAsPercentage(Shark), c.IsCollectionComplete(Shark), c.IsClaimed(Shark)));
        // 2 of 8 fossils is 0.25, and an incomplete shark does not count as waiting to be claimed.
        Assert.Equal((2, 8, 0.25f, false), (c.GetCurrentCollectionAmount(Other), c.GetMaxCollectionAmount(Other), c.CollectionAsPercentage(Other), c.HasUnclaimedSharks()));
        // A shark without fossils to collect reads empty, not NaN.
        Assert.Equal(0f, c.CollectionAsPercentage(Unknown));

        var notices = MenuModelsHost.Notices(c);
        // Claiming does not require a full collection: the count jumps from 2 to 8, and the shark
        // becomes claimed and selected in the save.
        c.ClaimShark(Other);
        Assert.Equal((8, true, Other), (c.GetCurrentCollectionAmount(Other), c.IsClaimed(Other), h.Data.Player.SelectedSharkId));
        Assert.Equal(
            ["CollectionAsPercentage", "GetCurrentCollectionAmount", "IsCollectionComplete", "IsClaimed", "HasUnclaimedSharks"],
            notices.Select(n => n["ISharkCollectionDataManager.".Length..]));
    }

    [Theory]
    [InlineData(5, true, true, 1f)]
    [InlineData(1, true, false, 0.2f)]
    [InlineData(0, false, false, 0f)]
    public void HungerValuesAndThePlayGateAtTheExactCost(int points, bool canPlay, bool full, float fraction)
    {
        // The shark starts with its full 5 points, so adding points - 5 leaves exactly the wanted
        // number: 1 needs -4. One point is enough to play and zero is not, which places the cost
        // at 1.
        using var h = new MenuModelsHost(m => m.Data.SharkHunger.AddSharkHungerPoint(Shark, points - 5));
        var g = h.Hunger;
        Assert.Equal((points, 5, canPlay, points > 0, full), (g.GetCurrentHungerPoints(Shark), g.GetMaxHungerPoints(Shark), g.CanSharkPlay(Shark), g.HasHungerPoints(Shark), g.IsSharkFull(Shark)));
        Assert.Equal(fraction, g.HungerAsPercentage(Shark), 5);
        Assert.Equal((true, MetaTestHost.AdPoints), (g.IsHungerSystemAvailable, g.GetHungerPointsGrantedOnAd()));
        // Only the two-digit shape of the timer is checked, not the time left.
        Assert.Matches(@"^\d\d:\d\d$", g.GetHungerTimer(Shark));
    }
}
