namespace Deepbite.Engine.UI;

/// <summary>
/// A texture whose pixels live in memory: rows from the bottom up, 32-bit colours. Changes reach the
/// GPU copy after <see cref="Apply"/>. Textures of UI sprites and images are made in code.
/// </summary>
public sealed class Texture2D : Texture
{
    readonly Color32[] _pixels;

    /// <summary>A transparent-black texture of the given size (at least 1×1).</summary>
    public Texture2D(int width, int height) : base(Math.Max(1, width), Math.Max(1, height))
    {
        _pixels = new Color32[this.width * this.height];
        name = "Texture2D";
    }

    /// <summary>Bumped by <see cref="Apply"/>; renderers re-upload when it changes.</summary>
    public int contentVersion { get; private set; }

    /// <summary>Smooth (bilinear) or blocky sampling.</summary>
    public bool filterSmooth { get; set; } = true;

    /// <summary>The pixel at (x, y), clamped to the edges; y = 0 is the bottom row.</summary>
    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    /// <summary>The colour at normalised (u, v), bilinear, clamped to the edges.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        if (!float.IsFinite(u)) u = 0f;
        if (!float.IsFinite(v)) v = 0f;
        float fx = Math.Clamp(u, 0f, 1f) * width - 0.5f, fy = Math.Clamp(v, 0f, 1f) * height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var a = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var b = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.LerpUnclamped(a, b, ty);
    }

    /// <summary>Sets the pixel at (x, y); outside the texture nothing happens.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        _pixels[y * width + x] = color;
    }

    /// <summary>A copy of every pixel, rows from the bottom up.</summary>
    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>The pixels without copying (rows from the bottom up); call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> GetPixelData() => _pixels;

    /// <summary>Replaces every pixel (the array must hold width × height colours).</summary>
    public void SetPixels32(Color32[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} colours, got {colors.Length}.", nameof(colors));
        colors.CopyTo(_pixels, 0);
    }

    /// <summary>Fills the texture with one colour.</summary>
    public void Fill(Color32 color) => Array.Fill(_pixels, color);

    /// <summary>Publishes pixel changes to renderers.</summary>
    public void Apply() => contentVersion++;

    int Index(int x, int y) => Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1);
}
