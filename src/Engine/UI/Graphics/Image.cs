namespace Deepbite.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain rectangle without one): stretched, 9-sliced by the sprite's border, or
/// filled part way — horizontally, vertically or radially around a corner, an edge or the centre.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    /// <summary>How the sprite covers the rectangle.</summary>
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }

    /// <summary>How a filled image grows with <see cref="fillAmount"/>.</summary>
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }

    /// <summary>Origins of <see cref="FillMethod.Horizontal"/>.</summary>
    public enum OriginHorizontal { Left = 0, Right = 1 }

    /// <summary>Origins of <see cref="FillMethod.Vertical"/>.</summary>
    public enum OriginVertical { Bottom = 0, Top = 1 }

    /// <summary>Origins (the corner it turns around) of <see cref="FillMethod.Radial90"/>.</summary>
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }

    /// <summary>Origins (the edge it turns around) of <see cref="FillMethod.Radial180"/>.</summary>
    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }

    /// <summary>Origins (where the sweep starts) of <see cref="FillMethod.Radial360"/>.</summary>
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    [Stored, StoredName("sprite")] Sprite? _sprite;
    [Stored, StoredName("type")] Type _type = Type.Simple;
    [Stored, StoredName("preserveAspect")] bool _preserveAspect;
    [Stored, StoredName("fillCenter")] bool _fillCenter = true;
    [Stored, StoredName("fillMethod")] FillMethod _fillMethod = FillMethod.Radial360;
    [Stored, StoredName("fillAmount")] float _fillAmount = 1f;
    [Stored, StoredName("fillClockwise")] bool _fillClockwise = true;
    [Stored, StoredName("fillOrigin")] int _fillOrigin;
    [Stored, StoredName("pixelsPerUnitMultiplier")] float _pixelsPerUnitMultiplier = 1f;

    Sprite? _overrideSprite;

    /// <summary>The sprite drawn (a plain rectangle when null).</summary>
    public Sprite? sprite
    {
        get => _sprite is { IsDestroyed: true } ? null : _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            SetAllDirty();
        }
    }

    /// <summary>A sprite shown instead of <see cref="sprite"/> while set (sprite-swap transitions use it).</summary>
    public Sprite? overrideSprite
    {
        get => _overrideSprite is { IsDestroyed: true } ? sprite : _overrideSprite ?? sprite;
        set
        {
            if (ReferenceEquals(_overrideSprite, value)) return;
            _overrideSprite = value;
            SetAllDirty();
        }
    }

    /// <summary>Simple, sliced, tiled (drawn as simple) or filled.</summary>
    public Type type { get => _type; set { if (_type != value) { _type = value; SetVerticesDirty(); } } }

    /// <summary>Keeps the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    public bool preserveAspect { get => _preserveAspect; set { if (_preserveAspect != value) { _preserveAspect = value; SetVerticesDirty(); } } }

    /// <summary>Draws the middle of a sliced image.</summary>
    public bool fillCenter { get => _fillCenter; set { if (_fillCenter != value) { _fillCenter = value; SetVerticesDirty(); } } }

    /// <summary>How a filled image grows.</summary>
    public FillMethod fillMethod { get => _fillMethod; set { if (_fillMethod != value) { _fillMethod = value; _fillOrigin = 0; SetVerticesDirty(); } } }

    /// <summary>How much of a filled image shows, 0..1 (NaN counts as 0).</summary>
    public float fillAmount
    {
        get => SanitizeFill(_fillAmount);
        set
        {
            float v = SanitizeFill(value);
            if (v == _fillAmount) return;
            _fillAmount = v;
            SetVerticesDirty();
        }
    }

    /// <summary>Direction of radial fills.</summary>
    public bool fillClockwise { get => _fillClockwise; set { if (_fillClockwise != value) { _fillClockwise = value; SetVerticesDirty(); } } }

    /// <summary>The origin of the fill (an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/>, … value by method).</summary>
    public int fillOrigin { get => _fillOrigin; set { if (_fillOrigin != value) { _fillOrigin = value; SetVerticesDirty(); } } }

    /// <summary>Scales the sprite's pixels per unit (sliced borders get thinner as it grows).</summary>
    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set { float v = value > 0f && float.IsFinite(value) ? value : 1f; if (v != _pixelsPerUnitMultiplier) { _pixelsPerUnitMultiplier = v; SetVerticesDirty(); } }
    }

    /// <summary>Whether the drawn sprite has a border.</summary>
    public bool hasBorder => overrideSprite is { } s && s.border != Vector4.Zero;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            float spritePpu = overrideSprite?.pixelsPerUnit ?? 100f;
            float refPpu = canvas?.referencePixelsPerUnit ?? 100f;
            return spritePpu / refPpu * _pixelsPerUnitMultiplier;
        }
    }

    /// <inheritdoc/>
    public override Texture? mainTexture => overrideSprite?.texture;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        var s = overrideSprite;
        if (s is null) return;
        var size = s.rect.size / pixelsPerUnit;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
        SetAllDirty();
    }

    static float SanitizeFill(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        vh.Clear();
        var s = overrideSprite;
        var r = GetPixelAdjustedRect();
        var uv = s?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        Color32 c = color;
        switch (_type)
        {
            case Type.Sliced when s is not null && hasBorder:
                ImageGeometry.Sliced(vh, r, uv, s, pixelsPerUnit, _fillCenter, c);
                break;
            case Type.Filled:
                if (_preserveAspect && s is not null) r = PreserveAspect(r, s);
                ImageGeometry.Filled(vh, r, uv, _fillMethod, _fillOrigin, fillAmount, _fillClockwise, c);
                break;
            default:
                if (_preserveAspect && s is not null) r = PreserveAspect(r, s);
                vh.AddQuad(r.min, r.max, uv.min, uv.max, c);
                break;
        }
    }

    Rect PreserveAspect(Rect r, Sprite s)
    {
        var size = s.rect.size;
        if (size.X <= 0f || size.Y <= 0f || r.width <= 0f || r.height <= 0f) return r;
        float spriteRatio = size.X / size.Y, rectRatio = r.width / r.height;
        var p = rectTransform.pivot;
        if (spriteRatio > rectRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * p.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * p.X, r.y, w, r.height);
    }

    // ---- layout element ----

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputHorizontal() { }

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputVertical() { }

    /// <inheritdoc/>
    public virtual float minWidth => 0f;

    /// <inheritdoc/>
    public virtual float preferredWidth => PreferredAxis(0);

    /// <inheritdoc/>
    public virtual float flexibleWidth => -1f;

    /// <inheritdoc/>
    public virtual float minHeight => 0f;

    /// <inheritdoc/>
    public virtual float preferredHeight => PreferredAxis(1);

    /// <inheritdoc/>
    public virtual float flexibleHeight => -1f;

    /// <inheritdoc/>
    public virtual int layoutPriority => 0;

    float PreferredAxis(int axis)
    {
        var s = overrideSprite;
        if (s is null) return 0f;
        float ppu = pixelsPerUnit;
        if (_type is Type.Sliced or Type.Tiled)
        {
            var b = s.border;
            return (axis == 0 ? b.X + b.Z : b.Y + b.W) / ppu;
        }
        return (axis == 0 ? s.rect.width : s.rect.height) / ppu;
    }
}
