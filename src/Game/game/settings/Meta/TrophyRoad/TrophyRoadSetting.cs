using BRASK.Common.Settings;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>The trophy road: how much score a trophy is worth and the milestones, in the order shown and unlocked.</summary>
    public class TrophyRoadSetting : BaseSettingAsset
    {
        /// <summary>One milestone of the road.</summary>
        public sealed class Milestone
        {
            /// <summary>Trophy total at which the milestone unlocks.</summary>
            public int trophiesRequired;

            /// <summary>Stored with the asset; no rule reads it.</summary>
            public int trophiesGrowth;

            /// <summary>What the milestone grants (stored with its class), or none.</summary>
            public TrophyRoadReward? reward;

            public Milestone()
            {
            }

            public Milestone(int trophiesRequired, TrophyRoadReward? reward)
            {
                this.trophiesRequired = trophiesRequired;
                this.reward = reward;
            }

            public int TrophiesRequired => trophiesRequired;

            public TrophyRoadReward? Reward => reward;
        }

        /// <summary>Score worth one trophy; 1 or more.</summary>
        public int scoreToTrophiesDivider = 800;

        /// <summary>The road, sorted by ascending trophies required.</summary>
        public Milestone[] milestones = [];

        public int ScoreToTrophiesDivider => scoreToTrophiesDivider;

        public Milestone[] Milestones => milestones;
    }
}
