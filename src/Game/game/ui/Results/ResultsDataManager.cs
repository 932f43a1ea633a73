using System.Collections;
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.TrophyRoad;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The results screen's model. When the trophy road reports a run's score it grants the run's coins (once per
    /// report; the advert bonus once more on request) and replays the trophy gain over 5 s of unpaused play time through
    /// a replay copy of the road, so the bar fills from the total before the run and stops at each level-up until the
    /// player confirms it. Every trophy-road read goes through the view: the replay while it runs, the real road
    /// otherwise. Created and initialised at boot; lives for the whole application.
    /// </summary>
    public sealed class ResultsDataManager : UIDataManager, IResultsDataManager
    {
        static readonly Type Self = typeof(IResultsDataManager);

        /// <summary>The divider used when the setting's is missing or below 1.</summary>
        public const float DefaultScoreToCoinsDivider = 10f;

        /// <summary>The source text of a run's grant.</summary>
        public const string GameloopSource = "Gameloop";

        /// <summary>The source text of the advert bonus.</summary>
        public const string WatchedAdSource = "Gameloop-WatchedAd";

        const float adCurrencyMultiplier = 2f;
        const float animationDuration = 5f;

        readonly IUpdateSystem updateSystem;
        readonly ISettingsDatabase settingsDatabase;
        readonly ISaveSystem saveSystem;
        readonly ITrophyRoadSystem trophyRoadSystem;
        readonly ITrophyRoadDataManager? trophyRoadDataManager;
        readonly IAccountDataManager? accountDataManager;
        readonly TrophyRoadSystemAnimationHack trophyRoadAnimation;
        readonly Action<int, bool> m_onScoreEarned;
        int coinsEarnedThisSession;
        int gemsEarnedThisSession;
        int milestoneIndexAtCurrentLevel;
        int milestoneIndexAtNextLevel;
        RoutineHandle? animationHandle;
        // Set before the routine starts (its first step runs inside the start call, before the handle is known), so
        // the replay is the view from the routine's very first step.
        bool m_animating;
        bool m_dividerReported;
        Action<int, int, string>? m_onCurrencyEarned;

        /// <summary>A results model over the real trophy road, with its replay copy; not ready until initialised.</summary>
        public ResultsDataManager(bool fillParameters, IUpdateSystem updateSystem, ISettingsDatabase settingsDatabase, ISaveSystem saveSystem,
            ITrophyRoadSystem trophyRoadSystem, ITrophyRoadDataManager trophyRoadDataManager, IAccountDataManager accountDataManager)
            : base(fillParameters)
        {
            this.updateSystem = updateSystem ?? throw new ArgumentNullException(nameof(updateSystem));
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.trophyRoadSystem = trophyRoadSystem ?? throw new ArgumentNullException(nameof(trophyRoadSystem));
            this.trophyRoadDataManager = trophyRoadDataManager;
            this.accountDataManager = accountDataManager;
            trophyRoadAnimation = new TrophyRoadSystemAnimationHack(trophyRoadSystem);
            m_onScoreEarned = OnScoreEarned;
        }

        /// <inheritdoc/>
        public event Action<int, int, string> OnCurrencyEarned
        {
            add => m_onCurrencyEarned += value;
            remove => m_onCurrencyEarned -= value;
        }

        /// <summary>The road the members read: the replay while it runs, else the real road.</summary>
        ITrophyRoadSystem TrophyRoadSystem => m_animating ? trophyRoadAnimation : trophyRoadSystem;

        float CurrencyMultiplier => HasWatchedAd ? adCurrencyMultiplier : 1f;

        /// <summary>True while the replay runs.</summary>
        public bool IsAnimating => m_animating;

        /// <inheritdoc/>
        public int PlayerLevel => TrophyRoadSystem.PlayerLevel;

        /// <inheritdoc/>
        public int PlayerScore => TrophyRoadSystem.PlayerScore;

        /// <inheritdoc/>
        public int PlayerTrophies => TrophyRoadSystem.PlayerTrophies;

        /// <inheritdoc/>
        public int NextLevel => TrophyRoadSystem.NextLevel;

        /// <inheritdoc/>
        public int ScoreEarned { get; set; }

        /// <inheritdoc/>
        public int TrophiesEarned { get; set; }

        /// <inheritdoc/>
        public int CoinsAwarded => (int)(CurrencyMultiplier * coinsEarnedThisSession);

        /// <inheritdoc/>
        public int GemsAwarded => (int)(CurrencyMultiplier * gemsEarnedThisSession);

        /// <inheritdoc/>
        public bool IsHighScore { get; set; }

        /// <inheritdoc/>
        public int RewardsCount { get; set; }

        /// <inheritdoc/>
        public bool HasWatchedAd { get; set; }

        /// <inheritdoc/>
        public bool HasLeveledUp { get; set; }

        /// <inheritdoc/>
        public float GetProgressFillPercent()
        {
            if (RewardsCount < 1) return 1f;
            var view = TrophyRoadSystem;
            int passed = view.MilestonesUnlockedCount - milestoneIndexAtCurrentLevel - 1;
            return TrophyRoadExtensions.GetProgressFillPercent(view, passed, RewardsCount + 1);
        }

        /// <inheritdoc/>
        public int GetTrophies(int milestoneIndexInSegment) => TrophyRoadSystem.GetTrophiesAtMilestone(MilestoneIndex(milestoneIndexInSegment));

        /// <inheritdoc/>
        public Sprite? GetSprite(int milestoneIndexInSegment) => trophyRoadDataManager?.GetSprite(MilestoneIndex(milestoneIndexInSegment));

        /// <inheritdoc/>
        public bool IsUnlocked(int milestoneIndexInSegment) => TrophyRoadSystem.IsRewardUnlocked(MilestoneIndex(milestoneIndexInSegment));

        /// <inheritdoc/>
        public WvVoid? WatchAd()
        {
            if (HasWatchedAd) return null;
            HasWatchedAd = true;
            int extraCoins = (int)((CurrencyMultiplier - 1f) * coinsEarnedThisSession);
            int extraGems = (int)((CurrencyMultiplier - 1f) * gemsEarnedThisSession);
            var bank = saveSystem.SaveData?.Bank;
            bank?.AddCoins(extraCoins);
            bank?.AddGems(extraGems);
            m_onCurrencyEarned?.Invoke(extraCoins, extraGems, WatchedAdSource);
            bank?.Save();
            accountDataManager?.RefreshCurrencies();
            CallOnChanged(Self, nameof(CoinsAwarded));
            CallOnChanged(Self, nameof(GemsAwarded));
            CallOnChanged(Self, nameof(HasWatchedAd));
            return null;
        }

        /// <inheritdoc/>
        public WvVoid? OnResultsScreenClosed()
        {
            StopAnimation();
            return null;
        }

        /// <inheritdoc/>
        public WvVoid? OnLevelUpConfirmed()
        {
            HasLeveledUp = false;
            CallOnChanged(Self, nameof(HasLeveledUp));
            return null;
        }

        /// <summary>Follows the scores the trophy road reports.</summary>
        protected override void OnInitialize()
        {
            trophyRoadSystem.OnScoreEarned -= m_onScoreEarned;
            trophyRoadSystem.OnScoreEarned += m_onScoreEarned;
        }

        /// <summary>Stops following the scores.</summary>
        protected override void OnDeinitialize() => trophyRoadSystem.OnScoreEarned -= m_onScoreEarned;

        int MilestoneIndex(int indexInSegment) => indexInSegment + milestoneIndexAtCurrentLevel + 1;

        void CalculateMilestones()
        {
            var view = TrophyRoadSystem;
            milestoneIndexAtCurrentLevel = view.GetMilestoneIndexAtLevel(view.PlayerLevel);
            milestoneIndexAtNextLevel = view.GetMilestoneIndexAtLevel(view.NextLevel);
            RewardsCount = Math.Max(milestoneIndexAtNextLevel - milestoneIndexAtCurrentLevel - 1, 0);
        }

        float ScoreToCoinsDivider()
        {
            float divider = settingsDatabase.GlobalProgressionSettings.Value?.scoreToCoinsDivider ?? DefaultScoreToCoinsDivider;
            if (divider >= 1f) return divider;
            // A divider below 1 (0 included) would award unbounded or infinite coins.
            if (!m_dividerReported)
            {
                m_dividerReported = true;
                Debug.LogError($"The global progression's scoreToCoinsDivider is {divider}, below 1; {DefaultScoreToCoinsDivider} is used instead.");
            }
            return DefaultScoreToCoinsDivider;
        }

        void OnScoreEarned(int score, bool isHighScore)
        {
            CalculateMilestones();
            ScoreEarned = score;
            TrophiesEarned = trophyRoadSystem.GetTrophiesFromScore(score);
            IsHighScore = isHighScore;
            HasWatchedAd = false;
            coinsEarnedThisSession = (int)MathF.Ceiling(score / ScoreToCoinsDivider());
            gemsEarnedThisSession = 0;
            var bank = saveSystem.SaveData?.Bank;
            if (bank is null) Debug.LogError("The run's coins can't be granted: the save is not loaded.");
            bank?.AddCoins(coinsEarnedThisSession);
            bank?.AddGems(gemsEarnedThisSession);
            bank?.Save();
            m_onCurrencyEarned?.Invoke(coinsEarnedThisSession, gemsEarnedThisSession, GameloopSource);
            accountDataManager?.RefreshCurrencies();
            CallOnChanged(Self, nameof(CoinsAwarded));
            StopAnimation();
            m_animating = true;
            animationHandle = updateSystem.StartRoutine(AnimationRoutine(animationDuration, TrophiesEarned), this);
            // A routine the update system refused (or one that ended inside the start call) leaves no replay running.
            if (animationHandle is null) m_animating = false;
        }

        void StopAnimation()
        {
            if (animationHandle is not null) updateSystem.StopRoutine(animationHandle);
            animationHandle = null;
            m_animating = false;
        }

        IEnumerator AnimationRoutine(float duration, int trophiesEarned)
        {
            float elapsed = 0f;
            int startingTrophies = trophyRoadSystem.PlayerTrophies - trophiesEarned;
            int currentLevel = trophyRoadSystem.GetLevelAtTrophies(startingTrophies);
            bool held = false;
            while (true)
            {
                if (!held && elapsed >= duration)
                {
                    animationHandle = null;
                    m_animating = false;
                    // Announces every member, now read from the real road.
                    initialised = true;
                    yield break;
                }
                if (HasLeveledUp)
                {
                    // No time passes while the player looks at the level-up.
                    held = true;
                    yield return null;
                    continue;
                }
                held = false;
                int trophies = (int)(Math.Clamp(elapsed / duration, 0f, 1f) * trophiesEarned + startingTrophies);
                trophyRoadAnimation.SetTrophies(trophies);
                int old = RewardsCount;
                CalculateMilestones();
                CallOnChanged(Self, nameof(PlayerScore));
                CallOnChanged(Self, nameof(PlayerTrophies));
                CallOnChanged(Self, nameof(GetProgressFillPercent));
                if (RewardsCount == old)
                {
                    CallOnChanged(Self, nameof(GetTrophies));
                    CallOnChanged(Self, nameof(GetSprite));
                    CallOnChanged(Self, nameof(IsUnlocked));
                }
                else
                {
                    CallOnChanged(Self, nameof(RewardsCount));
                }
                if (currentLevel < trophyRoadAnimation.PlayerLevel)
                {
                    currentLevel = trophyRoadAnimation.PlayerLevel;
                    HasLeveledUp = true;
                    CallOnChanged(Self, nameof(HasLeveledUp));
                    CallOnChanged(Self, nameof(PlayerLevel));
                    CallOnChanged(Self, nameof(NextLevel));
                }
                yield return null;
                elapsed += Time.deltaTime;
            }
        }
    }
}
