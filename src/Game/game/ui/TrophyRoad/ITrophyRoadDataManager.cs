using Brask.Lattice.Weave;
using BRASK.SKR.TrophyRoad;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The trophy-road screen: the road's milestones with their requirements and rewards, the progress bar, and the
    /// collect commands with the reward animation afterwards. Per-milestone members take a milestone index and answer
    /// their type's default for an index outside the road.
    /// </summary>
    [WvCustom]
    public interface ITrophyRoadDataManager : IBaseDataManager, IInjectedType
    {
        /// <summary>The player level.</summary>
        [WvCustom] int PlayerLevel { get; }

        /// <summary>The trophy total.</summary>
        [WvCustom] int PlayerTrophies { get; }

        /// <summary>The next level (the current one at the end of the road).</summary>
        [WvCustom] int NextLevel { get; }

        /// <summary>Trophies the next level needs.</summary>
        [WvCustom] int NextLevelTrophies { get; }

        /// <summary>The number of unlocked milestones.</summary>
        [WvCustom] int CurrentMilestone { get; }

        /// <summary>The number of milestones on the road.</summary>
        [WvCustom] int MilestonesCount { get; }

        /// <summary>True while the last collect action's rewards wait to be shown.</summary>
        [WvCustom] bool ShowRewardAnimation { get; }

        /// <summary>The number of rewards the last collect action granted.</summary>
        [WvCustom] int RewardsCollectedCount { get; }

        /// <summary>The road's fill, every milestone an equal share.</summary>
        [WvCustom] float GetProgressFillPercent();

        /// <summary>The milestone's reward kind (<see cref="Rewards.RewardType"/> as a number).</summary>
        [WvCustom, WvKeyMethod(true)] int GetRewardType(int index);

        /// <summary>The milestone is the first locked one.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsNextReward(int index);

        /// <summary>The milestone grants coins or gems.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsCurrencyReward(int index);

        /// <summary>The milestone grants a shark's fossils.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsFossilReward(int index);

        /// <summary>The milestone grants a shark's hunger points.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsHungerPointsReward(int index);

        /// <summary>The milestone raises the player level.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsLevelUpReward(int index);

        /// <summary>The milestone is a level-up to a level that opens a biome.</summary>
        [WvCustom, WvKeyMethod(true)] bool HasBiomeUnlock(int index);

        /// <summary>The milestone's trophy requirement.</summary>
        [WvCustom, WvKeyMethod(true)] int GetTrophies(int index);

        /// <summary>The reward's display name.</summary>
        [WvCustom, WvKeyMethod(true)] string? GetName(int index);

        /// <summary>The reward's quantity.</summary>
        [WvCustom, WvKeyMethod(true)] int GetQuantity(int index);

        /// <summary>The reward's icon.</summary>
        [WvCustom, WvKeyMethod(true)] Sprite? GetSprite(int index);

        /// <summary>The trophy total reaches the milestone.</summary>
        [WvCustom, WvKeyMethod(true)] bool IsUnlocked(int index);

        /// <summary>The milestone's reward was collected (level-ups count as collected).</summary>
        [WvCustom, WvKeyMethod(true)] bool IsCollected(int index);

        /// <summary>Collects one milestone's reward.</summary>
        [WvCustom, WvKeyMethod(true)] WvVoid? Collect(int index);

        /// <summary>Collects every unlocked, uncollected reward.</summary>
        [WvCustom] WvVoid? CollectAll();

        /// <summary>Ends the reward animation.</summary>
        [WvCustom] WvVoid? OnConfirmCollect();

        /// <summary>Some unlocked milestone is not collected yet.</summary>
        [WvCustom] bool HasRewardsToCollect();

        /// <summary>The number of unlocked, uncollected milestones.</summary>
        [WvCustom] int RewardsToCollectCount();

        /// <summary>The milestone index of the collected reward at <paramref name="rewardIndex"/>; -1 outside the list.</summary>
        [WvCustom, WvKeyMethod(true)] int GetRewardMilestoneIndex(int rewardIndex);

        /// <summary>The milestone at <paramref name="i"/>, or null outside the road.</summary>
        TrophyRoadSetting.Milestone? GetMilestone(int i);

        /// <summary>Announces the road's values.</summary>
        void Refresh();
    }
}
