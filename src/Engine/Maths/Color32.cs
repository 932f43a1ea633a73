using System.Globalization;

namespace Deepbite.Engine;

/// <summary>RGBA colour of four bytes.</summary>
public struct Color32 : IEquatable<Color32>
{
    /// <summary>Red.</summary>
    public byte r;
    /// <summary>Green.</summary>
    public byte g;
    /// <summary>Blue.</summary>
    public byte b;
    /// <summary>Alpha (255 is opaque).</summary>
    public byte a;

    /// <summary>Creates a colour from four bytes.</summary>
    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>Clamps each component to [0, 1], multiplies by 255 and rounds half-to-even (NaN gives 0).</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>Each component divided by 255.</summary>
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    static byte ToByte(float v)
    {
        if (!(v > 0f)) return 0;
        if (v >= 1f) return 255;
        return (byte)MathF.Round(v * 255f, MidpointRounding.ToEven);
    }

    /// <summary>Interpolates component-wise with t clamped, rounding half-to-even.</summary>
    public static Color32 Lerp(Color32 x, Color32 y, float t) => LerpUnclamped(x, y, Mathf.Clamp01(t));

    /// <summary>Interpolates component-wise without clamping t; results are clamped to bytes.</summary>
    public static Color32 LerpUnclamped(Color32 x, Color32 y, float t)
        => new(Mix(x.r, y.r, t), Mix(x.g, y.g, t), Mix(x.b, y.b, t), Mix(x.a, y.a, t));

    static byte Mix(byte x, byte y, float t)
    {
        float v = MathF.Round(x + (y - x) * t, MidpointRounding.ToEven);
        return v <= 0f ? (byte)0 : v >= 255f ? (byte)255 : (byte)v;
    }

    /// <inheritdoc/>
    public readonly bool Equals(Color32 other) => r == other.r && g == other.g && b == other.b && a == other.a;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => r | (g << 8) | (b << 16) | (a << 24);
    /// <summary>Exact equality.</summary>
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    /// <summary>"RGBA(r, g, b, a)".</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r}, {g}, {b}, {a})");
}
