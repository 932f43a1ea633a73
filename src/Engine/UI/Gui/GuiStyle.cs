namespace Deepbite.Engine.UI;

/// <summary>The look of one state of a style: background texture and text colour.</summary>
public sealed class GuiStyleState
{
    /// <summary>Background (9-sliced by the style's border), or null for none.</summary>
    public Texture2D? background;
    /// <summary>Text colour.</summary>
    public Color textColor = Color.white;

    internal GuiStyleState Copy() => new() { background = background, textColor = textColor };
}

/// <summary>How text outside a control is handled.</summary>
public enum TextClipping { Overflow = 0, Clip = 1 }

/// <summary>
/// The look of an immediate-mode control: backgrounds and text colours per state (normal, hover,
/// active, focused, and the "on" variants for toggles), border, padding, margin, font size and
/// style, alignment, wrapping, rich text, clipping and fixed sizes. Measuring uses the UI's glyph backend.
/// </summary>
public sealed class GuiStyle
{
    /// <summary>Style name.</summary>
    public string name = "";
    /// <summary>State looks.</summary>
    public GuiStyleState normal = new(), hover = new(), active = new(), focused = new(), onNormal = new(), onHover = new(), onActive = new(), onFocused = new();
    /// <summary>Slice border of the backgrounds.</summary>
    public RectOffset border = new();
    /// <summary>Space around the control in layouts.</summary>
    public RectOffset margin = new();
    /// <summary>Space between the edge and the content.</summary>
    public RectOffset padding = new();
    /// <summary>Extra background drawn outside the rectangle.</summary>
    public RectOffset overflow = new();
    /// <summary>Font (null: the default face).</summary>
    public FontAsset? font;
    /// <summary>Font size in pixels (0: the skin's default, 14).</summary>
    public int fontSize;
    /// <summary>Bold and italic.</summary>
    public FontStyles fontStyle;
    /// <summary>Where the content sits.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;
    /// <summary>Breaks text to the width.</summary>
    public bool wordWrap;
    /// <summary>Reads tags (&lt;b&gt;, &lt;color&gt; …); off shows them as written.</summary>
    public bool richText = true;
    /// <summary>Clip content to the rectangle.</summary>
    public TextClipping clipping = TextClipping.Overflow;
    /// <summary>Offset of the content.</summary>
    public Vector2 contentOffset;
    /// <summary>Fixed width (0: none).</summary>
    public float fixedWidth;
    /// <summary>Fixed height (0: none).</summary>
    public float fixedHeight;
    /// <summary>Stretch in layouts.</summary>
    public bool stretchWidth = true, stretchHeight;

    /// <summary>A plain style.</summary>
    public GuiStyle() { }

    /// <summary>A copy of <paramref name="other"/> (states copied, not shared).</summary>
    public GuiStyle(GuiStyle other)
    {
        ArgumentNullException.ThrowIfNull(other);
        name = other.name;
        normal = other.normal.Copy(); hover = other.hover.Copy(); active = other.active.Copy(); focused = other.focused.Copy();
        onNormal = other.onNormal.Copy(); onHover = other.onHover.Copy(); onActive = other.onActive.Copy(); onFocused = other.onFocused.Copy();
        border = Copy(other.border); margin = Copy(other.margin); padding = Copy(other.padding); overflow = Copy(other.overflow);
        font = other.font; fontSize = other.fontSize; fontStyle = other.fontStyle; alignment = other.alignment;
        wordWrap = other.wordWrap; richText = other.richText; clipping = other.clipping; contentOffset = other.contentOffset;
        fixedWidth = other.fixedWidth; fixedHeight = other.fixedHeight; stretchWidth = other.stretchWidth; stretchHeight = other.stretchHeight;
    }

    static RectOffset Copy(RectOffset o) => new(o.left, o.right, o.top, o.bottom);

    /// <summary>A style that draws nothing but text.</summary>
    public static GuiStyle none => new() { name = "none" };

    /// <summary>The font size in use (the default when 0).</summary>
    public int EffectiveFontSize => fontSize > 0 ? fontSize : GuiSkin.DefaultFontSize;

    /// <summary>Height of one line of text in this style.</summary>
    public float lineHeight
    {
        get
        {
            var face = Face();
            return face.LineHeight * EffectiveFontSize / Math.Max(1f, face.BaseSize);
        }
    }

    /// <summary>Size of the content plus padding (fixed sizes win).</summary>
    public Vector2 CalcSize(GuiContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var size = Measure(content.text, float.PositiveInfinity, false);
        if (content.image is { } img) size = new Vector2(size.X + img.width, Math.Max(size.Y, img.height));
        var r = new Vector2(size.X + padding.horizontal, size.Y + padding.vertical);
        if (fixedWidth > 0f) r.X = fixedWidth;
        if (fixedHeight > 0f) r.Y = fixedHeight;
        return r;
    }

    /// <summary>Height of the content at <paramref name="width"/> (wrapping when the style wraps), plus padding.</summary>
    public float CalcHeight(GuiContent content, float width)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (fixedHeight > 0f) return fixedHeight;
        var size = Measure(content.text, width - padding.horizontal, wordWrap);
        return size.Y + padding.vertical;
    }

    internal IGlyphFace Face() => (Runtime.CurrentOrNull?.UI.GlyphMetrics ?? FixedGlyphMetrics.Instance).GetFace(font);

    internal TextSettings Settings(Color color) => new()
    {
        Face = Face(),
        FontSize = EffectiveFontSize,
        Style = fontStyle,
        Color = color,
        RichText = richText,
        Wrap = wordWrap,
        Alignment = (TextAlignment)(int)alignment,
        Overflow = TextOverflow.Overflow,
        MaxVisible = int.MaxValue,
    };

    Vector2 Measure(string text, float width, bool wrap)
    {
        var s = Settings(Color.white);
        s.Wrap = wrap && float.IsFinite(width);
        var info = Runtime.CurrentOrNull?.UI.Immediate.MeasureInfo ?? new TextInfo();
        return TextLayoutEngine.Layout(text ?? "", s, new Rect(0f, 0f, float.IsFinite(width) ? Math.Max(0f, width) : 0f, 0f), info);
    }

    public override string ToString() => name;
}
