namespace Deepbite.Engine;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour (the camera's background colour) and depth.</summary>
    SolidColor = 0,
    /// <summary>Colour (the scene's sky colour) and depth.</summary>
    Skybox = 1,
    /// <summary>Depth only: draws over what earlier cameras drew (overlays).</summary>
    DepthOnly = 2,
    /// <summary>Nothing.</summary>
    Nothing = 3,
}
