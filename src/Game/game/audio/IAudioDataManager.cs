using Brask.Lattice.Weave;

namespace BRASK.SKR.Audio
{
    /// <summary>The sound screen model the menus, options screens and directors bind to.</summary>
    [WvCustom]
    public interface IAudioDataManager : IBaseDataManager, IInjectedType
    {
        /// <summary>Starts the menu music.</summary>
        [WvCustom] WvVoid? PlayMenuHomeMusic();

        /// <summary>Stores the music and effects volumes.</summary>
        [WvCustom] WvVoid? SaveSetVolumes();

        /// <summary>Pauses (true) or resumes (false) every sound.</summary>
        [WvCustom] WvVoid? PauseInGameAudio(bool pause);

        /// <summary>The current music volume.</summary>
        [WvCustom] float GetMusicGroupVolume();

        /// <summary>The current effects volume.</summary>
        [WvCustom] float GetSFXGroupVolume();

        /// <summary>Sets and stores the effects volume.</summary>
        [WvCustom] WvVoid? SetSFXGroupVolume(float volume);

        /// <summary>Sets and stores the music volume.</summary>
        [WvCustom] WvVoid? SetMusicGroupVolume(float volume);
    }
}
