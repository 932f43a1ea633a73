/*
 * Checks the shark selection model: its sorted list, the browsed shark and the equipped shark. A
 * key is a position in the current list, while an id is the shark's asset id, so the helpers look
 * keys up again from ids instead of keeping them across a sort. Browsing changes only the model,
 * whereas equipping writes the selected shark to the save and needs a claimed shark. The host
 * gives the three sharks different names, ranks and rarities, so each sort order yields a
 * different list.
 */
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Meta;

namespace Deepbite.Game.Tests.Models;

[Collection(WeaveCollection.Name)]
public sealed class SharkSelectDataManagerTests
{
    const int Shark = MetaTestHost.Shark, Other = MetaTestHost.Other, Alpha = MenuModelsHost.Alpha;

    // Names Alpha < Other < Shark; rarities Other Common, Alpha Rare, Shark Epic; ranks Shark 2.2, Alpha 2.0, Other 1.1.
    static MenuModelsHost Host() => new(m =>
    {
        m.Data.SharkRank.OnSharkRankEarnProgress(Shark, 2, 2);
        m.Data.SharkRank.OnSharkRankEarnProgress(Other, 1, 1);
        m.Data.SharkRank.OnSharkRankEarnProgress(Alpha, 2, 0);
    });

    static int[] Ids(SharkSelectDataManager s) => Enumerable.Range(0, s.NumSharks).Select(s.GetSharkId).ToArray();

    static (string?, string) Order(SharkSelectDataManager s) => (s.GetCurrentSortingMethod(), string.Join(",", Ids(s)));

    /// <summary>
    /// Gives -1 when the id is not in the list. The result holds only until the next sort.
    /// </summary>
    static int KeyOf(SharkSelectDataManager s, int id) => Array.IndexOf(Ids(s), id);

    [Fact]
    public void AfterInitialiseTheListIsByNameAndTheEquippedSharkIsBrowsed()
    {
        using var h = Host();
        var s = h.SharkSelect;
        Assert.Equal([Alpha, Other, Shark], Ids(s));
        int key = KeyOf(s, Shark);
        Assert.Equal((3, 1, key, key), (s.NumSharks, s.NumUnlockedSharks, s.SelectedSharkKey, s.EquippedSharkKey));
        Assert.Equal(("Shark", 2, "Epic", "Name"), (s.GetSharkName(key), s.GetSharkLevel(key), s.GetSharkRarity(key), s.GetCurrentSortingMethod()));
        Assert.Equal((true, true, false), (s.IsSharkSelected(key), s.IsSharkEquipped(key), s.IsSharkEquipped(KeyOf(s, Other))));
        // Rarity picks the colour entry: Epic takes the third (0.5) and Rare the second, whose
        // inner colour is 0.4.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), s.GetArchetypeBackgroundColor(key));
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1f), s.GetArchetypeInnerBackgroundColor(KeyOf(s, Alpha)));
        // Keys just outside 0 to 2 read as id 0, a null name and not selected.
        Assert.Equal((0, null, false), (s.GetSharkId(-1), s.GetSharkName(3), s.IsSharkSelected(-1)));
    }

    [Fact]
    public void EachSortOrderReordersTheListAndTheOrderSurvivesARestartOfTheModel()
    {
        using var h = Host();
        var s = h.SharkSelect;
        var hungerNotices = MenuModelsHost.Notices(h.Hunger);
        var collectionNotices = MenuModelsHost.Notices(h.Collection);

        // The order cycles from Name to Level to Rarity and back. Level puts the highest rank
        // first, so 2.2, 2.0, 1.1; Rarity goes upwards from Common to Epic.
        s.ChangeSortingMethod();
        Assert.Equal(("Level", $"{Shark},{Alpha},{Other}"), Order(s));
        s.ChangeSortingMethod();
        Assert.Equal(("Rarity", $"{Other},{Alpha},{Shark}"), Order(s));
        // Keys now point at other sharks, so the hunger and collection models must announce their
        // values again, once for each of the two sorts.
        Assert.Equal(2, hungerNotices.Count(n => n == "ISharkHungerDataManager.GetCurrentHungerPoints"));
        Assert.Equal(2, collectionNotices.Count(n => n == "ISharkCollectionDataManager.IsClaimed"));

        // Deinitialising empties the list and sets the key to -1, but the chosen order must still
        // apply after the restart.
        s.Deinitialize();
        Assert.Equal((0, -1), (s.NumSharks, s.SelectedSharkKey));
        s.Initialize();
        Assert.Equal(("Rarity", $"{Other},{Alpha},{Shark}"), Order(s));

        s.ChangeSortingMethod();
        Assert.Equal(("Name", $"{Alpha},{Other},{Shark}"), Order(s));
    }

    [Fact]
    public void OnlyAClaimedBrowsedSharkIsEquippedAndClaimingEquips()
    {
        using var h = Host();
        var s = h.SharkSelect;
        // The save starts clean, so IsDirty below shows only what this test changes.
        h.ClearDirty();
        var changed = new List<int>();
        s.OnSelectedSharkChanged += shark => changed.Add(shark.assetId);
        var notices = MenuModelsHost.Notices(s);

        // Selecting the shark already browsed, or a key outside the list, must announce nothing.
        s.SelectShark(s.SelectedSharkKey);
        s.SelectShark(-1);
        Assert.Empty(notices);

        s.SelectShark(KeyOf(s, Other));
        Assert.Equal([Other], changed);
        Assert.Equal(
            ["SelectedShark", "SelectedSharkKey", "IsSharkSelected", "IsSharkEquipped"],
            notices.Select(n => n["ISharkSelectDataManager.".Length..]));
        // Other is browsed but not claimed, so equipping is ignored and the save stays clean.
        s.EquipShark();
        Assert.Equal((Shark, false), (h.Data.Player.SelectedSharkId, h.Data.Player.IsDirty));

        // Claiming equips Other without a call to EquipShark.
        h.Collection.ClaimShark(Other);
        Assert.Equal((Other, true, true), (h.Data.Player.SelectedSharkId, h.Data.Player.IsDirty, s.IsSharkEquipped(KeyOf(s, Other))));
        Assert.False(s.IsSharkEquipped(KeyOf(s, Shark)));

        s.SelectShark(KeyOf(s, Shark));
        notices.Clear();
        s.EquipShark();
        Assert.Equal(Shark, h.Data.Player.SelectedSharkId);
        Assert.Equal(["EquippedShark", "EquippedSharkKey", "IsSharkEquipped"], notices.Select(n => n["ISharkSelectDataManager.".Length..]));

        // Leaving the screen browses back to the equipped shark.
        s.SelectShark(KeyOf(s, Alpha));
        // Alpha was only browsed, so EquippedSharkKey still points at Shark.
        s.SelectShark(s.EquippedSharkKey);
        Assert.Equal(Shark, s.SelectedShark!.assetId);
    }
}
