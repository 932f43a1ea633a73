using System.Text;

namespace Brask.Lattice.Facet;

/// <summary>
/// Checks the path segments of a deep link before any of them becomes part of a content path: a segment
/// is a plain name of letters, digits, "_" and "-". Anything else ("..", separators, drive letters,
/// escapes) refuses the whole link, so outside text never walks the content folders.
/// </summary>
public static class DeepLinkSegments
{
    /// <summary>Longest segment accepted.</summary>
    public const int MaxSegmentLength = 128;

    /// <summary>True when <paramref name="segment"/> is a plain name.</summary>
    public static bool IsPlainName(string? segment)
    {
        if (string.IsNullOrEmpty(segment) || segment.Length > MaxSegmentLength) return false;
        foreach (char c in segment)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-')) return false;
        return true;
    }

    /// <summary>
    /// True when every non-empty segment is a plain name; otherwise logs a warning naming the first bad
    /// segment. Empty segments (a trailing "/") are allowed: they name nothing.
    /// </summary>
    public static bool CheckAll(string[] segments)
    {
        foreach (var s in segments)
        {
            if (s.Length == 0 || IsPlainName(s)) continue;
            Debug.LogWarning("Deep link refused: the segment '" + Printable(s) + "' is not a plain name (letters, digits, '_' and '-' only).");
            return false;
        }
        return true;
    }

    // The refused text came from outside: short and free of control characters in the log.
    static string Printable(string text)
    {
        var sb = new StringBuilder(Math.Min(text.Length, 64) + 1);
        foreach (char c in text)
        {
            if (sb.Length >= 64) { sb.Append('…'); break; }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.ToString();
    }
}
