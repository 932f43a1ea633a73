namespace Deepbite.Engine;

/// <summary>
/// Draws frames. Called once per frame at the render step with the runtime's rendering state: cameras by
/// depth, each drawing the renderers it sees, then the overlay text.
/// </summary>
public interface IRenderBackend
{
    /// <summary>Draws the current frame.</summary>
    void Render(RenderingSystem rendering);
}

/// <summary>The headless backend: draws nothing.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    /// <summary>The shared instance.</summary>
    public static readonly NullRenderBackend Instance = new();

    NullRenderBackend() { }

    /// <inheritdoc/>
    public void Render(RenderingSystem rendering) { }
}
