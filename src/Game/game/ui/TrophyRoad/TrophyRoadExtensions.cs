using BRASK.SKR.TrophyRoad;

namespace BRASK.SKR.UI
{
    /// <summary>The trophy bar's arithmetic, shared by the trophy-road and the results screens.</summary>
    public static class TrophyRoadExtensions
    {
        /// <summary>The whole road's fill.</summary>
        public static float GetProgressFillPercent(ITrophyRoadSystem trophyRoad) =>
            GetProgressFillPercent(trophyRoad, trophyRoad.MilestonesUnlockedCount, trophyRoad.MilestonesCount);

        /// <summary>
        /// The fill of a bar of <paramref name="milestonesCount"/> equal steps of which <paramref name="milestonesUnlockedCount"/>
        /// are passed, the step in progress measured between the road's last unlocked milestone and the next one.
        /// </summary>
        public static float GetProgressFillPercent(ITrophyRoadSystem trophyRoad, int milestonesUnlockedCount, int milestonesCount) =>
            GetProgressFillPercent(trophyRoad, milestonesUnlockedCount, milestonesCount, trophyRoad.PlayerTrophies,
                trophyRoad.MilestonesUnlockedCount - 1, trophyRoad.MilestonesUnlockedCount);

        /// <summary>
        /// 1 once every step is passed; otherwise the passed steps' share plus the part of the current step that
        /// <paramref name="trophies"/> covers between the two milestones' requirements (0 outside the road). A step whose
        /// two requirements are equal would divide by zero: that step then reads empty (full once the trophies pass it).
        /// </summary>
        public static float GetProgressFillPercent(ITrophyRoadSystem trophyRoad, int milestonesUnlockedCount, int milestonesCount,
            int trophies, int currentMilestone, int nextMilestone)
        {
            if (milestonesUnlockedCount >= milestonesCount) return 1f;
            int a = trophyRoad.GetTrophiesAtMilestone(currentMilestone);
            int b = trophyRoad.GetTrophiesAtMilestone(nextMilestone);
            float count = milestonesCount;
            float step = Sanitize((float)(trophies - a) / (float)(b - a));
            return Sanitize(milestonesUnlockedCount / count + step / count);
        }

        /// <summary>A fraction a bar can show: not-a-number becomes 0, infinities become 1 or 0; finite values pass unchanged.</summary>
        public static float Sanitize(float fraction) =>
            float.IsNaN(fraction) ? 0f : float.IsPositiveInfinity(fraction) ? 1f : float.IsNegativeInfinity(fraction) ? 0f : fraction;
    }
}
