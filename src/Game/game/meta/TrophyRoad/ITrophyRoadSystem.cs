using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>The trophy road: run scores become trophies, trophies unlock milestones, milestones grant rewards and levels.</summary>
    public interface ITrophyRoadSystem : IInjectedSystem
    {
        /// <summary>Raised by <see cref="EarnScore"/> with the run's score and whether it is a new best.</summary>
        event Action<int, bool> OnScoreEarned;

        /// <summary>Raised by <see cref="EarnScore"/> with the trophies of that run.</summary>
        event Action<int> OnTrophiesEarned;

        /// <summary>Raised by <see cref="CollectReward"/> with the reward, before it is granted.</summary>
        event Action<TrophyRoadReward> OnRewardCollected;

        /// <summary>Raised once by <see cref="EarnScore"/> with the new level when the level rose.</summary>
        event Action<int> OnPlayerLevelledUp;

        /// <summary>1 plus the level-up milestones unlocked.</summary>
        int PlayerLevel { get; }

        /// <summary>Lifetime total of run scores.</summary>
        int PlayerScore { get; }

        /// <summary>Trophy total.</summary>
        int PlayerTrophies { get; }

        /// <summary>Level of the next locked level-up milestone, else <see cref="PlayerLevel"/>.</summary>
        int NextLevel { get; }

        /// <summary>Trophies <see cref="NextLevel"/> needs.</summary>
        int NextLevelTrophies { get; }

        /// <summary>Number of milestones on the road.</summary>
        int MilestonesCount { get; }

        /// <summary>Number of leading milestones the trophy total reaches.</summary>
        int MilestonesUnlockedCount { get; }

        /// <summary>Turns a finished run's score into trophies and stores both.</summary>
        void EarnScore(int score);

        /// <summary>Grants an unlocked, uncollected milestone's reward; false, changing nothing, otherwise.</summary>
        bool CollectReward(int milestoneIndex);

        /// <summary>The milestone exists and the trophy total reaches it.</summary>
        bool IsRewardUnlocked(int milestoneIndex);

        /// <summary>The milestone exists and is a level-up or was collected.</summary>
        bool IsRewardCollected(int milestoneIndex);

        /// <summary>Score divided by the divider, rounded up.</summary>
        int GetTrophiesFromScore(int score);

        /// <summary>The milestone's requirement; 0 outside the road.</summary>
        int GetTrophiesAtMilestone(int milestoneIndex);

        /// <summary>Trophies the level's level-up milestone needs (0 for level 1).</summary>
        int GetTrophiesAtLevel(int level);

        /// <summary>Index of the level-up milestone that gives the level; -1 below level 2, the last milestone past the road.</summary>
        int GetMilestoneIndexAtLevel(int level);

        /// <summary>1 plus the level-ups up to and including the milestone.</summary>
        int GetLevelAtMilestoneIndex(int milestoneIndex);

        /// <summary>The level a trophy total gives.</summary>
        int GetLevelAtTrophies(int trophies);

        /// <summary>The level a trophy total gives, and the index of the last milestone it unlocks (-1 for none).</summary>
        int GetLevelAndMilestoneIndexAtTrophies(int trophies, out int milestoneIndex);
    }
}
