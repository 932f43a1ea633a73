using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// The sound screen model: menu music, the pause of every sound, and the music and effects volumes of the
    /// options screens. A volume set from a slider is stored at once.
    /// </summary>
    public sealed class AudioDataManager : UIDataManager, IAudioDataManager
    {
        /// <summary>The key of the menu music.</summary>
        public const string homeMusicKey = "mus_frontend";

        const string MusicGroup = "Music";
        const string SfxGroup = "SFX";

        readonly IAudioSystem? audioSystem;

        /// <summary>A model over <paramref name="audioSystem"/>.</summary>
        public AudioDataManager(bool fillParameters, IAudioSystem? audioSystem) : base(fillParameters)
        {
            this.audioSystem = audioSystem;
        }

        protected override void OnInitialize()
        {
        }

        protected override void OnDeinitialize()
        {
        }

        public WvVoid? PlayMenuHomeMusic()
        {
            audioSystem?.PlayMusic<IAudioContainer>(homeMusicKey, 0);
            return null;
        }

        public WvVoid? SaveSetVolumes()
        {
            audioSystem?.SaveSetVolumes();
            return null;
        }

        public WvVoid? PauseInGameAudio(bool pause)
        {
            audioSystem?.PauseInGameAudio(pause);
            return null;
        }

        public float GetMusicGroupVolume() => audioSystem?.GetMusicGroupVolume() ?? 1f;

        public float GetSFXGroupVolume() => audioSystem?.GetSFXGroupVolume() ?? 1f;

        public WvVoid? SetSFXGroupVolume(float volume)
        {
            if (audioSystem is null) return null;
            audioSystem.SetGroupVolume(SfxGroup, volume);
            audioSystem.SaveSetVolumes();
            return null;
        }

        public WvVoid? SetMusicGroupVolume(float volume)
        {
            if (audioSystem is null) return null;
            audioSystem.SetGroupVolume(MusicGroup, volume);
            audioSystem.SaveSetVolumes();
            return null;
        }
    }
}
