using BRASK.SKR.Systems;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.TrophyRoad
{
    /// <summary>
    /// The player's long-term progression. Trophies, lifetime score, high score and the collected milestones live in
    /// the save's player record; level, next level and the unlocked count are worked out from the trophy total at
    /// every initialise and every <see cref="EarnScore"/>. Level-ups count as soon as they are reached; the other
    /// rewards are granted when the player collects them.
    /// </summary>
    public sealed class TrophyRoadSystem : InjectedSystem, ITrophyRoadSystem
    {
        Action<int, bool>? m_onScoreEarned;
        Action<int>? m_onTrophiesEarned;
        Action<TrophyRoadReward>? m_onRewardCollected;
        Action<int>? m_onPlayerLevelledUp;

        readonly ISettingsDatabase settingsDatabase;
        readonly ISaveSystem saveSystem;
        readonly ISharkHungerSystem sharkHungerSystem;
        TrophyRoadSetting? trophyRoadSetting;
        SettingValueCheck m_dividerCheck;

        /// <summary>A trophy road over the settings, the save and the hunger system (for hunger-point rewards).</summary>
        public TrophyRoadSystem(ISettingsDatabase settingsDatabase, ISaveSystem saveSystem, ISharkHungerSystem sharkHungerSystem)
        {
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
            this.sharkHungerSystem = sharkHungerSystem ?? throw new ArgumentNullException(nameof(sharkHungerSystem));
        }

        /// <inheritdoc/>
        public event Action<int, bool> OnScoreEarned
        {
            add => m_onScoreEarned += value;
            remove => m_onScoreEarned -= value;
        }

        /// <inheritdoc/>
        public event Action<int> OnTrophiesEarned
        {
            add => m_onTrophiesEarned += value;
            remove => m_onTrophiesEarned -= value;
        }

        /// <inheritdoc/>
        public event Action<TrophyRoadReward> OnRewardCollected
        {
            add => m_onRewardCollected += value;
            remove => m_onRewardCollected -= value;
        }

        /// <inheritdoc/>
        public event Action<int> OnPlayerLevelledUp
        {
            add => m_onPlayerLevelledUp += value;
            remove => m_onPlayerLevelledUp -= value;
        }

        /// <inheritdoc/>
        public int PlayerLevel { get; private set; } = 1;

        /// <inheritdoc/>
        public int NextLevel { get; private set; } = 1;

        /// <inheritdoc/>
        public int MilestonesUnlockedCount { get; private set; }

        /// <inheritdoc/>
        public int PlayerScore => saveSystem.SaveData?.Player.Score ?? 0;

        /// <inheritdoc/>
        public int PlayerTrophies => saveSystem.SaveData?.Player.Trophies ?? 0;

        /// <inheritdoc/>
        public int NextLevelTrophies => GetTrophiesAtLevel(NextLevel);

        /// <inheritdoc/>
        public int MilestonesCount => Milestones.Length;

        TrophyRoadSetting.Milestone[] Milestones => TrophyRoadRules.MilestonesOf(trophyRoadSetting);

        /// <summary>
        /// Adds the run's score to the lifetime total (and the best, when strictly above it), adds its trophies, marks
        /// the player record, recalculates, then raises the level-up (once, with the final level, when it rose), the
        /// score and the trophy notices in that order.
        /// </summary>
        public void EarnScore(int score)
        {
            var player = saveSystem.SaveData?.Player;
            if (player is null)
            {
                Debug.LogError("A run's score can't be earned: the save is not loaded.");
                return;
            }
            int trophies = GetTrophiesFromScore(score);
            player.AddScore(score, out bool isHighScore);
            player.AddTrophies(trophies);
            player.Save();
            int previousLevel = PlayerLevel;
            CalculateRewards();
            if (PlayerLevel > previousLevel) m_onPlayerLevelledUp?.Invoke(PlayerLevel);
            m_onScoreEarned?.Invoke(score, isHighScore);
            m_onTrophiesEarned?.Invoke(trophies);
        }

        /// <summary>
        /// Grants an unlocked milestone that was not collected yet (level-ups never are): raises
        /// <see cref="OnRewardCollected"/>, adds the reward to the bank, the collection or the shark's hunger, and
        /// records the milestone as collected.
        /// </summary>
        public bool CollectReward(int milestoneIndex)
        {
            var data = saveSystem.SaveData;
            if (data is null || milestoneIndex < 0 || milestoneIndex >= MilestonesCount || milestoneIndex >= MilestonesUnlockedCount || IsRewardCollected(milestoneIndex))
                return false;
            var reward = Milestones[milestoneIndex]?.reward;
            if (reward is not null) m_onRewardCollected?.Invoke(reward);
            switch (reward)
            {
                case CurrencyReward currency:
                    data.Bank.AddCurrency(currency.Currency, currency.Quantity);
                    data.Bank.Save();
                    break;
                case SharkFossilReward fossils:
                    data.SharkCollection.AddToCollection(fossils.Shark.AssetId, fossils.Quantity);
                    data.SharkCollection.Save();
                    break;
                case HungerPointReward hunger:
                    sharkHungerSystem.AddSharkHungerPoint(hunger.Shark.AssetId, hunger.Quantity, SharkHungerSystem.HungerChangeSource.TrophyRoad);
                    sharkHungerSystem.Save();
                    break;
            }
            data.Player.CollectTrophyRoadReward(milestoneIndex);
            data.Player.Save();
            return true;
        }

        /// <inheritdoc/>
        public bool IsRewardUnlocked(int milestoneIndex) =>
            milestoneIndex >= 0 && milestoneIndex < MilestonesCount && milestoneIndex < MilestonesUnlockedCount;

        /// <inheritdoc/>
        public bool IsRewardCollected(int milestoneIndex)
        {
            var milestones = Milestones;
            if (milestoneIndex < 0 || milestoneIndex >= milestones.Length) return false;
            if (TrophyRoadRules.IsLevelUp(milestones[milestoneIndex])) return true;
            return saveSystem.SaveData?.Player.IsTrophyRoadRewardCollected(milestoneIndex) ?? false;
        }

        /// <inheritdoc/>
        public int GetTrophiesFromScore(int score) => TrophyRoadRules.TrophiesFromScore(score, trophyRoadSetting, ref m_dividerCheck);

        /// <inheritdoc/>
        public int GetTrophiesAtMilestone(int milestoneIndex)
        {
            var milestones = Milestones;
            return milestoneIndex >= 0 && milestoneIndex < milestones.Length ? milestones[milestoneIndex]?.trophiesRequired ?? 0 : 0;
        }

        /// <inheritdoc/>
        public int GetTrophiesAtLevel(int level) => GetTrophiesAtMilestone(GetMilestoneIndexAtLevel(level));

        /// <inheritdoc/>
        public int GetMilestoneIndexAtLevel(int level)
        {
            if (level < 2) return -1;
            var milestones = Milestones;
            int count = 1;
            for (int i = 0; i < milestones.Length; i++)
            {
                if (!TrophyRoadRules.IsLevelUp(milestones[i])) continue;
                count++;
                if (count == level) return i;
            }
            return milestones.Length - 1;
        }

        /// <inheritdoc/>
        public int GetLevelAtMilestoneIndex(int milestoneIndex)
        {
            var milestones = Milestones;
            int level = 1;
            int last = Math.Min(milestoneIndex, milestones.Length - 1);
            for (int i = 0; i <= last; i++)
                if (TrophyRoadRules.IsLevelUp(milestones[i])) level++;
            return level;
        }

        /// <inheritdoc/>
        public int GetLevelAtTrophies(int trophies) => GetLevelAndMilestoneIndexAtTrophies(trophies, out _);

        /// <inheritdoc/>
        public int GetLevelAndMilestoneIndexAtTrophies(int trophies, out int milestoneIndex) =>
            TrophyRoadRules.LevelAndIndexAtTrophies(Milestones, trophies, out milestoneIndex);

        /// <summary>Takes the road's setting and works out level, next level and unlocked count from the saved trophies.</summary>
        protected override void OnInitialize()
        {
            trophyRoadSetting = settingsDatabase.TrophyRoadSetting.Value;
            if (trophyRoadSetting is null) Debug.LogError("The settings hold no trophy road; the road is empty.");
            CalculateRewards();
        }

        /// <summary>Drops the setting; subscribers stay.</summary>
        protected override void OnDeinitialize() => trophyRoadSetting = null;

        void CalculateRewards()
        {
            int level = GetLevelAndMilestoneIndexAtTrophies(PlayerTrophies, out int index);
            PlayerLevel = level;
            MilestonesUnlockedCount = index + 1;
            NextLevel = TrophyRoadRules.NextLevelAfter(Milestones, index, level);
        }
    }
}
