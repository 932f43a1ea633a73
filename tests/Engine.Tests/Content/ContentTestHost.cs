namespace Deepbite.Engine.Tests.Content;

/// <summary>
/// A headless host over a throwaway content root filled with the given files (written before the
/// runtime starts, so project settings apply), with console echo off and the log captured.
/// </summary>
internal sealed class ContentTestHost : IDisposable
{
    /// <summary>Project settings most tests use: the game's layers at 8..13 and one extra tag.</summary>
    public const string Settings = """
        {
          "layers": { "8": "Player", "9": "Enemy", "10": "Enemy Land" },
          "tags": ["Enemy"],
          "collisionIgnores": [["Player", "Enemy Land"]],
          "gravity": [0, -20, 0],
          "fixedDeltaTime": 0.01
        }
        """;

    static ContentTestHost() => ContentTypeRegistry.RegisterAssembly(typeof(ContentTestHost).Assembly);

    readonly string _base;

    public ContentTestHost(params (string path, string text)[] files) : this(true, files) { }

    public ContentTestHost(bool withSettings, params (string path, string text)[] files)
    {
        _base = Path.Combine(Path.GetTempPath(), "deepbite-content-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(_base, "content");
        Directory.CreateDirectory(Root);
        if (withSettings) Write("ProjectSettings.json", Settings);
        foreach (var (p, t) in files) Write(p, t);
        LogFile = Path.Combine(_base, "log.txt");
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = Root, DataFolder = Path.Combine(_base, "data"), CacheFolder = Path.Combine(_base, "cache"), LogFile = LogFile, Seed = 1 });
        Host.Runtime.Log.Echo = false;
        Host.Runtime.Log.MessageReceivedThreaded += (m, _, t) =>
        {
            lock (Logs) Logs.Add((t, m));
        };
    }

    public string Base => _base;
    public string Root { get; }
    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public ContentDatabase Content => Rt.Content;
    public List<(LogType type, string message)> Logs { get; } = new();

    /// <summary>Writes a file under the content root ("/" separated path).</summary>
    public void Write(string path, string text)
    {
        string full = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>The log file, which also holds what was logged while the runtime started.</summary>
    public string LogFile { get; }

    /// <summary>The log file's text so far.</summary>
    public string LogText()
    {
        using var s = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }

    public List<string> Messages(LogType type)
    {
        lock (Logs) return Logs.Where(l => l.type == type).Select(l => l.message).ToList();
    }

    /// <summary>The folder holding the repository (the one with Deepbite.slnx).</summary>
    public static string RepoRoot() => FindRepoRoot();

    // Looks above the test binaries first, then above this source file (builds with another output folder).
    static string FindRepoRoot([System.Runtime.CompilerServices.CallerFilePath] string sourceFile = "")
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(sourceFile) ?? "" })
            for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Deepbite.slnx"))) return d.FullName;
        throw new InvalidOperationException("The repository root (Deepbite.slnx) is not above " + AppContext.BaseDirectory);
    }

    /// <summary>The text of a fixture file under tests/Engine.Tests/Content/Fixtures.</summary>
    public static string Fixture(string name) =>
        File.ReadAllText(Path.Combine(RepoRoot(), "tests", "Engine.Tests", "Content", "Fixtures", name));

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_base, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
