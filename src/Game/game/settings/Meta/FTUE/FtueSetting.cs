using BRASK.Common.Settings;

namespace BRASK.SKR.FTUE
{
    /// <summary>
    /// The first-time tutorial (the single setting <c>FtueSetting</c>). This part holds the director to load when
    /// the tutorial is done; the step sequence is declared with the tutorial's own types.
    /// </summary>
    public partial class FtueSetting : BaseSettingAsset
    {
        /// <summary>The director to load when the tutorial is done.</summary>
        public SettingsPicker<DirectorSetting> directorWhenComplete = new();

        public DirectorSetting? DirectorWhenComplete => directorWhenComplete.Asset;
    }
}
