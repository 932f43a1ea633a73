namespace Deepbite.Engine;

/// <summary>
/// The virtual cameras and camera brains of one runtime. Created by the first one enabled; it then runs
/// every frame after all LateUpdate calls (first in frame step 9): aims every enabled virtual camera, then
/// updates every enabled brain in the order they were enabled.
/// </summary>
public sealed class VirtualCameraSystem
{
    /// <summary>Order of the update among the step-9 hooks (before particles and visibility).</summary>
    public const int HookOrder = -100;

    readonly List<VirtualCamera> _cameras = new();
    readonly List<CameraBrain> _brains = new();
    readonly List<CameraBrain> _brainScratch = new();
    long _seq;

    internal VirtualCameraSystem(Runtime runtime)
    {
        Runtime = runtime;
        // Adding a step-9 hook while step-9 hooks run would shift the running list; wait for the next frame then.
        if (runtime.CurrentStep == FrameStep.PostLate) runtime.Dispatcher.Post(() => runtime.AddHook(FrameHook.PostLate, Update, HookOrder));
        else runtime.AddHook(FrameHook.PostLate, Update, HookOrder);
    }

    /// <summary>The runtime this belongs to.</summary>
    public Runtime Runtime { get; }

    /// <summary>Enabled virtual cameras on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<VirtualCamera> Cameras => _cameras;

    /// <summary>Enabled brains on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<CameraBrain> Brains => _brains;

    internal void Add(VirtualCamera cam)
    {
        cam.activationSeq = ++_seq;
        if (!_cameras.Contains(cam)) _cameras.Add(cam);
        // Fresh pose at once, so a brain switching to it this frame never shows a stale state.
        cam.UpdateState(writeRotation: false);
    }

    internal void Remove(VirtualCamera cam) => _cameras.Remove(cam);

    internal void Add(CameraBrain brain) { if (!_brains.Contains(brain)) _brains.Add(brain); }

    internal void Remove(CameraBrain brain) => _brains.Remove(brain);

    /// <summary>The enabled camera with the highest priority (ties: most recently enabled), or null.</summary>
    public VirtualCamera? HighestPriority()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (best is null || c.priority > best.priority || (c.priority == best.priority && c.activationSeq > best.activationSeq))
                best = c;
        }
        return best;
    }

    /// <summary>True when any enabled brain shows <paramref name="cam"/>, alone or in a blend.</summary>
    public bool IsLive(VirtualCamera cam)
    {
        for (int i = 0; i < _brains.Count; i++)
            if (_brains[i].IsLive(cam)) return true;
        return false;
    }

    internal void Update()
    {
        for (int i = 0; i < _cameras.Count; i++) _cameras[i].UpdateState(writeRotation: true);
        // Activation listeners may enable or disable brains; walk a copy.
        _brainScratch.Clear();
        _brainScratch.AddRange(_brains);
        for (int i = 0; i < _brainScratch.Count; i++)
        {
            var b = _brainScratch[i];
            if (b.IsDestroyed || !b.isActiveAndEnabled || b.updateManually) continue;
            try { b.Step(b.DeltaTime); }
            catch (Exception e) { Runtime.Log.WriteException(e, b); }
        }
        _brainScratch.Clear();
    }
}
