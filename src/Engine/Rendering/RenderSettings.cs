namespace Deepbite.Engine;

/// <summary>Static access to the current runtime's <see cref="RenderSettingsState"/>.</summary>
public static class RenderSettings
{
    static RenderSettingsState S => Runtime.Current.RenderSettings;

    /// <summary>Ambient light.</summary>
    public static Color ambientLight { get => S.ambientLight; set => S.ambientLight = value; }

    /// <summary>Distance fog on or off.</summary>
    public static bool fog { get => S.fog; set => S.fog = value; }

    /// <summary>Fog colour.</summary>
    public static Color fogColor { get => S.fogColor; set => S.fogColor = value; }

    /// <summary>Fog start distance.</summary>
    public static float fogStartDistance { get => S.fogStartDistance; set => S.fogStartDistance = value; }

    /// <summary>Fog end distance.</summary>
    public static float fogEndDistance { get => S.fogEndDistance; set => S.fogEndDistance = value; }

    /// <summary>Sky colour (Skybox clear).</summary>
    public static Color skyColor { get => S.skyColor; set => S.skyColor = value; }

    /// <summary>The light to use, or null for the first enabled directional light.</summary>
    public static Light? sun { get => S.sun; set => S.sun = value; }
}
