namespace Deepbite.Engine;

/// <summary>An operation that completes over frames (scene loads and unloads, asset loads).</summary>
public class AsyncOperation : YieldInstruction
{
    float _progress;
    Action<AsyncOperation>? _completed;

    /// <summary>Progress 0..1, never decreasing; 1 once done.</summary>
    public float progress => _progress;

    /// <summary>True once the operation finished.</summary>
    public bool isDone { get; private set; }

    /// <summary>Ordering hint for operations started together (unused by the engine's own loads).</summary>
    public int priority { get; set; }

    /// <summary>Raised once when done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) { SafeInvoke(value); return; }
            _completed += value;
        }
        remove => _completed -= value;
    }

    internal void SetProgress(float p)
    {
        if (isDone) return;
        if (float.IsNaN(p)) return;
        p = Math.Clamp(p, 0f, 1f);
        if (p > _progress) _progress = p;
    }

    internal void Complete()
    {
        if (isDone) return;
        _progress = 1f;
        isDone = true;
        var c = _completed;
        _completed = null;
        if (c is null) return;
        foreach (Action<AsyncOperation> h in c.GetInvocationList()) SafeInvoke(h);
    }

    void SafeInvoke(Action<AsyncOperation> h)
    {
        try { h(this); }
        catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, null); }
    }

    /// <summary>Advances the operation once per frame (step 1); returns false once it is done.</summary>
    internal virtual bool Step(Runtime rt) => !isDone;
}

/// <summary>An operation that finishes when the game says so; useful for stand-ins and tests.</summary>
public sealed class ManualAsyncOperation : AsyncOperation
{
    /// <summary>Sets the progress (monotonic).</summary>
    public void Report(float p) => SetProgress(p);

    /// <summary>Marks the operation done.</summary>
    public void Finish() => Complete();
}
