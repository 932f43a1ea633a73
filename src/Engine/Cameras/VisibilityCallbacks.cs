namespace Deepbite.Engine;

/// <summary>
/// Runs right after the visibility pass (frame step 9) and tells the components of a renderer's object
/// when that renderer's <see cref="Renderer.isVisible"/> flipped since the last report. Every became-visible
/// is followed by exactly one became-invisible (a renderer disabled or destroyed while seen counts as
/// no longer seen). Objects that are inactive get no calls. Order: invisible reports first, in the order
/// the renderers became visible, then visible reports in renderer order.
/// </summary>
internal sealed class VisibilityCallbacks
{
    readonly RenderingSystem _rendering;
    readonly List<(Renderer renderer, GameObject owner)> _seen = new();
    readonly HashSet<Renderer> _seenSet = new();
    readonly List<(Renderer renderer, GameObject owner)> _nowVisible = new();
    readonly List<(Renderer renderer, GameObject owner)> _nowInvisible = new();
    readonly List<Component> _receivers = new();

    internal VisibilityCallbacks(RenderingSystem rendering) => _rendering = rendering;

    /// <summary>Order among the step-9 hooks: right after the visibility pass.</summary>
    internal const int HookOrder = 110;

    internal void Run()
    {
        // Renderers no longer seen, keeping the survivors in order.
        int keep = 0;
        for (int i = 0; i < _seen.Count; i++)
        {
            var entry = _seen[i];
            if (!entry.renderer.IsDestroyed && entry.renderer.isVisible) _seen[keep++] = entry;
            else
            {
                _seenSet.Remove(entry.renderer);
                _nowInvisible.Add(entry);
            }
        }
        if (keep < _seen.Count) _seen.RemoveRange(keep, _seen.Count - keep);

        var renderers = _rendering.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isVisible || r._gameObject is not { } owner || !_seenSet.Add(r)) continue;
            _seen.Add((r, owner));
            _nowVisible.Add((r, owner));
        }

        if (_nowInvisible.Count == 0 && _nowVisible.Count == 0) return;
        // Callbacks may switch renderers or objects; the lists above are settled before any runs.
        try
        {
            for (int i = 0; i < _nowInvisible.Count; i++) Deliver(_nowInvisible[i].owner, visible: false);
            for (int i = 0; i < _nowVisible.Count; i++) Deliver(_nowVisible[i].owner, visible: true);
        }
        finally
        {
            _nowInvisible.Clear();
            _nowVisible.Clear();
        }
    }

    void Deliver(GameObject go, bool visible)
    {
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = go._components;
        _receivers.Clear();
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (visible ? c is IBecameVisibleHandler : c is IBecameInvisibleHandler) _receivers.Add(c);
        }
        for (int i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (c.IsDestroyed) continue;
            try
            {
                if (visible) ((IBecameVisibleHandler)c).OnBecameVisible();
                else ((IBecameInvisibleHandler)c).OnBecameInvisible();
            }
            catch (Exception e)
            {
                _rendering.Runtime.Log.WriteException(e, c);
            }
        }
        _receivers.Clear();
    }
}
