namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Devices, direct reads, the virtual gamepad and the enabled input actions.</summary>
    public InputState Input { get; private set; } = null!;

    partial void InitInput()
    {
        Input = new InputState(this);
        AddHook(FrameHook.Input, Input.Poll);
    }
}
