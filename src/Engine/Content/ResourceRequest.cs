namespace Deepbite.Engine;

/// <summary>An asset load that completes on a later frame; <see cref="asset"/> is set when done.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    readonly ContentDatabase _content;
    readonly string _path;
    readonly Type _type;
    readonly int _startFrame;

    internal ResourceRequest(ContentDatabase content, string path, Type type, int startFrame)
    {
        _content = content;
        _path = path;
        _type = type;
        _startFrame = startFrame;
    }

    /// <summary>The loaded asset (null until done, and null when missing or wrong-typed).</summary>
    public EngineObject? asset { get; private set; }

    internal override bool Step(Runtime rt)
    {
        // Never on the frame it was started, even when started from another operation's callback.
        if (rt.Time.frameCount <= _startFrame) return true;
        SetProgress(0.5f);
        asset = _content.Load(_path, _type);
        Complete();
        return false;
    }
}
