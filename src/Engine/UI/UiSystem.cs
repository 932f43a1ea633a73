namespace Deepbite.Engine.UI;

/// <summary>
/// The UI state of one runtime: enabled canvases, selectables and event systems, the glyph-metrics
/// backend and clipboard, and each frame's work — pointer and navigation events at step 4, then at
/// step 9 fades, control states, layout (inputs bottom-up, then placement top-down, width before
/// height), mesh rebuilds and the draw list of every root canvas in draw order (camera and world
/// canvases by camera depth, then overlays by sorting order). Nothing here allocates once warm.
/// </summary>
public sealed partial class UiSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<Canvas> _roots = new();
    readonly List<Selectable> _selectables = new();
    readonly List<EventSystem> _eventSystems = new();
    readonly List<Graphic> _fades = new();
    readonly List<Component> _layout = new();
    readonly List<UiDrawItem> _items = new();
    readonly List<UiCanvasDraw> _canvasDraws = new();
    readonly List<RaycastResult> _scratchHits = new();
    readonly Vector3[] _corners = new Vector3[4];
    readonly Dictionary<(SpriteShape, int, float), Sprite> _shapes = new();
    static readonly Comparison<Canvas> s_rootOrder = CompareRoots;
    IGlyphMetricsBackend _glyphs = FixedGlyphMetrics.Instance;
    long _registrations;
    int _depth;

    internal UiSystem(Runtime runtime)
    {
        Runtime = runtime;
        Immediate = new GuiContext(this);
    }

    /// <summary>The runtime this UI belongs to.</summary>
    public Runtime Runtime { get; }

    /// <summary>Glyph metrics for labels (fixed numbers headless; the drawn font on desktop).</summary>
    public IGlyphMetricsBackend GlyphMetrics
    {
        get => _glyphs;
        set
        {
            var v = value ?? FixedGlyphMetrics.Instance;
            if (ReferenceEquals(v, _glyphs)) return;
            _glyphs = v;
            MetricsVersion++;
        }
    }

    /// <summary>Bumped when the glyph backend changes; labels lay out again.</summary>
    public int MetricsVersion { get; private set; }

    /// <summary>The clipboard text fields copy to and paste from (in memory until the host sets another).</summary>
    public IClipboardBackend Clipboard { get; set; } = new InMemoryClipboard();

    /// <summary>The immediate-mode GUI of this runtime.</summary>
    public GuiContext Immediate { get; }

    /// <summary>The event system that gets input (the first enabled one), or null.</summary>
    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[0] : null;

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Enabled selectables.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>Root canvases of the last rebuild, in draw order, with their item ranges.</summary>
    public IReadOnlyList<UiCanvasDraw> CanvasDraws => _canvasDraws;

    /// <summary>Items of the last rebuild, in draw order.</summary>
    public IReadOnlyList<UiDrawItem> DrawItems => _items;

    /// <summary>Number of rebuilds run.</summary>
    public int RebuildCount { get; private set; }

    internal VertexHelper SharedVertexHelper { get; } = new();

    // ---- registration ----

    internal void AddCanvas(Canvas c)
    {
        if (_canvases.Contains(c)) return;
        c.registrationOrder = ++_registrations;
        _canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c)
    {
        _canvases.Remove(c);
        c.drawOrder = -1;
    }

    internal void AddSelectable(Selectable s)
    {
        if (_selectables.Contains(s)) return;
        s.registrationOrder = ++_registrations;
        _selectables.Add(s);
    }

    internal void RemoveSelectable(Selectable s) => _selectables.Remove(s);

    internal void AddEventSystem(EventSystem e)
    {
        if (!_eventSystems.Contains(e)) _eventSystems.Add(e);
    }

    internal void RemoveEventSystem(EventSystem e) => _eventSystems.Remove(e);

    internal void AddFade(Graphic g)
    {
        if (!_fades.Contains(g)) _fades.Add(g);
    }

    // ---- helpers ----

    /// <summary>A sprite drawn in code, shared per shape, size and radius within this runtime.</summary>
    public Sprite ShapeSprite(SpriteShape shape, int size, float cornerRadius)
    {
        var key = (shape, Math.Clamp(size, 2, 1024), shape == SpriteShape.RoundedRect ? cornerRadius : 0f);
        if (_shapes.TryGetValue(key, out var s) && !s.IsDestroyed) return s;
        s = Sprite.CreateShape(shape, key.Item2, key.Item3);
        _shapes[key] = s;
        return s;
    }

    /// <summary>The object's rect transform, replacing a plain transform in place when needed.</summary>
    internal static RectTransform EnsureRectTransform(GameObject go)
    {
        if (go._transform is RectTransform rt) return rt;
        return (RectTransform)go.AddComponent(typeof(RectTransform));
    }

    internal static ScreenState ScreenOf(Component c) => Runtime.CurrentOrNull?.Screen ?? ScreenState.Fallback;

    ScreenState Screen => Runtime.Screen ?? ScreenState.Fallback;

    // ---- frame steps ----

    /// <summary>Frame step 4: canvases follow the screen, then the current event system handles input.</summary>
    internal void PointerStep()
    {
        UpdateRoots();
        var es = CurrentEventSystem;
        if (es is not null && es.isActiveAndEnabled) es.Process(this);
    }

    /// <summary>Frame step 9: fades, control states, then the rebuild.</summary>
    internal void LayoutStep()
    {
        var t = Runtime.Time;
        for (int i = _fades.Count - 1; i >= 0; i--)
        {
            var g = _fades[i];
            if (!g.StepFade(t.FrameDeltaTime, t.unscaledDeltaTime)) _fades.RemoveAt(i);
        }
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].RefreshState(false);
        RebuildNow();
    }

    /// <summary>Frame step 10: the immediate-mode GUI pass.</summary>
    internal void GuiStep() => Immediate.RunPass();

    /// <summary>Lays out every canvas, rebuilds changed meshes and refreshes the draw list now.</summary>
    public void RebuildNow()
    {
        RebuildCount++;
        UpdateRoots();
        for (int r = 0; r < _roots.Count; r++)
        {
            _layout.Clear();
            CollectLayout(_roots[r].gameObject);
            RunLayout();
        }
        _items.Clear();
        _canvasDraws.Clear();
        _depth = 0;
        var screen = Screen;
        for (int r = 0; r < _roots.Count; r++)
        {
            var root = _roots[r];
            root.drawOrder = r;
            int first = _items.Count;
            var cam = root.EventCamera;
            DrawWalk(root.gameObject, cam, 1f, false, default, true);
            _canvasDraws.Add(new UiCanvasDraw(root, cam, first, _items.Count - first));
        }
    }

    /// <summary>Lays out one subtree now (layout rebuilds on demand).</summary>
    internal void LayoutSubtree(RectTransform root)
    {
        _layout.Clear();
        CollectLayout(root.gameObject);
        RunLayout();
    }

    // Root canvases, scalers and driven root rectangles.
    void UpdateRoots()
    {
        _roots.Clear();
        var screen = Screen;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var scaler = c.GetComponent<CanvasScaler>();
            if (scaler is not null && scaler.isActiveAndEnabled) scaler.Handle();
            c.DriveRoot(screen);
            _roots.Add(c);
        }
        if (_roots.Count > 1) _roots.Sort(s_rootOrder);
    }

    static int CompareRoots(Canvas a, Canvas b)
    {
        bool ao = a.EventCamera is null, bo = b.EventCamera is null;
        if (ao != bo) return ao ? 1 : -1; // overlays draw last
        if (!ao)
        {
            int d = a.EventCamera!.depth.CompareTo(b.EventCamera!.depth);
            if (d != 0) return d;
        }
        int s = a.sortingOrder.CompareTo(b.sortingOrder);
        return s != 0 ? s : a.registrationOrder.CompareTo(b.registrationOrder);
    }

    // ---- layout ----

    void CollectLayout(GameObject go)
    {
        if (!go._activeInHierarchy) return;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutSelfController && IsLive(comps[i])) _layout.Add(comps[i]);
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILayoutController and not ILayoutSelfController && IsLive(comps[i])) _layout.Add(comps[i]);
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++) CollectLayout(ch[i]._gameObject!);
    }

    static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    void RunLayout()
    {
        int n = _layout.Count;
        if (n == 0) return;
        var log = Runtime.Log;
        for (int i = n - 1; i >= 0; i--)
            if (_layout[i] is ILayoutElement e)
                try { e.CalculateLayoutInputHorizontal(); } catch (Exception ex) { log.WriteException(ex, _layout[i]); }
        for (int i = 0; i < n; i++)
            try { ((ILayoutController)_layout[i]).SetLayoutHorizontal(); } catch (Exception ex) { log.WriteException(ex, _layout[i]); }
        for (int i = n - 1; i >= 0; i--)
            if (_layout[i] is ILayoutElement e)
                try { e.CalculateLayoutInputVertical(); } catch (Exception ex) { log.WriteException(ex, _layout[i]); }
        for (int i = 0; i < n; i++)
            try { ((ILayoutController)_layout[i]).SetLayoutVertical(); } catch (Exception ex) { log.WriteException(ex, _layout[i]); }
    }

    // ---- draw list ----

    void DrawWalk(GameObject go, Camera? cam, float alpha, bool clipped, Rect clip, bool isRoot)
    {
        if (!go._activeInHierarchy) return;
        var comps = go._components;
        Graphic? graphic = null;
        CanvasRenderer? renderer = null;
        bool hideOwnGraphic = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas nested when !isRoot && !nested.EnabledFlag:
                    return; // a disabled nested canvas hides its subtree
                case CanvasGroup g when g.EnabledFlag:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case Graphic gr when graphic is null && gr.isActiveAndEnabled:
                    graphic = gr;
                    break;
                case CanvasRenderer cr:
                    renderer = cr;
                    break;
                case Mask m when m.isActiveAndEnabled && !m.showMaskGraphic:
                    hideOwnGraphic = true;
                    break;
            }
        }
        if (graphic is not null)
        {
            graphic.Rebuild();
            graphic.depth = _depth++;
            var cr = graphic.canvasRenderer;
            if (!hideOwnGraphic && !cr.cull && graphic.meshIndices.Count > 0)
            {
                var tint = cr.GetColor();
                tint.a *= alpha;
                bool useClip = clipped && graphic.maskable;
                _items.Add(new UiDrawItem(graphic, null, graphic.rectTransform.localToWorldMatrix, tint, useClip, clip));
            }
        }
        else if (renderer is not null && !renderer.cull && renderer.RefreshCustomMesh())
        {
            var tint = renderer.GetColor();
            tint.a *= alpha;
            _items.Add(new UiDrawItem(null, renderer, go._transform.localToWorldMatrix, tint, clipped, clip));
        }

        var ch = go._transform._children;
        if (ch.Count == 0) return;
        if (ClipperOf(go) is { } clipper)
        {
            var r = ScreenRectOf(go._transform, clipper.LocalClipRect, cam);
            clip = clipped ? Intersect(clip, r) : r;
            clipped = true;
        }
        for (int i = 0; i < ch.Count; i++) DrawWalk(ch[i]._gameObject!, cam, alpha, clipped, clip, false);
    }

    static IUiClipper? ClipperOf(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IUiClipper u && comps[i] is Behaviour b && b.isActiveAndEnabled) return u;
        return null;
    }

    Rect ScreenRectOf(Transform t, Rect local, Camera? cam)
    {
        var m = t.localToWorldMatrix;
        _corners[0] = new Vector3(local.xMin, local.yMin, 0f);
        _corners[1] = new Vector3(local.xMin, local.yMax, 0f);
        _corners[2] = new Vector3(local.xMax, local.yMax, 0f);
        _corners[3] = new Vector3(local.xMax, local.yMin, 0f);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var p = RectTransformUtility.WorldToScreenPoint(cam, Vector3.Transform(_corners[i], m));
            x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }
}
