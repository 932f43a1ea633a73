namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>Base of the trophy road's rewards; a milestone stores its reward with the concrete class in "$type".</summary>
    public abstract class TrophyRoadReward : IReward
    {
        public abstract int Quantity { get; }

        public abstract string Name { get; }

        public abstract RewardType Type { get; }
    }
}
