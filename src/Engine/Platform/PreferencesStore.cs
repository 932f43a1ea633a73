using System.Globalization;

namespace Deepbite.Engine;

/// <summary>
/// Persistent key-value preferences (int, float, string) kept in a small JSON file. Values are loaded when the
/// store is created; <see cref="Save"/> writes them atomically (temporary file in the same folder, then a replace)
/// and does nothing when nothing changed. A file that cannot be read is moved aside with a warning and the store
/// starts empty. All members are thread-safe.
/// </summary>
public sealed class PreferencesStore
{
    readonly object _gate = new();
    readonly object _saveGate = new();
    readonly Dictionary<string, PreferenceValue> _values;
    readonly LogHub _log;
    long _version;
    long _savedVersion;

    /// <summary>Opens the store kept in <paramref name="filePath"/> (the file need not exist).</summary>
    public PreferencesStore(string filePath, LogHub log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        _values = Load();
    }

    /// <summary>Full path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>True when values changed since the last successful save.</summary>
    public bool IsDirty
    {
        get { lock (_gate) return _version != _savedVersion; }
    }

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            if (_values.Remove(key)) _version++;
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _version++;
        }
    }

    /// <summary>The int under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    /// <summary>The string under <paramref name="key"/>; <paramref name="defaultValue"/> when missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String ?? "" : defaultValue;
    }

    /// <summary>Stores an int (replacing a value of any type).</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float (replacing a value of any type).</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a string (replacing a value of any type); null is stored as an empty string.</summary>
    public void SetString(string key, string? value) => Set(key, PreferenceValue.Of(value ?? ""));

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _version++;
        }
    }

    /// <summary>
    /// Writes the values to disk when they changed since the last save. Returns true when the file holds the
    /// current values; on failure logs an error, keeps the values in memory and retries at the next save.
    /// </summary>
    public bool Save()
    {
        lock (_saveGate)
        {
            KeyValuePair<string, PreferenceValue>[] snapshot;
            long version;
            lock (_gate)
            {
                if (_version == _savedVersion) return true;
                snapshot = [.. _values];
                version = _version;
            }

            try
            {
                WriteAtomically(snapshot);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.LogError($"Could not save preferences to '{FilePath}': {e.Message}");
                return false;
            }

            lock (_gate) _savedVersion = version;
            return true;
        }
    }

    /// <summary>Same as <see cref="Save"/>.</summary>
    public bool Flush() => Save();

    void WriteAtomically(KeyValuePair<string, PreferenceValue>[] snapshot)
    {
        string folder = Path.GetDirectoryName(FilePath)!;
        Directory.CreateDirectory(folder);
        string temp = Path.Combine(folder, Path.GetFileName(FilePath) + ".tmp-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var text = new StreamWriter(stream, PreferencesFile.Utf8, 4096, leaveOpen: true))
                    PreferencesFile.Write(text, snapshot);
                // On disk before the rename, so a crash leaves either the old file or the new one, never a torn one.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    Dictionary<string, PreferenceValue> Load()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath)) return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            text = File.ReadAllText(FilePath, PreferencesFile.Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside(e.Message);
        }

        try
        {
            return PreferencesFile.Parse(text);
        }
        catch (FormatException e)
        {
            return SetAside(e.Message);
        }
    }

    Dictionary<string, PreferenceValue> SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture);
        string target = FilePath + ".corrupt-" + stamp;
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = FilePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        try
        {
            File.Move(FilePath, target);
            _log.LogWarning($"The preferences file '{FilePath}' could not be read ({reason}); it was moved to '{target}' and preferences start empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.LogWarning($"The preferences file '{FilePath}' could not be read ({reason}) nor moved aside ({e.Message}); preferences start empty.");
        }
        return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
    }
}
