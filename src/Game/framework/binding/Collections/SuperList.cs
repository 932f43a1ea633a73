namespace Brask.Lattice.Weave;

/// <summary>
/// A growable list without removal or clearing. Positions are checked against the capacity only,
/// never against the count, so users keep their own count and reuse the places.
/// </summary>
public sealed class SuperList<T>
{
    /// <summary>The element array; its length is the capacity.</summary>
    public T[] data;

    /// <summary>Position of the last element added; -1 when empty.</summary>
    public int index = -1;

    /// <summary>Places added when the list is full (positive).</summary>
    public int resize;

    /// <summary>An empty list with <paramref name="capacity"/> places that grows by <paramref name="resize"/>.</summary>
    public SuperList(int capacity, int resize)
    {
        data = new T[capacity];
        this.resize = resize;
    }

    /// <summary>Stores the item behind the last one, growing the array when every place is taken.</summary>
    public void Add(T item)
    {
        if (index + 1 >= data.Length) Array.Resize(ref data, data.Length + resize);
        data[++index] = item;
    }

    /// <summary>The place at position <paramref name="i"/>.</summary>
    public T this[int i]
    {
        get => data[i];
        set => data[i] = value;
    }

    /// <summary>Number of elements added.</summary>
    public int Count => index + 1;

    /// <summary>Number of places.</summary>
    public int Capacity => data.Length;
}
