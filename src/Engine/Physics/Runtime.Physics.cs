namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>The physics world: bodies, colliders, queries and collision callbacks.</summary>
    public PhysicsWorld Physics { get; private set; } = null!;

    partial void InitPhysics()
    {
        Physics = new PhysicsWorld(this);
        AddHook(FrameHook.PhysicsStep, Physics.Step);
    }
}
