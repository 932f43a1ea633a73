/*
 * Stands for exactly one level, so it stores no data and answers the reward contract with
 * constants.
 */
namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>One player level.</summary>
    [ContentType]
    public sealed class LevelUpReward : TrophyRoadReward
    {
        public override int Quantity => 1;

        public override string Name => "Level Up";

        public override RewardType Type => RewardType.LevelUp;
    }
}
