/*
 * Turns font files, or Raylib's built-in font, into glyph metrics and one atlas texture that the
 * UI measures and draws with. RaylibGlyphBackend.GetFace picks a face per font asset: it resolves
 * files through FontLocator, has RaylibFontFace.Load rasterise them, and caches the result under a
 * path or family key. Load builds glyph data and an image on the CPU, uploads the image, then
 * fills the regular and bold dictionaries that TryGetGlyph reads. RaylibAtlasTexture carries the
 * GPU handle, which the renderer binds directly instead of uploading pixels. Loading and disposal
 * call Raylib texture functions, so the window must be open.
 */
using Deepbite.Engine.UI;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Deepbite.Desktop.UI;

/// <summary>An engine texture standing for a texture that already lives on the GPU (a font atlas).</summary>
internal sealed class RaylibAtlasTexture : Texture
{
    public RaylibAtlasTexture(RlTexture native) : base(native.Width, native.Height)
    {
        Native = native;
        name = "Font Atlas";
    }

    public RlTexture Native { get; }
}

/// <summary>
/// A face drawn from a TrueType file: regular and (when found) bold glyphs rasterised at one base size
/// into a single mipmapped atlas with a small white block for highlight quads. Metrics follow the
/// font's own ascender and descender. The fallback face is Raylib's built-in font.
/// </summary>
internal sealed unsafe class RaylibFontFace : IGlyphFace, IDisposable
{
    /// <summary>
    /// Rasterised besides the two ranges in Codepoints; a character in neither place has no glyph
    /// in a loaded face, and TryGetGlyph returns false for it.
    /// </summary>
    static readonly int[] s_extraCodepoints =
    [
        0x2026, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
        0x2713, 0x2715, 0x2605, 0x2606, 0x25B2, 0x25BC, 0x25C0, 0x25B6, 0x2665, 0x221E, 0x2212,
    ];

    readonly Dictionary<int, GlyphMetrics> _regular = new();
    readonly Dictionary<int, GlyphMetrics> _bold = new();
    readonly RaylibAtlasTexture _atlas;
    /// <summary>
    /// True for an atlas uploaded by Load, false for the built-in font's texture, which belongs to
    /// Raylib and must not be unloaded here.
    /// </summary>
    readonly bool _ownsTexture;

    RaylibFontFace(float baseSize, float ascent, float descent, float lineHeight, RlTexture texture, bool ownsTexture, Vector2 whiteUv)
    {
        BaseSize = baseSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        _atlas = new RaylibAtlasTexture(texture);
        _ownsTexture = ownsTexture;
        WhiteUv = whiteUv;
    }

    public float BaseSize { get; }
    public float Ascent { get; }
    /// <summary>
    /// Positive distance below the baseline, although the font file stores its descender as a
    /// negative number.
    /// </summary>
    public float Descent { get; }
    public float LineHeight { get; }
    public Texture? Atlas => _atlas;
    public Vector2 WhiteUv { get; }

    /// <summary>The source file of the regular glyphs (null for the built-in font).</summary>
    public string? SourcePath { get; private set; }

    public bool TryGetGlyph(int codepoint, bool bold, out GlyphMetrics glyph)
    {
        // A bold glyph that is missing falls back to the regular one, so a face without a bold
        // file still draws bold text.
        if (bold && _bold.TryGetValue(codepoint, out glyph)) return true;
        return _regular.TryGetValue(codepoint, out glyph);
    }

    static int[] Codepoints()
    {
        // 95 + 96 + 24 = 215 entries, so the list never outgrows its capacity.
        var list = new List<int>(256);
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(s_extraCodepoints);
        return list.ToArray();
    }

    /// <summary>Rasterises the fonts at <paramref name="size"/> pixels; null when the regular file can't be read.</summary>
    public static RaylibFontFace? Load(string regularPath, string? boldPath, int size)
    {
        byte[] regularData;
        try { regularData = File.ReadAllBytes(regularPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        // Checked before any native work. Success also guarantees Ascender > Descender, which
        // keeps the scale division below away from zero.
        if (!TrueTypeVerticalMetrics.TryRead(regularData, out var vm)) return null;
        byte[]? boldData = null;
        if (boldPath is not null)
        {
            // An unreadable bold file only costs the bold glyphs; the face still loads.
            try { boldData = File.ReadAllBytes(boldPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { boldData = null; }
        }

        var cps = Codepoints();
        GlyphInfo* regular = null, bold = null, all = null;
        Rectangle* recs = null;
        try
        {
            fixed (byte* rd = regularData)
            fixed (int* cp = cps)
            {
                // Both weights use the same codepoint list, so each result has cps.Length entries
                // and can be indexed alike. The arrays are pinned only while Raylib reads them.
                regular = Raylib.LoadFontData(rd, regularData.Length, size, cp, cps.Length, FontType.Default);
                if (boldData is not null)
                    fixed (byte* bd = boldData)
                        bold = Raylib.LoadFontData(bd, boldData.Length, size, cp, cps.Length, FontType.Default);
            }
            if (regular is null) return null;
            int n = cps.Length, total = bold is null ? n : n * 2;
            // The atlas generator takes one contiguous array, so regular glyphs go in 0..n-1 and
            // bold ones in n..2n-1. These are shallow copies that share image pointers with the
            // two source arrays.
            all = (GlyphInfo*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)(total * sizeof(GlyphInfo)));
            for (int i = 0; i < n; i++) all[i] = regular[i];
            if (bold is not null) for (int i = 0; i < n; i++) all[n + i] = bold[i];
            var atlas = Raylib.GenImageFontAtlas(all, &recs, total, size, 2, 0);
            Raylib.ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
            // Taken before the canvas grows by four rows: h marks where the white block starts,
            // while H = h + 4 is the final height that vertical UVs are divided by.
            int w = atlas.Width, h = atlas.Height;
            // A white block below the glyphs serves highlight and caret quads.
            Raylib.ImageResizeCanvas(&atlas, w, h + 4, 0, 0, new RlColor(255, 255, 255, 0));
            Raylib.ImageDrawRectangle(&atlas, 0, h, 4, 4, RlColor.White);
            var tex = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            // Mipmaps must exist before the trilinear filter is set, and the call updates tex, so
            // the face has to receive tex after this step.
            Raylib.GenTextureMipmaps(&tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            // Scales font units so that ascender to descender spans size pixels. With size 48,
            // ascender 1930, descender -470 and gap 100, scale is 0.02, ascentPx 38 (38.6
            // floored), descent 9.4 and line height 50.
            float scale = size / (float)(vm.Ascender - vm.Descender);
            float ascentPx = MathF.Floor(vm.Ascender * scale);
            float H = h + 4;
            // The white UV is the centre of the 4x4 block, two pixels in from its edges so that
            // filtering stays on white. V is flipped because engine UVs start at the bottom.
            var face = new RaylibFontFace(size, ascentPx, -vm.Descender * scale, (vm.Ascender - vm.Descender + vm.LineGap) * scale, tex, true,
                new Vector2(2f / w, 1f - (h + 2f) / H))
            { SourcePath = regularPath };
            // recs runs parallel to all. OffsetY counts down from the line top, so ascentPx -
            // OffsetY is the glyph's top above the baseline: 38 - 10 = 28. A glyph without an
            // advance uses its rectangle's width.
            for (int i = 0; i < total; i++)
            {
                var g = all[i];
                var r = recs[i];
                var m = new GlyphMetrics(g.AdvanceX > 0 ? g.AdvanceX : r.Width, g.OffsetX, ascentPx - g.OffsetY, r.Width, r.Height,
                    new Rect(r.X / w, 1f - (r.Y + r.Height) / H, r.Width / w, r.Height / H));
                (i < n ? face._regular : face._bold)[g.Value] = m;
            }
            return face;
        }
        finally
        {
            // Runs on the early return and on exceptions too, hence the null checks. Each block
            // goes back to its own allocator, and glyph images are freed only through the source
            // arrays, not through the shallow copies.
            if (recs is not null) Raylib.MemFree(recs);
            if (all is not null) System.Runtime.InteropServices.NativeMemory.Free(all);
            if (regular is not null) Raylib.UnloadFontData(regular, cps.Length);
            if (bold is not null) Raylib.UnloadFontData(bold, cps.Length);
        }
    }

    /// <summary>A face over Raylib's built-in font (ASCII, base size 10).</summary>
    public static RaylibFontFace FromDefault()
    {
        var font = Raylib.GetFontDefault();
        var tex = font.Texture;
        float w = tex.Width, h = tex.Height;
        float baseSize = font.BaseSize > 0 ? font.BaseSize : 10;
        var white = font.GlyphCount > 95 ? font.Recs[95] : new Rectangle(0, 0, 1, 1);
        // This face's vertical metrics are fixed proportions of the base size: 10 gives ascent 8,
        // descent 2 and line height 12.
        var face = new RaylibFontFace(baseSize, baseSize * 0.8f, baseSize * 0.2f, baseSize * 1.2f, tex, false,
            new Vector2((white.X + 2.5f) / w, 1f - (white.Y + 2.5f) / h));
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // Without an advance, the glyph's width plus one pixel keeps neighbours apart.
            face._regular[g.Value] = new GlyphMetrics(g.AdvanceX > 0 ? g.AdvanceX : r.Width + 1, g.OffsetX, face.Ascent - g.OffsetY, r.Width, r.Height,
                new Rect(r.X / w, 1f - (r.Y + r.Height) / h, r.Width / w, r.Height / h));
        }
        return face;
    }

    public void Dispose()
    {
        if (_ownsTexture && _atlas.Native.Id != 0) Raylib.UnloadTexture(_atlas.Native);
    }
}

/// <summary>Glyph metrics for the desktop: one face per font (family or file), resolved once and kept.</summary>
internal sealed class RaylibGlyphBackend : IGlyphMetricsBackend, IDisposable
{
    /// <summary>
    /// Pixel size passed to Load, which becomes the BaseSize of each face loaded from a file.
    /// </summary>
    const int AtlasSize = 48;

    /// <summary>
    /// May map a key to _default when its font could not be loaded, so the failed search is not
    /// repeated on later calls.
    /// </summary>
    readonly Dictionary<string, RaylibFontFace> _faces = new(StringComparer.Ordinal);
    readonly RaylibFontFace _default;

    public RaylibGlyphBackend(string? fontPath)
    {
        // The regular file may come from the given path, the environment variable or fontconfig.
        // The bold search passes no path and skips the variable, so it relies on fontconfig alone.
        _default = LoadFace(FontLocator.Find(fontPath, FontLocator.DefaultFamily), FontLocator.Find(null, FontLocator.DefaultFamily + ":bold"))
            ?? RaylibFontFace.FromDefault();
    }

    /// <summary>The default face.</summary>
    public RaylibFontFace DefaultFace => _default;

    public IGlyphFace GetFace(FontAsset? font)
    {
        if (font is null || font.IsDestroyed || (font.family.Length == 0 && font.path.Length == 0)) return _default;
        // A path takes precedence over a family, and the prefixes keep a family name from
        // colliding with an identical path.
        string key = font.path.Length > 0 ? "path:" + font.path : "family:" + font.family;
        if (_faces.TryGetValue(key, out var face)) return face;
        // A path that is not an existing font file falls back to a search by family.
        string? regular = font.path.Length > 0 && FontLocator.IsFontFile(font.path) ? font.path : FontLocator.Find(null, font.family);
        string? boldPath = font.family.Length > 0 ? FontLocator.Find(null, font.family + ":bold") : null;
        face = LoadFace(regular, boldPath) ?? _default;
        _faces[key] = face;
        return face;
    }

    static RaylibFontFace? LoadFace(string? regular, string? bold)
    {
        if (regular is null) return null;
        // Fontconfig can answer a bold request with the regular file. Dropping it avoids
        // rasterising the same glyphs twice, and TryGetGlyph then serves the regular ones.
        if (bold is not null && string.Equals(Path.GetFullPath(bold), Path.GetFullPath(regular), StringComparison.Ordinal)) bold = null;
        return RaylibFontFace.Load(regular, bold, AtlasSize);
    }

    public void Dispose()
    {
        // Entries that fell back to _default are skipped, because it is released once, after the
        // loop.
        foreach (var f in _faces.Values)
            if (!ReferenceEquals(f, _default)) f.Dispose();
        _default.Dispose();
    }
}
