namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>A reward: how much, its name and its kind.</summary>
    public interface IReward
    {
        int Quantity { get; }

        string Name { get; }

        RewardType Type { get; }
    }
}
