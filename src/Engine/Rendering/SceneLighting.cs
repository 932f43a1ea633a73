namespace Deepbite.Engine;

/// <summary>
/// Lighting authored in a scene: while enabled it sets the runtime's ambient light, fog ceiling, deep
/// fog colour and sky colour (they stay set after the scene unloads). Distance fog itself belongs to
/// the scene (the scene file's "fog" block, or <see cref="Scene.fog"/>).
/// </summary>
public sealed class SceneLighting : Behaviour
{
    /// <summary>Ambient light.</summary>
    public Color ambientLight = new(0.35f, 0.38f, 0.42f, 1f);

    /// <summary>Fog applies below this height only (a water surface).</summary>
    public float fogCeiling = 1e9f;

    /// <summary>Fog colour deep below the ceiling (alpha 0 = the plain fog colour).</summary>
    public Color fogDeepColor = new(0f, 0f, 0f, 0f);

    /// <summary>Depth below the ceiling where the deep colour is reached.</summary>
    public float fogDeepDepth = 50f;

    /// <summary>Sky colour for cameras clearing to the sky.</summary>
    public Color skyColor = new(0.55f, 0.75f, 0.92f, 1f);

    protected internal override void OnEnable() => Apply();

    /// <summary>Applies the fields now (call after changing them at run time).</summary>
    public void Apply()
    {
        var s = Runtime.Current.RenderSettings;
        s.ambientLight = ambientLight;
        s.fogCeiling = fogCeiling;
        s.fogDeepColor = fogDeepColor;
        s.fogDeepDepth = fogDeepDepth;
        s.skyColor = skyColor;
    }
}
