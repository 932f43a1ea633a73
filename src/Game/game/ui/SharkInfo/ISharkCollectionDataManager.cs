using Brask.Lattice.Weave;

namespace BRASK.SKR.UI
{
    /// <summary>Per shark (by settings asset id): the fossils collected, the claim, and the claim command that equips the shark.</summary>
    [WvCustom]
    public interface ISharkCollectionDataManager : IBaseDataManager
    {
        /// <summary>Collected over needed fossils, 0 to 1.</summary>
        [WvCustom] float CollectionAsPercentage(int sharkId);

        /// <summary>Fossils collected (0 without a record).</summary>
        [WvCustom] int GetCurrentCollectionAmount(int sharkId);

        /// <summary>Fossils needed.</summary>
        [WvCustom] int GetMaxCollectionAmount(int sharkId);

        /// <summary>The collected fossils reach the number needed.</summary>
        [WvCustom] bool IsCollectionComplete(int sharkId);

        /// <summary>The shark is the player's to play.</summary>
        [WvCustom] bool IsClaimed(int sharkId);

        /// <summary>Claims the shark (filling its collection) and equips it.</summary>
        [WvCustom] WvVoid? ClaimShark(int sharkId);

        /// <summary>Some shark's collection is complete but not claimed.</summary>
        [WvCustom] bool HasUnclaimedSharks();

        /// <summary>Announces the collection values (all but the number needed).</summary>
        void Refresh();
    }
}
