namespace Deepbite.Desktop;

/// <summary>Finds the game's content folder when none is given on the command line.</summary>
public static class ContentLocator
{
    /// <summary>Name of the content folder.</summary>
    public const string FolderName = "content";

    /// <summary>
    /// The <c>content</c> folder next to the program, else the first one found walking up from the
    /// current directory, then from the program's folder (a checkout run with <c>dotnet run</c>); null if none.
    /// </summary>
    public static string? Find(string? currentDirectory = null, string? baseDirectory = null)
    {
        baseDirectory ??= AppContext.BaseDirectory;
        currentDirectory ??= Directory.GetCurrentDirectory();
        var beside = Path.Combine(baseDirectory, FolderName);
        if (Directory.Exists(beside)) return Path.GetFullPath(beside);
        return WalkUp(currentDirectory) ?? WalkUp(baseDirectory);
    }

    static string? WalkUp(string start)
    {
        try
        {
            for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, FolderName);
                if (Directory.Exists(candidate)) return candidate;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
        }
        return null;
    }
}
