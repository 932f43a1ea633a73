/*
 * Turns events of the run into audio calls: score and multiplier changes, the revive offer, a
 * revive and the end of the run arrive as callbacks, and pausing comes through the handler the
 * base class registers. SetUp looks up the services, Subscribe attaches the callbacks and
 * remembers the objects it attached to, and CleanUp detaches from those same objects. Single
 * sounds go through the inherited PlaySfx, which plays only keys listed in containersNames but
 * runs a matching snapshot trigger either way. Whole mixer groups are paused, resumed or stopped
 * directly on the audio system.
 */
using Brask.Lattice.Weave;
using BRASK.Common.Stats;
using BRASK.SKR.SaveMe;

namespace BRASK.SKR.Audio
{
    /// <summary>
    /// Session sounds of the run itself: pauses and resumes the creature and ambience groups with the
    /// in-game pause, silences the run when it ends, and plays the score multiplier, shoal bonus,
    /// revive offer and revive sounds.
    /// </summary>
    public sealed class SessionAudioInGameEvents : SessionAudioEvents
    {
        ISessionSystem? sessionSystem;
        ISaveMeSystem? saveMeSystem;
        /// <summary>
        /// Multiplier at the last sound. The initial -1 cannot equal a value above 1, so the first
        /// such value plays.
        /// </summary>
        float lastMultiplierValue = -1f;

        Action<float, bool, object?>? m_onScore;
        Action<Stat>? m_onMultiplier;
        Action? m_onGameEnded;
        BaseDataManager.DataChanged? m_onSaveMeData;
        Action<SaveMeSystem.SaveMeResurrectData>? m_onResurrected;
        /// <summary>
        /// The objects the callbacks were attached to, kept so that removal reaches the same ones
        /// even if ScoreMultiplier returns another Stat by then.
        /// </summary>
        ISessionSystem? m_sessionSource;
        Stat? m_multiplierSource;
        ISaveMeSystem? m_saveMeSource;

        protected override void SetUp()
        {
            base.SetUp();
            sessionSystem = AudioLookup.Find<ISessionSystem>();
            saveMeSystem = AudioLookup.Find<ISaveMeSystem>();
        }

        protected override void Subscribe()
        {
            base.Subscribe();
            m_onScore ??= OnScoreReceived;
            m_onMultiplier ??= OnScoreMultiplierChanged;
            m_onGameEnded ??= OnGameEnded;
            m_onSaveMeData ??= OnSaveMeDataUpdated;
            m_onResurrected ??= OnResurrected;
            m_sessionSource = sessionSystem;
            if (m_sessionSource is not null)
            {
                m_sessionSource.OnScoreReceived += m_onScore;
                m_sessionSource.OnGameEnded += m_onGameEnded;
                m_multiplierSource = m_sessionSource.ScoreMultiplier;
                if (m_multiplierSource is not null) m_multiplierSource.OnChanged += m_onMultiplier;
            }
            m_saveMeSource = saveMeSystem;
            if (m_saveMeSource is not null)
            {
                m_saveMeSource.DataUpdated += m_onSaveMeData;
                m_saveMeSource.OnResurrected += m_onResurrected;
            }
        }

        protected override void CleanUp()
        {
            base.CleanUp();
            if (m_sessionSource is not null)
            {
                m_sessionSource.OnScoreReceived -= m_onScore;
                m_sessionSource.OnGameEnded -= m_onGameEnded;
            }
            if (m_multiplierSource is not null) m_multiplierSource.OnChanged -= m_onMultiplier;
            if (m_saveMeSource is not null)
            {
                m_saveMeSource.DataUpdated -= m_onSaveMeData;
                m_saveMeSource.OnResurrected -= m_onResurrected;
            }
            // With the sources cleared, a second CleanUp detaches nothing here.
            m_sessionSource = null;
            m_multiplierSource = null;
            m_saveMeSource = null;
        }

        public override void InGamePauseEventHandler(bool paused)
        {
            var audio = AudioSystem;
            if (audio is null) return;
            if (paused)
            {
                audio.PauseGroup(AudioMixerGroups.Gameplay, 0f);
                audio.PauseGroup(AudioMixerGroups.Ambience, 0f);
            }
            else
            {
                audio.ResumeGroup(AudioMixerGroups.Gameplay, 0f);
                audio.ResumeGroup(AudioMixerGroups.Ambience, 0f);
            }
        }

        /// <summary>
        /// Cuts the groups with no fade, PlayerShark among them, which the pause handler here
        /// leaves to SessionAudioPlayerEvents.
        /// </summary>
        void OnGameEnded()
        {
            var audio = AudioSystem;
            if (audio is null) return;
            audio.StopGroup(AudioMixerGroups.Gameplay, 0f);
            audio.StopGroup(AudioMixerGroups.PlayerShark, 0f);
            audio.StopGroup(AudioMixerGroups.Ambience, 0f);
        }

        // A rise to a new value above 1 plays; a fall to 1 or below keeps the last value played.
        void OnScoreMultiplierChanged(Stat stat)
        {
            // The comparison is with the last value that sounded, not the previous value: 1, 2, 2,
            // 3, 2 plays at the first 2, at 3 and at the last 2, while 2, 1, 2 plays once because
            // the 1 returns before being stored.
            float v = stat.Value;
            if (v == lastMultiplierValue || v <= 1f) return;
            PlaySfx(SessionAudioEventsKeys.SCORE_MULTIPLIER, 0);
            lastMultiplierValue = v;
        }

        void OnScoreReceived(float score, bool isShoalBonus, object? source)
        {
            if (isShoalBonus) PlaySfx(SessionAudioEventsKeys.SHOAL_CHOMPFINISHER, 0);
        }

        void OnSaveMeDataUpdated(Type dataType, string variableName)
        {
            // Passes only when the changed property is IsActive and it now reads true, so the
            // offer's closing resumes nothing here; OnResurrected does that.
            if (variableName != "IsActive" || saveMeSystem is null || !saveMeSystem.IsActive) return;
            var audio = AudioSystem;
            audio?.PauseGroup(AudioMixerGroups.PlayerShark, 0f);
            audio?.PauseGroup(AudioMixerGroups.Gameplay, 0f);
            PlaySfx(SessionAudioEventsKeys.SAVE_ME_ACTIVE, 0);
        }

        void OnResurrected(SaveMeSystem.SaveMeResurrectData data)
        {
            // Lifts the pause made for the offer, on the same two groups, before the revive sound
            // is requested.
            var audio = AudioSystem;
            audio?.ResumeGroup(AudioMixerGroups.PlayerShark, 0f);
            audio?.ResumeGroup(AudioMixerGroups.Gameplay, 0f);
            PlaySfx(SessionAudioEventsKeys.RESURRECT, 0);
        }
    }
}
