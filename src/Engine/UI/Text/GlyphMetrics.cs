namespace Deepbite.Engine.UI;

/// <summary>
/// Size and placement of one glyph at a face's base size: pen advance, left bearing, top above the
/// baseline, box size, and where it sits in the face's atlas (normalised, 0,0 = bottom-left).
/// </summary>
public readonly record struct GlyphMetrics(float Advance, float BearingX, float Top, float Width, float Height, Rect Uv);

/// <summary>A source of glyph metrics for labels (desktop: the drawn font; headless: fixed numbers).</summary>
public interface IGlyphMetricsBackend
{
    /// <summary>The face for <paramref name="font"/> (null: the default face). Never null.</summary>
    IGlyphFace GetFace(FontAsset? font);
}

/// <summary>One face: vertical metrics at <see cref="BaseSize"/>, glyphs (regular and bold) and its atlas texture.</summary>
public interface IGlyphFace
{
    /// <summary>The size in pixels the metrics are given at; labels scale them by size / base size.</summary>
    float BaseSize { get; }

    /// <summary>Height above the baseline.</summary>
    float Ascent { get; }

    /// <summary>Depth below the baseline (positive).</summary>
    float Descent { get; }

    /// <summary>Distance between baselines of consecutive lines.</summary>
    float LineHeight { get; }

    /// <summary>The glyph of a code point (bold from the bold face when there is one); false when the face lacks it.</summary>
    bool TryGetGlyph(int codepoint, bool bold, out GlyphMetrics glyph);

    /// <summary>The texture the glyph uvs refer to (null headless).</summary>
    Texture? Atlas { get; }

    /// <summary>A uv inside a fully white, opaque area of the atlas (for highlight quads).</summary>
    Vector2 WhiteUv { get; }
}
