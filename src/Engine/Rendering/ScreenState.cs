namespace Deepbite.Engine;

/// <summary>Orientation of the screen (the game is landscape only).</summary>
public enum ScreenOrientation
{
    /// <summary>Landscape.</summary>
    LandscapeLeft = 3,
}

/// <summary>A display mode.</summary>
public readonly struct Resolution
{
    /// <summary>A mode of the given size and refresh rate.</summary>
    public Resolution(int width, int height, double refreshRate)
    {
        this.width = width;
        this.height = height;
        refreshRateValue = refreshRate;
    }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Refresh rate in hertz.</summary>
    public double refreshRateValue { get; }

    /// <summary>Refresh rate rounded to whole hertz.</summary>
    public int refreshRate => (int)Math.Round(refreshRateValue);

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{width} x {height} @ {refreshRateValue}Hz");
}

/// <summary>
/// Size and facts of the window the game draws into. Headless it stays at 1280×720; the desktop host
/// updates it when the window is resized, raising <see cref="Resized"/>.
/// </summary>
public sealed class ScreenState
{
    /// <summary>Size used when no window (or runtime) says otherwise.</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    internal static readonly ScreenState Fallback = new();

    /// <summary>A 1280×720 screen at 96 dpi and 60 Hz.</summary>
    public ScreenState() { }

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch (96 when unknown).</summary>
    public float dpi { get; set; } = 96f;

    /// <summary>Refresh rate of the display in hertz.</summary>
    public double refreshRate { get; set; } = 60.0;

    /// <summary>The part of the window safe for UI: the whole window on desktop (pixels, bottom-left origin).</summary>
    public Rect safeArea => new(0f, 0f, width, height);

    /// <summary>Always landscape.</summary>
    public ScreenOrientation orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>The current display mode.</summary>
    public Resolution currentResolution => new(width, height, refreshRate);

    /// <summary>True in full-screen mode. Setting it asks the host to switch (see <see cref="FullScreenRequested"/>).</summary>
    public bool fullScreen
    {
        get => _fullScreen;
        set
        {
            if (value == _fullScreen) return;
            FullScreenRequested?.Invoke(value);
        }
    }

    bool _fullScreen;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? Resized;

    /// <summary>Raised when the game asks for full screen on or off (the host switches and reports back).</summary>
    public event Action<bool>? FullScreenRequested;

    /// <summary>Sets the size (hosts call this on resize); sizes below 1 are taken as 1.</summary>
    public void SetSize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        Resized?.Invoke(width, height);
    }

    /// <summary>Records the full-screen state the host is in.</summary>
    public void SetFullScreenState(bool isFullScreen) => _fullScreen = isFullScreen;
}
