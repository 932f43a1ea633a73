using System.Diagnostics;
using Raylib_cs;

namespace Deepbite.Desktop;

/// <summary>Thrown when no window can be opened (no display).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// Runs the game in a resizable Raylib window in real time: the same <see cref="Runtime.StepFrame"/> as
/// the headless host, paced by the runtime's target frame rate (60 unless the game sets another). Keeps
/// the runtime's screen size, focus and pause state in step with the window; F11 toggles full screen;
/// closing the window quits the game.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    public const string Title = "Deepbite";

    readonly RaylibRenderer _renderer;
    readonly StatusOverlay _status;
    int _appliedFrameRate = int.MinValue;
    bool _focused = true, _minimized, _closed;

    /// <summary>Opens the window and creates the runtime drawing into it.</summary>
    public DesktopHost(RuntimeOptions options)
    {
        // The native window code can't recover from a missing display; check first.
        using (var probe = DisplayProbe.Open(out var why))
        {
            if (probe is null) throw new WindowUnavailableException(why + "; use --headless, or run under xvfb-run");
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        }
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("couldn't open a window (is a display available?); use --headless to run without one");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);

        options.Headless = false;
        Runtime = new Runtime(options);
        Runtime.MakeCurrent();
        _renderer = new RaylibRenderer();
        Runtime.Rendering.Backend = _renderer;
        Runtime.Input.SetBackend(new Input.RaylibInputBackend());
        // Falls back to silence with one warning when no sound device can be opened.
        Runtime.Audio.SetDevice(new RaylibAudioDevice());
        Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int hz = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        if (hz > 0) Runtime.Screen.refreshRate = hz;
        Runtime.Screen.FullScreenRequested += SetFullScreen;
        FillDeviceFacts(Runtime.Device);
        if (Runtime.Time.targetFrameRate <= 0) Runtime.Time.targetFrameRate = 60;
        _status = new StatusOverlay(Runtime, Title);
    }

    /// <summary>The runtime this host drives.</summary>
    public Runtime Runtime { get; }

    static void FillDeviceFacts(DeviceInfo device)
    {
        device.GraphicsDeviceName = GlNative.Renderer ?? device.GraphicsDeviceName;
        device.GraphicsDeviceVendor = GlNative.Vendor ?? device.GraphicsDeviceVendor;
        device.GraphicsShaderLevel = Rlgl.GetVersion() switch
        {
            GlVersion.OpenGl43 => 45,
            GlVersion.OpenGl33 => 35,
            _ => 30,
        };
    }

    /// <summary>
    /// Runs until the window closes, the game quits, or <paramref name="frames"/> frames ran. With
    /// <paramref name="screenshot"/> the last frame (frame <paramref name="frames"/>, default 90) is
    /// saved as a PNG. Returns the process exit code.
    /// </summary>
    public int Run(int? frames, string? screenshot)
    {
        int limit = frames ?? (screenshot is not null ? ProgramOptions.DefaultScreenshotFrames : int.MaxValue);
        var clock = Stopwatch.StartNew();
        double last = 0;
        int ran = 0;
        while (ran < limit)
        {
            if (Raylib.WindowShouldClose()) break;
            PollWindow();
            ApplyQuality();
            ApplyFrameRate();
            if (screenshot is not null && ran == limit - 1) _renderer.CaptureNextFrame(screenshot);
            double now = clock.Elapsed.TotalSeconds;
            double dt = now - last;
            last = now;
            _status.Tick(dt);
            Runtime.StepFrame(dt);
            ran++;
            if (Runtime.App.QuitRequested || Runtime.HasQuit) break;
        }
        int code = Runtime.App.QuitRequested ? Runtime.App.ExitCode : 0;
        if (screenshot is not null)
        {
            if (_renderer.LastCaptureSucceeded != true)
            {
                Console.Error.WriteLine($"deepbite: couldn't save the screenshot to '{screenshot}'.");
                return ExitCodes.Failure;
            }
            Console.WriteLine($"Saved screenshot {Path.GetFullPath(screenshot)} after {ran} frames.");
        }
        return code;
    }

    void PollWindow()
    {
        if (Raylib.IsWindowResized())
            Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Runtime.App.RaiseFocus(focused);
        }
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            Runtime.App.RaisePause(minimized);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) SetFullScreen(!Runtime.Screen.fullScreen);
    }

    void SetFullScreen(bool on)
    {
        if (on == Runtime.Screen.fullScreen) return;
        Raylib.ToggleBorderlessWindowed();
        Runtime.Screen.SetFullScreenState(on);
        Runtime.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // The device-quality system, once the boot has made it, decides the 3D view's render scale and effects.
    void ApplyQuality()
    {
        var injector = Brask.Lattice.Weave.DependencyInjector.instance;
        if (!injector.HasDependency<IDeviceQualitySystem>() || injector.GetDependency<IDeviceQualitySystem>() is not { } quality) return;
        var applied = quality.AppliedQuality;
        if (applied != _renderer.Quality) _renderer.ApplyQuality(applied);
    }

    void ApplyFrameRate()
    {
        int fps = Runtime.Time.targetFrameRate;
        if (fps == _appliedFrameRate) return;
        _appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    /// <summary>Quits the game (quit event, then destruction), releases GPU data and closes the window.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Runtime.MakeCurrent();
        Runtime.Quit();
        _renderer.Dispose();
        Raylib.CloseWindow();
        Runtime.Dispose();
    }
}
