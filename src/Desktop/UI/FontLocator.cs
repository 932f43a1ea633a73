using System.Diagnostics;

namespace Deepbite.Desktop.UI;

/// <summary>
/// Finds TrueType files for the UI: an explicit path (the DEEPBITE_UI_FONT environment variable or a
/// setting), else fontconfig's best match for a family ("DejaVu Sans", "DejaVu Sans:bold"). fc-match
/// runs directly (no shell), with the pattern as one argument, and is given two seconds.
/// </summary>
internal static class FontLocator
{
    /// <summary>Environment variable naming a font file to use.</summary>
    public const string PathVariable = "DEEPBITE_UI_FONT";

    /// <summary>The family used when no font names one.</summary>
    public const string DefaultFamily = "DejaVu Sans";

    /// <summary>A usable font file for <paramref name="pattern"/>, or null.</summary>
    public static string? Find(string? explicitPath, string pattern)
    {
        if (IsFontFile(explicitPath)) return Path.GetFullPath(explicitPath!);
        var env = Environment.GetEnvironmentVariable(PathVariable);
        if (IsFontFile(env) && !pattern.Contains(":bold", StringComparison.OrdinalIgnoreCase)) return Path.GetFullPath(env!);
        return Match(pattern);
    }

    /// <summary>Whether the path names an existing .ttf or .otf file.</summary>
    public static bool IsFontFile(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.IndexOfAny(Path.GetInvalidPathChars()) >= 0) return false;
        var ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);
    }

    /// <summary>Whether a fontconfig pattern is a plain family with optional simple properties.</summary>
    public static bool IsSafePattern(string pattern)
    {
        if (string.IsNullOrWhiteSpace(pattern) || pattern.Length > 100 || pattern[0] == '-') return false;
        foreach (char c in pattern)
            if (!(char.IsLetterOrDigit(c) || c is ' ' or ':' or '=' or '-' or '_')) return false;
        return true;
    }

    static string? Match(string pattern)
    {
        if (!IsSafePattern(pattern)) return null;
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(2000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var file = output.Result.Trim();
            return IsFontFile(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
