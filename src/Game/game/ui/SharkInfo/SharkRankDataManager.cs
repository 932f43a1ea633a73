/*
 * Passes each rank read to the rank-progress system by settings asset id and caches nothing, so a
 * read gives the system's answer at that moment. This class announces changes only in Refresh,
 * which raises one notice per value and sends no numbers itself.
 */
using BRASK.SKR.DataManagers;
using BRASK.SKR.Systems;

namespace BRASK.SKR.UI
{
    /// <summary>The rank-progress system's per-shark values for menu widgets; holds no state of its own.</summary>
    public sealed class SharkRankDataManager : UIDataManager, ISharkRankDataManager
    {
        static readonly Type Interface = typeof(ISharkRankDataManager);

        readonly ISharkRankProgressSystem sharkRankProgressSystem;

        /// <summary>A rank model over the rank-progress system.</summary>
        public SharkRankDataManager(bool fillParameters, ISharkRankProgressSystem sharkRankProgressSystem) : base(fillParameters)
        {
            // A missing system throws here, at construction, so the reads below use the field
            // without a null test.
            this.sharkRankProgressSystem = sharkRankProgressSystem ?? throw new ArgumentNullException(nameof(sharkRankProgressSystem));
        }

        public int GetCurrentRank(int sharkId) => sharkRankProgressSystem.GetCurrentRank(sharkId);

        public int GetCurrentLevel(int sharkId) => sharkRankProgressSystem.GetCurrentLevel(sharkId);

        public int GetCurrentNumOfUpgrades(int sharkId) => sharkRankProgressSystem.GetCurrentNumOfUpgrades(sharkId);

        public int GetUpgradeCost(int sharkId) => sharkRankProgressSystem.GetUpgradeCost(sharkId);

        public void Refresh()
        {
            // A notice names the interface and the member but no shark, so one call stands for
            // that value of all sharks.
            CallOnChanged(Interface, nameof(GetCurrentRank));
            CallOnChanged(Interface, nameof(GetCurrentLevel));
            CallOnChanged(Interface, nameof(GetUpgradeCost));
            CallOnChanged(Interface, nameof(GetCurrentNumOfUpgrades));
        }

        protected override void OnInitialize() { }

        protected override void OnDeinitialize() { }
    }
}
