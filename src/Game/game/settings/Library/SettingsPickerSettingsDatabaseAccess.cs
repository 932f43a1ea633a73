namespace BRASK.Common.Settings
{
    /// <summary>The database settings pickers resolve ids against: the last one constructed.</summary>
    public static class SettingsPickerSettingsDatabaseAccess<T> where T : BaseSettingAsset
    {
        static ISettingsDatabase<T>? s_database;

        /// <summary>The published database, or null before any was constructed.</summary>
        public static ISettingsDatabase<T>? SettingsDatabase
        {
            get => Volatile.Read(ref s_database);
            set => Volatile.Write(ref s_database, value);
        }
    }
}
