using System.Runtime.InteropServices;

namespace Deepbite.Desktop;

/// <summary>
/// The few OpenGL 1.1 entry points the native renderer doesn't wrap (depth-only clears, driver
/// strings), taken from the system's GL library. Missing library or symbols make them no-ops.
/// </summary>
internal static unsafe class GlNative
{
    const uint GL_DEPTH_BUFFER_BIT = 0x00000100;
    const uint GL_VENDOR = 0x1F00, GL_RENDERER = 0x1F01;

    static readonly delegate* unmanaged<uint, void> s_clear;
    static readonly delegate* unmanaged<uint, byte*> s_getString;

    static GlNative()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var n in names)
        {
            if (!NativeLibrary.TryLoad(n, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glClear", out var clear)) s_clear = (delegate* unmanaged<uint, void>)clear;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) s_getString = (delegate* unmanaged<uint, byte*>)gs;
            break;
        }
    }

    /// <summary>Clears the depth buffer only; false when unavailable.</summary>
    public static bool ClearDepth()
    {
        if (s_clear == null) return false;
        s_clear(GL_DEPTH_BUFFER_BIT);
        return true;
    }

    /// <summary>The driver's vendor string, or null.</summary>
    public static string? Vendor => GetString(GL_VENDOR);

    /// <summary>The driver's renderer string, or null.</summary>
    public static string? Renderer => GetString(GL_RENDERER);

    static string? GetString(uint name)
    {
        if (s_getString == null) return null;
        var p = s_getString(name);
        return p == null ? null : Marshal.PtrToStringUTF8((nint)p);
    }
}
