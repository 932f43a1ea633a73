using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Deepbite.Engine;

/// <summary>
/// A dictionary the engine can store: its entries are kept as a stored list of <typeparamref name="TPair"/> records,
/// refilled before storing and read back after loading, where the first of duplicate keys wins.
/// </summary>
public class SerializableDictionary<TKey, TValue, TPair> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IStoredCallbacks
    where TKey : notnull
    where TPair : class, IPair<TKey, TValue>, new()
{
    [Stored] List<TPair> list = new();

    readonly Dictionary<TKey, TValue> dictionary = new();

    /// <inheritdoc/>
    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    /// <inheritdoc/>
    public ICollection<TKey> Keys => dictionary.Keys;

    /// <inheritdoc/>
    public ICollection<TValue> Values => dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => dictionary.Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => dictionary.Values;

    /// <inheritdoc/>
    public int Count => dictionary.Count;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    /// <inheritdoc/>
    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    /// <inheritdoc/>
    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    /// <inheritdoc/>
    public bool Remove(TKey key) => dictionary.Remove(key);

    /// <inheritdoc/>
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    /// <inheritdoc/>
    public void Clear() => dictionary.Clear();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Add(item);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Contains(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).CopyTo(array, arrayIndex);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).Remove(item);

    /// <summary>Enumerates the entries without allocating.</summary>
    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => dictionary.GetEnumerator();

    /// <summary>Refills the stored list from the entries, in enumeration order.</summary>
    public void OnBeforeStore()
    {
        list.Clear();
        foreach (var entry in dictionary) list.Add(new TPair { Key = entry.Key, Value = entry.Value });
    }

    /// <summary>Refills the entries from the stored list; the first of duplicate keys wins.</summary>
    public void OnAfterLoad()
    {
        dictionary.Clear();
        if (list is null)
        {
            list = new List<TPair>();
            return;
        }
        foreach (var pair in list)
            if (pair is not null && pair.Key is not null) dictionary.TryAdd(pair.Key, pair.Value);
    }
}
