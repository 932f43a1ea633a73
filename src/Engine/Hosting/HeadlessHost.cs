namespace Deepbite.Engine;

/// <summary>
/// Runs the frame loop without a window or sound device, on a fake clock advanced by a fixed step,
/// as fast as it can. Real time, unscaled time and the audio clock all come from that clock, so
/// real-time waits and time-outs are deterministic.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        options.Headless = true;
        Runtime = new Runtime(options);
        Runtime.MakeCurrent();
        Step = options.HeadlessStep;
    }

    /// <summary>The runtime this host drives.</summary>
    public Runtime Runtime { get; }

    /// <summary>Seconds of fake real time per frame.</summary>
    public double Step { get; set; }

    /// <summary>Runs one frame.</summary>
    public void RunFrame() => Runtime.StepFrame(Step);

    /// <summary>Runs <paramref name="frames"/> frames (stops early when the game asked to quit).</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Runtime.App.QuitRequested; i++) RunFrame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds or <paramref name="maxFrames"/> ran; true if it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Runtime.App.QuitRequested) return condition();
            RunFrame();
        }
        return condition();
    }

    /// <summary>Runs frames covering at least <paramref name="seconds"/> of fake real time.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Step - 1e-9);
        RunFrames(frames);
    }

    /// <summary>Quits the game (quit event, then destruction) and releases the runtime.</summary>
    public void Dispose()
    {
        Runtime.MakeCurrent();
        Runtime.Quit();
        Runtime.Dispose();
    }
}
