/*
 * Gives a test its own HeadlessHost, with data, content and cache under one uniquely named temp
 * folder. Log lines raised after construction are collected under a lock, and Messages filters
 * them by type under the same lock. Dispose shuts the host down before deleting the folder.
 */
namespace Deepbite.Game.Tests.Systems;

/// <summary>A headless host on a throwaway folder with a quiet console and every log line captured.</summary>
internal sealed class SystemsHost : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "deepbite-systems-" + Guid.NewGuid().ToString("N"));

    public SystemsHost()
    {
        Directory.CreateDirectory(_folder);
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _folder, ContentRoot = _folder, CacheFolder = Path.Combine(_folder, "cache"), Seed = 1 });
        Host.Runtime.Log.Echo = false;
        Host.Runtime.Log.MessageReceivedThreaded += (m, s, t) =>
        {
            lock (Logs) Logs.Add((t, m, s));
        };
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public List<(LogType Type, string Message, string Stack)> Logs { get; } = new();

    public List<string> Messages(LogType type)
    {
        // ToList runs inside the lock, so the caller gets a snapshot that later log lines cannot
        // alter.
        lock (Logs) return Logs.Where(l => l.Type == type).Select(l => l.Message).ToList();
    }

    public void Dispose()
    {
        Host.Dispose();
        // A folder that cannot be deleted is left behind rather than failing the test.
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
