namespace Brask.Lattice.Weave;

/// <summary>Copies and element-wise comparisons of arrays and lists.</summary>
public static class CollectionUtils
{
    /// <summary>A new array with the same elements in the same order.</summary>
    public static T[] CopyContent<T>(T[] sourceArray) => (T[])sourceArray.Clone();

    /// <summary>Empties the target, then appends every element of the source in order.</summary>
    public static void CopyListContent<T>(List<T> sourceArray, List<T> targetArray)
    {
        targetArray.Clear();
        targetArray.AddRange(sourceArray);
    }

    /// <summary>True when both have the same length and equal elements at every position (two missing elements are equal).</summary>
    public static bool EqualContent<T>(T[]? array1, T[]? array2) => EqualContent((IReadOnlyList<T>?)array1, array2);

    /// <summary>The same comparison for lists.</summary>
    public static bool EqualListContent<T>(List<T>? list1, List<T>? list2) => EqualContent((IReadOnlyList<T>?)list1, list2);

    static bool EqualContent<T>(IReadOnlyList<T>? a, IReadOnlyList<T>? b)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a.Count != b.Count) return false;
        var cmp = EqualityComparer<T>.Default;
        for (int i = 0; i < a.Count; i++)
            if (!cmp.Equals(a[i], b[i])) return false;
        return true;
    }
}
