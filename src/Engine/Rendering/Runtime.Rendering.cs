namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Cameras, renderers, lights, visibility and the render backend.</summary>
    public RenderingSystem Rendering { get; private set; } = null!;

    /// <summary>The window size and display facts (1280×720 headless).</summary>
    public ScreenState Screen { get; private set; } = null!;

    /// <summary>Ambient light, fog and sky colour.</summary>
    public RenderSettingsState RenderSettings { get; private set; } = null!;

    /// <summary>Overlay text queued for the current frame.</summary>
    public OverlayText Overlay { get; private set; } = null!;

    partial void InitRendering()
    {
        Screen = new ScreenState();
        RenderSettings = new RenderSettingsState();
        Overlay = new OverlayText();
        Rendering = new RenderingSystem(this);
        AddHook(FrameHook.PostLate, Rendering.UpdateVisibility, 100);
        AddHook(FrameHook.PostLate, new VisibilityCallbacks(Rendering).Run, VisibilityCallbacks.HookOrder);
        AddHook(FrameHook.Render, Rendering.Render);
        AddHook(FrameHook.FrameEnd, Overlay.Clear);
    }
}
