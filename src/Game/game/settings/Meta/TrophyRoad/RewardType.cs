/*
 * Lets code tell rewards apart by their Type property.
 */
namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>Kinds of trophy-road reward.</summary>
    public enum RewardType
    {
        Currency = 0,
        Fossils = 1,
        LevelUp = 2,
        HungerPoints = 3,
    }
}
