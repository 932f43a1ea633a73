/*
 * Checks which content folder ContentLocator.Find prefers, in a temporary tree whose two starting
 * directories swap roles between calls.
 */
using Deepbite.Desktop;
using Deepbite.Engine.Tests.Platform;

namespace Deepbite.Engine.Tests.Desktop;

public class ContentLocatorTests
{
    [Fact]
    public void Content_next_to_the_program_wins_then_the_nearest_one_above()
    {
        using var tmp = new TempFolder();
        var repoContent = Directory.CreateDirectory(tmp.File("repo/content")).FullName;
        var deep = Directory.CreateDirectory(tmp.File("repo/src/Desktop/bin")).FullName;
        var app = Directory.CreateDirectory(tmp.File("app")).FullName;

        // No content folder exists beside app yet, so both calls must climb from bin through
        // Desktop and src to repo.
        Assert.Equal(repoContent, ContentLocator.Find(currentDirectory: deep, baseDirectory: app));
        Assert.Equal(repoContent, ContentLocator.Find(currentDirectory: app, baseDirectory: deep));
        var beside = Directory.CreateDirectory(Path.Combine(app, "content")).FullName;
        Assert.Equal(beside, ContentLocator.Find(currentDirectory: deep, baseDirectory: app));
    }
}
