/*
 * Runs scores through the trophy road and checks trophies, levels, unlocked milestones and granted
 * rewards. EarnScore turns each score into trophies, which unlock milestones in order; level-up
 * milestones raise the player's level by themselves, while the others wait for CollectReward.
 * Rewards land in the bank, collection and hunger data of the same host, so those are checked as
 * well. The expected numbers come from the host's eight milestones and its divider of 800.
 */
using BRASK.SKR.TrophyRoad;
using BRASK.SKR.TrophyRoad.Rewards;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Save;

namespace Deepbite.Game.Tests.Meta;

/// <summary>The trophy road: scores to trophies, levels and unlocks, collecting rewards, patched dividers and a restart.</summary>
[Collection(WeaveCollection.Name)]
public sealed class TrophyRoadTests : IDisposable
{
    readonly MetaTestHost _m = new();

    public void Dispose() => _m.Dispose();

    TrophyRoadSystem Road => _m.Road;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(800, 1)]
    [InlineData(801, 2)]
    [InlineData(1601, 3)]
    public void TrophiesAreTheScoreOverTheDividerRoundedUp(int score, int trophies) =>
        Assert.Equal(trophies, Road.GetTrophiesFromScore(score));

    // Scores of successive runs (800 each trophy) -> trophies, level, next level, unlocked, next-level trophies, level-up notices.
    [Theory]
    [InlineData(new[] { 0 }, 0, 1, 2, 0, 3, "")]
    [InlineData(new[] { 1601 }, 3, 2, 3, 2, 8, "2")]
    [InlineData(new[] { 1600, 800 }, 3, 2, 3, 2, 8, "2")]
    [InlineData(new[] { 6400 }, 8, 3, 4, 5, 15, "3")]
    [InlineData(new[] { 3200, 2400 }, 7, 2, 3, 4, 8, "2")]
    [InlineData(new[] { 80000 }, 100, 4, 4, 8, 15, "4")]
    public void EarnedTrophiesUnlockMilestonesInOrderAndCountLevelUps(int[] runs, int trophies, int level, int next, int unlocked, int nextTrophies, string levelUps)
    {
        // Clears the data left unsaved by start-up, so that the dirty check shows that EarnScore
        // marks the player data, even for a score of 0.
        _m.T.Host.RunFrame();
        var notices = new List<int>();
        Road.OnPlayerLevelledUp += notices.Add;
        // Runs of 3200 and 2400 give 4 + 3 = 7 trophies, one short of the level-up at 8. That
        // unlocks four milestones, because two of them need the same 5 trophies. At the end of the
        // road the next level stays at 4.
        foreach (var score in runs) Road.EarnScore(score);

        Assert.Equal((trophies, level, next, unlocked, nextTrophies), (Road.PlayerTrophies, Road.PlayerLevel, Road.NextLevel, Road.MilestonesUnlockedCount, Road.NextLevelTrophies));
        Assert.Equal(levelUps, string.Join(",", notices));
        Assert.Equal(runs.Sum(), Road.PlayerScore);
        Assert.True(_m.Data.Player.IsDirty);
        for (int i = 0; i < Road.MilestonesCount; i++) Assert.Equal(i < unlocked, Road.IsRewardUnlocked(i));
    }

    [Fact]
    public void ARunCrossingTwoLevelUpsAnnouncesOnceAndBeforeScoreAndTrophies()
    {
        var journal = new List<string>();
        Road.OnPlayerLevelledUp += l => journal.Add("level " + l);
        Road.OnScoreEarned += (s, high) => journal.Add($"score {s} {high}");
        Road.OnTrophiesEarned += t => journal.Add("trophies " + t);

        // Eight trophies pass the level-ups at 3 and 8 at once, and only the level reached is
        // announced. The second, equal score is no new high score, and a score of 0 still raises
        // its two notices.
        Road.EarnScore(6400);
        Road.EarnScore(6400);
        Road.EarnScore(0);
        Assert.Equal(["level 3", "score 6400 True", "trophies 8", "level 4", "score 6400 False", "trophies 8", "score 0 False", "trophies 0"], journal);
        Assert.Equal(6400, _m.Data.Player.HighScore);
    }

    // Milestone -> coins, gems, fossils of the other shark, hunger points of the shark (after a run spent 3).
    [Theory]
    [InlineData(0, 150, 5, 0, 2)]
    [InlineData(2, 100, 5, 8, 2)]
    [InlineData(3, 100, 5, 0, 4)]
    [InlineData(5, 100, 8, 0, 2)]
    [InlineData(6, 100, 5, 0, 2)]
    public void CollectingAMilestoneGrantsItsRewardOnce(int milestone, int coins, int gems, int otherBones, int hunger)
    {
        // Leaves 2 of 5 points, so that the hunger reward of 2 has room to show as 4.
        _m.Hunger.AddSharkHungerPoint(MetaTestHost.Shark, -3, BRASK.SKR.Systems.SharkHungerSystem.HungerChangeSource.Consumed);
        // 12 trophies unlock milestones 0 to 6 but not the level-up at 15, hence level 3 at the
        // end.
        Road.EarnScore(12 * 800);
        var collected = new List<TrophyRoadReward>();
        Road.OnRewardCollected += collected.Add;

        Assert.False(Road.IsRewardCollected(milestone));
        Assert.True(Road.CollectReward(milestone));
        Assert.False(Road.CollectReward(milestone));

        var d = _m.Data;
        Assert.Equal((coins, gems, otherBones, hunger), (d.Bank.Coins, d.Bank.Gems, d.SharkCollection.GetCurrentCollectionAmount(MetaTestHost.Other), d.SharkHunger.GetCurrentHungerPoints(MetaTestHost.Shark)));
        Assert.True(Road.IsRewardCollected(milestone));
        Assert.Equal([milestone], d.Player.CollectedTrophyRoadRewards);
        // Milestone 6 has no reward: collecting it succeeds and is saved, but nobody is notified.
        Assert.Equal(milestone == 6 ? 0 : 1, collected.Count);
        Assert.Equal(3, Road.PlayerLevel);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(8)]
    public void LevelUpsLockedAndMissingMilestonesCannotBeCollected(int milestone)
    {
        // 5 trophies unlock milestones 0 to 3. So 1 is an unlocked level-up, 6 is locked, and -1
        // and 8 lie outside the road.
        Road.EarnScore(5 * 800);
        int raised = 0;
        Road.OnRewardCollected += _ => raised++;
        Assert.False(Road.CollectReward(milestone));
        Assert.Equal((0, 100, 5), (raised, _m.Data.Bank.Coins, _m.Data.Bank.Gems));
        Assert.Empty(_m.Data.Player.CollectedTrophyRoadRewards);
        // An unlocked level-up counts as collected without an entry in the saved list.
        Assert.Equal(milestone == 1, Road.IsRewardCollected(milestone));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-800)]
    public void APatchedDividerBelowOneKeepsTheDefaultAndIsReportedOnce(int divider)
    {
        _m.Patch($$"""{ "assetId": {{MetaTestHost.RoadId}}, "scoreToTrophiesDivider": {{divider}} }""");
        _m.T.ClearLogs();

        Road.EarnScore(1601);
        // A second use of the bad divider, to show that the error isn't repeated. Both runs are
        // converted with the default of 800, the first giving 3 trophies.
        Road.EarnScore(int.MaxValue / 2);
        Assert.Equal(3 + (int)MathF.Ceiling((int.MaxValue / 2) / 800f), Road.PlayerTrophies);
        Assert.Single(_m.T.Messages(LogType.Error), e => e.Contains("scoreToTrophiesDivider"));
    }

    [Fact]
    public void APatchMayNotPutAnotherClassWhereARewardBelongs()
    {
        _m.Patch($$"""
            { "assetId": {{MetaTestHost.RoadId}}, "milestones": [ { "trophiesRequired": 1, "reward": { "$type": "SharkSetting", "assetId": 7 } } ] }
            """);
        Assert.NotEmpty(_m.T.Messages(LogType.Error));
        var road = _m.T.Database.TrophyRoadSetting.Value!;
        // The road keeps its eight milestones, so the wrong reward type rejects the whole new list
        // and not just the one reward.
        Assert.Equal(8, road.milestones.Length);
        Assert.IsType<CurrencyReward>(road.milestones[0].reward);
    }

    [Fact]
    public void AnEmptyRoadStaysAtLevelOneWithEveryIndexOutOfRange()
    {
        _m.Patch($$"""{ "assetId": {{MetaTestHost.RoadId}}, "milestones": [] }""");
        Road.EarnScore(100_000);
        Assert.Equal((1, 1, 0, 0, 0), (Road.PlayerLevel, Road.NextLevel, Road.MilestonesUnlockedCount, Road.NextLevelTrophies, Road.MilestonesCount));
        // Each lookup has its own answer for an empty road: -1 for an index, 0 for trophies and 1
        // for a level.
        Assert.Equal((-1, 0, 1), (Road.GetMilestoneIndexAtLevel(3), Road.GetTrophiesAtMilestone(0), Road.GetLevelAtMilestoneIndex(4)));
        Assert.False(Road.CollectReward(0) || Road.IsRewardUnlocked(0) || Road.IsRewardCollected(0));
    }

    [Theory]
    [InlineData(1, -1, 0)]
    [InlineData(2, 1, 3)]
    [InlineData(3, 4, 8)]
    [InlineData(4, 7, 15)]
    [InlineData(9, 7, 15)]
    public void LevelsMapToTheirLevelUpMilestones(int level, int milestone, int trophies)
    {
        // Level 1 is where the player starts, so it has no milestone and needs 0 trophies. A level
        // past the end, such as 9, gets the last level-up, milestone 7 at 15 trophies.
        Assert.Equal((milestone, trophies), (Road.GetMilestoneIndexAtLevel(level), Road.GetTrophiesAtLevel(level)));
        // Within the road the milestone of a level gives that level back.
        if (milestone >= 0 && level <= 4) Assert.Equal(level, Road.GetLevelAtMilestoneIndex(milestone));
    }

    [Fact]
    public void TheRoadSurvivesARestart()
    {
        _m.T.Host.RunFrame();
        Road.EarnScore(8 * 800);
        Assert.True(Road.CollectReward(0));
        Assert.True(Road.CollectReward(2));
        // Writes the collected rewards to disk, which the clean flag confirms, before the next
        // host copies the save folder.
        _m.T.Host.RunFrame();
        Assert.False(_m.Data.IsDirty);

        using var next = new MetaTestHost(restartFrom: _m);
        var road = next.Road;
        Assert.Equal(SaveLoadResult.Loaded, next.Save.LoadResult);
        Assert.Equal((8, 6400, 6400, 3, 4, 5), (road.PlayerTrophies, road.PlayerScore, next.Data.Player.HighScore, road.PlayerLevel, road.NextLevel, road.MilestonesUnlockedCount));
        // Milestones 1 and 4 are level-ups and count as collected once unlocked; only 3 is still
        // waiting.
        Assert.Equal([true, true, true, false, true], Enumerable.Range(0, 5).Select(road.IsRewardCollected));
        Assert.False(road.CollectReward(0));
        Assert.True(road.CollectReward(3));
        // The 150 coins are the starting 100 plus one reward of 50, so loading the save pays
        // nothing out twice.
        Assert.Equal((150, 8), (next.Data.Bank.Coins, next.Data.SharkCollection.GetCurrentCollectionAmount(MetaTestHost.Other)));
    }
}
