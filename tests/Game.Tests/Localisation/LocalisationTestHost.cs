using System.Globalization;
using System.Runtime.CompilerServices;
using Brask.Lattice.Facet;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Localisation;

/// <summary>
/// A headless host over a throwaway content root (or the repository's content) with a chosen device
/// culture, the log captured and the binding library's process-wide state reset before and after.
/// </summary>
internal sealed class LocalisationTestHost : IDisposable
{
    static LocalisationTestHost()
    {
        ContentTypeRegistry.RegisterAssembly(typeof(LocalisationManager).Assembly);
        ContentTypeRegistry.RegisterAssembly(typeof(LocalisationTestHost).Assembly);
    }

    /// <summary>The assembly list of the shipped content plus this test assembly.</summary>
    public const string Assemblies = """
        { "$type": "Brask.Lattice.Weave.AssemblyManager", "m_availableAssemblies": ["Deepbite.Game", "Deepbite.Game.Tests", "Deepbite.Engine", "System.Private.CoreLib", "System.Runtime"] }
        """;

    readonly string _base;

    /// <summary>A host whose content is <paramref name="contentRoot"/>, or a new folder holding <paramref name="files"/> and the test assembly list.</summary>
    public LocalisationTestHost(string culture = "en-GB", string? contentRoot = null, params (string path, string text)[] files)
    {
        Reset();
        _base = Path.Combine(Path.GetTempPath(), "deepbite-loc-" + Guid.NewGuid().ToString("N"));
        Root = contentRoot ?? Path.Combine(_base, "content");
        Directory.CreateDirectory(_base);
        if (contentRoot is null)
        {
            Write("WeaveAssemblyData.json", Assemblies);
            foreach (var (p, t) in files) Write(p, t);
        }
        Host = new HeadlessHost(new RuntimeOptions
        {
            ContentRoot = Root, DataFolder = Path.Combine(_base, "data"), CacheFolder = Path.Combine(_base, "cache"),
            Seed = 1, Culture = CultureInfo.GetCultureInfo(culture),
        });
        Host.Runtime.Log.Echo = false;
        Host.Runtime.Log.MessageReceivedThreaded += (m, _, t) =>
        {
            lock (Logs) Logs.Add((t, m));
        };
    }

    public string Root { get; }
    public HeadlessHost Host { get; }
    public List<(LogType type, string message)> Logs { get; } = new();

    public void Write(string path, string text)
    {
        string full = Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public List<string> Errors()
    {
        lock (Logs) return Logs.Where(l => l.type is LogType.Error or LogType.Exception).Select(l => l.message).ToList();
    }

    public void ClearLogs()
    {
        lock (Logs) Logs.Clear();
    }

    /// <summary>The repository's content folder.</summary>
    public static string RepoContent([CallerFilePath] string here = "") => WeaveTestHost.RepoContent(here);

    static void Reset()
    {
        DependencyInjector.ResetForTests();
        WeaveController.ResetForTests();
        Initalisation.ResetForTests();
        AssemblyManager.ResetForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        Reset();
        try { Directory.Delete(_base, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
