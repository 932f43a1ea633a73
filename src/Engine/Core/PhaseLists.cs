namespace Deepbite.Engine;

/// <summary>
/// Enabled behaviours per frame phase, kept in execution order (then first-enable order).
/// Each phase iterates a snapshot, so objects created during a phase join the next one and
/// ones destroyed or disabled during it are skipped.
/// </summary>
internal sealed class PhaseLists
{
    readonly OrderedBehaviourList _fixed = new();
    readonly OrderedBehaviourList _update = new();
    readonly OrderedBehaviourList _late = new();
    List<Behaviour> _pendingStart = new();
    List<Behaviour> _startBatch = new();
    Behaviour[] _snapshot = new Behaviour[64];

    public int UpdateCount => _update.Count;

    public void Add(Behaviour b)
    {
        var ti = b.TypeInfo;
        if (ti.HasFixedUpdate) _fixed.Insert(b);
        if (ti.HasUpdate) _update.Insert(b);
        if (ti.HasLateUpdate) _late.Insert(b);
    }

    public void Remove(Behaviour b)
    {
        var ti = b.TypeInfo;
        if (ti.HasFixedUpdate) _fixed.Remove(b);
        if (ti.HasUpdate) _update.Remove(b);
        if (ti.HasLateUpdate) _late.Remove(b);
    }

    public void QueueStart(Behaviour b)
    {
        b.startQueued = true;
        _pendingStart.Add(b);
    }

    /// <summary>Runs Start for every behaviour enabled since the last pass that is still enabled.</summary>
    public void RunStartPass()
    {
        while (_pendingStart.Count > 0)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            if (_startBatch.Count > 1) _startBatch.Sort(static (a, b) => Compare(a, b));
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var b = _startBatch[i];
                b.startQueued = false;
                if (b.IsDestroyed || b.started || !b.enabledLive) continue;
                b.started = true;
                if (b.TypeInfo.HasStart) Lifecycle.Invoke(b, Lifecycle.Hook.Start);
            }
            _startBatch.Clear();
            // Behaviours enabled during these Start calls start in this same pass.
        }
    }

    internal static int Compare(Behaviour a, Behaviour b)
    {
        int c = a.TypeInfo.Order.CompareTo(b.TypeInfo.Order);
        return c != 0 ? c : a.enableSeq.CompareTo(b.enableSeq);
    }

    public void RunFixedUpdate() => Run(_fixed, Lifecycle.Hook.FixedUpdate);
    public void RunUpdate() => Run(_update, Lifecycle.Hook.Update);
    public void RunLateUpdate() => Run(_late, Lifecycle.Hook.LateUpdate);

    void Run(OrderedBehaviourList list, Lifecycle.Hook hook)
    {
        int n = list.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new Behaviour[Math.Max(n, _snapshot.Length * 2)];
        var snap = _snapshot;
        list.CopyTo(snap);
        for (int i = 0; i < n; i++)
        {
            var b = snap[i];
            snap[i] = null!;
            if (b.IsDestroyed || !b.enabledLive || !b.started) continue;
            Lifecycle.Invoke(b, hook);
        }
    }

    public void Clear()
    {
        _fixed.Clear();
        _update.Clear();
        _late.Clear();
        _pendingStart.Clear();
    }
}

/// <summary>A list of behaviours kept sorted by execution order, then enable order.</summary>
internal sealed class OrderedBehaviourList
{
    Behaviour[] _items = new Behaviour[64];
    int _count;

    public int Count => _count;

    public void Insert(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        // Most inserts land at the end (same order, newest enable); walk back from there.
        int i = _count;
        while (i > 0 && PhaseLists.Compare(_items[i - 1], b) > 0) i--;
        if (i < _count) Array.Copy(_items, i, _items, i + 1, _count - i);
        _items[i] = b;
        _count++;
    }

    public void Remove(Behaviour b)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_items[i], b)) continue;
            _count--;
            if (i < _count) Array.Copy(_items, i + 1, _items, i, _count - i);
            _items[_count] = null!;
            return;
        }
    }

    public void CopyTo(Behaviour[] dest) => Array.Copy(_items, dest, _count);

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }
}
