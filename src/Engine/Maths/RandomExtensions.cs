namespace Deepbite.Engine;

/// <summary>Conveniences built on any <see cref="IRandom"/>.</summary>
public static class RandomExtensions
{
    /// <summary>True with the given probability (≤ 0 never, ≥ 1 always).</summary>
    public static bool Chance(this IRandom random, float probability)
    {
        if (probability <= 0f) return false;
        if (probability >= 1f) return true;
        return random.NextDouble() < probability;
    }

    /// <summary>A uniformly chosen element.</summary>
    /// <exception cref="ArgumentException">The list is empty.</exception>
    public static T Pick<T>(this IRandom random, IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0) throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        return items[random.Range(0, items.Count)];
    }

    /// <summary>Shuffles a list in place (Fisher–Yates); deterministic for a seeded source.</summary>
    public static void Shuffle<T>(this IRandom random, IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
