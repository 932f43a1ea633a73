using Brask.Lattice.AudioCore;
using BRASK.SKR.Systems;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// The game's sound service. At initialisation it creates the sound manager from the
    /// <see cref="AudioManagerSetting"/> template, restores the user's music and effects volumes from
    /// the preferences (the effects volume also sets "Ambience" and "Gameplay") and fills the mixer
    /// snapshot registry. Afterwards it forwards plays and group requests to the manager, instantiates
    /// entity sound collections once each, and moves the listener between menu and gameplay.
    /// </summary>
    public sealed class AudioSystem : InjectedSystem, IAudioSystem
    {
        /// <summary>Preference key of the music volume.</summary>
        public const string SavedMusicGroupVolumeKey = "MusicVolume";

        /// <summary>Preference key of the effects volume.</summary>
        public const string SavedSfxGroupVolumeKey = "SfxVolume";

        readonly ISettingsDatabase settingsDatabase;
        readonly HashSet<int> registeredCollections = new();
        AudioManager? audioManager;
        AudioListener? audioListener;

        /// <summary>A service over <paramref name="settingsDatabase"/>; nothing is created before initialisation.</summary>
        public AudioSystem(ISettingsDatabase settingsDatabase) => this.settingsDatabase = settingsDatabase;

        /// <summary>The sound manager of this initialisation, or null.</summary>
        public AudioManager? AudioManager => audioManager;

        /// <summary>The listener in use, or null.</summary>
        public AudioListener? AudioListener => EngineObject.Exists(audioListener) ? audioListener : null;

        /// <inheritdoc/>
        public Transform? AudioManagerTransform => EngineObject.Exists(audioManager) ? audioManager!.transform : null;

        protected override void OnInitialize()
        {
            var template = settingsDatabase.AudioManagerSettings.Value?.Prefab;
            var instance = template is null ? null : EngineObject.Instantiate(template);
            audioManager = instance?.GetComponent<AudioManager>();
            if (instance is null || audioManager is null)
            {
                Debug.LogError("AudioSystem: the audio manager setting holds no template with an AudioManager; sound is off.");
                if (instance is not null) EngineObject.DestroyImmediate(instance);
                return;
            }
            audioListener = instance.GetComponentInChildren<AudioListener>(true);
            instance.name = "AudioManager";

            float music = RestoredVolume(SavedMusicGroupVolumeKey, AudioMixerGroups.Music);
            audioManager.VolumeGroup(AudioMixerGroups.Music, music, 0f);
            float sfx = RestoredVolume(SavedSfxGroupVolumeKey, AudioMixerGroups.SFX);
            audioManager.VolumeGroup(AudioMixerGroups.SFX, sfx, 0f);
            float effects = audioManager.GetGroupTargetVolume(AudioMixerGroups.SFX);
            audioManager.VolumeGroup(AudioMixerGroups.Ambience, effects, 0f);
            audioManager.VolumeGroup(AudioMixerGroups.Gameplay, effects, 0f);

            AudioSystemHelper.PopulateMixerSnapshots();
        }

        // The stored volume (a damaged value counts as full volume), else the group's current one.
        float RestoredVolume(string key, string group)
        {
            if (!PlayerPrefs.HasKey(key)) return audioManager!.GetGroupVolume(group);
            float v = PlayerPrefs.GetFloat(key, 1f);
            return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
        }

        protected override void OnDeinitialize()
        {
            // At once, so a manager created right after registers with the injector in its place.
            if (EngineObject.Exists(audioManager)) EngineObject.DestroyImmediate(audioManager!.gameObject);
            audioManager = null;
            registeredCollections.Clear();
        }

        /// <inheritdoc/>
        public void RegisterAudioCollection(AudioCollectionSetting? audioCollectionSetting)
        {
            if (audioCollectionSetting is null || registeredCollections.Contains(audioCollectionSetting.assetId)) return;
            var parent = AudioManagerTransform;
            var template = audioCollectionSetting.Prefab;
            if (parent is null || template is null) return;
            var instance = EngineObject.Instantiate(template, parent);
            instance.name = template.name;
            registeredCollections.Add(audioCollectionSetting.assetId);
        }

        /// <inheritdoc/>
        public T? PlayMusic<T>(string key, double scheduledStartTime = 0) where T : class =>
            Manager?.Play<T>(key, scheduledStartTime, 1f, 0f, 0f);

        /// <inheritdoc/>
        public T? PlaySfx<T>(string key, double scheduledStartTime = 0, bool bypassLevelLoadingCheck = false, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class =>
            Manager?.Play<T>(key, scheduledStartTime, linearVolume, pitch, pan);

        /// <inheritdoc/>
        public void PlaySfx3D<T>(string key, GameObject? gameObject, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class
        {
            var m = Manager;
            if (m is null) return;
            if (gameObject is null) m.Play<T>(key, scheduledStartTime, linearVolume, pitch, pan);
            else m.Play3D<T>(key, EngineObject.Exists(gameObject) ? gameObject.transform : null, scheduledStartTime, linearVolume, pitch, pan);
        }

        /// <inheritdoc/>
        public void PauseGroup(string groupName, float fadeTime) => Manager?.PauseGroup(groupName, fadeTime);

        /// <inheritdoc/>
        public void ResumeGroup(string groupName, float fadeTime) => Manager?.ResumeGroup(groupName, fadeTime);

        /// <inheritdoc/>
        public void StopSounds(string key, float fadeTime) => Manager?.StopSounds(key, fadeTime);

        /// <inheritdoc/>
        public void StopGroup(string groupName, float fadeTime) => Manager?.StopGroup(groupName, fadeTime);

        /// <inheritdoc/>
        public void SaveSetVolumes()
        {
            var m = Manager;
            PlayerPrefs.SetFloat(SavedMusicGroupVolumeKey, m?.GetGroupTargetVolume(AudioMixerGroups.Music) ?? 1f);
            PlayerPrefs.SetFloat(SavedSfxGroupVolumeKey, m?.GetGroupTargetVolume(AudioMixerGroups.SFX) ?? 1f);
            PlayerPrefs.Save();
        }

        /// <inheritdoc/>
        public void PauseInGameAudio(bool pause)
        {
            if (pause) Manager?.PauseAll(0f);
            else Manager?.ResumeAll(0f);
        }

        /// <inheritdoc/>
        public void PlayPlayerAwarenessSting()
        {
        }

        /// <inheritdoc/>
        public void SetGroupVolume(string key, float volume) => Manager?.VolumeGroup(key, volume, 0f);

        /// <inheritdoc/>
        public float GetMusicGroupVolume() => Manager?.GetGroupVolume(AudioMixerGroups.Music) ?? 1f;

        /// <inheritdoc/>
        public float GetSFXGroupVolume() => Manager?.GetGroupVolume(AudioMixerGroups.SFX) ?? 1f;

        /// <inheritdoc/>
        public float GetMixerParameter(string parameterName) => Manager?.GetMixerParameter(parameterName) ?? 0f;

        /// <inheritdoc/>
        public void SetMixerParameter(string parameterName, float value) => Manager?.SetMixerParameter(parameterName, value);

        /// <inheritdoc/>
        public void RelocateAudioListener(Transform? newParent)
        {
            if (!EngineObject.Exists(audioListener))
                audioListener = new GameObject("AudioListener", typeof(AudioListener)).GetComponent<AudioListener>();
            audioListener!.transform.SetParent(newParent, false);
        }

        AudioManager? Manager => EngineObject.Exists(audioManager) ? audioManager : null;
    }
}
