using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace BRASK.Common.Settings
{
    /// <summary>
    /// Every enabled settings asset of the content, keyed by asset id (map order is the order ids were first stored;
    /// replacing keeps the position). In safe mode the map holds run-time copies, so patches never touch the shipped
    /// assets. A load happens once until <see cref="Unload"/>; a JSON patch may change, add and remove assets.
    /// After every load and patch <see cref="OnLoaded"/> is raised, then every asset's <see cref="BaseSettingAsset.OnLoaded"/>.
    /// Main thread only.
    /// </summary>
    public partial class SettingsDatabase<T> : ISettingsDatabase<T>, IEnumerable<T> where T : BaseSettingAsset
    {
        /// <summary>The stored assets by id.</summary>
        protected readonly OrderedDictionary<int, T> settings = new();

        readonly bool safeMode;
        bool isLoading;

        /// <summary>
        /// An empty database that becomes the one settings pickers resolve against; with <paramref name="autoLoad"/> it
        /// starts loading (asynchronously with <paramref name="loadAsync"/>).
        /// </summary>
        public SettingsDatabase(bool safeMode, bool loadAsync, bool autoLoad)
        {
            this.safeMode = safeMode;
            SettingsPickerSettingsDatabaseAccess<T>.SettingsDatabase = this;
            if (!autoLoad) return;
            if (loadAsync) LoadAsync();
            else Load();
        }

        /// <summary>True when the map holds copies of the shipped assets.</summary>
        public bool SafeMode => safeMode;

        /// <summary>True from the start of a load until it completes.</summary>
        public bool IsLoading => isLoading;

        public bool IsLoaded { get; private set; }

        /// <summary>The content folder the assets are taken from; "" takes every folder.</summary>
        public string ResourcesFolder { get; set; } = "";

        public event Action<ISettingsDatabase<T>>? OnLoaded;

        /// <summary>The asset of that id; the id must be present.</summary>
        public T this[int id] => settings[id];

        /// <summary>Number of stored assets.</summary>
        public int Count => settings.Count;

        /// <summary>Loads every enabled asset now, unless a load is running or done (both warned).</summary>
        public void Load()
        {
            if (!CanLoad()) return;
            isLoading = true;
            foreach (var asset in Resources.LoadAll<T>(ResourcesFolder))
            {
                if (!asset.enabled) continue;
                var stored = safeMode ? EngineObject.Instantiate(asset) : asset;
                settings[asset.assetId] = stored;
            }
            OnLoadComplete();
        }

        /// <summary>Starts a load that happens in one piece on a later frame, unless a load is running or done (both warned).</summary>
        public void LoadAsync()
        {
            if (!CanLoad()) return;
            isLoading = true;
            Runtime.Current.Dispatcher.Post(() =>
            {
                isLoading = false;
                Load();
            });
        }

        /// <summary>Destroys the stored objects, empties the map and clears <see cref="IsLoaded"/>.</summary>
        public void Unload()
        {
            foreach (var s in settings.Values)
                if (!s.IsDestroyed) EngineObject.DestroyImmediate(s);
            settings.Clear();
            IsLoaded = false;
        }

        /// <summary>A routine that ends once the database is loaded (checked at once, then every frame).</summary>
        public IEnumerator WaitForLoad()
        {
            while (!IsLoaded) yield return null;
        }

        public T? Get(int id) => TryGet(id, out var s) ? s : null;

        public bool TryGet(int id, [MaybeNullWhen(false)] out T setting)
        {
            if (settings.TryGetValue(id, out setting)) return true;
            Debug.LogError(string.Format("Setting with id [{0}] not found in database.", id));
            return false;
        }

        public T2? Get<T2>(int id) where T2 : class => TryGet<T2>(id, out var s) ? s : null;

        public bool TryGet<T2>(int id, [MaybeNullWhen(false)] out T2 setting) where T2 : class
        {
            setting = null;
            if (!settings.TryGetValue(id, out var stored))
            {
                Debug.LogError(string.Format("Setting with id {0} not found in database.", id));
                return false;
            }
            if (stored is not T2 typed)
            {
                Debug.LogError(string.Format("Setting type {0} can't be cast to {1}.", stored.GetType().Name, typeof(T2).Name));
                return false;
            }
            setting = typed;
            return true;
        }

        public IEnumerable<T> GetAllSettings()
        {
            foreach (var s in settings.Values) yield return s;
        }

        public IEnumerable<T2> GetSettingsOfType<T2>() where T2 : class
        {
            foreach (var s in settings.Values)
                if (s is T2 typed) yield return typed;
        }

        public IEnumerator<T> GetEnumerator() => settings.Values.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>Refuses with a warning while a load runs or after one completed.</summary>
        protected bool CanLoad()
        {
            if (IsLoaded)
            {
                Debug.LogWarning(ClassName + " has already loaded.");
                return false;
            }
            if (isLoading)
            {
                Debug.LogWarning(ClassName + " is already loading.");
                return false;
            }
            return true;
        }

        /// <summary>The completion of a load or patch: loaded flag, <see cref="OnLoaded"/>, then every asset's hook in map order.</summary>
        protected void OnLoadComplete()
        {
            isLoading = false;
            IsLoaded = true;
            OnLoaded?.Invoke(this);
            var previous = BaseSettingAsset.EnterCompletion(this as ISettingsDatabase<BaseSettingAsset>);
            try
            {
                foreach (var s in settings.Values) s.OnLoaded();
            }
            finally
            {
                BaseSettingAsset.EnterCompletion(previous);
            }
        }

        string ClassName
        {
            get
            {
                var n = GetType().Name;
                int tick = n.IndexOf('`');
                return tick < 0 ? n : n[..tick];
            }
        }
    }
}
