/*
 * Checks the account model against the save data of a menu host: level and progress derived from
 * trophies, and balances with their affordability limits. Each test builds its own host, prepares
 * the save through the callback or the bank, and then reads the account model.
 */
using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

[Collection(WeaveCollection.Name)]
public sealed class AccountDataManagerTests
{
    /// <summary>
    /// Progress is the share of the current level's span: 5 trophies lie between 3 and 8, so (5 -
    /// 3) / (8 - 3) = 0.4. At the last level the next threshold stays 15 and progress stays 1.
    /// </summary>
    [Theory]
    // Road levels: 2 at 3 trophies, 3 at 8, 4 (the last) at 15.
    [InlineData(0, 1, 3, 0f)]
    [InlineData(5, 2, 8, 0.4f)]
    [InlineData(8, 3, 15, 0f)]
    [InlineData(15, 4, 15, 1f)]
    [InlineData(40, 4, 15, 1f)]
    public void LevelAndProgressFollowTheTrophiesAndTheLastLevelReadsFull(int trophies, int level, int next, float progress)
    {
        using var h = new MenuModelsHost(m => m.Data.Player.AddTrophies(trophies));
        var a = h.Account;
        Assert.Equal((trophies, level, next), (a.Experience, a.Level, a.NextLevelExperience));
        Assert.Equal(progress, a.ExperienceProgress, 5);
        Assert.Equal(progress * 100f, a.LevelAsPercentage, 3);
        Assert.True(float.IsFinite(a.ExperienceProgress));
    }

    [Fact]
    public void BalancesAndIdsComeFromTheSaveAndTheMissingAnalyticsIsTolerated()
    {
        using var h = new MenuModelsHost();
        var a = h.Account;
        Assert.Equal((100, 5), (a.CurrencyAmount, a.PremiumCurrencyAmount));
        Assert.Equal((true, false, true, false), (a.CanAffordCoins(100), a.CanAffordCoins(101), a.CanAffordGems(5), a.CanAffordGems(6)));
        Assert.Equal(0, a.GetNotificationCount(3));
        Assert.Equal(AccountDataManager.NoAnalyticsId, a.VireoID);

        h.Data.Bank.AddCoins(20);
        var notices = MenuModelsHost.Notices(a);
        a.RefreshCurrencies();
        a.RefreshXP();
        Assert.Equal(120, a.CurrencyAmount);
        // The order is part of the check: RefreshCurrencies raises the first four, RefreshXP the
        // other five.
        Assert.Equal(
            ["CurrencyAmount", "PremiumCurrencyAmount", "CanAffordCoins", "CanAffordGems",
             "Experience", "NextLevelExperience", "Level", "ExperienceProgress", "LevelAsPercentage"],
            notices.Select(n => n["IAccountDataManager.".Length..]));
    }
}
