namespace Deepbite.Engine;

public sealed partial class Runtime
{
    VirtualCameraSystem? _virtualCameras;

    /// <summary>Virtual cameras and camera brains; created (and plugged into the frame) on first use.</summary>
    public VirtualCameraSystem VirtualCameras => _virtualCameras ??= new VirtualCameraSystem(this);
}
