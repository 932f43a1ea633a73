using Process = System.Diagnostics.Process;

namespace Brask.Lattice.NativeSupport;

/// <summary>
/// The native calls of the desktop and headless hosts, answered from the engine's device facts and .NET: processor
/// name, memory and disk figures, the OS version, the documents folder. There is no advertising identifier (the answer
/// is none, at once, without waiting). A message box has no native window here: it is written to the log and answered
/// with its confirming button on the next frame, through the "NativeSupport" object like a native answer.
/// </summary>
public sealed class DesktopNativeMethods : StageNativeMethods
{
    /// <summary>None, at once: the desktop has no advertising identifier, so there is nothing to wait for.</summary>
    public override string? GetAdvertisingIdentifier(int delayInMilliseconds) => null;

    public override string? GetCpuName() => SystemInfo.processorType;

    public override float GetOSVersion()
    {
        var v = Environment.OSVersion.Version;
        return v.Major + Math.Min(v.Minor, 99) / 100f;
    }

    public override ulong GetFreeDiskSpace()
    {
        try
        {
            var root = Path.GetPathRoot(Path.GetFullPath(Application.persistentDataPath));
            return string.IsNullOrEmpty(root) ? 0 : (ulong)Math.Max(0, new DriveInfo(root).AvailableFreeSpace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    public override string? GetDocumentsDirectory()
    {
        string path = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return path.Length > 0 ? path : null;
    }

    public override int GetMemoryUsage() => (int)Math.Min(int.MaxValue, Environment.WorkingSet / (1024 * 1024));

    public override int GetMemoryPSS()
    {
        using var self = Process.GetCurrentProcess();
        return (int)Math.Min(int.MaxValue, self.WorkingSet64 / (1024 * 1024));
    }

    public override long GetMaxDeviceMemory() => (long)SystemInfo.systemMemorySize * 1024 * 1024;

    public override long GetAvailableDeviceMemory()
    {
        var info = GC.GetGCMemoryInfo();
        return Math.Max(0, info.TotalAvailableMemoryBytes - info.MemoryLoadBytes);
    }

    public override long GetUsedHeapMemory() => GC.GetTotalMemory(false);

    public override long GetMaxHeapMemory() => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public override long GetDeviceMemoryThreshold() => GC.GetGCMemoryInfo().HighMemoryLoadThresholdBytes;

    public override void ShowMessageBox(string title, string message, int msgId) => Answer(title, message, msgId);

    public override void ShowMessageBoxWithButtons(string title, string message, string okButton, string cancelButton, int msgId) =>
        Answer(title, message, msgId);

    static void Answer(string title, string message, int msgId)
    {
        Debug.Log("Native Support :: message box \"" + title + "\": " + message);
        string result = msgId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":OK";
        Application.mainThread.Post(() => GameObject.Find(NativeSupport.ObjectName)?.SendMessage(nameof(NativeReceiver.MessageBoxClick), result));
    }
}
