namespace Deepbite.Engine;

/// <summary>Static access to the current runtime's <see cref="ScreenState"/>.</summary>
public static class Screen
{
    static ScreenState S => Runtime.Current.Screen;

    /// <summary>Window width in pixels.</summary>
    public static int width => S.width;

    /// <summary>Window height in pixels.</summary>
    public static int height => S.height;

    /// <summary>Dots per inch (96 when unknown).</summary>
    public static float dpi => S.dpi;

    /// <summary>The area safe for UI (the whole window on desktop).</summary>
    public static Rect safeArea => S.safeArea;

    /// <summary>Always landscape.</summary>
    public static ScreenOrientation orientation => S.orientation;

    /// <summary>The current display mode.</summary>
    public static Resolution currentResolution => S.currentResolution;

    /// <summary>Full-screen mode (setting it asks the host to switch).</summary>
    public static bool fullScreen
    {
        get => S.fullScreen;
        set => S.fullScreen = value;
    }
}
