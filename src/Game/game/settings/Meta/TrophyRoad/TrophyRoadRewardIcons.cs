/*
 * Holds one sprite reference per icon and hands out the picker's asset, which can be null, so
 * callers must handle a missing icon.
 */
using BRASK.Common.Settings;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>The icons of the trophy road's rewards.</summary>
    public class TrophyRoadRewardIcons : BaseSettingAsset
    {
        public ResourcesPicker<Sprite> coins = new();
        public ResourcesPicker<Sprite> gems = new();
        public ResourcesPicker<Sprite> energy = new();

        public Sprite? Coins => coins.Asset;

        public Sprite? Gems => gems.Asset;

        public Sprite? Energy => energy.Asset;
    }
}
