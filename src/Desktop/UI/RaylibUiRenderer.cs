using Deepbite.Engine.UI;
using Raylib_cs;
using Color = Deepbite.Engine.Color;
using RlTexture = Raylib_cs.Texture2D;
using UiTexture2D = Deepbite.Engine.UI.Texture2D;

namespace Deepbite.Desktop.UI;

/// <summary>
/// Draws the UI with Raylib after the 3D cameras: every root canvas in draw order, then the
/// immediate-mode GUI. Vertices are transformed on the CPU (overlay canvases are in screen pixels,
/// camera and world canvases are projected through their camera) and sent as textured triangles;
/// clip rectangles become scissor rectangles. Installs its TrueType face as the UI's glyph metrics
/// (and the window clipboard) on first use, so labels measure with the font they are drawn in.
/// Needs an open window; allocates nothing per frame once warm.
/// </summary>
public sealed unsafe class RaylibUiRenderer : IDisposable
{
    readonly string? _fontPath;
    RaylibGlyphBackend? _glyphs;
    readonly Dictionary<Texture, (RlTexture texture, int version)> _textures = new(ReferenceEqualityComparer.Instance);
    readonly List<Texture> _stale = new();
    Vector2[] _screen = new Vector2[256];
    bool[] _front = new bool[256];
    Runtime? _attached;
    bool _scissorOn;
    Rect _scissor;
    int _screenH, _renderW, _renderH, _screenW;
    bool _disposed;

    /// <summary>A renderer using the font at <paramref name="fontPath"/> (null: the DEEPBITE_UI_FONT file, else fontconfig's "DejaVu Sans", else Raylib's font).</summary>
    public RaylibUiRenderer(string? fontPath = null) => _fontPath = fontPath;

    /// <summary>The font file in use (null: Raylib's built-in font).</summary>
    public string? FontFile => Glyphs.DefaultFace.SourcePath;

    RaylibGlyphBackend Glyphs => _glyphs ??= new RaylibGlyphBackend(_fontPath);

    /// <summary>Draws every canvas of <paramref name="runtime"/> in order, then its immediate-mode GUI. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (_disposed) return;
        Attach(runtime);
        var ui = runtime.UI;
        _screenW = Raylib.GetScreenWidth();
        _screenH = Raylib.GetScreenHeight();
        _renderW = Raylib.GetRenderWidth();
        _renderH = Raylib.GetRenderHeight();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _scissorOn = false;

        var canvases = ui.CanvasDraws;
        var items = ui.DrawItems;
        for (int c = 0; c < canvases.Count; c++)
        {
            var cd = canvases[c];
            var cam = cd.Camera is { IsDestroyed: false } k && k.isActiveAndEnabled ? k : null;
            if (cd.Camera is not null && cam is null) continue; // its camera is gone: nothing to project through
            for (int i = cd.First; i < cd.First + cd.Count && i < items.Count; i++) DrawItem(items[i], cam);
        }

        var gui = ui.Immediate.DrawList;
        var batches = gui.Batches;
        var verts = gui.Vertices;
        var idx = gui.Indices;
        for (int b = 0; b < batches.Count; b++)
        {
            var batch = batches[b];
            SetClip(batch.Clipped, batch.Clip);
            DrawTriangles(verts, idx.Slice(batch.FirstIndex, batch.IndexCount), Matrix4x4.Identity, null, TextureId(batch.Texture), Color.white);
        }

        Rlgl.DrawRenderBatchActive();
        if (_scissorOn) Rlgl.DisableScissorTest();
        _scissorOn = false;
        Rlgl.EnableBackfaceCulling();
        ReleaseStaleTextures();
    }

    void Attach(Runtime runtime)
    {
        if (ReferenceEquals(_attached, runtime) && ReferenceEquals(runtime.UI.GlyphMetrics, _glyphs)) return;
        _attached = runtime;
        runtime.UI.GlyphMetrics = Glyphs;
        runtime.UI.Clipboard = new RaylibClipboard();
        // Labels laid out with other metrics this frame are laid out again before they are drawn.
        var prev = Runtime.CurrentOrNull;
        runtime.MakeCurrent();
        try { runtime.UI.RebuildNow(); }
        finally { if (prev is not null && !ReferenceEquals(prev, runtime)) prev.MakeCurrent(); }
    }

    void DrawItem(in UiDrawItem item, Camera? cam)
    {
        var idx = item.Indices;
        if (idx.Length == 0) return;
        SetClip(item.Clipped, item.Clip);
        DrawTriangles(item.Vertices, idx, item.LocalToWorld, cam, TextureId(item.Texture), item.Tint);
    }

    void SetClip(bool clipped, Rect clip)
    {
        if (!clipped)
        {
            if (!_scissorOn) return;
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            _scissorOn = false;
            return;
        }
        if (_scissorOn && clip == _scissor) return;
        Rlgl.DrawRenderBatchActive();
        // Scissor boxes are in framebuffer pixels from the bottom-left, like the clip rectangles.
        float sx = _screenW > 0 ? _renderW / (float)_screenW : 1f, sy = _screenH > 0 ? _renderH / (float)_screenH : 1f;
        int x0 = (int)MathF.Floor(clip.xMin * sx), y0 = (int)MathF.Floor(clip.yMin * sy);
        int x1 = (int)MathF.Ceiling(clip.xMax * sx), y1 = (int)MathF.Ceiling(clip.yMax * sy);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _scissorOn = true;
        _scissor = clip;
    }

    void DrawTriangles(ReadOnlySpan<UIVertex> verts, ReadOnlySpan<int> idx, in Matrix4x4 m, Camera? cam, uint texture, Color tint)
    {
        int n = verts.Length;
        if (_screen.Length < n)
        {
            _screen = new Vector2[Math.Max(n, _screen.Length * 2)];
            _front = new bool[_screen.Length];
        }
        for (int i = 0; i < n; i++)
        {
            var world = Vector3.Transform(verts[i].position, m);
            if (cam is null)
            {
                _screen[i] = new Vector2(world.X, _screenH - world.Y);
                _front[i] = true;
            }
            else
            {
                var s = cam.WorldToScreenPoint(world);
                _screen[i] = new Vector2(s.X, _screenH - s.Y);
                _front[i] = s.Z > 0f;
            }
        }
        float tr = tint.r, tg = tint.g, tb = tint.b, ta = tint.a;
        const int Chunk = 2000; // triangles per batch check, well inside Raylib's buffer
        for (int start = 0; start + 2 < idx.Length; start += Chunk * 3)
        {
            int end = Math.Min(idx.Length, start + Chunk * 3);
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            // Triangles go out as quads with a repeated corner: Raylib batches quads, and the texture is
            // set after Begin because Begin resets it when the draw mode changes.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(texture);
            for (int t = start; t + 2 < end; t += 3)
            {
                int a = idx[t], b = idx[t + 1], c = idx[t + 2];
                if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n) continue;
                if (!_front[a] || !_front[b] || !_front[c]) continue;
                Vertex(verts[a], _screen[a], tr, tg, tb, ta);
                Vertex(verts[b], _screen[b], tr, tg, tb, ta);
                Vertex(verts[c], _screen[c], tr, tg, tb, ta);
                Vertex(verts[c], _screen[c], tr, tg, tb, ta);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Vertex(in UIVertex v, Vector2 p, float tr, float tg, float tb, float ta)
    {
        var c = v.color;
        Rlgl.Color4ub(Mul(c.r, tr), Mul(c.g, tg), Mul(c.b, tb), Mul(c.a, ta));
        Rlgl.TexCoord2f(v.uv0.X, 1f - v.uv0.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static byte Mul(byte b, float f)
    {
        float v = b * f;
        return v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)(v + 0.5f);
    }

    uint TextureId(Texture? texture)
    {
        switch (texture)
        {
            case null:
                return Rlgl.GetTextureIdDefault();
            case RaylibAtlasTexture atlas:
                return atlas.Native.Id;
            case UiTexture2D t2d when !t2d.IsDestroyed:
            {
                if (_textures.TryGetValue(t2d, out var entry) && entry.version == t2d.contentVersion) return entry.texture.Id;
                if (entry.texture.Id != 0) Raylib.UnloadTexture(entry.texture);
                var tex = Upload(t2d);
                _textures[t2d] = (tex, t2d.contentVersion);
                return tex.Id;
            }
            default:
                return Rlgl.GetTextureIdDefault();
        }
    }

    // Rows go up from the bottom in the engine and down from the top in Raylib images.
    static RlTexture Upload(UiTexture2D t)
    {
        int w = t.width, h = t.height;
        var img = Raylib.GenImageColor(w, h, Raylib_cs.Color.Blank);
        var dst = (byte*)img.Data;
        var src = t.GetPixelData();
        for (int y = 0; y < h; y++)
        {
            int row = (h - 1 - y) * w;
            for (int x = 0; x < w; x++)
            {
                var c = src[y * w + x];
                byte* p = dst + (row + x) * 4;
                p[0] = c.r; p[1] = c.g; p[2] = c.b; p[3] = c.a;
            }
        }
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(tex, t.filterSmooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return tex;
    }

    void ReleaseStaleTextures()
    {
        if (_textures.Count == 0) return;
        foreach (var kv in _textures)
            if (kv.Key.IsDestroyed) _stale.Add(kv.Key);
        for (int i = 0; i < _stale.Count; i++)
        {
            var tex = _textures[_stale[i]].texture;
            if (tex.Id != 0) Raylib.UnloadTexture(tex);
            _textures.Remove(_stale[i]);
        }
        _stale.Clear();
    }

    /// <summary>Releases the GPU textures and fonts (the window must still be open).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var kv in _textures)
            if (kv.Value.texture.Id != 0) Raylib.UnloadTexture(kv.Value.texture);
        _textures.Clear();
        _glyphs?.Dispose();
        if (_attached is not null && ReferenceEquals(_attached.UI.GlyphMetrics, _glyphs)) _attached.UI.GlyphMetrics = FixedGlyphMetrics.Instance;
    }
}
