/*
 * Checks the level selection model: sorted levels, the selection kept in the save as a biome, the
 * lock by player level, and the one-time unlock celebration. Each test builds a menu host, sets
 * the save up through its callback where needed, and acts on the model. Results are read from the
 * model, the player's save data and the list of directors the host recorded as loaded.
 */
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

[Collection(WeaveCollection.Name)]
public sealed class LevelSelectDataManagerTests
{
    /// <summary>
    /// A key is the level's position after sorting by biome, so Shallows in Biome1 is 0 and Reef in
    /// Biome2 is 1.
    /// </summary>
    const int ShallowsKey = 0, ReefKey = 1;

    [Fact]
    public void TheLevelsAreSortedByBiomeAndTheSavedBiomeIsRestored()
    {
        using var h = new MenuModelsHost(m => m.Data.Player.SetSelectedBiome(Biome.Biome2));
        var l = h.LevelSelect;
        Assert.Equal(2, l.NumLevels);
        Assert.Equal(("Shallows", "Shore", "Sand"), (l.GetLevelName(ShallowsKey), l.GetLevelAltName(ShallowsKey), l.GetLevelDescription(ShallowsKey)));
        Assert.Equal("Reef", l.GetLevelName(ReefKey));
        Assert.Equal((ReefKey, MenuModelsHost.Reef), (l.SelectedLevelKey, l.SelectedLevel!.assetId));
        Assert.Equal((false, true), (l.IsLevelSelected(ShallowsKey), l.IsLevelSelected(ReefKey)));
        Assert.Equal((1, 3), (l.GetLevelRequiredPlayerLevel(ShallowsKey), l.GetLevelRequiredPlayerLevel(ReefKey)));

        l.Deinitialize();
        // Stopping clears the selection to -1, the key for no level. The saved biome remains, so a
        // restart can select the level again.
        Assert.Equal(-1, l.SelectedLevelKey);
    }

    [Fact]
    public void SelectingALevelPersistsItsBiomeAndSurvivesARestartOfTheModel()
    {
        using var h = new MenuModelsHost();
        var l = h.LevelSelect;
        Assert.Equal(ShallowsKey, l.SelectedLevelKey);
        // Clearing the dirty flag first makes sure that a later dirty state comes from the
        // selection. Selecting the current level again must neither notify nor mark the save.
        h.ClearDirty();
        var notices = MenuModelsHost.Notices(l);

        l.SelectLevel(ShallowsKey);
        Assert.Empty(notices);
        Assert.False(h.Data.Player.IsDirty);

        l.SelectLevel(ReefKey);
        Assert.Equal((Biome.Biome2, true), (h.Data.Player.SelectedBiome, h.Data.Player.IsDirty));
        Assert.Equal(["ILevelSelectDataManager.SelectedLevel", "ILevelSelectDataManager.SelectedLevelKey", "ILevelSelectDataManager.IsLevelSelected"], notices);

        l.Deinitialize();
        l.Initialize();
        Assert.Equal(ReefKey, l.SelectedLevelKey);
    }

    [Fact]
    public void ASavedBiomeWithoutLevelSelectsNothingAndPlaysNothing()
    {
        // No level belongs to biome 7, so nothing is selected. Although the selected key is then
        // -1, asking whether level -1 is selected must still answer false.
        using var h = new MenuModelsHost(m => m.Data.Player.SetSelectedBiome((Biome)7));
        var l = h.LevelSelect;
        Assert.Equal((-1, false, false), (l.SelectedLevelKey, l.IsLevelSelected(0), l.IsLevelSelected(-1)));
        // Shallows is open from level 1, so it is the missing selection that stops the loading,
        // not the lock.
        l.PlayLevel(ShallowsKey);
        Assert.Empty(h.Director.Loaded);
    }

    [Fact]
    public void TheLockFollowsThePlayerLevelAndPlayLoadsTheSelectedLevelsDirector()
    {
        using var h = new MenuModelsHost(m => m.Data.Player.AddTrophies(3));
        var l = h.LevelSelect;
        Assert.Equal(2, h.Account.Level);
        Assert.Equal((true, false), (l.IsLevelUnlocked(ShallowsKey), l.IsLevelUnlocked(ReefKey)));
        // Reef needs level 3 and the player is at 2, so the locked key stops the call before
        // anything loads.
        l.PlayLevel(ReefKey);
        Assert.Empty(h.Director.Loaded);

        // This score lifts the player from level 2 to level 3, the level Reef requires.
        h.M.Road.EarnScore(8 * 800);
        Assert.Equal(3, h.Account.Level);
        Assert.True(l.IsLevelUnlocked(ReefKey));
        // The key only gates; the selected level is played.
        l.PlayLevel(ReefKey);
        Assert.Equal([MenuModelsHost.ShallowsDirector], h.Director.Loaded.Select(d => d.assetId));
    }

    [Fact]
    public void ANewlyOpenBiomeIsCelebratedOnceConfirmed()
    {
        using var h = new MenuModelsHost();
        var l = h.LevelSelect;
        l.OnSceneEnabled();
        Assert.Equal((false, 0), (l.ShouldShowUnlockCelebration, l.CelebrationLevelKey));

        h.M.Road.EarnScore(8 * 800);
        // The model looks for a newly opened biome when the scene is enabled, so the call is
        // repeated after the gain.
        l.OnSceneEnabled();
        Assert.Equal((true, ReefKey), (l.ShouldShowUnlockCelebration, l.CelebrationLevelKey));

        // Confirming stores the biome in the save as the highest one celebrated, which keeps the
        // next scene start from showing it again.
        l.ConfirmUnlockCelebration();
        Assert.Equal((Biome.Biome2, false), (h.Data.Player.HighestBiomeUnlockCelebration, l.ShouldShowUnlockCelebration));
        l.OnSceneEnabled();
        Assert.False(l.ShouldShowUnlockCelebration);
    }
}
