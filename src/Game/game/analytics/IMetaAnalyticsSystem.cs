using BRASK.SKR.Systems;

namespace BRASK.SKR.Analytics
{
    /// <summary>Reports shark upgrades, trophy-road steps and rewards, and hunger-point changes.</summary>
    public interface IMetaAnalyticsSystem : IInjectedSystem
    {
        /// <summary>Reports a shark's rank upgrade with its new rank and the cost paid.</summary>
        void SendSharkUpgraded(string sharkName, int newRank, int rankCost);
    }
}
