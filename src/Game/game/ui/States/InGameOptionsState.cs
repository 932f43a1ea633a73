using BRASK.SKR.Analytics;
using BRASK.SKR.Audio;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The pause menu of a run: the game pauses while it is shown (time scale 0, so its screens play no animations),
    /// and when it closes a settings report goes out if the quality or a volume ended up different from when it opened.
    /// </summary>
    public class InGameOptionsState : UIBaseState
    {
        IAppStateSystem? appStateSystem;
        IGameAnalyticsSystem? gameAnalyticsSystem;
        IAudioDataManager? audioDataManager;
        IDeviceQualityDataManager? deviceQualityDataManager;
        int initialQuality;
        float initialMusic;
        float initialSfx;

        protected override void Awake()
        {
            base.Awake();
            appStateSystem = Service<IAppStateSystem>("pausing the game");
            gameAnalyticsSystem = Service<IGameAnalyticsSystem>("the settings report");
            audioDataManager = Service<IAudioDataManager>("reading the volumes");
            deviceQualityDataManager = Service<IDeviceQualityDataManager>("reading the quality");
        }

        /// <summary>The base, then the options as they are now are recorded and the game pauses.</summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            initialQuality = Quality();
            initialMusic = Music();
            initialSfx = Sfx();
            appStateSystem?.Pause();
        }

        /// <summary>Reports changed options with their new values, then the game runs again; no frame-rate statistics are sent.</summary>
        protected override void OnDisable()
        {
            int quality = Quality();
            float music = Music();
            float sfx = Sfx();
            if (quality != initialQuality || music != initialMusic || sfx != initialSfx)
                gameAnalyticsSystem?.SendSettingsChanged(quality, music, sfx);
            appStateSystem?.Unpause();
        }

        int Quality() => deviceQualityDataManager?.GetCurrentQualityLevel() ?? 0;

        float Music() => audioDataManager?.GetMusicGroupVolume() ?? 0f;

        float Sfx() => audioDataManager?.GetSFXGroupVolume() ?? 0f;
    }
}
