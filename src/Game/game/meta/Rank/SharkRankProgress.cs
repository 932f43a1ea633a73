using BRASK.SKR.Systems;

namespace BRASK.SKR.Milestone
{
    /// <summary>
    /// One shark's rank and upgrade level over its rank steps (rank r uses step r - 1). Two counters hold them: the
    /// rank towards the number of ranks, the level towards the current rank's <c>upgrades</c>. The rank steps'
    /// values can be changed by the remote patch, so each is checked where it is read: <c>upgrades</c> below 1 counts
    /// as 1 and a negative <c>costPerUpgrade</c> as 0, each reported once.
    /// </summary>
    public sealed class SharkRankProgress : ISharkRankProgress
    {
        readonly RankSetting[] milestones;
        readonly IntMilestone levelMilestone;
        readonly IntMilestone rankMilestone;
        SettingValueCheck m_upgradesCheck;
        SettingValueCheck m_costCheck;

        /// <summary>
        /// A progress at <paramref name="currentRank"/> and <paramref name="currentUpgradeLevel"/>, brought into range
        /// first (see <see cref="ClampToRange"/>). <paramref name="milestones"/> must hold at least one rank step.
        /// </summary>
        public SharkRankProgress(int currentRank, int currentUpgradeLevel, int maxRank, RankSetting[] milestones)
        {
            ArgumentNullException.ThrowIfNull(milestones);
            if (milestones.Length == 0) throw new ArgumentException("A rank progress needs at least one rank step.", nameof(milestones));
            this.milestones = milestones;
            ClampToRange(ref currentRank, ref currentUpgradeLevel, milestones);
            rankMilestone = new IntMilestone(currentRank, maxRank);
            levelMilestone = new IntMilestone(currentUpgradeLevel, UpgradesOf(currentRank));
        }

        /// <inheritdoc/>
        public int CurrentRank => rankMilestone.CurrentMilestone;

        /// <inheritdoc/>
        public int CurrentUpgradeLevel => levelMilestone.CurrentMilestone;

        /// <inheritdoc/>
        public int CurrentNumOfUpgrades => UpgradesOf(CurrentRank);

        /// <inheritdoc/>
        public int CurrentNumOfRanks => milestones.Length;

        /// <inheritdoc/>
        public bool IsMaxRank() => CurrentRank >= milestones.Length;

        /// <inheritdoc/>
        public bool IsMaxLevel() => CurrentUpgradeLevel >= CurrentNumOfUpgrades;

        /// <inheritdoc/>
        public int GetCurrentUpgradeCost() =>
            m_costCheck.AtLeast(StepOf(CurrentRank)?.costPerUpgrade ?? 0, 0, 0, "A rank step's costPerUpgrade");

        /// <summary>
        /// Brings a saved rank into 1 to the number of ranks and the level into 0 to that rank's upgrades (a rank step
        /// or a whole rank can disappear with a later build or a patch). True when anything was changed.
        /// </summary>
        public static bool ClampToRange(ref int rank, ref int level, RankSetting[] milestones)
        {
            ArgumentNullException.ThrowIfNull(milestones);
            int oldRank = rank, oldLevel = level;
            rank = Math.Clamp(rank, 1, Math.Max(1, milestones.Length));
            int upgrades = milestones.Length == 0 ? 1 : Math.Max(1, milestones[rank - 1]?.upgrades ?? 1);
            level = Math.Clamp(level, 0, upgrades);
            return rank != oldRank || level != oldLevel;
        }

        /// <summary>
        /// One bought upgrade. From a full level the rank rises and the level starts again at 0. Otherwise the level
        /// rises; filling a rank below the last moves on to the next rank at level 0, and at the last rank the level
        /// stays full.
        /// </summary>
        public void UpgradeRank()
        {
            if (IsMaxLevel())
            {
                IncreaseRank();
                levelMilestone.UpdateMilestone(0, UpgradesOf(CurrentRank));
                return;
            }
            levelMilestone.EarnProgress(1);
            if (!levelMilestone.IsMilestoneComplete()) return;
            bool full = IsMaxLevel();
            if (full && !IsMaxRank())
            {
                IncreaseRank();
                levelMilestone.UpdateMilestone(0, UpgradesOf(CurrentRank));
            }
            else if (full)
            {
                int upgrades = UpgradesOf(CurrentRank);
                levelMilestone.UpdateMilestone(upgrades, upgrades);
            }
            else if (IsMaxRank())
            {
                // The counter's limit differs from the rank step's (the step was patched): follow the step.
                levelMilestone.UpdateMilestone(CurrentUpgradeLevel, UpgradesOf(CurrentRank));
            }
        }

        /// <inheritdoc/>
        public void ForceIncreaseRank() => IncreaseRank();

        /// <inheritdoc/>
        public void ForceDecreaseRank()
        {
            if (CurrentRank > 1) rankMilestone.LoseProgress(1);
        }

        /// <inheritdoc/>
        public void ForceIncreaseLevel()
        {
            if (IsMaxLevel())
            {
                if (IsMaxRank()) return;
                IncreaseRank();
                levelMilestone.UpdateMilestone(1, UpgradesOf(CurrentRank));
                return;
            }
            levelMilestone.UpdateMilestone(CurrentUpgradeLevel + 1, UpgradesOf(CurrentRank));
        }

        /// <inheritdoc/>
        public void ForceDecreaseLevel()
        {
            int level = CurrentUpgradeLevel;
            if (level != 1)
            {
                if (level > 0) level--;
                levelMilestone.UpdateMilestone(level, UpgradesOf(CurrentRank));
                return;
            }
            if (CurrentRank < 2) return;
            rankMilestone.LoseProgress(1);
            int upgrades = UpgradesOf(CurrentRank);
            levelMilestone.UpdateMilestone(upgrades, upgrades);
        }

        void IncreaseRank()
        {
            if (CurrentRank < milestones.Length) rankMilestone.EarnProgress(1);
        }

        RankSetting? StepOf(int rank) => milestones[Math.Clamp(rank, 1, milestones.Length) - 1];

        int UpgradesOf(int rank) => m_upgradesCheck.AtLeast(StepOf(rank)?.upgrades ?? 1, 1, 1, "A rank step's upgrades");
    }
}
