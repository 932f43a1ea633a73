namespace BRASK.Common.Settings
{
    /// <summary>A reference to an asset by its path in the content, loaded through the engine's resources.</summary>
    public class ResourcesPicker<T> : AssetPickerBase<T, string>, IResourcesPicker where T : EngineObject
    {
        /// <summary>An empty picker.</summary>
        public ResourcesPicker() => assetId = "";

        /// <summary>A picker of <paramref name="path"/>.</summary>
        public ResourcesPicker(string path) => assetId = path;

        public bool AllowNull => true;

        /// <summary>The asset at the path, or null when nothing of that class is there.</summary>
        protected override T? LoadAsset() => Runtime.CurrentOrNull is null ? null : Resources.Load<T>(assetId);

        protected override bool IsEmptyKey(string key) => string.IsNullOrEmpty(key);
    }
}
