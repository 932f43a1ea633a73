namespace BRASK.SKR.Systems
{
    /// <summary>Rank and upgrade level of every playable shark, and the purchase of upgrades for coins.</summary>
    public interface ISharkRankProgressSystem : IInjectedSystem
    {
        /// <summary>Buys one upgrade for coins; false, changing nothing, without a progress, enough coins or anything left to buy.</summary>
        bool UpgradeSharkRank(int sharkId);

        /// <summary>The shark's rank; -1 without a progress.</summary>
        int GetCurrentRank(int sharkId);

        /// <summary>The shark's upgrade level within its rank; -1 without a progress.</summary>
        int GetCurrentLevel(int sharkId);

        /// <summary>Upgrades of the shark's current rank; -1 without a progress.</summary>
        int GetCurrentNumOfUpgrades(int sharkId);

        /// <summary>Price of the shark's next upgrade; -1 without a progress.</summary>
        int GetUpgradeCost(int sharkId);

        /// <summary>Writes every progress into the save's rank record and marks it.</summary>
        void Save();

        /// <summary>Raised after every bought upgrade, before the coins are taken.</summary>
        event Action<SharkRankProgressSystem.SharkUpgradeData> OnSharkUpgrade;
    }
}
