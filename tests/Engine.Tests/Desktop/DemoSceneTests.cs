/*
 * Opens the demo start scene inside a render test host, with and without a content folder, and
 * checks that it draws and moves. It also runs the whole program headless, once with good content
 * and once with a scene that can't be loaded, and checks the exit code and stderr. RepoContent
 * supplies the content folder for these runs.
 */
using Deepbite.Desktop;
using Deepbite.Desktop.Demo;
using Deepbite.Engine.Tests.Rendering;

namespace Deepbite.Engine.Tests.Desktop;

public class DemoSceneTests
{
    /// <summary>
    /// The compiler fills in the calling source file's path, so the search starts from the source
    /// tree and not from the test runner's working directory.
    /// </summary>
    internal static string RepoContent([System.Runtime.CompilerServices.CallerFilePath] string here = "")
        => ContentLocator.Find(currentDirectory: Path.GetDirectoryName(here)) ?? throw new InvalidOperationException("the repository's content folder wasn't found");

    public static TheoryData<bool> Sources => new() { true, false };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Demo_scene_opens_from_content_or_code_and_comes_alive(bool fromContent)
    {
        ContentTypeRegistry.RegisterAssembly(typeof(DemoSwimmer).Assembly);
        using var h = new RenderTestHost(fromContent ? RepoContent() : null);
        // Without a content folder the scene must not exist as content, which shows that the
        // second case really opens the scene built in code.
        Assert.Equal(fromContent, h.Rt.Scenes.Exists(DesktopProgram.StartScene));
        Assert.True(DesktopProgram.OpenStartScene(h.Rt, TextWriter.Null));
        h.Frame(2);
        Assert.Empty(h.Errors);

        var shark = GameObject.Find("Shark");
        Assert.NotNull(shark);
        Assert.NotNull(shark.GetComponent<DemoSwimmer>());
        Assert.True(shark.GetComponent<MeshRenderer>()!.isVisible);
        Assert.NotNull(Camera.main);
        Assert.True(h.Rt.Rendering.ResolveFog().enabled);
        int visible = h.Rt.Rendering.Renderers.Count(r => r.isVisible);
        Assert.True(visible > 20, $"only {visible} renderers visible");

        // Taken after the first frames, so the comparison shows movement during the next 60 and
        // not a jump on loading.
        var start = shark.transform.position;
        h.Frame(60);
        Assert.NotEqual(start, shark.transform.position);
        Assert.Empty(h.Errors);
    }

    [Fact]
    public void Headless_run_of_the_program_exits_0()
    {
        using var data = new Platform.TempFolder();
        var stderr = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--frames", "5", "--data", data.Path, "--content", RepoContent()], TextWriter.Null, stderr);
        Assert.Equal(ExitCodes.Success, code);
        Assert.Equal("", stderr.ToString());
    }

    [Fact]
    public void A_broken_start_scene_fails_the_run_instead_of_showing_nothing()
    {
        using var content = new Platform.TempFolder();
        using var data = new Platform.TempFolder();
        Directory.CreateDirectory(content.File("Scenes"));
        // The JSON is well formed and Boot is found; the unknown component type is what breaks it.
        // That must give Failure, not the Usage code that a wrong --scene name gets.
        File.WriteAllText(content.File("Scenes/Boot.json"), """{"roots": [{"name": "Broken", "components": [{"$type": "NoSuchComponent"}]}]}""");
        var stderr = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--frames", "2", "--content", content.Path, "--data", data.Path], TextWriter.Null, stderr);
        Assert.Equal(ExitCodes.Failure, code);
        Assert.Contains("couldn't be opened", stderr.ToString());
    }
}
