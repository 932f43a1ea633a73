/*
 * Checks that the home model's play gate depends on the hunger of the browsed shark, and that its
 * two hunger actions change the points and notify the right views. The constructor creates and
 * starts the selection, rank, collection, hunger and home models on top of a shared host. The
 * single test then runs as one story in which each step builds on the points, gems and selection
 * left by the step before.
 */
using BRASK.SKR.Systems;
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Meta;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Models;

/// <summary>The home model over the shark list and hunger models: the play gate for the browsed shark and the hunger actions.</summary>
[Collection(WeaveCollection.Name)]
public sealed class HomeDataManagerTests : IDisposable
{
    readonly TrophyRoadModelsHost _h = new();
    readonly SharkSelectDataManager _select;
    readonly HomeDataManager _home;

    public HomeDataManagerTests()
    {
        // All five models are created before any is started, and home comes last in both rounds,
        // after the models its gate and actions work with.
        var injector = SaveTestHost.Injector;
        _select = injector.InitiateObject<SharkSelectDataManager>()!;
        var rank = injector.InitiateObject<SharkRankDataManager>()!;
        var collection = injector.InitiateObject<SharkCollectionDataManager>()!;
        var hunger = injector.InitiateObject<SharkHungerDataManager>()!;
        _home = injector.InitiateObject<HomeDataManager>()!;
        _select.Initialize();
        rank.Initialize();
        collection.Initialize();
        hunger.Initialize();
        _home.Initialize();
    }

    public void Dispose() => _h.Dispose();

    [Fact]
    public void TheGateFollowsTheBrowsedSharksHungerAndTheActionsRefreshTheViews()
    {
        Assert.Equal((true, 1, 4, 2), (_home.CanSharkPlay, _home.GetCostToPlay(), _home.GetRefillCost(), _home.GetHungerPointsGrantedOnAd()));

        // This shark's full stock is 5, so the spend leaves 0, less than the cost of 1.
        _h.Hunger.AddSharkHungerPoint(MetaTestHost.Shark, -5, SharkHungerSystem.HungerChangeSource.Consumed);
        Assert.False(_home.CanSharkPlay);

        var hungerNotices = TrophyRoadModelsHost.Notices(SaveTestHost.Injector.GetDependency<ISharkHungerDataManager>()!);
        var accountNotices = TrophyRoadModelsHost.Notices(_h.Account);
        _home.GrantHungerPointsAdWatched(MetaTestHost.Shark);
        Assert.Equal(2, _h.Hunger.GetCurrentHungerPoints(MetaTestHost.Shark));
        Assert.True(_home.CanSharkPlay);
        Assert.NotEmpty(hungerNotices);
        // The ad grant costs no currency, so the account model has nothing to announce; the paid
        // refill below does.
        Assert.Empty(accountNotices);

        int gems = _h.Data.Bank.Gems;
        _home.RefillHungerPoints(MetaTestHost.Shark);
        // The refill tops up from 2 to 5, yet charges the same 4 gems quoted while the shark was
        // full.
        Assert.Equal(5, _h.Hunger.GetCurrentHungerPoints(MetaTestHost.Shark));
        Assert.Equal(gems - 4, _h.Data.Bank.Gems);
        Assert.Contains("PremiumCurrencyAmount", accountNotices);

        // The gate reads the browsed shark: the other one (full at first) until its points are spent.
        int other = Enumerable.Range(0, _select.NumSharks).Single(k => _select.GetSharkId(k) == MetaTestHost.Other);
        _select.SelectShark(other);
        Assert.True(_home.CanSharkPlay);
        _h.Hunger.AddSharkHungerPoint(MetaTestHost.Other, -3, SharkHungerSystem.HungerChangeSource.Consumed);
        Assert.False(_home.CanSharkPlay);
        // The refill left the first shark at 5, so it is emptied again before it is browsed.
        _h.Hunger.AddSharkHungerPoint(MetaTestHost.Shark, -5, SharkHungerSystem.HungerChangeSource.Consumed);
        _select.SelectShark(Enumerable.Range(0, _select.NumSharks).Single(k => _select.GetSharkId(k) == MetaTestHost.Shark));
        Assert.False(_home.CanSharkPlay);
    }
}
