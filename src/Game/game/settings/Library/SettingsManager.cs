using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace BRASK.Common.Settings
{
    /// <summary>Every asset of class <typeparamref name="T"/> in a database by id, kept current across loads and patches.</summary>
    public sealed class SettingsManager<T> : IEnumerable<T> where T : BaseSettingAsset
    {
        readonly Dictionary<int, T> m_settings = new();

        /// <summary>Follows <paramref name="database"/>; reads it at once when it is loaded already.</summary>
        public SettingsManager(ISettingsDatabase<BaseSettingAsset> database)
        {
            ArgumentNullException.ThrowIfNull(database);
            database.OnLoaded += Refresh;
            if (database.IsLoaded) Refresh(database);
        }

        /// <summary>The asset of that id; the id must be present.</summary>
        public T this[int id] => m_settings[id];

        /// <summary>Number of assets.</summary>
        public int Count => m_settings.Count;

        /// <summary>The asset of that id; the id must be present.</summary>
        public T Get(int id) => m_settings[id];

        /// <summary>The asset of that id; false without a message when absent.</summary>
        public bool TryGet(int id, [MaybeNullWhen(false)] out T setting) => m_settings.TryGetValue(id, out setting);

        public IEnumerator<T> GetEnumerator() => m_settings.Values.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        void Refresh(ISettingsDatabase<BaseSettingAsset> database)
        {
            m_settings.Clear();
            foreach (var s in database.GetSettingsOfType<T>()) m_settings[s.assetId] = s;
        }
    }
}
