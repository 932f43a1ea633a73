using BRASK.Common.Settings;

namespace BRASK.SKR.TrophyRoad.Rewards
{
    /// <summary>A reward that belongs to one shark.</summary>
    public interface ISharkValueRewarder
    {
        SettingsPicker<SharkSetting> Shark { get; }
    }
}
