namespace Brask.Lattice.Facet;

/// <summary>
/// The key index: which batch holds each localisation key. It is the same for every language and is
/// built from the English batches; a key belongs in one batch, and a key listed twice resolves to the
/// batch listed first.
/// </summary>
public sealed class LocalisationKeyBatchData : DataAsset
{
    /// <summary>The batches and their keys, in lookup order.</summary>
    [Stored] List<KeyBatch> m_keyBatches = new();

    [NonStored] bool m_hasChanged;

    /// <summary>The batches and their keys.</summary>
    public List<KeyBatch> keyBatches => m_keyBatches;

    /// <summary>Set when an authoring operation added a batch or a key; cleared when the index is rebuilt.</summary>
    public bool hasChanged => m_hasChanged;

    protected override void OnEnable() => m_keyBatches ??= new List<KeyBatch>();

    /// <summary>The name of the first batch whose keys contain <paramref name="key"/>; null when none does.</summary>
    public string? FindBatchName(string? key)
    {
        if (key is null) return null;
        for (int i = 0; i < m_keyBatches.Count; i++)
        {
            var batch = m_keyBatches[i];
            if (batch?.keys is not null && batch.keys.Contains(key)) return batch.batchName;
        }
        return null;
    }

    /// <summary>The first batch named <paramref name="batchName"/>; a new empty one is appended when there is none.</summary>
    public KeyBatch GetKeyBatch(string batchName)
    {
        foreach (var batch in m_keyBatches)
            if (batch is not null && string.Equals(batch.batchName, batchName, StringComparison.Ordinal)) return batch;
        var added = new KeyBatch { batchName = batchName };
        m_keyBatches.Add(added);
        m_hasChanged = true;
        return added;
    }

    /// <summary>
    /// Files <paramref name="key"/> under <paramref name="batchName"/>: true when the batch had it
    /// already, false when it was appended. A key is never taken out of another batch.
    /// </summary>
    public bool AddKeyBatchPair(string key, string batchName)
    {
        var batch = GetKeyBatch(batchName);
        batch.keys ??= new List<string>();
        if (batch.keys.Contains(key)) return true;
        batch.keys.Add(key);
        m_hasChanged = true;
        return false;
    }

    /// <summary>
    /// Adds every key of every English batch asset to the index under its batch. Keys that left the
    /// English batches stay in the index.
    /// </summary>
    public void UpdateKeyBatches()
    {
        m_hasChanged = false;
        foreach (var batch in Resources.LoadAll<LocalisationLanguageBatch>(LocalisationManager.BatchFolder + "/" + LocalisationManager.DefaultLanguage))
            foreach (var key in batch.GetAllKeys())
                AddKeyBatchPair(key, batch.BatchName);
    }
}
