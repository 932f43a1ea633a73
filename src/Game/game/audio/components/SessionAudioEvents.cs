using Brask.Lattice.AudioCore;

/// <summary>A session key and the mixer snapshot it switches to, over a transition time in seconds.</summary>
public struct AudioSessionSnapshotTrigger
{
    /// <summary>The session key (compared ignoring case).</summary>
    public string SessionEvent;

    /// <summary>The snapshot's name among the loaded mixer snapshots.</summary>
    public string MixerSnapshot;

    /// <summary>Seconds the transition takes.</summary>
    public float TransitionTime;

    public override readonly string ToString() => SessionEvent;
}

namespace BRASK.SKR.Audio
{
    /// <summary>The session sound keys: names of the session's sound containers.</summary>
    public static class SessionAudioEventsKeys
    {
        public const string BOOST_TRIGGER = "boost_trigger";
        public const string BOOST_LOOP = "boost_loop";
        public const string BOOST_EMPTY = "boost_empty";
        public const string LOW_HEALTH = "low_health";
        public const string RUSH_START = "rush_start";
        public const string RUSH_END = "rush_end";
        public const string RUSH_LOOP = "rush_loop";
        public const string SCORE_MULTIPLIER = "score_multiplier";
        public const string SHOAL_CHOMPFINISHER = "shoal_chompfinisher";
        public const string RESURRECT = "resurrect";
        public const string SAVE_ME_ACTIVE = "save_me_active";
        public const string JUNGLE_SURFACE = "jungle_surface";
        public const string SWAMP_SURFACE = "swamp_surface";
        public const string UNDERWATER = "ambience_underwater";
    }

    /// <summary>
    /// Base of the session sound components on the gameplay scene: plays 2D session sounds whose keys
    /// are listed in <see cref="containersNames"/>, switches mixer snapshots on session keys, and
    /// reacts to the in-game pause.
    /// </summary>
    public abstract class SessionAudioEvents : MonoBehaviour
    {
        /// <summary>The session keys this component plays (names of its sound containers).</summary>
        public List<string> containersNames = new();

        /// <summary>Which session key switches to which snapshot, first match wins.</summary>
        public List<AudioSessionSnapshotTrigger> snapshotTriggers = new();

        protected IAudioSystem? audioSystem;
        protected IAppStateSystem? appStateSystem;
        Action<bool>? m_onPause;
        IAppStateSystem? m_pauseSource;

        protected override void Awake() => SetUp();

        protected override void Start() => Subscribe();

        protected override void OnDestroy() => CleanUp();

        /// <summary>Set-up at creation: takes the audio and app-state services.</summary>
        protected virtual void SetUp()
        {
            audioSystem = AudioLookup.Find<IAudioSystem>();
            appStateSystem = AudioLookup.Find<IAppStateSystem>();
        }

        /// <summary>Subscriptions before the first frame.</summary>
        protected virtual void Subscribe()
        {
            m_onPause ??= InGamePauseEventHandler;
            m_pauseSource = appStateSystem;
            if (m_pauseSource is not null) m_pauseSource.InGamePausedEvent += m_onPause;
        }

        /// <summary>Clean-up at destruction.</summary>
        protected virtual void CleanUp()
        {
            if (m_pauseSource is not null && m_onPause is not null) m_pauseSource.InGamePausedEvent -= m_onPause;
            m_pauseSource = null;
        }

        /// <summary>The game was paused in play (true) or resumed (false).</summary>
        public abstract void InGamePauseEventHandler(bool paused);

        /// <summary>Plays a listed session key as a 2D sound, then runs its snapshot trigger; the handle, or none.</summary>
        public IAudioContainer? PlaySfx(string sessionEvent, double scheduledStartTime)
        {
            IAudioContainer? handle = null;
            if (containersNames.Contains(sessionEvent))
                handle = AudioSystem?.PlaySfx<IAudioContainer>(sessionEvent, scheduledStartTime, false, 1f, 0f, 0f);
            TriggerSnapshot(sessionEvent);
            return handle;
        }

        /// <summary>The first trigger of this key (ignoring case) moves the mixer to its snapshot.</summary>
        public void TriggerSnapshot(string sessionEvent)
        {
            for (int i = 0; i < snapshotTriggers.Count; i++)
            {
                var trigger = snapshotTriggers[i];
                if (!string.Equals(trigger.SessionEvent, sessionEvent, StringComparison.OrdinalIgnoreCase)) continue;
                if (trigger.MixerSnapshot is not null && AudioSystemHelper.AudioMixerSnapshots.TryGetValue(trigger.MixerSnapshot, out var snapshot))
                    snapshot.TransitionTo(trigger.TransitionTime);
                return;
            }
        }

        /// <summary>Stops every instance of the key, listed or not; no snapshot.</summary>
        public void StopSounds(string sessionEvent, float fadeTime) => AudioSystem?.StopSounds(sessionEvent, fadeTime);

        /// <summary>A DSP-clock time <paramref name="delay"/> seconds from now (0 stays "at once").</summary>
        protected static double After(double delay) => delay > 0 ? AudioSettings.dspTime + delay : 0;

        protected IAudioSystem? AudioSystem => audioSystem ??= AudioLookup.Find<IAudioSystem>();
    }
}
