using BRASK.Common.Settings;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.Lifecycle.Directors
{
    /// <summary>What the Splash director needs from the boot scene: the Menu director's setting and the screens of its flow.</summary>
    public sealed class SplashDirectorData
    {
        /// <summary>Loaded once consent is settled when the tutorial has been completed.</summary>
        public SettingsPicker<DirectorSetting> MenuDirector = new();

        /// <summary>The consent popup, shown while the privacy flow is unfinished.</summary>
        public ResourcesPicker<DataAsset> PrivacyPopup = new();

        /// <summary>The save-conflict popup, shown while a conflict waits for the player.</summary>
        public ResourcesPicker<DataAsset> SaveConflictPopup = new();

        /// <summary>The title screen of a player who has not finished the tutorial.</summary>
        public ResourcesPicker<DataAsset> TitleScreen = new();
    }
}
