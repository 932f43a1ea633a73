namespace BRASK.SKR.Systems
{
    /// <summary>
    /// A thin front over the save's collection record that adds the claim notice. It keeps nothing of its own; every
    /// answer comes from the working save of the moment. Only <see cref="Save"/> marks the record dirty. Before the
    /// save is loaded, reads answer false or 0 and changes do nothing.
    /// </summary>
    public sealed class SharkCollectionSystem : InjectedSystem, ISharkCollectionSystem
    {
        readonly ISaveSystem saveSystem;
        Action<int>? m_sharkClaimed;

        /// <summary>A collection system over the save system.</summary>
        public SharkCollectionSystem(ISaveSystem saveSystem)
        {
            this.saveSystem = saveSystem ?? throw new ArgumentNullException(nameof(saveSystem));
        }

        /// <inheritdoc/>
        public event Action<int> SharkClaimed
        {
            add => m_sharkClaimed += value;
            remove => m_sharkClaimed -= value;
        }

        SharkCollectionSave? Record => saveSystem.SaveData?.SharkCollection;

        /// <inheritdoc/>
        public bool IsCollectionComplete(int sharkId) => Record?.IsCollectionComplete(sharkId) ?? false;

        /// <inheritdoc/>
        public bool IsClaimed(int sharkId) => Record?.IsClaimed(sharkId) ?? false;

        /// <inheritdoc/>
        public void UnClaim(int sharkId) => Record?.UnClaim(sharkId);

        /// <inheritdoc/>
        public int GetMaxCollectionAmount(int sharkId) => Record?.GetMaxCollectionAmount(sharkId) ?? 0;

        /// <inheritdoc/>
        public int GetCurrentCollectionAmount(int sharkId) => Record?.GetCurrentCollectionAmount(sharkId) ?? 0;

        /// <inheritdoc/>
        public void ToggleLock(int sharkId) => Record?.ToggleLock(sharkId);

        /// <inheritdoc/>
        public void Save() => Record?.Save();

        /// <inheritdoc/>
        public void AddToCollection(int sharkId, int amount) => Record?.AddToCollection(sharkId, amount);

        /// <summary>
        /// Fills the shark's fossils to the number needed and marks it claimed (making its entry when needed), then
        /// raises <see cref="SharkClaimed"/>. Completion is not tested here: the screens offer the claim only for a
        /// complete collection, and the developer tools claim any shark.
        /// </summary>
        public void ClaimShark(int sharkId)
        {
            var record = Record;
            if (record is null) return;
            record.ClaimShark(sharkId);
            m_sharkClaimed?.Invoke(sharkId);
        }

        /// <inheritdoc/>
        public bool HasUnclaimedSharks() => Record?.HasUnclaimedSharks() ?? false;

        /// <inheritdoc/>
        protected override void OnInitialize()
        {
        }

        /// <inheritdoc/>
        protected override void OnDeinitialize()
        {
        }
    }
}
