using AISM;
using Brask.Lattice.AudioCore;
using BRASK.Common.Settings;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// Base of the entity sound components. At creation it finds the entity's AI controller (if any),
    /// takes the game audio service and has it instantiate the entity's sound collection; its plays are
    /// 3D sounds that follow the entity.
    /// </summary>
    public abstract class EntityAudioComponent : MonoBehaviour, IAudioComponent
    {
        /// <summary>The collection of sound containers the entity uses.</summary>
        public SettingsPicker<AudioCollectionSetting>? audioCollectionSetting;

        /// <summary>The AI state name seen at the last transition.</summary>
        protected string currentStateName = "";

        /// <summary>The key of the last sound this component played.</summary>
        protected string lastSfxPlayed = "";

        protected IAudioSystem? audioSystem;
        protected StateMachineController? stateMachineController;

        /// <summary>The AI state name seen at the last transition.</summary>
        public string CurrentStateName => currentStateName;

        /// <summary>The key of the last sound this component played (empty after a state change stopped it).</summary>
        public string LastSfxPlayed => lastSfxPlayed;

        protected override void Awake() => SetUp();

        /// <summary>Set-up at creation; subclasses extend it.</summary>
        protected virtual void SetUp()
        {
            stateMachineController = GetComponent<StateMachineController>();
            audioSystem = AudioLookup.Find<IAudioSystem>();
            audioSystem?.RegisterAudioCollection(audioCollectionSetting?.Asset);
        }

        /// <inheritdoc/>
        public void PlaySfx3D(string sfxKey, float scheduledTime)
        {
            if (string.IsNullOrEmpty(sfxKey)) return;
            lastSfxPlayed = sfxKey;
            AudioSystem?.PlaySfx3D<IAudioContainer>(sfxKey, gameObject, scheduledTime, 1f, 0f, 0f);
        }

        /// <inheritdoc/>
        public void StopSfx(string sfxKey, float fadeTime)
        {
            if (string.IsNullOrEmpty(sfxKey)) return;
            AudioSystem?.StopSounds(sfxKey, fadeTime);
        }

        // A service registered after this entity was created is picked up on the next request.
        protected IAudioSystem? AudioSystem => audioSystem ??= AudioLookup.Find<IAudioSystem>();
    }
}
