/*
 * Translates what happens to the current player object into sounds and one mixer parameter.
 * Subscribe listens to the session references, the game start and the rush system; when the
 * references report a new player, SetPlayer moves the listeners to that object's components. Those
 * components then drive the boost, health, death and ground handlers, while UpdateAmbience runs on
 * game start and on a biome change. The ground handler only stores surfaceState, which LateUpdate
 * combines with the shark's height to set the water blend.
 */
using Brask.Lattice.Weave;
using Brask.Lattice.AudioCore;
using BRASK.SKR.Rush;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// Session sounds of the player's shark: boost and rush sounds, the low-health pulse, the surface
    /// ambience of the current biome, the shark group's pause and death silence, and the water-blend
    /// mixer parameter from the shark's height. Follows whichever object the session names as player.
    /// </summary>
    public sealed class SessionAudioPlayerEvents : SessionAudioEvents, IRushReaction
    {
        /// <summary>The mixer parameter driven from the shark's height (0 under water, 1 above).</summary>
        public const string InGameBlendWaterParam = "InGame_WaterBlend";

        /// <summary>Health fraction at or below which the low-health pulse plays.</summary>
        public float lowHealthThreshold = 0.2f;

        /// <summary>Fade of the old surface ambience, and delay of the new one, in seconds.</summary>
        public float ambienceFade;

        /// <summary>World units above the water surface (height 0) where the water blend reaches 1.</summary>
        public float aboveWaterThreshold;

        /// <summary>World units below the water surface where the water blend starts to rise from 0.</summary>
        public float belowWaterThreshold = 5f;

        /// <summary>
        /// Set when the pulse is requested, whether or not PlaySfx returned a handle, so repeated
        /// health events at low health do not stack pulses.
        /// </summary>
        bool isPlayingLowHealth;
        ISessionReferences? sessionReferences;
        ISessionSystem? sessionSystem;
        IRushSystem? rushSystem;
        IBoostData? boostData;
        ClassicBoost? classicBoost;
        Killable? playerKillable;
        Machine? playerSharkMachine;
        GroundedController? playerGroundedController;
        /// <summary>
        /// Also null when the ambience key is not listed in containersNames or its handle is not a
        /// blend container.
        /// </summary>
        IAudioBlendContainer? ambienceContainer;
        /// <summary>
        /// Outside the height band used by LateUpdate, InAir yields a water blend of 1 until a
        /// ground event changes it.
        /// </summary>
        GroundedState surfaceState = GroundedState.InAir;

        BaseDataManager.DataChanged? m_onReferences;
        Action? m_onGameStarted;
        Action? m_onBoostStart;
        Action? m_onBoostEnd;
        Action? m_onBoostDepleted;
        Action<Killable>? m_onHealth;
        Action<GameObject?>? m_onDeath;
        Action<GroundedState>? m_onGround;
        ISessionReferences? m_referencesSource;
        ISessionSystem? m_sessionSource;
        IRushSystem? m_rushSource;

        /// <summary>True while the low-health pulse was started and not stopped.</summary>
        public bool IsPlayingLowHealth => isPlayingLowHealth;

        /// <summary>The playing surface ambience, or none.</summary>
        public IAudioBlendContainer? AmbienceContainer => ambienceContainer;

        /// <summary>The player's last ground state.</summary>
        public GroundedState SurfaceState => surfaceState;

        protected override void SetUp()
        {
            base.SetUp();
            rushSystem = AudioLookup.Find<IRushSystem>();
            sessionReferences = AudioLookup.Find<ISessionReferences>();
            sessionSystem = AudioLookup.Find<ISessionSystem>();
        }

        protected override void Subscribe()
        {
            base.Subscribe();
            // The delegates must exist before SetPlayer runs below, which hands them to the
            // player's events without a null check.
            m_onReferences ??= OnSessionReferencesUpdated;
            m_onGameStarted ??= UpdateAmbience;
            m_onBoostStart ??= OnBoostStart;
            m_onBoostEnd ??= OnBoostEnd;
            m_onBoostDepleted ??= OnBoostDepleted;
            m_onHealth ??= OnPlayerHealthChanged;
            m_onDeath ??= OnPlayerDeath;
            m_onGround ??= OnPlayerGroundStateChanged;
            m_referencesSource = sessionReferences;
            if (m_referencesSource is not null) m_referencesSource.DataUpdated += m_onReferences;
            m_sessionSource = sessionSystem;
            if (m_sessionSource is not null) m_sessionSource.OnGameStarted += m_onGameStarted;
            surfaceState = GroundedState.InAir;
            m_rushSource = rushSystem;
            m_rushSource?.AddRushReaction(this);
            // A player named before this component started is followed at once.
            if (sessionReferences?.Player is { } player) SetPlayer(player);
        }

        protected override void CleanUp()
        {
            base.CleanUp();
            if (m_referencesSource is not null) m_referencesSource.DataUpdated -= m_onReferences;
            if (m_sessionSource is not null) m_sessionSource.OnGameStarted -= m_onGameStarted;
            RemovePlayerListeners();
            m_rushSource?.RemoveRushReaction(this);
            m_referencesSource = null;
            m_sessionSource = null;
            m_rushSource = null;
        }

        void OnSessionReferencesUpdated(Type dataType, string variableName)
        {
            // Names must match exactly, case included; changes to other properties are ignored.
            if (variableName == "Player") SetPlayer(sessionReferences?.Player);
            if (variableName == "CurrentSessionBiome") UpdateAmbience();
        }

        /// <summary>Moves the listeners from the previous player's components to those of <paramref name="player"/> (none: only removes them).</summary>
        void SetPlayer(GameObject? player)
        {
            // Detaching first keeps a repeated call with the same player from registering the
            // handlers twice.
            RemovePlayerListeners();
            if (player is null || !EngineObject.Exists(player)) return;
            boostData = player.GetComponent<IBoostData>();
            classicBoost = player.GetComponent<ClassicBoost>();
            playerKillable = player.GetComponent<Killable>();
            playerSharkMachine = player.GetComponent<Machine>();
            playerGroundedController = player.GetComponent<GroundedController>();
            if (classicBoost is not null)
            {
                classicBoost.OnBoostStart.AddListener(m_onBoostStart!);
                classicBoost.OnBoostEnd.AddListener(m_onBoostEnd!);
                classicBoost.OnBoostDepleted.AddListener(m_onBoostDepleted!);
            }
            if (playerKillable is not null)
            {
                playerKillable.OnHealthChange.AddListener(m_onHealth!);
                playerKillable.OnDeath.AddListener(m_onDeath!);
            }
            playerGroundedController?.OnGroundedStateChanged.AddListener(m_onGround!);
        }

        void RemovePlayerListeners()
        {
            if (classicBoost is not null)
            {
                classicBoost.OnBoostStart.RemoveListener(m_onBoostStart!);
                classicBoost.OnBoostEnd.RemoveListener(m_onBoostEnd!);
                classicBoost.OnBoostDepleted.RemoveListener(m_onBoostDepleted!);
            }
            if (playerKillable is not null)
            {
                playerKillable.OnHealthChange.RemoveListener(m_onHealth!);
                playerKillable.OnDeath.RemoveListener(m_onDeath!);
            }
            playerGroundedController?.OnGroundedStateChanged.RemoveListener(m_onGround!);
            // Cleared so that a second removal does nothing and LateUpdate stops following the old
            // shark.
            boostData = null;
            classicBoost = null;
            playerKillable = null;
            playerSharkMachine = null;
            playerGroundedController = null;
        }

        /// <summary>Ends the held surface ambience and starts the one of the current biome.</summary>
        void UpdateAmbience()
        {
            // The new ambience is scheduled for the moment the old one's fade ends, so they follow
            // one another instead of overlapping. With a fade of 2 and the DSP clock at 10, the
            // new one is due at 12; with 0 the switch is immediate.
            if (ambienceContainer is not null)
            {
                ambienceContainer.Stop(ambienceFade);
                ambienceContainer = null;
            }
            // Without session references the biome falls back to Biome1; every biome other than
            // Biome1 uses the swamp key.
            var biome = sessionReferences?.CurrentSessionBiome ?? Biome.Biome1;
            string key = biome == Biome.Biome1 ? SessionAudioEventsKeys.JUNGLE_SURFACE : SessionAudioEventsKeys.SWAMP_SURFACE;
            ambienceContainer = PlaySfx(key, After(ambienceFade)) as IAudioBlendContainer;
        }

        void OnPlayerGroundStateChanged(GroundedState state) => surfaceState = state;

        void OnPlayerDeath(GameObject? killer) => AudioSystem?.StopGroup(AudioMixerGroups.PlayerShark, 0f);

        void OnPlayerHealthChanged(Killable health)
        {
            // The threshold is inclusive and only crossings act: at 0.2, health going 0.5, 0.2,
            // 0.1, 0.3 starts the pulse at 0.2, does nothing at 0.1 and stops it at 0.3.
            if (health.HealthPercentage <= lowHealthThreshold)
            {
                if (isPlayingLowHealth) return;
                PlaySfx(SessionAudioEventsKeys.LOW_HEALTH, 0);
                isPlayingLowHealth = true;
            }
            else if (isPlayingLowHealth)
            {
                StopSounds(SessionAudioEventsKeys.LOW_HEALTH, 0f);
                isPlayingLowHealth = false;
            }
        }

        public override void InGamePauseEventHandler(bool paused)
        {
            // Only the shark group is handled here; SessionAudioInGameEvents does the same for
            // Gameplay and Ambience.
            if (paused) AudioSystem?.PauseGroup(AudioMixerGroups.PlayerShark, 0f);
            else AudioSystem?.ResumeGroup(AudioMixerGroups.PlayerShark, 0f);
        }

        /// <inheritdoc/>
        public void OnRushStarted()
        {
            // The loop is scheduled 0.1 seconds later on the DSP clock, so the start sound leads
            // into it.
            PlaySfx(SessionAudioEventsKeys.RUSH_START, 0);
            PlaySfx(SessionAudioEventsKeys.RUSH_LOOP, After(0.1));
        }

        /// <inheritdoc/>
        public void OnRushEnded()
        {
            // The loop fades over 0.1 seconds beneath the end sound instead of being cut.
            PlaySfx(SessionAudioEventsKeys.RUSH_END, 0);
            StopSounds(SessionAudioEventsKeys.RUSH_LOOP, 0.1f);
        }

        void OnBoostStart()
        {
            // Staged like the rush: with the DSP clock at 10, the trigger is requested at once and
            // the loop for 10.1.
            PlaySfx(SessionAudioEventsKeys.BOOST_TRIGGER, 0);
            PlaySfx(SessionAudioEventsKeys.BOOST_LOOP, After(0.1));
        }

        void OnBoostEnd() => StopSounds(SessionAudioEventsKeys.BOOST_LOOP, 0f);

        void OnBoostDepleted()
        {
            // Depletion while a boost is still running stays silent; a player without boost data
            // counts as not boosting.
            if (boostData is null || !boostData.IsBoosting) PlaySfx(SessionAudioEventsKeys.BOOST_EMPTY, 0);
        }

        protected override void LateUpdate()
        {
            // Existence is checked besides null because the held reference can remain after its
            // object is gone.
            if (playerSharkMachine is null || !EngineObject.Exists(playerSharkMachine)) return;
            float y = playerSharkMachine.Position.Y;
            var audio = AudioSystem;
            if (audio is null) return;
            // Outside the height band the ground state decides: 0 in water, 1 on the ground or in
            // the air.
            float blend = surfaceState == GroundedState.InWater ? 0f : 1f;
            // The ambience receives the raw height in world units, not the 0 to 1 blend.
            if (ambienceContainer is not null && ambienceContainer.validSound) ambienceContainer.blend = y;
            // Strictly inside the band, height overrides the ground state: with 5 below and 5
            // above, a height of -2.5 gives 2.5 / 10 = 0.25. Both comparisons holding implies that
            // the thresholds add up to more than zero, so the divisor cannot be zero.
            if (-belowWaterThreshold < y && y < aboveWaterThreshold)
                blend = Math.Clamp((y + belowWaterThreshold) / (aboveWaterThreshold + belowWaterThreshold), 0f, 1f);
            audio.SetMixerParameter(InGameBlendWaterParam, blend);
        }
    }
}
