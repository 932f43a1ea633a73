namespace Deepbite.Engine;

/// <summary>
/// The handlers of an event, kept the way a multicast delegate keeps them (in subscription order; removing takes
/// the last equal entry; a call runs the handlers present when it began) but without building a new invocation
/// list on each subscription change. Events with many subscribers that come and go (creatures on a level path)
/// change without allocating once the list has grown.
/// </summary>
public sealed class HandlerList<T> where T : Delegate
{
    T[] _items = Array.Empty<T>();
    int _count;
    int _calls;

    /// <summary>Number of handlers.</summary>
    public int Count => _count;

    /// <summary>Appends <paramref name="handler"/> (each of its entries when it is a combined delegate); null does nothing.</summary>
    public void Add(T? handler)
    {
        if (handler is null) return;
        if (handler.HasSingleTarget)
        {
            Append(handler);
            return;
        }
        foreach (var d in handler.GetInvocationList()) Append((T)d);
    }

    /// <summary>Removes the last run of entries equal to <paramref name="handler"/>'s; nothing when there is none.</summary>
    public void Remove(T? handler)
    {
        if (handler is null || _count == 0) return;
        if (handler.HasSingleTarget)
        {
            for (int i = _count - 1; i >= 0; i--)
            {
                if (!_items[i].Equals(handler)) continue;
                RemoveRange(i, 1);
                return;
            }
            return;
        }
        var parts = handler.GetInvocationList();
        for (int start = _count - parts.Length; start >= 0; start--)
        {
            int k = 0;
            while (k < parts.Length && _items[start + k].Equals(parts[k])) k++;
            if (k < parts.Length) continue;
            RemoveRange(start, parts.Length);
            return;
        }
    }

    /// <summary>
    /// Starts a call: the handlers to run are the first <paramref name="count"/> entries of the returned array, which
    /// stays as it is until <see cref="EndCall"/> (changes meanwhile go to a copy).
    /// </summary>
    public T[] BeginCall(out int count)
    {
        _calls++;
        count = _count;
        return _items;
    }

    /// <summary>Ends a call started with <see cref="BeginCall"/>.</summary>
    public void EndCall() => _calls--;

    void Append(T handler)
    {
        if (_count == _items.Length || _calls > 0)
        {
            var grown = new T[_count == _items.Length ? Math.Max(4, _items.Length * 2) : _items.Length];
            Array.Copy(_items, grown, _count);
            _items = grown;
        }
        _items[_count++] = handler;
    }

    void RemoveRange(int index, int n)
    {
        if (_calls > 0) _items = (T[])_items.Clone();
        int tail = _count - index - n;
        if (tail > 0) Array.Copy(_items, index + n, _items, index, tail);
        _count -= n;
        Array.Clear(_items, _count, n);
    }
}
