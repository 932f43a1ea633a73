using System.Globalization;

namespace Deepbite.Engine;

/// <summary>RGBA colour of four floats, normally 0..1; values above 1 are allowed (HDR).</summary>
public struct Color : IEquatable<Color>
{
    /// <summary>Red.</summary>
    public float r;
    /// <summary>Green.</summary>
    public float g;
    /// <summary>Blue.</summary>
    public float b;
    /// <summary>Alpha (1 is opaque).</summary>
    public float a;

    /// <summary>Creates a colour; alpha defaults to opaque.</summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>(1, 1, 1, 1).</summary>
    public static Color white => new(1f, 1f, 1f, 1f);
    /// <summary>(0, 0, 0, 1).</summary>
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>(1, 0, 0, 1).</summary>
    public static Color red => new(1f, 0f, 0f, 1f);
    /// <summary>(0, 1, 0, 1).</summary>
    public static Color green => new(0f, 1f, 0f, 1f);
    /// <summary>(0, 0, 1, 1).</summary>
    public static Color blue => new(0f, 0f, 1f, 1f);
    /// <summary>(1, 1, 0, 1).</summary>
    public static Color yellow => new(1f, 1f, 0f, 1f);
    /// <summary>(0, 1, 1, 1).</summary>
    public static Color cyan => new(0f, 1f, 1f, 1f);
    /// <summary>(1, 0, 1, 1).</summary>
    public static Color magenta => new(1f, 0f, 1f, 1f);
    /// <summary>(0.5, 0.5, 0.5, 1).</summary>
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>Same as <see cref="gray"/>.</summary>
    public static Color grey => gray;
    /// <summary>(0, 0, 0, 0).</summary>
    public static Color clear => new(0f, 0f, 0f, 0f);

    /// <summary>Component by index: 0 r, 1 g, 2 b, 3 a.</summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r, 1 => g, 2 => b, 3 => a,
            _ => throw new IndexOutOfRangeException($"Colour index {index} is outside 0..3."),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException($"Colour index {index} is outside 0..3.");
            }
        }
    }

    /// <summary>Perceived brightness: 0.299 r + 0.587 g + 0.114 b.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>Largest of r, g and b.</summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    /// <summary>This colour taken as linear and encoded to sRGB (alpha unchanged).</summary>
    public readonly Color gamma => new(LinearToSrgb(r), LinearToSrgb(g), LinearToSrgb(b), a);

    /// <summary>This colour taken as sRGB and decoded to linear (alpha unchanged).</summary>
    public readonly Color linear => new(SrgbToLinear(r), SrgbToLinear(g), SrgbToLinear(b), a);

    /// <summary>Copy with alpha replaced.</summary>
    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>(r, g, b, a) as a vector.</summary>
    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>Interpolates component-wise with t clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Interpolates component-wise without clamping t.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t)
        => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>Opaque colour from hue, saturation and value (each 0..1; hue wraps). hdr = false clamps to 0..1.</summary>
    public static Color HSVToRGB(float h, float s, float v, bool hdr = true)
    {
        Color c;
        if (s == 0f)
        {
            c = new Color(v, v, v);
        }
        else
        {
            float hh = Mathf.Repeat(h, 1f) * 6f;
            int sector = (int)MathF.Floor(hh);
            float f = hh - sector;
            float p = v * (1f - s), q = v * (1f - s * f), t = v * (1f - s * (1f - f));
            c = sector switch
            {
                0 => new Color(v, t, p),
                1 => new Color(q, v, p),
                2 => new Color(p, v, t),
                3 => new Color(p, q, v),
                4 => new Color(t, p, v),
                _ => new Color(v, p, q),
            };
        }
        if (!hdr)
        {
            c.r = Mathf.Clamp01(c.r); c.g = Mathf.Clamp01(c.g); c.b = Mathf.Clamp01(c.b);
        }
        return c;
    }

    /// <summary>Hue [0, 1), saturation and value of a colour's r, g, b.</summary>
    public static void RGBToHSV(Color rgb, out float h, out float s, out float v)
    {
        float max = rgb.maxColorComponent;
        float min = MathF.Min(MathF.Min(rgb.r, rgb.g), rgb.b);
        float delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f) { h = 0f; return; }
        float hh;
        if (max == rgb.r) hh = (rgb.g - rgb.b) / delta;
        else if (max == rgb.g) hh = 2f + (rgb.b - rgb.r) / delta;
        else hh = 4f + (rgb.r - rgb.g) / delta;
        h = Mathf.Repeat(hh / 6f, 1f);
    }

    static float LinearToSrgb(float c)
        => c <= 0.0031308f ? 12.92f * c : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;

    static float SrgbToLinear(float c)
        => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>Component-wise sum.</summary>
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    /// <summary>Component-wise difference.</summary>
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    /// <summary>Component-wise product (tinting).</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    /// <summary>All four components scaled.</summary>
    public static Color operator *(Color x, float k) => new(x.r * k, x.g * k, x.b * k, x.a * k);
    /// <summary>All four components scaled.</summary>
    public static Color operator *(float k, Color x) => new(x.r * k, x.g * k, x.b * k, x.a * k);
    /// <summary>All four components divided.</summary>
    public static Color operator /(Color x, float k) => new(x.r / k, x.g / k, x.b / k, x.a / k);
    /// <summary>Exact component equality.</summary>
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    /// <summary>Exact component inequality.</summary>
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>(x, y, z, w) as (r, g, b, a).</summary>
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    /// <summary>(r, g, b, a) as (x, y, z, w).</summary>
    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);

    /// <inheritdoc/>
    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    /// <summary>"RGBA(r, g, b, a)" with three decimals, invariant culture.</summary>
    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
