using Deepbite.Desktop.Demo;

namespace Deepbite.Desktop;

/// <summary>
/// The desktop program: reads the command line, finds the content, composes the runtime with the
/// window (or none with --headless), opens the start scene (the game's boot scene unless --scene names another) and runs it.
/// </summary>
public static class DesktopProgram
{
    /// <summary>Name of the demo scene; built in code when content has none.</summary>
    public const string StartScene = "Demo";

    /// <summary>Runs the program; returns the process exit code (2 for a bad command line).</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            stderr.WriteLine($"deepbite: {parsed.Error}");
            stderr.WriteLine("Run with --help to see the options.");
            return ExitCodes.Usage;
        }
        var o = parsed.Options!;
        if (o.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return ExitCodes.Success;
        }
        if (o.Content is not null && !Directory.Exists(o.Content))
        {
            stderr.WriteLine($"deepbite: --content: the folder '{o.Content}' doesn't exist");
            return ExitCodes.Usage;
        }
        if (o.Data is not null && File.Exists(o.Data))
        {
            stderr.WriteLine($"deepbite: --data: '{o.Data}' is a file, not a folder");
            return ExitCodes.Usage;
        }

        string? content = o.Content ?? ContentLocator.Find();
        if (content is null)
        {
            stderr.WriteLine("deepbite: no content folder found; running the built-in demo scene.");
            content = Path.Combine(AppContext.BaseDirectory, ContentLocator.FolderName);
        }
        var options = new RuntimeOptions { ContentRoot = Path.GetFullPath(content), Headless = o.Headless, DevelopmentBuild = o.Dev };
        if (o.Data is not null) options.DataFolder = Path.GetFullPath(o.Data);
        if (o.Seed is int seed) options.Seed = seed;

        // Components of this program (the demo's) may be named by content files.
        ContentTypeRegistry.RegisterAssembly(typeof(DemoSwimmer).Assembly);
        // The game's own components and data assets too.
        ContentTypeRegistry.RegisterAssembly(typeof(MachineFish).Assembly);

        return o.Headless ? RunHeadless(options, o, stderr) : RunWindowed(options, o, stderr);
    }

    static int RunHeadless(RuntimeOptions options, ProgramOptions o, TextWriter stderr)
    {
        using var host = new HeadlessHost(options);
        int opened = OpenStartScene(host.Runtime, o.Scene, stderr);
        if (opened != ExitCodes.Success) return opened;
        if (o.Autoplay) AutoPlayer.Launch();
        if (o.Frames is int n) host.RunFrames(n);
        else while (!host.Runtime.App.QuitRequested) host.RunFrame();
        return host.Runtime.App.QuitRequested ? host.Runtime.App.ExitCode : ExitCodes.Success;
    }

    static int RunWindowed(RuntimeOptions options, ProgramOptions o, TextWriter stderr)
    {
        DesktopHost host;
        try
        {
            host = new DesktopHost(options);
        }
        catch (WindowUnavailableException e)
        {
            stderr.WriteLine($"deepbite: {e.Message}");
            return ExitCodes.Failure;
        }
        using (host)
        {
            int opened = OpenStartScene(host.Runtime, o.Scene, stderr);
            if (opened != ExitCodes.Success) return opened;
            if (o.Autoplay) AutoPlayer.Launch();
            return host.Run(o.Frames, o.Screenshot);
        }
    }

    /// <summary>Opens the demo scene; see <see cref="OpenStartScene(Runtime, string, TextWriter)"/>.</summary>
    internal static bool OpenStartScene(Runtime runtime, TextWriter stderr) =>
        OpenStartScene(runtime, StartScene, stderr) == ExitCodes.Success;

    /// <summary>
    /// Opens the scene <paramref name="name"/>: from content when it has one; the demo falls back to its
    /// built-in copy. Returns <see cref="ExitCodes.Usage"/> for a scene nobody knows. Errors logged while
    /// it loads (a broken scene file loads as nothing) give <see cref="ExitCodes.Failure"/>, so a broken
    /// start is never reported as success.
    /// </summary>
    internal static int OpenStartScene(Runtime runtime, string name, TextWriter stderr)
    {
        runtime.MakeCurrent();
        if (name == StartScene && !runtime.Scenes.Exists(StartScene)) runtime.Scenes.Register(StartScene, DemoSceneBuilder.Build);
        if (!runtime.Scenes.Exists(name))
        {
            stderr.WriteLine($"deepbite: --scene: there is no scene named '{name}' (scenes are the files under the content folder's Scenes)");
            return ExitCodes.Usage;
        }
        int errors = 0;
        void Count(string message, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception) errors++;
        }
        runtime.Log.MessageReceived += Count;
        Scene scene;
        try
        {
            scene = runtime.Scenes.LoadScene(name);
        }
        finally
        {
            runtime.Log.MessageReceived -= Count;
        }
        if (!scene.IsValid() || errors > 0)
        {
            stderr.WriteLine($"deepbite: the scene '{name}' couldn't be opened ({errors} error(s), see the log above).");
            return ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }
}
