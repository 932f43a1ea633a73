using System.Text;

namespace Deepbite.Engine;

/// <summary>The folders a runtime works with: content root, per-user persistent data and a temporary cache.</summary>
public sealed class EnginePaths
{
    /// <summary>Resolves the folders and creates the data and cache folders when they are missing.</summary>
    /// <param name="contentRoot">Folder holding the game's content files (need not exist yet).</param>
    /// <param name="dataFolder">Per-user persistent data folder.</param>
    /// <param name="cacheFolder">Temporary cache folder; null picks a per-user folder under the system temp folder.</param>
    public EnginePaths(string contentRoot, string dataFolder, string? cacheFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentRoot);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ContentRoot = Path.GetFullPath(contentRoot);
        PersistentDataPath = Path.GetFullPath(dataFolder);
        TemporaryCachePath = Path.GetFullPath(string.IsNullOrWhiteSpace(cacheFolder) ? DefaultCacheFolder() : cacheFolder);
        CreateOwnerOnly(PersistentDataPath);
        CreateOwnerOnly(TemporaryCachePath);
    }

    /// <summary>Full path of the content root.</summary>
    public string ContentRoot { get; }

    /// <summary>Full path of the per-user persistent data folder (exists).</summary>
    public string PersistentDataPath { get; }

    /// <summary>Full path of the temporary cache folder (exists).</summary>
    public string TemporaryCachePath { get; }

    /// <summary>
    /// The usual per-user data folder for an application: XDG_DATA_HOME or ~/.local/share on Linux,
    /// %APPDATA% on Windows, ~/Library/Application Support on macOS. Creates nothing.
    /// </summary>
    public static string DefaultDataFolder(string appName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appName);
        if (appName.IndexOfAny(['/', '\\']) >= 0 || appName is "." or ".." || appName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException("The application name must be a plain folder name.", nameof(appName));

        string root;
        if (OperatingSystem.IsWindows())
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }
        else if (OperatingSystem.IsMacOS())
        {
            string home = HomeFolder();
            root = home.Length == 0 ? "" : Path.Combine(home, "Library", "Application Support");
        }
        else
        {
            // XDG says a relative value must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
                root = xdg;
            else
            {
                string home = HomeFolder();
                root = home.Length == 0 ? "" : Path.Combine(home, ".local", "share");
            }
        }

        // No home folder (some service accounts): fall back to the temp folder rather than the working directory.
        if (string.IsNullOrWhiteSpace(root))
            root = Path.Combine(Path.GetTempPath(), "deepbite-data-" + SafeUserName());
        return Path.Combine(root, appName);
    }

    static string HomeFolder() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) ?? "";

    // Shared temp folders are visible to every user: one folder per user, so two accounts never
    // collide on the same cache and nobody else's files end up in ours.
    static string DefaultCacheFolder() => Path.Combine(Path.GetTempPath(), "deepbite-cache-" + SafeUserName());

    static string SafeUserName()
    {
        string name;
        try { name = Environment.UserName; }
        catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException) { name = ""; }
        var sb = new StringBuilder(name.Length);
        foreach (char c in name)
            sb.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_');
        string safe = sb.ToString().Trim('.');
        return safe.Length == 0 ? "user" : safe;
    }

    static void CreateOwnerOnly(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
