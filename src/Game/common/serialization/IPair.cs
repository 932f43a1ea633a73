/// <summary>A stored key-value record of a <see cref="SerializableDictionary{TKey, TValue, TPair}"/>.</summary>
public interface IPair<TKey, TValue>
{
    /// <summary>The key.</summary>
    TKey Key { get; set; }

    /// <summary>The value.</summary>
    TValue Value { get; set; }
}
