namespace Deepbite.Engine;

/// <summary>
/// Lighting and fog of the runtime: ambient light, linear distance fog (replaced by the active scene's
/// fog while that is enabled), a fog ceiling with a deep colour (water that darkens with depth), the sky
/// colour cameras clear to with <see cref="CameraClearFlags.Skybox"/>, and an optional sun.
/// </summary>
public sealed class RenderSettingsState
{
    /// <summary>Light added everywhere, regardless of direction.</summary>
    public Color ambientLight = new(0.35f, 0.38f, 0.42f, 1f);

    /// <summary>Linear distance fog on or off.</summary>
    public bool fog;

    /// <summary>Fog colour (at the fog ceiling).</summary>
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Distance where fog starts.</summary>
    public float fogStartDistance;

    /// <summary>Distance where fog hides everything.</summary>
    public float fogEndDistance = 300f;

    /// <summary>Fog applies below this world height only (no ceiling by default).</summary>
    public float fogCeiling = 1e9f;

    /// <summary>Fog colour at <see cref="fogDeepDepth"/> below the ceiling (alpha 0 = the plain fog colour).</summary>
    public Color fogDeepColor = new(0f, 0f, 0f, 0f);

    /// <summary>How far below the ceiling the deep colour is reached.</summary>
    public float fogDeepDepth = 50f;

    /// <summary>Clear colour of cameras set to <see cref="CameraClearFlags.Skybox"/>.</summary>
    public Color skyColor = new(0.55f, 0.75f, 0.92f, 1f);

    /// <summary>The light to use; null picks the first enabled directional light.</summary>
    public Light? sun;
}
