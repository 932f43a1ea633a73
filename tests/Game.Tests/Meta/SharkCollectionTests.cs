/*
 * Follows one shark's fossils from no record, through completion, to a claim, using the collection
 * system together with the trophy road and hunger systems of the shared host. Fossils arrive
 * directly or as a road reward, and claiming then creates the shark's hunger record. The tests
 * read both the system's answers and the saved data behind them.
 */
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Meta;

/// <summary>The fossil collection: fossils from the trophy road, the claim once complete, and what a claim gives.</summary>
[Collection(WeaveCollection.Name)]
public sealed class SharkCollectionTests : IDisposable
{
    const int Other = MetaTestHost.Other;

    readonly MetaTestHost _m = new();

    public void Dispose() => _m.Dispose();

    SharkCollectionSystem Collection => _m.Collection;

    [Fact]
    public void ASharkCanBeClaimedOnceItsFossilsAreCompleteAndThenHasFullHunger()
    {
        var claims = new List<int>();
        Collection.SharkClaimed += claims.Add;
        Assert.Equal((0, false, false), (Collection.GetCurrentCollectionAmount(Other), Collection.IsCollectionComplete(Other), Collection.IsClaimed(Other)));
        // Asking about a shark without a record answers zero and must not create one.
        Assert.DoesNotContain(_m.Data.SharkCollection.SharkCollectionData, e => e.SharkId == Other);

        Collection.AddToCollection(Other, 5);
        Assert.False(Collection.IsCollectionComplete(Other) || Collection.HasUnclaimedSharks());

        // The trophy road's fossil milestone adds 8 more.
        Collection.AddToCollection(Other, -2);
        // 4000 points make the 5 trophies that milestone 2 requires. Its 8 fossils on top of 5 - 2
        // = 3 give 11, so the amount may pass the 8 needed.
        _m.Road.EarnScore(5 * 800);
        Assert.True(_m.Road.CollectReward(2));
        Assert.Equal(11, Collection.GetCurrentCollectionAmount(Other));
        Assert.True(Collection.IsCollectionComplete(Other) && Collection.HasUnclaimedSharks());
        Assert.DoesNotContain(_m.Data.SharkHunger.SharkHungerData, e => e.SharkId == Other);

        // Claiming brings the 11 fossils down to the full amount of 8 and gives the shark its
        // hunger points.
        Collection.ClaimShark(Other);
        Collection.Save();
        Assert.Equal([Other], claims);
        Assert.Equal((8, true, false), (Collection.GetCurrentCollectionAmount(Other), Collection.IsClaimed(Other), Collection.HasUnclaimedSharks()));
        Assert.Equal(SaveTestHost.OtherHunger, _m.HungerEntry(Other).HungerPoints);
        Assert.True(_m.Hunger.IsSharkFull(Other));
        Assert.True(_m.Data.SharkCollection.IsDirty);
    }

    [Fact]
    public void FossilsNeverDropBelowZeroAndTheDebugSwitchFlipsACollection()
    {
        Collection.AddToCollection(Other, 3);
        Collection.AddToCollection(Other, -5);
        Assert.Equal(0, Collection.GetCurrentCollectionAmount(Other));

        // The switch fills and claims an empty collection. After UnClaim the fossils are still
        // complete, and switching again empties it although it was not claimed.
        Collection.ToggleLock(Other);
        Assert.Equal((8, true), (Collection.GetCurrentCollectionAmount(Other), Collection.IsClaimed(Other)));
        Collection.UnClaim(Other);
        Assert.Equal((8, false, true), (Collection.GetCurrentCollectionAmount(Other), Collection.IsClaimed(Other), Collection.HasUnclaimedSharks()));
        Collection.ToggleLock(Other);
        Assert.Equal((0, false), (Collection.GetCurrentCollectionAmount(Other), Collection.IsClaimed(Other)));
        Assert.Equal(8, Collection.GetMaxCollectionAmount(Other));
    }
}
