/// <summary>Typed lookup in a spawner's AI overrides.</summary>
public static class OverrideStatExtensions
{
    /// <summary>
    /// The first entry named <paramref name="variableName"/> (non-empty, ordinal) whose type is exactly
    /// <typeparamref name="T"/>; entries of that name but another type are skipped. False with T's default
    /// when there is no array or no match.
    /// </summary>
    public static bool TryGetValue<T>(this OverrideStatDefinition[]? stats, string variableName, out T value)
    {
        value = default!;
        if (stats is null) return false;
        string typeName = typeof(T).FullName!;
        for (int i = 0; i < stats.Length; i++)
        {
            var stat = stats[i];
            if (stat is null || !stat.Equals(variableName) || stat.IsNull()) continue;
            if (!string.Equals(stat.variableType, typeName, StringComparison.Ordinal)) continue;
            value = stat.GetValue<T>();
            return true;
        }
        return false;
    }
}
