using Brask.Lattice.Weave;
using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>
    /// A stand-in trophy road for the results screen's replay: it answers over a trophy total the caller sets frame
    /// by frame (<see cref="SetTrophies"/>), while the real road already holds the total after the run. Lookups of the
    /// road itself go to the real system; it never changes the save, never raises a notice and is never registered.
    /// </summary>
    public sealed class TrophyRoadSystemAnimationHack : ITrophyRoadSystem
    {
        readonly ITrophyRoadSystem trophyRoadSystem;
        readonly TrophyRoadSetting? trophyRoadSetting;
        SettingValueCheck m_dividerCheck;

        /// <summary>A replay over <paramref name="trophyRoadSystem"/>, reading the registered settings' trophy road now.</summary>
        public TrophyRoadSystemAnimationHack(ITrophyRoadSystem trophyRoadSystem)
        {
            this.trophyRoadSystem = trophyRoadSystem ?? throw new ArgumentNullException(nameof(trophyRoadSystem));
            trophyRoadSetting = DependencyInjector.instance.GetDependency<ISettingsDatabase>()?.TrophyRoadSetting.Value;
        }

        // Subscribers are kept so that removing them works as on the real road; nothing raises these.
        Action<int, bool>? m_onScoreEarned;
        Action<int>? m_onTrophiesEarned;
        Action<int>? m_onPlayerLevelledUp;
        Action<TrophyRoadReward>? m_onRewardCollected;
        BaseDataManager.DataChanged? m_dataUpdated;

        /// <summary>Accepts subscribers; never raised.</summary>
        public event Action<int, bool> OnScoreEarned { add => m_onScoreEarned += value; remove => m_onScoreEarned -= value; }

        /// <summary>Accepts subscribers; never raised.</summary>
        public event Action<int> OnTrophiesEarned { add => m_onTrophiesEarned += value; remove => m_onTrophiesEarned -= value; }

        /// <summary>Accepts subscribers; never raised.</summary>
        public event Action<int> OnPlayerLevelledUp { add => m_onPlayerLevelledUp += value; remove => m_onPlayerLevelledUp -= value; }

        /// <summary>Accepts subscribers; never raised.</summary>
        public event Action<TrophyRoadReward> OnRewardCollected { add => m_onRewardCollected += value; remove => m_onRewardCollected -= value; }

        /// <summary>Accepts subscribers; never raised.</summary>
        public event BaseDataManager.DataChanged DataUpdated { add => m_dataUpdated += value; remove => m_dataUpdated -= value; }

        /// <inheritdoc/>
        public int PlayerLevel { get; set; }

        /// <summary>A plain stored value; the replay never sets it.</summary>
        public int PlayerScore { get; set; }

        /// <inheritdoc/>
        public int PlayerTrophies { get; set; }

        /// <inheritdoc/>
        public int NextLevel { get; set; }

        /// <summary>A plain stored value; the replay never sets it.</summary>
        public int NextLevelTrophies { get; set; }

        /// <inheritdoc/>
        public int MilestonesUnlockedCount { get; set; }

        /// <inheritdoc/>
        public int MilestonesCount => trophyRoadSystem.MilestonesCount;

        /// <inheritdoc/>
        public bool IsInitialized => trophyRoadSystem.IsInitialized;

        /// <inheritdoc/>
        public bool initialised => trophyRoadSystem.initialised;

        /// <summary>Sets the replayed trophy total and works out level, next level and unlocked count at it.</summary>
        public void SetTrophies(int trophies)
        {
            PlayerTrophies = trophies;
            int level = trophyRoadSystem.GetLevelAndMilestoneIndexAtTrophies(trophies, out int index);
            PlayerLevel = level;
            MilestonesUnlockedCount = index + 1;
            NextLevel = TrophyRoadRules.NextLevelAfter(TrophyRoadRules.MilestonesOf(trophyRoadSetting), index, level);
        }

        /// <summary>Does nothing.</summary>
        public void EarnScore(int score)
        {
        }

        /// <summary>Does nothing.</summary>
        public bool CollectReward(int milestoneIndex) => false;

        /// <inheritdoc/>
        public bool IsRewardUnlocked(int milestoneIndex) =>
            milestoneIndex >= 0 && milestoneIndex < MilestonesCount && milestoneIndex < MilestonesUnlockedCount;

        /// <inheritdoc/>
        public bool IsRewardCollected(int milestoneIndex) => trophyRoadSystem.IsRewardCollected(milestoneIndex);

        /// <inheritdoc/>
        public int GetTrophiesFromScore(int score) => TrophyRoadRules.TrophiesFromScore(score, trophyRoadSetting, ref m_dividerCheck);

        /// <inheritdoc/>
        public int GetTrophiesAtMilestone(int milestoneIndex) => trophyRoadSystem.GetTrophiesAtMilestone(milestoneIndex);

        /// <inheritdoc/>
        public int GetTrophiesAtLevel(int level) => trophyRoadSystem.GetTrophiesAtLevel(level);

        /// <inheritdoc/>
        public int GetMilestoneIndexAtLevel(int level) => trophyRoadSystem.GetMilestoneIndexAtLevel(level);

        /// <inheritdoc/>
        public int GetLevelAtMilestoneIndex(int milestoneIndex) => trophyRoadSystem.GetLevelAtMilestoneIndex(milestoneIndex);

        /// <inheritdoc/>
        public int GetLevelAtTrophies(int trophies) => trophyRoadSystem.GetLevelAtTrophies(trophies);

        /// <inheritdoc/>
        public int GetLevelAndMilestoneIndexAtTrophies(int trophies, out int milestoneIndex) =>
            trophyRoadSystem.GetLevelAndMilestoneIndexAtTrophies(trophies, out milestoneIndex);

        /// <summary>Does nothing: the real system's state is what counts.</summary>
        public void Initialize()
        {
        }

        /// <summary>Does nothing.</summary>
        public void Deinitialize()
        {
        }

        /// <summary>Not supported: the replay can't be read by member name.</summary>
        public T? GetObject<T>(string key, object?[]? parameters = null) =>
            throw new NotImplementedException($"{nameof(TrophyRoadSystemAnimationHack)} can't be read by member name ('{key}').");
    }
}
