using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>The trophy road's rules over one setting, shared by the real road and the results screen's replay.</summary>
    internal static class TrophyRoadRules
    {
        /// <summary>The shipped default of <see cref="TrophyRoadSetting.scoreToTrophiesDivider"/>.</summary>
        public const int DefaultDivider = 800;

        /// <summary>The milestones of <paramref name="setting"/>; none without a setting.</summary>
        public static TrophyRoadSetting.Milestone[] MilestonesOf(TrophyRoadSetting? setting) => setting?.milestones ?? [];

        /// <summary>A level-up milestone carries a <see cref="LevelUpReward"/>; an empty one does not count.</summary>
        public static bool IsLevelUp(TrophyRoadSetting.Milestone? milestone) => milestone?.reward is LevelUpReward;

        /// <summary>
        /// Score over the divider in single precision, rounded up. The divider comes from a patchable setting: below 1
        /// it would make every run worth an unbounded number of trophies, so the default is used instead (reported once).
        /// </summary>
        public static int TrophiesFromScore(int score, TrophyRoadSetting? setting, ref SettingValueCheck check)
        {
            int divider = check.AtLeast(setting?.scoreToTrophiesDivider ?? DefaultDivider, 1, DefaultDivider, "The trophy road's scoreToTrophiesDivider");
            return (int)MathF.Ceiling((float)score / (float)divider);
        }

        /// <summary>Walks the road from the front until a requirement is not reached: the level and the last milestone reached.</summary>
        public static int LevelAndIndexAtTrophies(TrophyRoadSetting.Milestone[] milestones, int trophies, out int milestoneIndex)
        {
            milestoneIndex = -1;
            int level = 1;
            for (int i = 0; i < milestones.Length; i++)
            {
                var m = milestones[i];
                if (m is null || trophies < m.trophiesRequired) break;
                if (IsLevelUp(m)) level++;
                milestoneIndex = i;
            }
            return level;
        }

        /// <summary>The level after <paramref name="level"/> when a level-up lies behind <paramref name="lastUnlocked"/>, else <paramref name="level"/>.</summary>
        public static int NextLevelAfter(TrophyRoadSetting.Milestone[] milestones, int lastUnlocked, int level)
        {
            for (int i = lastUnlocked + 1; i < milestones.Length; i++)
                if (IsLevelUp(milestones[i])) return level + 1;
            return level;
        }
    }
}
