/*
 * Answers the trophy-road screen's questions from two sources: player progress is read live from
 * the road system, while milestone definitions, reward icons and biome levels come from settings
 * held between OnInitialize and OnDeinitialize. Collect and CollectAll record the milestones they
 * collected in a list that drives the reward animation; the screen walks it by slot, turns each
 * slot into a milestone index with GetRewardMilestoneIndex, then queries that index.
 * OnConfirmCollect empties the list and so ends the animation. Changes are announced by member
 * name, through Refresh when trophies are earned and through AfterCollecting after a collection.
 */
using Brask.Lattice.Weave;
using BRASK.Common.Utilities;
using BRASK.SKR.DataManagers;
using BRASK.SKR.TrophyRoad;
using BRASK.SKR.TrophyRoad.Rewards;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The trophy-road screen's model over the trophy-road system. Every per-milestone read goes through
    /// <see cref="TryGetMilestone"/>, so an index outside the road (the -1 a reward slot past the collected list maps
    /// to, for instance) answers its type's default instead of failing. Created and initialised at boot.
    /// </summary>
    public sealed class TrophyRoadDataManager : UIDataManager, ITrophyRoadDataManager
    {
        /// <summary>
        /// Change notices are raised under the interface type, not this class.
        /// </summary>
        static readonly Type Self = typeof(ITrophyRoadDataManager);

        readonly ITrophyRoadSystem trophyRoadSystem;
        readonly ISettingsDatabase settingsDatabase;
        readonly IAccountDataManager? accountDataManager;
        /// <summary>
        /// Milestone indices, not rewards, from the latest Collect or CollectAll. Each collection
        /// replaces the contents, and a count above zero is what ShowRewardAnimation reports.
        /// </summary>
        readonly List<int> rewardsCollected = new();
        /// <summary>
        /// Null until OnInitialize and again after OnDeinitialize; TryGetMilestone then refuses
        /// every index.
        /// </summary>
        TrophyRoadSetting? trophyRoadSetting;
        TrophyRoadRewardIcons? trophyRoadRewardIcons;
        BiomeLevelRequirementsSetting? biomeLevelRequirements;
        /// <summary>
        /// Kept in a field so that subscribing and unsubscribing use the same delegate instance.
        /// </summary>
        readonly Action<int> m_onTrophiesEarned;

        /// <summary>A trophy-road model; not ready until initialised.</summary>
        public TrophyRoadDataManager(bool fillParameters, ITrophyRoadSystem trophyRoadSystem, ISettingsDatabase settingsDatabase, IAccountDataManager accountDataManager)
            : base(fillParameters)
        {
            this.trophyRoadSystem = trophyRoadSystem ?? throw new ArgumentNullException(nameof(trophyRoadSystem));
            this.settingsDatabase = settingsDatabase ?? throw new ArgumentNullException(nameof(settingsDatabase));
            // Not null-checked, unlike the two above: without it AfterCollecting just skips the
            // currency refresh.
            this.accountDataManager = accountDataManager;
            m_onTrophiesEarned = OnTrophiesEarned;
        }

        /// <inheritdoc/>
        public int PlayerLevel => trophyRoadSystem.PlayerLevel;

        /// <inheritdoc/>
        public int PlayerTrophies => trophyRoadSystem.PlayerTrophies;

        /// <inheritdoc/>
        public int NextLevel => trophyRoadSystem.NextLevel;

        /// <inheritdoc/>
        public int NextLevelTrophies => trophyRoadSystem.NextLevelTrophies;

        /// <inheritdoc/>
        public int CurrentMilestone => trophyRoadSystem.MilestonesUnlockedCount;

        /// <inheritdoc/>
        public int MilestonesCount => trophyRoadSystem.MilestonesCount;

        /// <inheritdoc/>
        public bool ShowRewardAnimation => rewardsCollected.Count > 0;

        /// <inheritdoc/>
        public int RewardsCollectedCount => rewardsCollected.Count;

        /// <inheritdoc/>
        public float GetProgressFillPercent() => TrophyRoadExtensions.GetProgressFillPercent(trophyRoadSystem);

        /// <inheritdoc/>
        public int GetRewardType(int index) => TryGetMilestone(index, out var m) && m.reward is { } r ? (int)r.Type : default;

        /// <inheritdoc/>
        public bool IsNextReward(int index) =>
            TryGetMilestone(index, out _) && !IsUnlocked(index) && (index == 0 || IsUnlocked(index - 1));

        /// <inheritdoc/>
        public bool IsCurrencyReward(int index) => TryGetMilestone(index, out var m) && m.reward is CurrencyReward;

        /// <inheritdoc/>
        public bool IsFossilReward(int index) => TryGetMilestone(index, out var m) && m.reward is SharkFossilReward;

        /// <inheritdoc/>
        public bool IsHungerPointsReward(int index) => TryGetMilestone(index, out var m) && m.reward is HungerPointReward;

        /// <inheritdoc/>
        public bool IsLevelUpReward(int index) => TryGetMilestone(index, out var m) && m.reward is LevelUpReward;

        /// <inheritdoc/>
        public bool HasBiomeUnlock(int index)
        {
            // Only a level-up milestone can open a biome. The level it grants is looked up among
            // the biomes' required levels: with requirements 1, 5 and 10, a milestone granting
            // level 5 answers true and one granting level 6 false. Missing requirements answer
            // false.
            if (!TryGetMilestone(index, out var m) || m.reward is not LevelUpReward) return false;
            var levels = biomeLevelRequirements?.levelRequiredPerBiome;
            return levels is not null && levels.Contains(trophyRoadSystem.GetLevelAtMilestoneIndex(index));
        }

        /// <inheritdoc/>
        public int GetTrophies(int index) => TryGetMilestone(index, out var m) ? m.trophiesRequired : default;

        /// <inheritdoc/>
        public string? GetName(int index)
        {
            if (!TryGetMilestone(index, out var m)) return default;
            // A reward of any other type gives null, the same answer as an index outside the road,
            // so callers cannot tell the two apart.
            return m.reward switch
            {
                CurrencyReward currency => currency.Currency.ToString(),
                LevelUpReward => trophyRoadSystem.GetLevelAtMilestoneIndex(index).ToString(DisplayCulture.Current),
                SharkFossilReward fossils => fossils.Shark.Asset?.edibleName + " Bones",
                HungerPointReward hunger => hunger.Shark.Asset?.edibleName + " Energy",
                _ => null,
            };
        }

        /// <inheritdoc/>
        public int GetQuantity(int index) => TryGetMilestone(index, out var m) && m.reward is { } r ? r.Quantity : default;

        /// <inheritdoc/>
        public Sprite? GetSprite(int index)
        {
            if (!TryGetMilestone(index, out var m)) return default;
            // Level-up rewards and currencies other than gems and coins have no sprite here and
            // fall through to null.
            return m.reward switch
            {
                CurrencyReward { Currency: BankSave.Currency.Gems } => trophyRoadRewardIcons?.Gems,
                CurrencyReward { Currency: BankSave.Currency.Coins } => trophyRoadRewardIcons?.Coins,
                SharkFossilReward fossils => fossils.Shark.Asset?.Portrait,
                HungerPointReward hunger => hunger.Shark.Asset?.Portrait,
                _ => null,
            };
        }

        /// <inheritdoc/>
        public bool IsUnlocked(int index) => TryGetMilestone(index, out _) && trophyRoadSystem.IsRewardUnlocked(index);

        /// <inheritdoc/>
        public bool IsCollected(int index) => TryGetMilestone(index, out _) && trophyRoadSystem.IsRewardCollected(index);

        /// <inheritdoc/>
        public WvVoid? Collect(int index)
        {
            // Cleared before the attempt, so a refused collection leaves the list empty and
            // ShowRewardAnimation false instead of replaying the previous rewards.
            rewardsCollected.Clear();
            if (trophyRoadSystem.CollectReward(index)) rewardsCollected.Add(index);
            AfterCollecting();
            return null;
        }

        /// <inheritdoc/>
        public WvVoid? CollectAll()
        {
            // CurrentMilestone is the number of unlocked milestones, so the loop covers exactly
            // indices 0 to that number minus one. With 5 unlocked and 1 and 3 already collected,
            // it collects 0, 2 and 4; after the reversal slot 0 maps to milestone 4. The bound is
            // read again on each pass.
            rewardsCollected.Clear();
            for (int index = 0; index < CurrentMilestone; index++)
                if (!IsCollected(index) && trophyRoadSystem.CollectReward(index)) rewardsCollected.Add(index);
            // The reward animation shows the furthest milestone first.
            rewardsCollected.Reverse();
            // Comes after the reversal, so a listener that reads the slots when notified finds
            // them in their final order.
            AfterCollecting();
            return null;
        }

        /// <inheritdoc/>
        public WvVoid? OnConfirmCollect()
        {
            rewardsCollected.Clear();
            CallOnChanged(Self, nameof(ShowRewardAnimation));
            return null;
        }

        /// <inheritdoc/>
        public bool HasRewardsToCollect() => RewardsToCollectCount() > 0;

        /// <inheritdoc/>
        public int RewardsToCollectCount()
        {
            // Asks the road system directly instead of going through TryGetMilestone, so the count
            // does not depend on the settings held here. With 6 milestones, 4 unlocked and 3 of
            // those collected, the result is 1.
            int count = 0, n = MilestonesCount;
            for (int i = 0; i < n; i++)
                if (trophyRoadSystem.IsRewardUnlocked(i) && !trophyRoadSystem.IsRewardCollected(i)) count++;
            return count;
        }

        /// <inheritdoc/>
        public int GetRewardMilestoneIndex(int rewardIndex) =>
            rewardIndex >= 0 && rewardIndex < rewardsCollected.Count ? rewardsCollected[rewardIndex] : -1;

        /// <inheritdoc/>
        public TrophyRoadSetting.Milestone? GetMilestone(int i) => TryGetMilestone(i, out var m) ? m : null;

        /// <inheritdoc/>
        public void Refresh()
        {
            // Nothing is recalculated here: the members named below read the road system on each
            // call, so announcing them is enough. The per-milestone ones are announced by method
            // name, without an index.
            CallOnChanged(Self, nameof(PlayerTrophies));
            CallOnChanged(Self, nameof(PlayerLevel));
            CallOnChanged(Self, nameof(NextLevelTrophies));
            CallOnChanged(Self, nameof(CurrentMilestone));
            CallOnChanged(Self, nameof(GetProgressFillPercent));
            CallOnChanged(Self, nameof(IsUnlocked));
            CallOnChanged(Self, nameof(IsCollected));
            CallOnChanged(Self, nameof(IsNextReward));
            CallOnChanged(Self, nameof(HasRewardsToCollect));
            CallOnChanged(Self, nameof(RewardsToCollectCount));
        }

        /// <summary>Takes the road's settings and follows the trophies the runs earn.</summary>
        protected override void OnInitialize()
        {
            trophyRoadSetting = settingsDatabase.TrophyRoadSetting.Value;
            trophyRoadRewardIcons = settingsDatabase.TrophyRoadRewardIcons.Value;
            biomeLevelRequirements = settingsDatabase.BiomeLevelRequirements.Value;
            // Removing first keeps a single subscription if initialisation runs twice; removing a
            // handler that is not subscribed does nothing.
            trophyRoadSystem.OnTrophiesEarned -= m_onTrophiesEarned;
            trophyRoadSystem.OnTrophiesEarned += m_onTrophiesEarned;
        }

        /// <summary>Drops the settings and stops following the trophies.</summary>
        protected override void OnDeinitialize()
        {
            trophyRoadSetting = null;
            trophyRoadRewardIcons = null;
            biomeLevelRequirements = null;
            trophyRoadSystem.OnTrophiesEarned -= m_onTrophiesEarned;
        }

        /// <summary>
        /// Refuses an index when the settings are not loaded, when it lies outside the settings'
        /// array, or when the entry there is null. The bound is the array's length, not the road
        /// system's MilestonesCount.
        /// </summary>
        bool TryGetMilestone(int i, out TrophyRoadSetting.Milestone milestone)
        {
            var milestones = trophyRoadSetting?.milestones;
            if (milestones is not null && i >= 0 && i < milestones.Length && milestones[i] is { } m)
            {
                milestone = m;
                return true;
            }
            // Null despite the non-nullable type, so callers must test the result before touching
            // the milestone.
            milestone = null!;
            return false;
        }

        /// <summary>
        /// The amount is ignored because Refresh makes listeners read the totals again.
        /// </summary>
        void OnTrophiesEarned(int trophies) => Refresh();

        /// <summary>
        /// Runs even when nothing was collected, since the list was cleared either way. Currencies
        /// are refreshed before the notices go out, as a collected reward may have been currency.
        /// </summary>
        void AfterCollecting()
        {
            accountDataManager?.RefreshCurrencies();
            CallOnChanged(Self, nameof(IsCollected));
            CallOnChanged(Self, nameof(HasRewardsToCollect));
            CallOnChanged(Self, nameof(RewardsToCollectCount));
            CallOnChanged(Self, nameof(ShowRewardAnimation));
            CallOnChanged(Self, nameof(RewardsCollectedCount));
        }
    }
}
