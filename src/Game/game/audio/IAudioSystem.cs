using BRASK.SKR.Systems;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// The game's sound service: plays sounds by key through the sound engine, registers the sound
    /// collections of entities, keeps the user's music and effects volumes, and places the listener.
    /// Units: DSP-clock seconds (0 = at once), linear volumes, semitones, percent, fade seconds.
    /// </summary>
    public interface IAudioSystem : IInjectedSystem
    {
        /// <summary>The transform of the sound manager instance (null before initialisation).</summary>
        Transform? AudioManagerTransform { get; }

        /// <summary>Instantiates a collection of sound containers once per initialisation.</summary>
        void RegisterAudioCollection(AudioCollectionSetting? audioCollectionSetting);

        /// <summary>Plays an effect and returns its handle (null when refused).</summary>
        T? PlaySfx<T>(string key, double scheduledStartTime = 0, bool bypassLevelLoadingCheck = false, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class;

        /// <summary>Plays music at its designed level and returns its handle.</summary>
        T? PlayMusic<T>(string key, double scheduledStartTime = 0) where T : class;

        /// <summary>Plays an effect following <paramref name="gameObject"/> (2D without one); the handle is dropped.</summary>
        void PlaySfx3D<T>(string key, GameObject? gameObject, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class;

        /// <summary>Pauses the active sounds of a group.</summary>
        void PauseGroup(string groupName, float fadeTime);

        /// <summary>Resumes the active sounds of a group.</summary>
        void ResumeGroup(string groupName, float fadeTime);

        /// <summary>Stops the sounds of one key.</summary>
        void StopSounds(string key, float fadeTime);

        /// <summary>Stops the active sounds of a group.</summary>
        void StopGroup(string groupName, float fadeTime);

        /// <summary>Stores the music and effects volumes in the preferences and writes them to disk.</summary>
        void SaveSetVolumes();

        /// <summary>Pauses (true) or resumes (false) every sound.</summary>
        void PauseInGameAudio(bool pause);

        /// <summary>Hook for a sting when a creature starts to attack; plays nothing.</summary>
        void PlayPlayerAwarenessSting();

        /// <summary>Sets a group's volume (reached after 0.1 s).</summary>
        void SetGroupVolume(string key, float volume);

        /// <summary>The current volume of group "Music".</summary>
        float GetMusicGroupVolume();

        /// <summary>The current volume of group "SFX".</summary>
        float GetSFXGroupVolume();

        /// <summary>An exposed mixer parameter.</summary>
        float GetMixerParameter(string parameterName);

        /// <summary>Sets an exposed mixer parameter.</summary>
        void SetMixerParameter(string parameterName, float value);

        /// <summary>Moves the listener under <paramref name="newParent"/> keeping its local pose (creates one when there is none).</summary>
        void RelocateAudioListener(Transform? newParent);
    }
}
