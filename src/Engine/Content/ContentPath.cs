namespace Deepbite.Engine.Content;

/// <summary>
/// Checks asset paths that may come from outside (deep links, remote settings): "/" and "\" both
/// separate folders; empty or rooted paths, drive letters or ":", "." and ".." segments, empty
/// segments, control characters and wildcard or quote characters are rejected, and so is anything
/// that leaves the content root once resolved.
/// </summary>
internal static class ContentPath
{
    static readonly char[] s_forbidden = ['*', '?', '"', '<', '>', '|'];

    /// <summary>
    /// Normalises <paramref name="path"/> to "a/b/c"; false with a reason when rejected.
    /// <paramref name="allowEmpty"/> lets "" mean the root (folders).
    /// </summary>
    public static bool TryNormalize(string? path, bool allowEmpty, out string normalized, out string reason)
    {
        normalized = "";
        reason = "";
        if (path is null || (path.Length == 0 && !allowEmpty))
        {
            reason = "the path is empty";
            return false;
        }
        if (path.Length == 0) return true;
        foreach (char c in path)
        {
            if (char.IsControl(c)) { reason = "the path holds control characters"; return false; }
            if (c == ':') { reason = "drive letters and ':' are not allowed"; return false; }
            if (Array.IndexOf(s_forbidden, c) >= 0) { reason = $"'{c}' is not allowed in paths"; return false; }
        }
        if (path[0] is '/' or '\\' || Path.IsPathRooted(path))
        {
            reason = "rooted paths are not allowed; paths are relative to the content root";
            return false;
        }
        var parts = path.Replace('\\', '/').Split('/');
        foreach (var part in parts)
        {
            if (part.Length == 0) { reason = "the path has an empty segment"; return false; }
            if (part is "." or "..") { reason = "'.' and '..' segments are not allowed"; return false; }
            if (part.TrimEnd('.', ' ').Length != part.Length) { reason = "segments may not end in '.' or a space"; return false; }
            if (part.Trim().Length == 0) { reason = "the path has a blank segment"; return false; }
        }
        normalized = string.Join('/', parts);
        return true;
    }

    /// <summary>True when <paramref name="fullPath"/> lies inside <paramref name="root"/> (both full paths).</summary>
    public static bool IsInside(string root, string fullPath)
    {
        var cmp = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string r = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return fullPath.StartsWith(r, cmp) || string.Equals(fullPath, root, cmp);
    }

    /// <summary>The full path of a normalised content path, or null when it resolves outside the root.</summary>
    public static string? ToFullPath(string root, string normalized)
    {
        if (normalized.Length == 0) return root;
        string full = Path.GetFullPath(Path.Combine(root, normalized.Replace('/', Path.DirectorySeparatorChar)));
        return IsInside(root, full) ? full : null;
    }
}
