namespace Deepbite.Engine.UI;

/// <summary>
/// A rich-text label: text with tags (see <see cref="RichTextParser"/>), font, size, style, colour,
/// alignment, wrapping, overflow, auto-size within limits and a visible-character count (counted after
/// tags are removed). Glyph metrics come from the UI's glyph backend, so layouts measured headless are
/// deterministic. <see cref="textInfo"/> holds the last layout: characters, lines, links and the mesh
/// records that effects may rewrite and re-upload with <see cref="UpdateVertexData(TextVertexData)"/>.
/// </summary>
public class TextLabel : Graphic, ILayoutElement
{
    [Stored, StoredName("text")] string _text = "";
    [Stored, StoredName("font")] FontAsset? _font;
    [Stored, StoredName("fontSize")] float _fontSize = 24f;
    [Stored, StoredName("fontStyle")] FontStyles _fontStyle;
    [Stored, StoredName("enableAutoSizing")] bool _enableAutoSizing;
    [Stored, StoredName("fontSizeMin")] float _fontSizeMin = 10f;
    [Stored, StoredName("fontSizeMax")] float _fontSizeMax = 72f;
    [Stored, StoredName("alignment")] TextAlignment _alignment = TextAlignment.TopLeft;
    [Stored, StoredName("enableWordWrapping")] bool _enableWordWrapping = true;
    [Stored, StoredName("overflowMode")] TextOverflow _overflowMode = TextOverflow.Overflow;
    [Stored, StoredName("richText")] bool _richText = true;
    [Stored, StoredName("maxVisibleCharacters")] int _maxVisibleCharacters = 99_999;
    [Stored, StoredName("characterSpacing")] float _characterSpacing;
    [Stored, StoredName("lineSpacing")] float _lineSpacing;

    readonly TextInfo _textInfo = new();
    TextInfo? _measureInfo;
    int _settingsVersion;
    float _shownFontSize = -1f;
    bool _overflowing;
    Vector2 _renderedSize;

    int _prefWidthKey = -1, _prefWidthMetrics = -1;
    float _prefWidth;
    int _prefHeightKey = -1, _prefHeightMetrics = -1;
    float _prefHeightWidth = float.NaN, _prefHeight;

    /// <summary>The text, tags included.</summary>
    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, _text) || value == _text) return;
            _text = value;
            Changed();
        }
    }

    /// <summary>Sets the text (same as the property).</summary>
    public void SetText(string value) => text = value;

    /// <summary>The font (null: the backend's default face).</summary>
    public FontAsset? font { get => _font; set { if (!ReferenceEquals(_font, value)) { _font = value; Changed(); } } }

    /// <summary>Size in pixels (canvas units).</summary>
    public float fontSize { get => _fontSize; set { float v = Positive(value, _fontSize); if (v != _fontSize) { _fontSize = v; Changed(); } } }

    /// <summary>Bold and italic for the whole label.</summary>
    public FontStyles fontStyle { get => _fontStyle; set { if (_fontStyle != value) { _fontStyle = value; Changed(); } } }

    /// <summary>Picks the largest size between <see cref="fontSizeMin"/> and <see cref="fontSizeMax"/> at which the text fits.</summary>
    public bool enableAutoSizing { get => _enableAutoSizing; set { if (_enableAutoSizing != value) { _enableAutoSizing = value; Changed(); } } }

    /// <summary>Smallest auto size.</summary>
    public float fontSizeMin { get => _fontSizeMin; set { float v = Positive(value, _fontSizeMin); if (v != _fontSizeMin) { _fontSizeMin = v; Changed(); } } }

    /// <summary>Largest auto size.</summary>
    public float fontSizeMax { get => _fontSizeMax; set { float v = Positive(value, _fontSizeMax); if (v != _fontSizeMax) { _fontSizeMax = v; Changed(); } } }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; Changed(); } } }

    /// <summary>Breaks lines to the rectangle's width.</summary>
    public bool enableWordWrapping { get => _enableWordWrapping; set { if (_enableWordWrapping != value) { _enableWordWrapping = value; Changed(); } } }

    /// <summary>What happens to lines below the rectangle.</summary>
    public TextOverflow overflowMode { get => _overflowMode; set { if (_overflowMode != value) { _overflowMode = value; Changed(); } } }

    /// <summary>Whether tags are read (off: shown as written).</summary>
    public bool richText { get => _richText; set { if (_richText != value) { _richText = value; Changed(); } } }

    /// <summary>How many characters (after tags are removed, spaces included) are drawn.</summary>
    public int maxVisibleCharacters { get => _maxVisibleCharacters; set { int v = Math.Max(0, value); if (v != _maxVisibleCharacters) { _maxVisibleCharacters = v; Changed(); } } }

    /// <summary>Extra space between characters, in hundredths of the size.</summary>
    public float characterSpacing { get => _characterSpacing; set { float v = float.IsFinite(value) ? value : 0f; if (v != _characterSpacing) { _characterSpacing = v; Changed(); } } }

    /// <summary>Extra space between lines, in hundredths of the size.</summary>
    public float lineSpacing { get => _lineSpacing; set { float v = float.IsFinite(value) ? value : 0f; if (v != _lineSpacing) { _lineSpacing = v; Changed(); } } }

    /// <inheritdoc/>
    public override Color color
    {
        get => base.color;
        set
        {
            if (base.color == value) return;
            base.color = value;
            _settingsVersion++;
        }
    }

    /// <summary>The size the last layout used (differs from <see cref="fontSize"/> with auto size).</summary>
    public float shownFontSize => _shownFontSize > 0f ? _shownFontSize : _fontSize;

    /// <summary>The last layout (refresh it with <see cref="ForceMeshUpdate"/>).</summary>
    public TextInfo textInfo => _textInfo;

    /// <summary>Whether the last layout cut lines or ran past the rectangle.</summary>
    public bool isTextOverflowing => _overflowing;

    /// <summary>Width and height of the text block of the last layout.</summary>
    public Vector2 renderedSize => _renderedSize;

    /// <summary>Bounds of the drawn text in local space (from the last layout).</summary>
    public Bounds textBounds
    {
        get
        {
            var info = _textInfo;
            if (info.characterCount == 0) return new Bounds(Vector3.Zero, Vector3.Zero);
            float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
            for (int l = 0; l < info.lineCount; l++)
            {
                ref var li = ref info.lineInfo[l];
                if (li.characterCount == 0) continue;
                x0 = Math.Min(x0, info.characterInfo[li.firstCharacterIndex].origin.X);
                x1 = Math.Max(x1, x0 + li.width);
                y0 = Math.Min(y0, li.descender);
                y1 = Math.Max(y1, li.ascender);
            }
            if (x0 > x1) return new Bounds(Vector3.Zero, Vector3.Zero);
            return new Bounds(new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, 0f), new Vector3(x1 - x0, y1 - y0, 0f));
        }
    }

    /// <inheritdoc/>
    public override Texture? mainTexture => Face().Atlas;

    internal override bool UsesTextMetrics => true;

    /// <summary>Lays the text out and rebuilds the mesh now.</summary>
    public void ForceMeshUpdate()
    {
        SetVerticesDirty();
        Rebuild();
    }

    /// <summary>
    /// Copies the mesh records (after code rewrote them) into the drawn mesh without laying out again.
    /// </summary>
    public void UpdateVertexData(TextVertexData flags = TextVertexData.All)
    {
        var mesh = _textInfo.meshInfo[0];
        int n = Math.Min(mesh.vertexCount, meshVertices.Count);
        for (int i = 0; i < n; i++)
        {
            var v = meshVertices[i];
            if ((flags & TextVertexData.Vertices) != 0 && i < mesh.vertices.Length) v.position = mesh.vertices[i];
            if ((flags & TextVertexData.Colors32) != 0 && i < mesh.colors32.Length) v.color = mesh.colors32[i];
            if ((flags & TextVertexData.Uv0) != 0 && i < mesh.uvs0.Length) v.uv0 = new Vector4(mesh.uvs0[i], 0f, 0f);
            meshVertices[i] = v;
        }
    }

    /// <summary>Width and height the text wants (unwrapped width; height wrapped to the current width).</summary>
    public Vector2 GetPreferredValues() => new(preferredWidth, preferredHeight);

    /// <summary>Width and height <paramref name="value"/> would take with this label's settings, unwrapped.</summary>
    public Vector2 GetPreferredValues(string value)
    {
        var s = Settings(_fontSize);
        s.Wrap = false;
        s.Overflow = TextOverflow.Overflow;
        return TextLayoutEngine.Layout(value ?? "", s, new Rect(0f, 0f, 0f, 0f), MeasureInfo());
    }

    // ---- layout element ----

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputVertical() { }

    /// <inheritdoc/>
    public virtual float minWidth => 0f;

    /// <inheritdoc/>
    public virtual float preferredWidth
    {
        get
        {
            int mv = UI.MetricsVersion;
            if (_prefWidthKey == _settingsVersion && _prefWidthMetrics == mv) return _prefWidth;
            var s = Settings(_fontSize);
            s.Wrap = false;
            s.Overflow = TextOverflow.Overflow;
            _prefWidth = TextLayoutEngine.Layout(_text, s, new Rect(0f, 0f, 0f, 0f), MeasureInfo()).X;
            _prefWidthKey = _settingsVersion;
            _prefWidthMetrics = mv;
            return _prefWidth;
        }
    }

    /// <inheritdoc/>
    public virtual float flexibleWidth => -1f;

    /// <inheritdoc/>
    public virtual float minHeight => 0f;

    /// <inheritdoc/>
    public virtual float preferredHeight
    {
        get
        {
            int mv = UI.MetricsVersion;
            float width = rectTransform.rect.width;
            if (_prefHeightKey == _settingsVersion && _prefHeightMetrics == mv && width == _prefHeightWidth) return _prefHeight;
            var s = Settings(_fontSize);
            s.Overflow = TextOverflow.Overflow;
            _prefHeight = TextLayoutEngine.Layout(_text, s, new Rect(0f, 0f, width, 0f), MeasureInfo()).Y;
            _prefHeightKey = _settingsVersion;
            _prefHeightMetrics = mv;
            _prefHeightWidth = width;
            return _prefHeight;
        }
    }

    /// <inheritdoc/>
    public virtual float flexibleHeight => -1f;

    /// <inheritdoc/>
    public virtual int layoutPriority => 0;

    // ---- mesh ----

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var r = GetPixelAdjustedRect();
        float size = _enableAutoSizing ? AutoSize(r) : _fontSize;
        _shownFontSize = size;
        var s = Settings(size);
        _renderedSize = TextLayoutEngine.Layout(_text, s, r, _textInfo);
        _overflowing = _renderedSize.Y > r.height + 0.01f || (!_enableWordWrapping && _renderedSize.X > r.width + 0.01f);
        TextLayoutEngine.Emit(_textInfo, s, vh);
    }

    // The largest size (in half steps) at which the text fits the rectangle.
    float AutoSize(Rect r)
    {
        float lo = Math.Min(_fontSizeMin, _fontSizeMax), hi = Math.Max(_fontSizeMin, _fontSizeMax);
        var info = MeasureInfo();
        if (Fits(hi, r, info)) return hi;
        int steps = (int)MathF.Floor((hi - lo) * 2f);
        int a = 0, b = steps; // size(a) = lo is the fallback
        while (a < b)
        {
            int mid = (a + b + 1) / 2;
            if (Fits(lo + mid * 0.5f, r, info)) a = mid;
            else b = mid - 1;
        }
        return lo + a * 0.5f;
    }

    bool Fits(float size, Rect r, TextInfo info)
    {
        var s = Settings(size);
        s.Overflow = TextOverflow.Overflow;
        var block = TextLayoutEngine.Layout(_text, s, r, info);
        return block.Y <= r.height + 0.01f && (_enableWordWrapping || block.X <= r.width + 0.01f);
    }

    TextInfo MeasureInfo() => _measureInfo ??= new TextInfo();

    TextSettings Settings(float size) => new()
    {
        Face = Face(),
        FontSize = size,
        Style = _fontStyle,
        Color = color,
        RichText = _richText,
        Wrap = _enableWordWrapping,
        Alignment = _alignment,
        Overflow = _overflowMode,
        MaxVisible = _maxVisibleCharacters,
        CharacterSpacing = _characterSpacing,
        LineSpacing = _lineSpacing,
    };

    IGlyphFace Face() => (_gameObject is not null && Runtime.CurrentOrNull is not null ? UI.GlyphMetrics : FixedGlyphMetrics.Instance).GetFace(_font);

    void Changed()
    {
        _settingsVersion++;
        SetVerticesDirty();
    }

    static float Positive(float v, float fallback) => v > 0f && float.IsFinite(v) ? v : fallback;

    protected internal override void OnValidate()
    {
        _settingsVersion++;
        base.OnValidate();
    }
}
