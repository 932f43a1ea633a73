using Deepbite.Engine.UI;

namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Order of the immediate-mode GUI pass within the render step: before the backend draws, so the frame shows it.</summary>
    public const int GuiPassOrder = -1000;

    /// <summary>Canvases, widgets, pointer events, navigation and the immediate-mode GUI.</summary>
    public UiSystem UI { get; private set; } = null!;

    partial void InitUI()
    {
        UI = new UiSystem(this);
        AddHook(FrameHook.Pointer, UI.PointerStep);
        AddHook(FrameHook.PostLate, UI.LayoutStep, 200);
        AddHook(FrameHook.Render, UI.GuiStep, GuiPassOrder);
    }
}
