namespace Deepbite.Engine;

/// <summary>Static facade over the current runtime's <see cref="PreferencesStore"/>.</summary>
public static class PlayerPrefs
{
    static PreferencesStore Store => Runtime.Current.Preferences;

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every value.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Writes changed values to disk.</summary>
    public static void Save() => Store.Save();
}
