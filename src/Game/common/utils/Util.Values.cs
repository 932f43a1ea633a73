using System.Globalization;
using BRASK.Common.Utilities;
using Deepbite.Engine;

public static partial class Util
{
    /// <summary>Six upper-case hex digits of red, green and blue; alpha ignored.</summary>
    public static string ColorToHex(Color32 color) =>
        string.Create(CultureInfo.InvariantCulture, $"{color.r:X2}{color.g:X2}{color.b:X2}");

    /// <summary>An opaque colour from six hex digits (RRGGBB, no leading '#').</summary>
    /// <exception cref="ArgumentException">Fewer than six characters.</exception>
    /// <exception cref="FormatException">Not hexadecimal digits.</exception>
    public static Color HexToColor(string hex) => HexToColor(hex, 255);

    /// <summary>A colour from six hex digits (RRGGBB) with alpha = <paramref name="alpha"/> / 255.</summary>
    /// <exception cref="ArgumentException">Fewer than six characters.</exception>
    /// <exception cref="FormatException">Not hexadecimal digits.</exception>
    public static Color HexToColor(string hex, byte alpha)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length < 6) throw new ArgumentException("A colour needs six hexadecimal digits.", nameof(hex));
        byte r = HexByte(hex, 0), g = HexByte(hex, 2), b = HexByte(hex, 4);
        return new Color(r / 255f, g / 255f, b / 255f, alpha / 255f);
    }

    static byte HexByte(string hex, int start) =>
        byte.Parse(hex.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    /// <summary>The cubic Bezier point at t (not clamped) of the control points p0 to p3.</summary>
    public static Vector3 CubeBezier3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        Vector3 c1 = 3f * (p1 - p0);
        Vector3 c2 = 3f * p0 - 6f * p1 + 3f * p2;
        Vector3 c3 = p3 - p0 + 3f * (p1 - p2);
        return p0 + t * (c1 + t * (c2 + t * c3));
    }

    /// <summary>
    /// "mm:s.s" from tenths of a second: minutes as at least two digits, then the seconds within the minute with
    /// one decimal and no leading zero (01:15.5 for 755), numbers in the display culture.
    /// </summary>
    public static string FormatTimeFromTenthsOfASecond(int tenthsOfASecond)
    {
        var culture = DisplayCulture.Current;
        float s = tenthsOfASecond / 10f;
        int m = (int)MathF.Floor(s / 60f);
        return m.ToString("00", culture) + ":" + (s - 60f * m).ToString("0.0", culture);
    }

    /// <summary>Whole days (truncated) from a unix time in seconds to now (the engine's UTC clock).</summary>
    public static int GetDaysSinceUnixDate(long unixTimestamp)
    {
        DateTime now = Runtime.CurrentOrNull?.Time.UtcNow ?? DateTime.UtcNow;
        DateTime then = DateTimeOffset.FromUnixTimeSeconds(unixTimestamp).UtcDateTime;
        return (int)(now - then).TotalDays;
    }

    /// <summary>The file's length in bytes, or −1 when it does not exist or cannot be read.</summary>
    public static long GetFileSizeOnDisk(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? info.Length : -1;
        }
        catch (Exception)
        {
            return -1;
        }
    }

    /// <summary>
    /// True when the volume holding <paramref name="path"/> has at least <paramref name="size"/> bytes free;
    /// false on any error. Writes nothing.
    /// </summary>
    public static bool IsDiskSpaceAvailable(string path, long size)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? root = Path.GetPathRoot(full);
            if (string.IsNullOrEmpty(root)) return false;
            return new DriveInfo(root).AvailableFreeSpace >= size;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The value of <typeparamref name="T"/> named (or numbered) by the text form of <paramref name="o"/>.</summary>
    /// <exception cref="ArgumentException">No such value.</exception>
    public static T CastObjectToEnum<T>(object o) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(o);
        return Enum.Parse<T>(o.ToString() ?? "");
    }
}
