using BRASK.SKR.UI;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Models;

/// <summary>The results model: the run's coins granted once per reported score, the advert bonus, and the trophy replay.</summary>
[Collection(WeaveCollection.Name)]
public sealed class ResultsDataManagerTests : IDisposable
{
    readonly TrophyRoadModelsHost _h = new();
    readonly List<(int coins, int gems, string source)> _grants = new();

    public ResultsDataManagerTests() => _h.Results.OnCurrencyEarned += (c, g, s) => _grants.Add((c, g, s));

    public void Dispose() => _h.Dispose();

    ResultsDataManager Model => _h.Results;

    int Coins => _h.Data.Bank.Coins;

    [Fact]
    public void ARunsScoreGrantsItsCoinsAndTheAdvertDoublesThemOnce()
    {
        int before = Coins;
        _h.Road.EarnScore(95);

        Assert.Equal((95, 1, 10, 0, true), (Model.ScoreEarned, Model.TrophiesEarned, Model.CoinsAwarded, Model.GemsAwarded, Model.IsHighScore));
        Assert.Equal(before + 10, Coins);
        Assert.True(_h.Data.Bank.IsDirty);

        Model.WatchAd();
        Model.WatchAd();
        Assert.Equal((20, true), (Model.CoinsAwarded, Model.HasWatchedAd));
        Assert.Equal(before + 20, Coins);
        Assert.Equal([(10, 0, "Gameloop"), (10, 0, "Gameloop-WatchedAd")], _grants);
    }

    [Fact]
    public void ShowingTheResultsAgainAfterAPopupGrantsNothingMore()
    {
        // A restart of the model must not subscribe it twice.
        Model.Initialize();
        Model.Deinitialize();
        Model.Initialize();
        int before = Coins;
        _h.Road.EarnScore(95);
        _h.T.Host.RunSeconds(1);

        // The popup hides the screen and shows it again: the screen closes and is read again.
        Model.OnResultsScreenClosed();
        _h.T.Host.RunSeconds(6);
        Assert.Equal((10, 95), (Model.CoinsAwarded, Model.ScoreEarned));
        Assert.Equal(before + 10, Coins);
        Assert.Single(_grants);
    }

    [Fact]
    public void AScoreOfZeroGrantsNothingButStillReportsAndReplays()
    {
        int before = Coins;
        _h.Road.EarnScore(0);

        Assert.Equal(before, Coins);
        Assert.Equal([(0, 0, "Gameloop")], _grants);
        Assert.True(Model.IsAnimating);
        _h.T.Host.RunSeconds(4.9);
        Assert.True(Model.IsAnimating);
        _h.T.Host.RunSeconds(0.2);
        Assert.False(Model.IsAnimating);
    }

    [Fact]
    public void ADividerBelowOneUsesTheDefaultAndIsReportedOnce()
    {
        _h.T.Database.GlobalProgressionSettings.Value!.scoreToCoinsDivider = 0f;
        _h.Road.EarnScore(95);
        _h.Road.EarnScore(95);

        Assert.Equal(10, Model.CoinsAwarded);
        Assert.Single(_h.T.Messages(LogType.Error), m => m.Contains("scoreToCoinsDivider"));
    }

    [Fact]
    public void TheReplayFillsFromTheTotalBeforeTheRunAndHoldsAtEachLevelUp()
    {
        var notices = TrophyRoadModelsHost.Notices(Model);
        // 9 trophies from 0: level 2 at 3 trophies, level 3 at 8.
        _h.Road.EarnScore(9 * 800);

        Assert.Equal((9, 3), (_h.Road.PlayerTrophies, _h.Road.PlayerLevel));
        Assert.Equal((0, 1, 2, 1), (Model.PlayerTrophies, Model.PlayerLevel, Model.NextLevel, Model.RewardsCount));
        // Milestone 0 (2 trophies) is unlocked on the real road but not yet in the replay.
        Assert.False(Model.IsUnlocked(0));
        Assert.Equal(2, Model.GetTrophies(0));
        Assert.Equal(0f, Model.GetProgressFillPercent());

        Assert.True(_h.T.Host.RunUntil(() => Model.HasLeveledUp, 400));
        Assert.Equal((3, 2, 3), (Model.PlayerTrophies, Model.PlayerLevel, Model.NextLevel));
        Assert.Contains("HasLeveledUp", notices);
        // Segment between level 2 (milestone 1) and level 3 (milestone 4): milestones 2 and 3, not reached yet.
        Assert.Equal(2, Model.RewardsCount);
        Assert.False(Model.IsUnlocked(0));

        // Held: no time passes.
        _h.T.Host.RunSeconds(10);
        Assert.True(Model.IsAnimating);
        Assert.Equal(3, Model.PlayerTrophies);

        Model.OnLevelUpConfirmed();
        Assert.True(_h.T.Host.RunUntil(() => Model.HasLeveledUp, 400));
        Assert.Equal((8, 3, 4), (Model.PlayerTrophies, Model.PlayerLevel, Model.NextLevel));
        // Segment between level 3 (milestone 4) and level 4 (milestone 7): milestones 5 and 6.
        Assert.Equal(2, Model.RewardsCount);
        Assert.Equal([10, 12], new[] { Model.GetTrophies(0), Model.GetTrophies(1) });
        Assert.False(Model.IsUnlocked(0));

        Model.OnLevelUpConfirmed();
        Assert.True(_h.T.Host.RunUntil(() => !Model.IsAnimating, 400));
        Assert.Equal((9, 3, 4), (Model.PlayerTrophies, Model.PlayerLevel, Model.NextLevel));
        // 9 trophies: milestones 0 to 4 passed; the segment bar of 3 steps is 9 - 8 over 10 - 8 into its first step.
        Assert.Equal(0.5f / 3f, Model.GetProgressFillPercent(), 4);
        Assert.True(Model.IsInitialized);
    }

    [Fact]
    public void ClosingMidReplayGoesBackToTheRealRoadSilently()
    {
        _h.Road.EarnScore(9 * 800);
        _h.T.Host.RunSeconds(0.5);
        var notices = TrophyRoadModelsHost.Notices(Model);

        Model.OnResultsScreenClosed();
        _h.T.Host.RunSeconds(1);

        Assert.False(Model.IsAnimating);
        Assert.Empty(notices);
        Assert.Equal((9, 3), (Model.PlayerTrophies, Model.PlayerLevel));
        Assert.True(Model.IsInitialized);
    }
}

/// <summary>The results bar's icon row padding: half a step of the bar on each side.</summary>
public sealed class ResultsScreenSetPaddingTests
{
    [Theory]
    [InlineData(600f, 20f, 0, 310)]
    [InlineData(600f, 20f, 1, 155)]
    [InlineData(600f, 20f, 3, 77)]
    [InlineData(99f, 0f, 0, 49)]
    public void ThePaddingIsHalfAStepOfTheBar(float width, float spacing, int rewards, int padding) =>
        Assert.Equal(padding, ResultsScreenSetPadding.Padding(width, spacing, rewards));
}
