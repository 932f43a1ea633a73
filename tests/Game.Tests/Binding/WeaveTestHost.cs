/*
 * Builds an isolated headless runtime for binding tests and cleans up after it. The constructor
 * resets the static binding state, writes the content files into a uniquely named temporary
 * folder, then starts the host over them and begins to collect its log. Tests add files with Write
 * and read the log through Messages. Dispose must be called, as it shuts the host down, resets the
 * state again and deletes the folder.
 */
using System.Runtime.CompilerServices;
using Brask.Lattice.Weave;

namespace Deepbite.Game.Tests.Binding;

/// <summary>
/// A headless host over a throwaway content root that holds an assembly list naming the game and this
/// test assembly (unless told otherwise), with the log captured and every process-wide binding state
/// reset before and after.
/// </summary>
internal sealed class WeaveTestHost : IDisposable
{
    public const string TestAssemblies = """
        { "$type": "Brask.Lattice.Weave.AssemblyManager", "m_availableAssemblies": ["Deepbite.Game", "Deepbite.Game.Tests"] }
        """;

    /// <summary>
    /// Runs once per process, before the first host is created, so both assemblies are registered
    /// before that host's runtime starts.
    /// </summary>
    static WeaveTestHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(AssemblyManager).Assembly);
        ContentTypeRegistry.RegisterAssembly(typeof(WeaveTestHost).Assembly);
    }

    readonly string _base;

    /// <summary>A host whose content holds <paramref name="files"/>, plus the test assembly list when <paramref name="withAssemblyList"/>.</summary>
    public WeaveTestHost(bool withAssemblyList = true, string? contentRoot = null, params (string path, string text)[] files)
    {
        ResetProcessState();
        _base = Path.Combine(Path.GetTempPath(), "deepbite-weave-" + Guid.NewGuid().ToString("N"));
        Root = contentRoot ?? Path.Combine(_base, "content");
        Directory.CreateDirectory(_base);
        // A content root passed in is used as it stands: neither the assembly list nor the given
        // files are written to it. Data and cache still go to the temporary folder.
        if (contentRoot is null)
        {
            Directory.CreateDirectory(Root);
            if (withAssemblyList) Write("WeaveAssemblyData.json", TestAssemblies);
            foreach (var (p, t) in files) Write(p, t);
        }
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = Root, DataFolder = Path.Combine(_base, "data"), CacheFolder = Path.Combine(_base, "cache"), Seed = 1 });
        Host.Runtime.Log.Echo = false;
        // Attached after the host is built, so messages logged during its construction are not in
        // Logs.
        Host.Runtime.Log.MessageReceivedThreaded += (m, _, t) =>
        {
            // The event can arrive on other threads, so Messages and ClearLogs take the same lock.
            lock (Logs) Logs.Add((t, m));
        };
    }

    public string Root { get; }
    public HeadlessHost Host { get; }
    public List<(LogType type, string message)> Logs { get; } = new();
    public static DependencyInjector Injector => DependencyInjector.instance;

    public void Write(string path, string text)
    {
        string full = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public List<string> Messages(LogType type)
    {
        lock (Logs) return Logs.Where(l => l.type == type).Select(l => l.message).ToList();
    }

    public void ClearLogs()
    {
        lock (Logs) Logs.Clear();
    }

    /// <summary>The repository's own content folder.</summary>
    public static string RepoContent([CallerFilePath] string here = "")
    {
        // Climbs from the calling source file, whose path the compiler fills in. From
        // tests/Game.Tests/Binding the fourth folder checked is the root.
        for (var d = new FileInfo(here).Directory; d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Deepbite.slnx"))) return Path.Combine(d.FullName, "content");
        throw new InvalidOperationException("The repository root is not above " + here);
    }

    static void ResetProcessState()
    {
        DependencyInjector.ResetForTests();
        WeaveController.ResetForTests();
        Initalisation.ResetForTests();
        AssemblyManager.ResetForTests();
    }

    public void Dispose()
    {
        // The host goes first, while the static state is still there for its shutdown, and before
        // its folder is deleted.
        Host.Dispose();
        ResetProcessState();
        // A file still in use leaves the folder behind instead of failing the test.
        try { Directory.Delete(_base, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
