/*
 * Checks how EnginePaths turns the given folders into full paths, creates the data and cache
 * folders, and picks defaults. Constructing it touches the disk, so the tests pass folders inside
 * a TempFolder.
 */
namespace Deepbite.Engine.Tests.Platform;

public sealed class EnginePathsTests
{
    [Fact]
    public void Creates_data_and_cache_folders_and_resolves_full_paths()
    {
        using var folder = new TempFolder();
        // The content root is relative and is resolved against the current directory. The data
        // path has two missing levels, so parents must be created too.
        var paths = new EnginePaths("content", folder.File("data/nested"), folder.File("cache"));

        Assert.True(Path.IsPathFullyQualified(paths.ContentRoot));
        Assert.Equal(Path.GetFullPath("content"), paths.ContentRoot);
        Assert.True(Directory.Exists(paths.PersistentDataPath));
        Assert.True(Directory.Exists(paths.TemporaryCachePath));
        Assert.Equal(folder.File("cache"), paths.TemporaryCachePath);
    }

    [Fact]
    public void Default_cache_is_under_the_system_temp_folder()
    {
        using var folder = new TempFolder();
        // A null cache folder asks for the default location.
        var paths = new EnginePaths(folder.Path, folder.Path, null);
        Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), paths.TemporaryCachePath);
        Assert.Contains("deepbite-cache", paths.TemporaryCachePath);
    }

    /// <summary>
    /// A backslash is refused on all systems, even where it is legal in a file name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    public void Default_data_folder_takes_a_plain_name_only(string appName)
    {
        // ThrowsAny also accepts types derived from ArgumentException, which Throws would reject.
        Assert.ThrowsAny<ArgumentException>(() => EnginePaths.DefaultDataFolder(appName));
    }

    [Fact]
    public void Default_data_folder_is_per_user_and_ends_with_the_app_name()
    {
        string folder = EnginePaths.DefaultDataFolder("deepbite");
        Assert.Equal("deepbite", Path.GetFileName(folder));
        Assert.True(Path.IsPathRooted(folder));
    }
}
