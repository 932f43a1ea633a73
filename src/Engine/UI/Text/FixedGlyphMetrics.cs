namespace Deepbite.Engine.UI;

/// <summary>
/// Deterministic metrics for runs without a window: at base size 10 every glyph advances 6, has a box
/// 5 wide and 7 high standing on the baseline (bearing 0.5); ascent 8, descent 2, line height 12.
/// Text measured headless is therefore easy to predict: "Hello" at size 20 is 60 wide and 20 high.
/// </summary>
public sealed class FixedGlyphMetrics : IGlyphMetricsBackend, IGlyphFace
{
    /// <summary>The shared instance (it has no state).</summary>
    public static readonly FixedGlyphMetrics Instance = new();

    FixedGlyphMetrics() { }

    /// <inheritdoc/>
    public IGlyphFace GetFace(FontAsset? font) => this;

    /// <inheritdoc/>
    public float BaseSize => 10f;

    /// <inheritdoc/>
    public float Ascent => 8f;

    /// <inheritdoc/>
    public float Descent => 2f;

    /// <inheritdoc/>
    public float LineHeight => 12f;

    /// <inheritdoc/>
    public Texture? Atlas => null;

    /// <inheritdoc/>
    public Vector2 WhiteUv => Vector2.Zero;

    /// <inheritdoc/>
    public bool TryGetGlyph(int codepoint, bool bold, out GlyphMetrics glyph)
    {
        glyph = new GlyphMetrics(6f, 0.5f, 7f, 5f, 7f, default);
        return codepoint >= 32 || codepoint == '\t';
    }
}
