namespace BRASK.SKR.Milestone
{
    /// <summary>The rank and the upgrade level within it of one shark.</summary>
    public interface ISharkRankProgress
    {
        /// <summary>Rank, 1 to <see cref="CurrentNumOfRanks"/>.</summary>
        int CurrentRank { get; }

        /// <summary>Upgrades bought in the current rank.</summary>
        int CurrentUpgradeLevel { get; }

        /// <summary>Upgrades the current rank has.</summary>
        int CurrentNumOfUpgrades { get; }

        /// <summary>Number of ranks.</summary>
        int CurrentNumOfRanks { get; }

        /// <summary>At the last rank.</summary>
        bool IsMaxRank();

        /// <summary>Every upgrade of the current rank bought.</summary>
        bool IsMaxLevel();

        /// <summary>One bought upgrade: the level rises, and a full rank moves on to the next rank at level 0.</summary>
        void UpgradeRank();

        /// <summary>Price of the next upgrade (<c>costPerUpgrade</c> of the current rank).</summary>
        int GetCurrentUpgradeCost();

        /// <summary>Debug: one rank up (level untouched).</summary>
        void ForceIncreaseRank();

        /// <summary>Debug: one rank down (level untouched).</summary>
        void ForceDecreaseRank();

        /// <summary>Debug: one level up, moving on to the next rank when full.</summary>
        void ForceIncreaseLevel();

        /// <summary>Debug: one level down, moving back to the previous rank's full level from level 1.</summary>
        void ForceDecreaseLevel();
    }
}
