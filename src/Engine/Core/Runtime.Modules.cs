namespace Deepbite.Engine;

public sealed partial class Runtime
{
    // Releases what engine areas hold outside managed memory (the physics world's native pools).
    partial void DisposeModules()
    {
        Physics?.Dispose();
    }
}
