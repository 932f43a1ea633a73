/*
 * Ties a fossil amount to one shark through a settings reference, exposed so callers can find
 * which shark it belongs to.
 */
using BRASK.Common.Settings;

namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>Fossils of one shark.</summary>
    [ContentType]
    public sealed class SharkFossilReward : TrophyRoadReward, ISharkValueRewarder
    {
        public SettingsPicker<SharkSetting> shark = new();
        public int amount;

        public SharkFossilReward()
        {
        }

        public SharkFossilReward(int sharkId, int amount)
        {
            shark = new SettingsPicker<SharkSetting>(sharkId);
            this.amount = amount;
        }

        public SettingsPicker<SharkSetting> Shark => shark;

        public override int Quantity => amount;

        /// <summary>
        /// The suffix separates it from the same shark's hunger points: edible name "X" gives
        /// "X_Fossils", and no asset gives "_Fossils".
        /// </summary>
        public override string Name => shark.Asset?.edibleName + "_Fossils";

        public override RewardType Type => RewardType.Fossils;
    }
}
