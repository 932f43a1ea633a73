using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>
/// Answers every text of the game in the current language. The key index is loaded at construction;
/// the language list and the current language on first use; a batch when one of its keys is first
/// asked for, kept until the next language change. The choice is kept in the preferences. Nothing
/// registers it: the first request builds it.
/// </summary>
[WvMock]
public class LocalisationManager : BaseDataManager, ILocalisationManager
{
    /// <summary>The language used when nothing is stored and the list has it.</summary>
    public const string DefaultLanguage = "english";

    /// <summary>Path of the language list.</summary>
    public const string LanguageInfoPath = "Localisation/LocalisationInfo";

    /// <summary>Path of the key index.</summary>
    public const string KeyBatchDataPath = "Localisation/LocalisationKeyBatchData";

    /// <summary>Folder of the word batches: one subfolder per language, one asset per batch.</summary>
    public const string BatchFolder = "Localisation/LanguageBatches";

    /// <summary>Preference key of the chosen language.</summary>
    public const string LanguagePreferenceKey = "Localisation_Language_name";

    /// <summary>Result for a key that no batch lists.</summary>
    public const string NotFound = "NULL NOT FOUND";

    /// <summary>Result for a key whose batch is missing in the current language.</summary>
    public const string NotInLanguage = "NULL NOT IN LANGUAGE";

    readonly LocalisationKeyBatchData m_localisationKeyBatchData;
    LocalisationLanguageInfo? m_languageInfo;
    string m_currentLanguage = "";
    readonly Dictionary<string, LocalisationLanguageBatch> m_batchesDictionary = new(StringComparer.Ordinal);
    readonly List<string> m_LoadedBatches = new();

    /// <summary>Loads the key index; ready at once. A missing index fails the construction.</summary>
    public LocalisationManager(bool fillParameters) : base(fillParameters)
    {
        initialised = true;
        m_localisationKeyBatchData = Resources.Load<LocalisationKeyBatchData>(KeyBatchDataPath)
            ?? throw new NullReferenceException("Missing LocalisationKeyBatchData in Resource path, Check if languages was imported correctly");
    }

    /// <summary>The language list itself (loaded on first use; a missing list fails).</summary>
    public List<string> AvailableLanguages
    {
        get
        {
            m_languageInfo ??= Resources.Load<LocalisationLanguageInfo>(LanguageInfoPath)
                ?? throw new NullReferenceException("Missing LocalisationInfo in Resource path, Check if languages was imported correctly");
            return m_languageInfo.AvailableLanguages;
        }
    }

    /// <summary>The current language; setting it stores it and makes it current without reloading anything.</summary>
    public string CurrentLanguage
    {
        get => GetCurrentLanguage();
        set
        {
            SaveCurrentLanguageName(value);
            m_currentLanguage = value;
        }
    }

    /// <inheritdoc/>
    public virtual string GetString(string key)
    {
        string? batchName = FindBatchForKey(key);
        if (string.IsNullOrEmpty(batchName) || string.IsNullOrEmpty(key))
        {
            Debug.LogError("Key not found: " + key);
            return NotFound;
        }
        if (m_batchesDictionary.TryGetValue(batchName, out var loaded) && EngineObject.Exists(loaded))
            return loaded.GetWord(key);
        string language = GetCurrentLanguage();
        if (LoadBatch(batchName, language)) return m_batchesDictionary[batchName].GetWord(key);
        Debug.LogError("String for '" + key + "' not in language '" + language);
        return NotInLanguage;
    }

    /// <inheritdoc/>
    public virtual void ChangeLanguage(string newLanguage)
    {
        if (!string.Equals(newLanguage, GetCurrentLanguage(), StringComparison.Ordinal))
        {
            if (newLanguage is null || !AvailableLanguages.Contains(newLanguage))
            {
                Debug.LogError("Language does not exist aborting change " + newLanguage);
                return;
            }
            m_batchesDictionary.Clear();
            Resources.UnloadUnusedAssets();
            SaveCurrentLanguageName(newLanguage);
            m_currentLanguage = newLanguage;
            for (int i = 0; i < m_LoadedBatches.Count; i++) LoadBatch(m_LoadedBatches[i], m_currentLanguage);
            CallOnChanged(typeof(ILocalisationManager), nameof(ILocalisationManager.GetString));
            DependencyInjector.instance.GetDependency<IFontStyleSheetManager>()?.LanguageChanged();
            return;
        }
        if (!IsCurrentLanguageSet())
        {
            SaveCurrentLanguageName(newLanguage);
            m_currentLanguage = newLanguage;
        }
    }

    /// <inheritdoc/>
    public virtual string GetCurrentLanguage()
    {
        if (string.IsNullOrEmpty(m_currentLanguage)) m_currentLanguage = LoadSavedLanguageName();
        return m_currentLanguage;
    }

    /// <inheritdoc/>
    public virtual List<string> GetAvailableLanguages() => new(AvailableLanguages);

    /// <inheritdoc/>
    public virtual bool IsCurrentLanguageSet() => PlayerPrefs.HasKey(LanguagePreferenceKey);

    /// <summary>
    /// The language to start with: the stored one when the list still holds it; otherwise "english"
    /// when listed, else the first listed language. A stored name the list no longer holds (a dropped
    /// language, an edited preference file) is replaced by that fallback in the preferences, so it can
    /// never make every text unreadable. An empty list fails.
    /// </summary>
    public virtual string LoadSavedLanguageName()
    {
        var languages = AvailableLanguages;
        bool stored = PlayerPrefs.HasKey(LanguagePreferenceKey);
        if (stored)
        {
            string name = PlayerPrefs.GetString(LanguagePreferenceKey);
            if (languages.Contains(name)) return name;
        }
        if (languages.Count == 0) throw new NullReferenceException("Game is missing language files");
        string fallback = languages.Contains(DefaultLanguage) ? DefaultLanguage : languages[0];
        if (stored)
        {
            Debug.LogWarning("The stored language '" + PlayerPrefs.GetString(LanguagePreferenceKey) + "' is not available; using '" + fallback + "'");
            SaveCurrentLanguageName(fallback);
        }
        return fallback;
    }

    /// <summary>Stores the language name and writes the preferences at once.</summary>
    public virtual void SaveCurrentLanguageName(string name)
    {
        PlayerPrefs.SetString(LanguagePreferenceKey, name ?? "");
        PlayerPrefs.Save();
    }

    /// <summary>The index's batch name for <paramref name="key"/>, or null.</summary>
    public string? FindBatchForKey(string? key) => m_localisationKeyBatchData.FindBatchName(key);

    /// <summary>
    /// Loads batch <paramref name="batchName"/> of <paramref name="batchLanguage"/> when that is the
    /// current language and the batch is not loaded yet; true when it was loaded now. Names that are
    /// not plain (letters, digits, "_", "-") are refused before any path is made from them.
    /// </summary>
    public bool LoadBatch(string batchName, string batchLanguage)
    {
        if (!string.Equals(batchLanguage, GetCurrentLanguage(), StringComparison.Ordinal)) return false;
        if (m_batchesDictionary.ContainsKey(batchName)) return false;
        LocalisationLanguageBatch? batch = null;
        if (ResourceName.IsPlain(batchLanguage) && ResourceName.IsPlain(batchName))
            batch = Resources.Load<LocalisationLanguageBatch>(BatchFolder + "/" + batchLanguage + "/" + batchName);
        else
            Debug.LogWarning("Refused the batch path for language '" + batchLanguage + "' and batch '" + batchName + "': not plain names");
        if (batch is null)
        {
            Debug.LogError("Missing batch with id: " + batchName);
            return false;
        }
        m_batchesDictionary[batchName] = batch;
        if (!m_LoadedBatches.Contains(batchName)) m_LoadedBatches.Add(batchName);
        return true;
    }

    /// <summary>The loaded batch assets of the current language.</summary>
    public LocalisationLanguageBatch[] GetAllLoadedBatches()
    {
        var all = new LocalisationLanguageBatch[m_batchesDictionary.Count];
        m_batchesDictionary.Values.CopyTo(all, 0);
        return all;
    }

    /// <summary>The batch names loaded so far, in first-load order (they reload on a language change).</summary>
    public IReadOnlyList<string> LoadedBatchNames => m_LoadedBatches;
}
