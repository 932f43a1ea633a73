namespace Deepbite.Engine.UI;

/// <summary>
/// Base of everything drawn on a canvas. A rebuild fills the graphic's vertex stream
/// (<see cref="OnPopulateMesh"/>), then every <see cref="IMeshModifier"/> on the object rewrites it in
/// component order. Rebuilds happen at the end of the frame (or on <see cref="Canvas.ForceUpdateCanvases"/>)
/// when the graphic is dirty, its rectangle changed or a mesh modifier was switched.
/// </summary>
[RequireComponent(typeof(CanvasRenderer))]
public abstract class Graphic : Behaviour
{
    [Stored, StoredName("color")] Color _color = Color.white;
    [Stored, StoredName("raycastTarget")] bool _raycastTarget = true;
    [Stored, StoredName("material")] Material? _material;
    [Stored, StoredName("maskable")] bool _maskable = true;

    internal readonly List<UIVertex> meshVertices = new();
    internal readonly List<int> meshIndices = new();
    bool _verticesDirty = true;
    int _builtRectVersion = -1;
    int _builtModifierState = int.MinValue;
    int _builtMetricsVersion = -1;
    RectTransform? _rectTransform;
    CanvasRenderer? _canvasRenderer;
    UiSystem? _ui;

    // Colour fade state (in unscaled or scaled time).
    Color _fadeFrom, _fadeTo;
    float _fadeDuration, _fadeElapsed;
    bool _fadeUnscaled, _fadeUseAlpha, _fadeUseRgb;
    internal bool fading;

    /// <summary>Base colour, multiplied into the vertices.</summary>
    public virtual Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get => _raycastTarget; set => _raycastTarget = value; }

    /// <summary>Whether masks above clip this graphic.</summary>
    public bool maskable { get => _maskable; set => _maskable = value; }

    /// <summary>The material (optional; UI drawing is unlit and uses the texture and colours).</summary>
    public virtual Material? material
    {
        get => _material;
        set
        {
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>The material used for drawing.</summary>
    public virtual Material? materialForRendering => material;

    /// <summary>The texture drawn (white when null).</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>The graphic's rectangle.</summary>
    public RectTransform rectTransform => _rectTransform is { IsDestroyed: false } rt && ReferenceEquals(rt, _gameObject?._transform)
        ? rt
        : _rectTransform = UiSystem.EnsureRectTransform(gameObject);

    /// <summary>The renderer on the same object (tint and alpha of fades).</summary>
    public CanvasRenderer canvasRenderer => _canvasRenderer is { IsDestroyed: false } cr ? cr
        : _canvasRenderer = GetComponent<CanvasRenderer>() ?? gameObject.AddComponent<CanvasRenderer>();

    /// <summary>The nearest canvas above (or on) this object, or null.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Position in the draw order of the last rebuild (-1 when not drawn).</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>Vertex count of the current mesh.</summary>
    public int meshVertexCount => meshVertices.Count;

    /// <summary>Copies the current mesh vertices (local space) into <paramref name="results"/>.</summary>
    public void GetMeshVertices(List<UIVertex> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(meshVertices);
    }

    /// <summary>Copies the current triangle indices into <paramref name="results"/>.</summary>
    public void GetMeshIndices(List<int> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(meshIndices);
    }

    /// <summary>Marks everything for a rebuild.</summary>
    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Marks the mesh for a rebuild.</summary>
    public virtual void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Marks the material for a refresh (drawing reads it every frame).</summary>
    public virtual void SetMaterialDirty() { }

    /// <summary>Marks the layout around this graphic (layout runs every rebuild, so this only dirties the mesh).</summary>
    public virtual void SetLayoutDirty() => _verticesDirty = true;

    /// <summary>The rectangle, rounded to pixels on a pixel-perfect canvas.</summary>
    public Rect GetPixelAdjustedRect() => RectTransformUtility.PixelAdjustRect(rectTransform, canvas);

    /// <summary>A point rounded to pixels on a pixel-perfect canvas (unchanged otherwise).</summary>
    public Vector2 PixelAdjustPoint(Vector2 point) => point;

    /// <summary>Whether a screen point seen through <paramref name="eventCamera"/> counts as a hit (the rectangle by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera) =>
        RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, eventCamera);

    /// <summary>Fills the vertex stream: by default one quad over the rectangle in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = GetPixelAdjustedRect();
        vh.Clear();
        vh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, color);
    }

    /// <summary>The UI of the runtime this graphic lives in (objects never change runtimes).</summary>
    internal UiSystem UI => _ui ??= Runtime.Current.UI;

    /// <summary>Rebuilds the mesh now if anything it depends on changed; true when it was rebuilt.</summary>
    public bool Rebuild()
    {
        if (IsDestroyed || _gameObject is null) return false;
        var ui = UI;
        int rv = rectTransform.rectVersion;
        int ms = ModifierState();
        int mv = ui.MetricsVersion;
        if (!_verticesDirty && rv == _builtRectVersion && ms == _builtModifierState && (!UsesTextMetrics || mv == _builtMetricsVersion) && !NeedsRebuild()) return false;
        _verticesDirty = false;
        _builtRectVersion = rv;
        _builtModifierState = ms;
        _builtMetricsVersion = mv;
        var vh = ui.SharedVertexHelper;
        vh.Bind(meshVertices, meshIndices);
        vh.Clear();
        try
        {
            OnPopulateMesh(vh);
        }
        catch (Exception e)
        {
            vh.Clear();
            ui.Runtime.Log.WriteException(e, this);
        }
        var comps = _gameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IMeshModifier m || comps[i].IsDestroyed) continue;
            try { m.ModifyMesh(vh); }
            catch (Exception e) { ui.Runtime.Log.WriteException(e, comps[i]); }
        }
        OnRebuilt();
        return true;
    }

    /// <summary>Whether the mesh depends on glyph metrics (labels): a change of the metrics backend rebuilds it.</summary>
    internal virtual bool UsesTextMetrics => false;

    /// <summary>Extra rebuild condition of subclasses (checked every rebuild pass).</summary>
    internal virtual bool NeedsRebuild() => false;

    /// <summary>Called after each rebuild.</summary>
    internal virtual void OnRebuilt() { }

    // A cheap fingerprint of the object's mesh modifiers and their enabled flags.
    int ModifierState()
    {
        int h = 17;
        var comps = _gameObject!._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not IMeshModifier || c.IsDestroyed) continue;
            h = h * 31 + c.InstanceId;
            if (c is Behaviour b) h = h * 3 + (b.isActiveAndEnabled ? 1 : 2);
        }
        return h;
    }

    // ---- fades ----

    /// <summary>Fades the renderer tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds (0 = at once).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        if (!useAlpha && !useRGB) return;
        var cr = canvasRenderer;
        var from = cr.GetColor();
        var to = targetColor;
        if (!useRGB) to = new Color(from.r, from.g, from.b, to.a);
        if (!useAlpha) to = new Color(to.r, to.g, to.b, from.a);
        if (!(duration > 0f) || from == to)
        {
            cr.SetColor(to);
            fading = false;
            return;
        }
        _fadeFrom = from;
        _fadeTo = to;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeUnscaled = ignoreTimeScale;
        _fadeUseAlpha = useAlpha;
        _fadeUseRgb = useRGB;
        if (!fading)
        {
            fading = true;
            Runtime.Current.UI.AddFade(this);
        }
    }

    /// <summary>Fades the renderer alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) =>
        CrossFadeColor(new Color(1f, 1f, 1f, float.IsNaN(alpha) ? 0f : alpha), duration, ignoreTimeScale, true, false);

    /// <summary>Advances a running fade; false once it has finished.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (!fading || IsDestroyed) return fading = false;
        _fadeElapsed += _fadeUnscaled ? unscaledDelta : scaledDelta;
        float t = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        var c = t >= 1f ? _fadeTo : Color.LerpUnclamped(_fadeFrom, _fadeTo, t);
        var cur = canvasRenderer.GetColor();
        if (!_fadeUseRgb) c = new Color(cur.r, cur.g, cur.b, c.a);
        if (!_fadeUseAlpha) c = new Color(c.r, c.g, c.b, cur.a);
        canvasRenderer.SetColor(c);
        if (t >= 1f) fading = false;
        return fading;
    }

    internal override void EngineAwake() => UiSystem.EnsureRectTransform(gameObject);

    protected internal override void OnEnable() => SetAllDirty();

    protected internal override void OnDisable() => SetAllDirty();

    protected internal override void OnValidate() => SetAllDirty();
}
