namespace BRASK.Common.Settings
{
    /// <summary>A stored reference to an asset, resolved on first use.</summary>
    public interface IAssetPicker
    {
        /// <summary>The picked object, or null.</summary>
        object? Asset { get; }
    }

    /// <summary>A stored reference to an asset by a key of type <typeparamref name="T"/>.</summary>
    public interface IAssetPicker<T> : IAssetPicker
    {
        /// <summary>The stored key.</summary>
        T AssetId { get; }

        /// <summary>Changes the key; the next read loads again.</summary>
        void SetAssetId(T newId);
    }

    /// <summary>A reference to a settings asset by its asset id.</summary>
    public interface ISettingsPicker : IAssetPicker<int>
    {
    }

    /// <summary>A reference to an asset by its path in the content.</summary>
    public interface IResourcesPicker : IAssetPicker<string>
    {
        /// <summary>Always true: an empty path is allowed and picks nothing.</summary>
        bool AllowNull { get; }
    }
}
