/*
 * Finds what lies under a screen point and where keyboard or pad focus can move. Raycast goes
 * through the sorted root list that UpdateRoots builds and descends each hierarchy in drawing
 * order, applying canvas, group and clipper state on the way, then reverses the hits. The
 * navigation half scans the registered selectables, filters them with IsNavigable and compares
 * their centres in screen pixels. Both halves lean on state kept by the frame steps: the root
 * list, the draw order set by RebuildNow, and shared scratch fields, so calls must not overlap.
 */
namespace Deepbite.Engine.UI;

/// <summary>Pointer hit tests and navigation targets of the UI.</summary>
public sealed partial class UiSystem
{
    // ---- raycasts ----

    /// <summary>Every raycast target under a screen point, top-most first (canvases from the last drawn).</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        // The list left by the last UpdateRoots is reused; it is built here just when empty, such
        // as before the first frame step.
        if (_roots.Count == 0) UpdateRoots();
        for (int r = 0; r < _roots.Count; r++)
        {
            var root = _roots[r];
            // A canvas may have been destroyed or disabled since the list was built, so its state
            // is checked again.
            if (root.IsDestroyed || !root.isActiveAndEnabled) continue;
            var raycaster = root.GetComponent<GraphicRaycaster>();
            if (raycaster is null || !raycaster.isActiveAndEnabled) continue;
            var cam = root.EventCamera;
            _depth = 0;
            RaycastWalk(root.gameObject, root, cam, screenPoint, true, false, true, results);
        }
        // Hits were added back to front: roots in draw order, parents before children. If the
        // first root gave depths 0 and 1 and the second gave 0, the result is second 0, first 1,
        // first 0.
        results.Reverse();
    }

    /// <summary>
    /// The blocks and clippedOut arguments are passed by value, so a group or clipper affects its
    /// own subtree and not its siblings.
    /// </summary>
    void RaycastWalk(GameObject go, Canvas root, Camera? cam, Vector2 sp, bool blocks, bool clippedOut, bool isRoot, List<RaycastResult> results)
    {
        if (!go._activeInHierarchy) return;
        var comps = go._components;
        Graphic? graphic = null;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas nested when !isRoot && !nested.EnabledFlag:
                    return;
                case GraphicRaycaster gr when !isRoot && !gr.EnabledFlag:
                    return; // a nested canvas whose receiver is off takes no pointer input
                case CanvasGroup g when g.EnabledFlag:
                    // A group can turn blocking off for its subtree, and a nested group turns it
                    // on again just by ignoring its parents: with blocks false, a blocking child
                    // yields true only if ignoreParentGroups is set.
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case Graphic gr when graphic is null && gr.isActiveAndEnabled:
                    graphic = gr;
                    break;
            }
        }
        if (graphic is not null)
        {
            // Counted before the hit test, so graphics that are missed still use up a number. It
            // restarts at 0 for each root, unlike Graphic.depth, which DrawWalk numbers across all
            // roots.
            int depth = _depth++;
            if (blocks && graphic.raycastTarget && !(clippedOut && graphic.maskable) && !graphic.canvasRenderer.cull && graphic.Raycast(sp, cam))
            {
                RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.rectTransform, sp, cam, out var world);
                results.Add(new RaycastResult
                {
                    gameObject = go,
                    graphic = graphic,
                    canvas = root,
                    depth = depth,
                    screenPosition = sp,
                    worldPosition = world,
                    distance = cam is null ? 0f : Vector3.Distance(cam.transform.position, world),
                });
            }
        }
        var ch = go._transform._children;
        if (ch.Count == 0) return;
        // Tested after the object's own graphic, because a clipper limits its children and not
        // itself. Once the point is outside one clipper, deeper ones cannot bring it back, so they
        // are skipped.
        if (!clippedOut && ClipperOf(go) is { } clipper)
        {
            var r = ScreenRectOf(go._transform, clipper.LocalClipRect, cam);
            if (!r.Contains(sp)) clippedOut = true;
        }
        for (int i = 0; i < ch.Count; i++) RaycastWalk(ch[i]._gameObject!, root, cam, sp, blocks, clippedOut, false, results);
    }

    /// <summary>The top-most raycast target under a screen point, or an invalid result.</summary>
    public RaycastResult RaycastTop(Vector2 screenPoint)
    {
        // The shared list is overwritten by the next call; the caller receives just the first
        // entry.
        Raycast(screenPoint, _scratchHits);
        return _scratchHits.Count > 0 ? _scratchHits[0] : default;
    }

    // ---- navigation ----

    /// <summary>Whether a selectable can take focus: enabled, interactable, navigable, on an enabled canvas whose receiver (if any) is on.</summary>
    internal bool IsNavigable(Selectable s)
    {
        if (s.IsDestroyed || !s.isActiveAndEnabled || s.navigation.mode == Navigation.Mode.None || !s.IsInteractable()) return false;
        var canvas = s.GetComponentInParent<Canvas>();
        if (canvas is null) return false;
        var root = canvas.rootCanvas;
        if (!root.isActiveAndEnabled) return false;
        var rc = root.GetComponent<GraphicRaycaster>();
        return rc is null || rc.isActiveAndEnabled;
    }

    /// <summary>
    /// Uses the camera of the nearest parent canvas, and a plain transform may be replaced by a
    /// rect transform as a side effect.
    /// </summary>
    Vector2 ScreenCentre(Selectable s)
    {
        var rt = s.gameObject.transform as RectTransform ?? EnsureRectTransform(s.gameObject);
        var world = rt.TransformPoint(new Vector3(rt.rect.center, 0f));
        return RectTransformUtility.WorldToScreenPoint(s.GetComponentInParent<Canvas>()?.EventCamera, world);
    }

    /// <summary>The best navigable selectable from <paramref name="from"/> in screen direction <paramref name="dir"/>.</summary>
    internal Selectable? FindSelectable(Selectable from, Vector2 dir)
    {
        // Normalizing a zero vector would give NaN, so lengths under about 1e-6 find nothing.
        if (dir.LengthSquared() < 1e-12f) return null;
        dir = Vector2.Normalize(dir);
        var rt = EnsureRectTransform(from.gameObject);
        var r = rt.rect;
        // Start from the edge of the rectangle facing the direction.
        var edgeLocal = r.center + new Vector2(dir.X * r.width * 0.5f, dir.Y * r.height * 0.5f);
        var cam = from.GetComponentInParent<Canvas>()?.EventCamera;
        var start = RectTransformUtility.WorldToScreenPoint(cam, rt.TransformPoint(new Vector3(edgeLocal, 0f)));
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (ReferenceEquals(s, from) || !IsNavigable(s)) continue;
            var v = ScreenCentre(s) - start;
            float dot = Vector2.Dot(dir, v);
            if (dot <= 0f) continue;
            // This equals the cosine of the angle divided by the distance, so near and
            // well-aligned targets win. Going right, offsets (100, 0) and (50, 50) both score
            // 0.01, while (50, 100) scores 0.004. On a tie the earlier registered one stays.
            float score = dot / Math.Max(v.LengthSquared(), 1e-6f);
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>The selectable focus goes to when none is selected: on the top-most canvas, the top-left one.</summary>
    internal Selectable? FirstSelectable()
    {
        Selectable? best = null;
        int bestOrder = int.MinValue;
        Vector2 bestPos = default;
        for (int i = 0; i < _selectables.Count; i++)
        {
            var s = _selectables[i];
            if (!IsNavigable(s)) continue;
            // The canvas cannot be null here, since IsNavigable has already rejected selectables
            // without one. A higher drawOrder was drawn later and so lies on top.
            int order = s.GetComponentInParent<Canvas>()!.rootCanvas.drawOrder;
            var p = ScreenCentre(s);
            // Screen Y grows upwards, and heights within 1 pixel count as one row, where the
            // smaller X wins. Against a best at (200, 500), (100, 499.5) wins but (100, 498) does
            // not.
            bool better = best is null || order > bestOrder
                || order == bestOrder && (p.Y > bestPos.Y + 1f || MathF.Abs(p.Y - bestPos.Y) <= 1f && p.X < bestPos.X);
            if (!better) continue;
            best = s;
            bestOrder = order;
            bestPos = p;
        }
        return best;
    }
}
