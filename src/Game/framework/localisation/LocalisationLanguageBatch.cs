using System.Text.RegularExpressions;

namespace Brask.Lattice.Facet;

/// <summary>
/// The texts of one batch in one language. On disk the pairs are two parallel lists (key i has text
/// i); at run time they live in a dictionary, rebuilt from the lists after every load and written back
/// to them before the asset is stored.
/// </summary>
public sealed partial class LocalisationLanguageBatch : DataAsset, IStoredCallbacks
{
    [Stored] string m_batchName = "";
    [Stored] string m_batchLanguage = "";
    [Stored] List<string> m_keys = new();
    [Stored] List<string> m_values = new();

    [NonStored] Dictionary<string, string> m_words = new(StringComparer.Ordinal);

    /// <summary>The batch name.</summary>
    public string BatchName => m_batchName;

    /// <summary>The language name.</summary>
    public string BatchLanguage => m_batchLanguage;

    /// <summary>The texts by key.</summary>
    public Dictionary<string, string> Words => m_words;

    /// <summary>Names the batch (all whitespace removed) and its language, and empties it.</summary>
    public void Initialize(string name, string language)
    {
        m_batchName = Whitespace().Replace(name ?? "", "");
        m_batchLanguage = language ?? "";
        m_words = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    /// <summary>Whether the batch has a text for <paramref name="key"/>.</summary>
    public bool ContainsKey(string key) => m_words.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/>, or the empty string when the batch lacks it.</summary>
    public string GetWord(string key) => m_words.TryGetValue(key, out var text) ? text : "";

    /// <summary>Adds a text; a key already present fails.</summary>
    public void AddWord(string key, string text) => m_words.Add(key, text);

    /// <summary>Adds or replaces a text.</summary>
    public void SetWord(string key, string text) => m_words[key] = text;

    /// <summary>Removes a text; true when the key was there.</summary>
    public bool RemoveWord(string key) => m_words.Remove(key);

    /// <summary>A new list of the keys.</summary>
    public List<string> GetAllKeys() => new(m_words.Keys);

    /// <summary>A new list of the texts.</summary>
    public List<string> GetAllWords() => new(m_words.Values);

    /// <summary>
    /// Rebuilds the dictionary from the stored lists in list order. Lists of different lengths are
    /// reported as an error and leave the batch without words.
    /// </summary>
    public void OnAfterLoad()
    {
        m_keys ??= new List<string>();
        m_values ??= new List<string>();
        m_words = new Dictionary<string, string>(StringComparer.Ordinal);
        if (m_keys.Count != m_values.Count)
        {
            Debug.LogError(string.Format(
                "there are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable.",
                m_keys.Count, m_values.Count));
            return;
        }
        for (int i = 0; i < m_keys.Count; i++)
        {
            // A key written twice keeps its last text rather than failing the whole batch.
            if (m_keys[i] is { } key) m_words[key] = m_values[i] ?? "";
        }
    }

    /// <summary>Writes the dictionary back into the stored lists, in its enumeration order.</summary>
    public void OnBeforeStore()
    {
        m_keys.Clear();
        m_values.Clear();
        foreach (var kv in m_words)
        {
            m_keys.Add(kv.Key);
            m_values.Add(kv.Value);
        }
    }

    protected override void OnDestroy() => Debug.Log("destroyed");

    [GeneratedRegex("\\s+")]
    private static partial Regex Whitespace();
}
