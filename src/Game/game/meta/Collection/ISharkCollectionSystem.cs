namespace BRASK.SKR.Systems
{
    /// <summary>The fossil collection of every shark and the claiming of completed sharks.</summary>
    public interface ISharkCollectionSystem : IInjectedSystem
    {
        /// <summary>The shark has a collection entry and its fossils reach the number needed.</summary>
        bool IsCollectionComplete(int sharkId);

        /// <summary>The shark has a collection entry marked claimed.</summary>
        bool IsClaimed(int sharkId);

        /// <summary>Clears the claim and keeps the fossils; nothing without an entry.</summary>
        void UnClaim(int sharkId);

        /// <summary>Fossils the shark needs (its setting's <c>maxBonesToUnlock</c>).</summary>
        int GetMaxCollectionAmount(int sharkId);

        /// <summary>Fossils collected; 0 without an entry (none is made).</summary>
        int GetCurrentCollectionAmount(int sharkId);

        /// <summary>Debug switch: a complete shark becomes empty and unclaimed, any other complete and claimed.</summary>
        void ToggleLock(int sharkId);

        /// <summary>Marks the collection record for the next write.</summary>
        void Save();

        /// <summary>Adds (or with a negative amount removes) fossils, never below 0.</summary>
        void AddToCollection(int sharkId, int amount);

        /// <summary>Fills the shark's fossils, marks it claimed and raises <see cref="SharkClaimed"/>.</summary>
        void ClaimShark(int sharkId);

        /// <summary>Some shark is complete but not yet claimed.</summary>
        bool HasUnclaimedSharks();

        /// <summary>Raised with the shark's asset id after every claim.</summary>
        event Action<int> SharkClaimed;
    }
}
