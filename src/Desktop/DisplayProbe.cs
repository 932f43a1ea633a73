using System.Runtime.InteropServices;

namespace Deepbite.Desktop;

/// <summary>
/// Checks that a window can be opened before the native window code tries (it can't recover from a
/// missing display). On X11 it connects to the display and keeps that connection until disposed:
/// closing it at once could make the server reset just as the window connects.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    nint _connection;
    readonly delegate* unmanaged<nint, int> _close;

    DisplayProbe(nint connection, delegate* unmanaged<nint, int> close)
    {
        _connection = connection;
        _close = close;
    }

    /// <summary>A probe holding the display, or null with <paramref name="whyNot"/> set when there is none.</summary>
    public static DisplayProbe? Open(out string? whyNot)
    {
        whyNot = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(0, null);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return new DisplayProbe(0, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            whyNot = "no display to open a window on (DISPLAY is not set)";
            return null;
        }
        // Without the X library the window code reports the problem itself.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)
            || !NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            return new DisplayProbe(0, null);
        var conn = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (conn == 0)
        {
            whyNot = $"can't connect to the display '{display}'";
            return null;
        }
        return new DisplayProbe(conn, (delegate* unmanaged<nint, int>)close);
    }

    /// <summary>Drops the probe's connection.</summary>
    public void Dispose()
    {
        if (_connection != 0 && _close != null) _close(_connection);
        _connection = 0;
    }
}
