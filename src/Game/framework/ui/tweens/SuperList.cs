namespace Brask.Lattice.Facet;

/// <summary>A small growable list without removal: grows by a fixed step when full.</summary>
public sealed class SuperList<T>
{
    readonly int m_resize;
    int m_index = -1;
    T[] m_data;

    /// <summary>A list with room for <paramref name="capacity"/> items that grows by <paramref name="resize"/> (at least 1).</summary>
    public SuperList(int capacity, int resize)
    {
        m_data = new T[Math.Max(0, capacity)];
        m_resize = resize;
    }

    /// <summary>Number of items.</summary>
    public int Count => m_index + 1;

    /// <summary>Size of the backing array.</summary>
    public int Capacity => m_data.Length;

    /// <summary>Item <paramref name="i"/> (the caller keeps it below <see cref="Count"/>).</summary>
    public T this[int i]
    {
        get => m_data[i];
        set => m_data[i] = value;
    }

    /// <summary>Appends <paramref name="item"/>, growing the array when it is full.</summary>
    public void Add(T item)
    {
        int next = m_index + 1;
        // A step below 1 could never make room; such a list grows one item at a time.
        if (next >= m_data.Length) Array.Resize(ref m_data, m_data.Length + Math.Max(1, m_resize));
        m_data[next] = item;
        m_index = next;
    }
}
