/*
 * Ties a hunger-point amount to one shark, held as a settings reference whose asset supplies the
 * first half of the reward's name.
 */
using BRASK.Common.Settings;

namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>Hunger points of one shark.</summary>
    [ContentType]
    public sealed class HungerPointReward : TrophyRoadReward, ISharkValueRewarder
    {
        public SettingsPicker<SharkSetting> shark = new();
        public int amount;

        public HungerPointReward()
        {
        }

        public HungerPointReward(int sharkId, int amount)
        {
            shark = new SettingsPicker<SharkSetting>(sharkId);
            this.amount = amount;
        }

        public SettingsPicker<SharkSetting> Shark => shark;

        public override int Quantity => amount;

        /// <summary>
        /// Without a shark asset the left side is null, which concatenates as empty text, so the
        /// name is just "_HungerPoints".
        /// </summary>
        public override string Name => shark.Asset?.edibleName + "_HungerPoints";

        public override RewardType Type => RewardType.HungerPoints;
    }
}
