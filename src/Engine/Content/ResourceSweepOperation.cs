namespace Deepbite.Engine.Content;

/// <summary>The operation of an unused-asset sweep: the cache turned weak at once; done next frame.</summary>
internal sealed class ResourceSweepOperation : AsyncOperation
{
    readonly int _startFrame;

    public ResourceSweepOperation(int startFrame) => _startFrame = startFrame;

    internal override bool Step(Runtime rt)
    {
        if (rt.Time.frameCount <= _startFrame) return true;
        Complete();
        return false;
    }
}
