/*
 * Serves collection reads straight from the collection system and caches nothing, so each read
 * gives that system's present answer. Claiming is the one command that writes: it changes the
 * collection system first, then the player save, and raises notices last, so that widgets reading
 * back find the finished state. Refresh only raises notices, and the shark-select model also calls
 * it after a re-sort, when list keys point at other sharks.
 */
using Brask.Lattice.Weave;
using BRASK.SKR.DataManagers;
using BRASK.SKR.Systems;

namespace BRASK.SKR.UI
{
    /// <summary>
    /// The collection system's per-shark values for menu widgets, and the claim command: claiming fills the shark's
    /// collection, marks it claimed and equips it at once.
    /// </summary>
    public sealed class SharkCollectionDataManager : UIDataManager, ISharkCollectionDataManager
    {
        static readonly Type Interface = typeof(ISharkCollectionDataManager);

        readonly ISharkCollectionSystem sharkCollectionSystem;
        /// <summary>
        /// Optional: without it a claim is still stored, but this class then raises no notice about
        /// the browsed or equipped shark.
        /// </summary>
        readonly ISharkSelectDataManager? sharkSelectDataManager;
        readonly ISaveSystem saveSystem;

        /// <summary>A collection model over the shark-select model, the collection system and the save.</summary>
        public SharkCollectionDataManager(bool fillParameters, ISharkSelectDataManager? sharkSelectDataManager, ISharkCollectionSystem sharkCollectionSystem, ISaveSystem saveSystem)
            : base(fillParameters)
        {
            this.sharkSelectDataManager = sharkSelectDataManager;
            this.sharkCollectionSystem = sharkCollectionSystem ?? throw new ArgumentNullException(nameof(sharkCollectionSystem));
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
        }

        /// <summary>
        /// Both amounts are read afresh on each call, and a maximum of zero is passed on to
        /// Fractions.Of unfiltered.
        /// </summary>
        public float CollectionAsPercentage(int sharkId) =>
            Fractions.Of(sharkCollectionSystem.GetCurrentCollectionAmount(sharkId), sharkCollectionSystem.GetMaxCollectionAmount(sharkId));

        public int GetCurrentCollectionAmount(int sharkId) => sharkCollectionSystem.GetCurrentCollectionAmount(sharkId);

        public int GetMaxCollectionAmount(int sharkId) => sharkCollectionSystem.GetMaxCollectionAmount(sharkId);

        public bool IsCollectionComplete(int sharkId) => sharkCollectionSystem.IsCollectionComplete(sharkId);

        public bool IsClaimed(int sharkId) => sharkCollectionSystem.IsClaimed(sharkId);

        public bool HasUnclaimedSharks() => sharkCollectionSystem.HasUnclaimedSharks();

        public WvVoid? ClaimShark(int sharkId)
        {
            sharkCollectionSystem.ClaimShark(sharkId);
            sharkCollectionSystem.Save();
            // With no save data or no player in it, the claim above stands but the shark is not
            // equipped.
            if (saveSystem.SaveData?.Player is { } player)
            {
                player.SelectShark(sharkId);
                player.Save();
            }
            Refresh();
            // Whether a shark counts as equipped depends on its claim as well as on the player
            // save, so these notices must follow both writes.
            sharkSelectDataManager?.RefreshSelectedShark();
            sharkSelectDataManager?.RefreshEquippedShark();
            return null;
        }

        public void Refresh()
        {
            CallOnChanged(Interface, nameof(CollectionAsPercentage));
            CallOnChanged(Interface, nameof(GetCurrentCollectionAmount));
            CallOnChanged(Interface, nameof(IsCollectionComplete));
            CallOnChanged(Interface, nameof(IsClaimed));
            CallOnChanged(Interface, nameof(HasUnclaimedSharks));
        }

        protected override void OnInitialize() { }

        protected override void OnDeinitialize() { }
    }
}
