namespace BRASK.Common.Settings
{
    /// <summary>
    /// A serialisable reference: only the key is stored (as "assetId"); the object is loaded on the first read and
    /// cached until the key changes or the cached object is destroyed. The empty key picks nothing.
    /// </summary>
    public abstract class AssetPickerBase<T1, T2> : IAssetPicker<T2> where T1 : class
    {
        /// <summary>The stored key.</summary>
        public T2 assetId = default!;

        T1? runtimeAsset;
        T2 runtimeId = default!;
        bool m_hasCache;

        /// <summary>The stored key.</summary>
        public virtual T2 AssetId => assetId;

        /// <summary>Stores a new key and drops the cached object; the same key changes nothing.</summary>
        public virtual void SetAssetId(T2 newId)
        {
            if (EqualityComparer<T2>.Default.Equals(assetId, newId)) return;
            assetId = newId;
            runtimeAsset = null;
            m_hasCache = false;
        }

        object? IAssetPicker.Asset => GetAsset();

        /// <summary>The picked object (loaded on first use), or null.</summary>
        public T1? Asset => GetAsset();

        /// <summary>The picked object.</summary>
        public static implicit operator T1?(AssetPickerBase<T1, T2>? picker) => picker?.GetAsset();

        /// <summary>Loads the object the key names; null when there is none.</summary>
        protected abstract T1? LoadAsset();

        /// <summary>True when the key picks nothing.</summary>
        protected abstract bool IsEmptyKey(T2 key);

        T1? GetAsset()
        {
            if (IsEmptyKey(assetId)) return null;
            bool stale = !m_hasCache || runtimeAsset is null || runtimeAsset is EngineObject { IsDestroyed: true } ||
                         !EqualityComparer<T2>.Default.Equals(runtimeId, assetId);
            if (stale)
            {
                runtimeAsset = LoadAsset();
                runtimeId = assetId;
                m_hasCache = true;
            }
            return runtimeAsset;
        }
    }
}
