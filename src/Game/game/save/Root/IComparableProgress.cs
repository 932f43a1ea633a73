/// <summary>Compares the progress of two saves (or two records of one kind).</summary>
public interface IComparableProgress<T>
{
    /// <summary>Positive when this one is ahead of <paramref name="other"/>, negative when behind, 0 when equal.</summary>
    int CompareProgress(T other);
}
