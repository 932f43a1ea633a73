using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>Per shark (by settings asset id): rank and upgrade values of the rank-progress system; -1 for a shark it does not know.</summary>
    [WvCustom]
    public interface ISharkRankDataManager : IBaseDataManager
    {
        /// <summary>The shark's rank (ranks count from 1).</summary>
        [WvCustom] int GetCurrentRank(int sharkId);

        /// <summary>The shark's upgrade level within its rank.</summary>
        [WvCustom] int GetCurrentLevel(int sharkId);

        /// <summary>The number of upgrade levels of the shark's current rank.</summary>
        [WvCustom] int GetCurrentNumOfUpgrades(int sharkId);

        /// <summary>Coins for the shark's next upgrade.</summary>
        [WvCustom] int GetUpgradeCost(int sharkId);

        /// <summary>Announces the four per-shark values.</summary>
        void Refresh();
    }
}
