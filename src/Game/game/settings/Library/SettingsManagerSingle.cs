namespace BRASK.Common.Settings
{
    /// <summary>The one asset of class <typeparamref name="T"/> in a database, kept current across loads and patches.</summary>
    public sealed class SettingsManagerSingle<T> where T : BaseSettingAsset
    {
        readonly ISettingsDatabase<BaseSettingAsset> m_database;

        /// <summary>Follows <paramref name="database"/>; reads it at once when it is loaded already.</summary>
        public SettingsManagerSingle(ISettingsDatabase<BaseSettingAsset> database)
        {
            m_database = database ?? throw new ArgumentNullException(nameof(database));
            database.OnLoaded += Refresh;
            if (database.IsLoaded) Refresh(database);
        }

        /// <summary>The asset, or null when the database holds none.</summary>
        public T? Value { get; private set; }

        /// <summary>The managed asset.</summary>
        public static implicit operator T?(SettingsManagerSingle<T>? manager) => manager?.Value;

        void Refresh(ISettingsDatabase<BaseSettingAsset> database)
        {
            Value = null;
            foreach (var s in database.GetSettingsOfType<T>())
            {
                if (Value is null)
                {
                    Value = s;
                    continue;
                }
                Debug.LogWarning(string.Format("Multiple settings of type {0} found. Keeping {1} and ignoring others.", typeof(T).FullName, Value.assetName));
                break;
            }
            if (Value is null) Debug.LogError(string.Format("No settings of type {0} found.", typeof(T).FullName));
        }
    }
}
