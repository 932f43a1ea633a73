namespace BRASK.Common.Settings
{
    /// <summary>A reference to a settings asset by asset id, resolved against the published settings database.</summary>
    public class SettingsPicker<T> : AssetPickerBase<T, int>, ISettingsPicker where T : BaseSettingAsset
    {
        /// <summary>An empty picker.</summary>
        public SettingsPicker()
        {
        }

        /// <summary>A picker of <paramref name="id"/>.</summary>
        public SettingsPicker(int id) => assetId = id;

        /// <summary>The database's asset of that id as a <typeparamref name="T"/>; null without a database, or with its errors.</summary>
        protected override T? LoadAsset() => SettingsPickerSettingsDatabaseAccess<BaseSettingAsset>.SettingsDatabase?.Get<T>(assetId);

        protected override bool IsEmptyKey(int key) => key == 0;
    }
}
