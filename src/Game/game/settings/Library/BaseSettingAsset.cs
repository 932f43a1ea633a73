namespace BRASK.Common.Settings
{
    /// <summary>
    /// Base of every settings asset: an integer <see cref="assetId"/> that keys it in the settings database, an
    /// <see cref="enabled"/> flag (a disabled asset is never loaded) and the asset's name.
    /// </summary>
    public abstract class BaseSettingAsset : DataAsset
    {
        /// <summary>The JSON key of <see cref="assetId"/>.</summary>
        public const string AssetIdName = "assetId";

        /// <summary>The key in the database and the value settings pickers store.</summary>
        public int assetId;

        /// <summary>False keeps the asset out of the database; a patch that clears it removes the asset.</summary>
        public bool enabled = true;

        /// <summary>Kept with the asset; the database does not read it.</summary>
        public bool isSupportedInDB;

        /// <summary>Same as <see cref="assetId"/>.</summary>
        public int Id => assetId;

        /// <summary>Same as <see cref="enabled"/>.</summary>
        public bool Enabled => enabled;

        /// <summary>Same as <see cref="isSupportedInDB"/>.</summary>
        public bool IsSupportedInDB => isSupportedInDB;

        /// <summary>The asset's name as authored (its file name).</summary>
        public string assetName => name;

        [ThreadStatic] static ISettingsDatabase<BaseSettingAsset>? t_completing;

        /// <summary>
        /// The database whose load or patch is completing while <see cref="OnLoaded"/> hooks run; otherwise the
        /// database settings pickers resolve against.
        /// </summary>
        protected static ISettingsDatabase<BaseSettingAsset>? LoadingDatabase =>
            t_completing ?? SettingsPickerSettingsDatabaseAccess<BaseSettingAsset>.SettingsDatabase;

        /// <summary>Marks the database whose hooks run on this thread; returns the previous one.</summary>
        internal static ISettingsDatabase<BaseSettingAsset>? EnterCompletion(ISettingsDatabase<BaseSettingAsset>? database)
        {
            var previous = t_completing;
            t_completing = database;
            return previous;
        }

        /// <summary>Called after every load and every patch of the database; the single-setting managers are current by then.</summary>
        public virtual void OnLoaded()
        {
        }

        /// <summary>Authoring-time hook.</summary>
        public virtual void OnValidate()
        {
        }

        /// <summary>The authoring-time rule of the asset; true in the base.</summary>
        public virtual bool Validate() => true;
    }
}
