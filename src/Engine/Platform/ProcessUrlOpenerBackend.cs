using System.Diagnostics;

namespace Deepbite.Engine;

/// <summary>
/// Opens links with the desktop's own opener (xdg-open, open or explorer), passing the address as a single
/// argument without a shell.
/// </summary>
public sealed class ProcessUrlOpenerBackend : IUrlOpenerBackend
{
    /// <summary>Starts the desktop opener for <paramref name="absoluteUri"/>; refuses anything but absolute http/https.</summary>
    public void Open(string absoluteUri)
    {
        // Checked again here: this class starts a process, so it must not trust its caller.
        if (!UrlOpener.TryParse(absoluteUri, out var uri))
            throw new ArgumentException("Only absolute http and https addresses can be opened.", nameof(absoluteUri));

        var start = new ProcessStartInfo(OpenerProgram())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri!.AbsoluteUri);
        using var process = Process.Start(start);
    }

    static string OpenerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
