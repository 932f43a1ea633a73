using System.Globalization;

namespace Deepbite.Desktop;

/// <summary>
/// Title and frame rate in the top-left corner, queued on the runtime's overlay every frame (after UI
/// layout). The rate is averaged over half a second; its texts are cached, so this allocates nothing
/// once warm.
/// </summary>
internal sealed class StatusOverlay
{
    readonly Runtime _runtime;
    readonly string _title;
    readonly string[] _fpsTexts = new string[1001];
    double _window;
    int _framesInWindow;
    int _fps;

    public StatusOverlay(Runtime runtime, string title)
    {
        _runtime = runtime;
        _title = title;
        runtime.AddHook(FrameHook.PostLate, Queue, 300);
    }

    /// <summary>Counts one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Tick(double realDelta)
    {
        _window += realDelta;
        _framesInWindow++;
        if (_window < 0.5) return;
        _fps = (int)Math.Round(_framesInWindow / _window);
        _window = 0;
        _framesInWindow = 0;
    }

    void Queue()
    {
        int h = _runtime.Screen.height;
        var overlay = _runtime.Overlay;
        overlay.DrawText(_title, 16, h - 12, 28, new Color(0.92f, 0.97f, 1f, 0.95f));
        int fps = Math.Clamp(_fps, 0, _fpsTexts.Length - 1);
        var text = _fpsTexts[fps] ??= fps.ToString(CultureInfo.InvariantCulture) + " fps";
        overlay.DrawText(text, 18, h - 44, 16, new Color(0.8f, 0.9f, 0.95f, 0.8f));
    }
}
