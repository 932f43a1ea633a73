/*
 * Steps iterator-based routines from yield to yield, recording on each handle what must happen
 * before its next step. Start runs the first step at once. After that the frame loop calls the
 * three phase methods, which walk a copy of the active list, ask Ready whether a wait is over and
 * pass ready routines to Advance. Advance keeps nested iterators on the handle's stack and turns
 * each yielded value into a wait kind. Finishing a routine only marks its handle; the list entry
 * is dropped at the end of a phase pass.
 */
using System.Collections;

namespace Deepbite.Engine;

/// <summary>
/// Runs routines one step at a time. Next-frame, time, handle, operation and condition waits resume
/// after Update; end-of-frame waits after rendering; fixed waits after each physics step.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly Runtime _rt;
    readonly List<RoutineHandle> _active = new(64);
    RoutineHandle[] _snapshot = new RoutineHandle[64];

    public RoutineScheduler(Runtime rt) => _rt = rt;

    /// <summary>
    /// Can include routines that have already finished, because their entries stay until the next
    /// phase pass removes them.
    /// </summary>
    public int Count => _active.Count;

    /// <summary>Adds a routine and runs its first step now.</summary>
    public void Start(RoutineHandle h)
    {
        _active.Add(h);
        Advance(h);
    }

    /// <summary>
    /// Leaves _active untouched, so a routine may stop itself or another one while a phase is
    /// running. ForceFinish runs the iterators' finally blocks before the owner forgets the handle.
    /// </summary>
    public void Stop(RoutineHandle h)
    {
        if (h.IsFinished) return;
        h.ForceFinish();
        h.Owner?.ForgetRoutine(h);
    }

    /// <summary>Resumes waits that a normal frame ends (step 6).</summary>
    public void RunFramePhase() => RunPhase(0);

    /// <summary>Resumes end-of-frame waits (step 11).</summary>
    public void RunEndOfFramePhase() => RunPhase(1);

    /// <summary>Resumes physics-step waits.</summary>
    public void RunFixedPhase() => RunPhase(2);

    void RunPhase(int phase)
    {
        int n = _active.Count;
        if (n == 0) return;
        if (_snapshot.Length < n) _snapshot = new RoutineHandle[Math.Max(n, _snapshot.Length * 2)];
        // Routines started during the pass join _active but not this copy. They have already run
        // their first step in Start and are first checked in a later pass.
        _active.CopyTo(_snapshot);
        var t = _rt.Time;
        for (int i = 0; i < n; i++)
        {
            var h = _snapshot[i];
            _snapshot[i] = null!;
            // An earlier routine in this same pass may have stopped this one.
            if (h.IsFinished) continue;
            if (Ready(h, phase, t)) Advance(h);
        }
        // Drop finished routines.
        _active.RemoveAll(static h => h.IsFinished);
    }

    bool Ready(RoutineHandle h, int phase, TimeState t)
    {
        switch (h.Kind)
        {
            case RoutineHandle.WaitKind.EndOfFrame:
                return phase == 1 && t.frameCount >= h.Frame;
            case RoutineHandle.WaitKind.Fixed:
                return phase == 2;
            // The routine is in the middle of a step, so a phase must not enter its iterator
            // again.
            case RoutineHandle.WaitKind.Running:
                return false;
        }
        if (phase != 0) return false;
        switch (h.Kind)
        {
            case RoutineHandle.WaitKind.NextFrame:
                // The strict comparison matters: a routine that yields null during Update of frame
                // 10 is checked later in frame 10 and must not resume until frame 11.
                return t.frameCount > h.Frame;
            case RoutineHandle.WaitKind.Scaled:
                // The frame test makes a zero-second wait still last until the next frame.
                return t.frameCount > h.Frame && t.TimeAsDouble >= h.Deadline;
            case RoutineHandle.WaitKind.Realtime:
                return t.frameCount > h.Frame && t.RealtimeAsDouble >= h.Deadline;
            case RoutineHandle.WaitKind.Handle:
                // Handles are checked in start order. A waiter that started before its target is
                // checked first, so it resumes one frame after the target ends; a later one can
                // resume in the same pass.
                return ((RoutineHandle)h.WaitTarget!).IsFinished;
            case RoutineHandle.WaitKind.Operation:
                return ((AsyncOperation)h.WaitTarget!).isDone;
            case RoutineHandle.WaitKind.Task:
                // Also true for a faulted or cancelled task. The routine then resumes, and the
                // task's exception is neither thrown nor logged here.
                return ((Task)h.WaitTarget!).IsCompleted;
            case RoutineHandle.WaitKind.Custom:
                try { return !((CustomYieldInstruction)h.WaitTarget!).keepWaiting; }
                catch (Exception e)
                {
                    _rt.Log.WriteException(e, h.Owner);
                    Stop(h);
                    return false;
                }
        }
        return false;
    }

    /// <summary>Steps a routine until it yields a real wait or ends.</summary>
    void Advance(RoutineHandle h)
    {
        var t = _rt.Time;
        h.WaitTarget = null;
        h.Kind = RoutineHandle.WaitKind.Running;
        while (!h.IsFinished)
        {
            var top = h.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _rt.Log.WriteException(e, h.Owner);
                Stop(h);
                return;
            }
            // ForceFinish has already emptied the stack, so neither the yielded value nor the
            // stack may be used from here on.
            if (h.IsFinished) return; // stopped from inside its own step
            if (!moved)
            {
                if (top is IDisposable d)
                {
                    try { d.Dispose(); } catch (Exception e) { _rt.Log.WriteException(e, h.Owner); }
                }
                h.Stack.RemoveAt(h.Stack.Count - 1);
                if (h.Stack.Count == 0)
                {
                    h.ForceFinish();
                    h.Owner?.ForgetRoutine(h);
                    return;
                }
                continue; // the enclosing routine resumes at once
            }
            var cur = top.Current;
            // Cases are tried from top to bottom, so a wait object that also implements
            // IEnumerator is treated as a wait and not stepped as a nested routine.
            switch (cur)
            {
                case null:
                    h.Kind = RoutineHandle.WaitKind.NextFrame;
                    h.Frame = t.frameCount;
                    return;
                case WaitForSeconds w:
                    h.Kind = RoutineHandle.WaitKind.Scaled;
                    // The wait ends on the first frame at or past the deadline. At time 2.00 a
                    // 0.05 s wait with 0.02 s frames resumes at 2.06, the third frame.
                    h.Deadline = t.TimeAsDouble + w.Seconds;
                    h.Frame = t.frameCount;
                    return;
                case WaitForSecondsRealtime w:
                    h.Kind = RoutineHandle.WaitKind.Realtime;
                    h.Deadline = t.RealtimeAsDouble + w.Seconds;
                    h.Frame = t.frameCount;
                    return;
                case WaitForEndOfFrame:
                    // A yield during Update of frame 7 resumes in frame 7. One made in the start
                    // pass of step 11 counts as too late and waits for frame 8.
                    h.Kind = RoutineHandle.WaitKind.EndOfFrame;
                    // Before the end-of-frame pass of this frame: resume in it; otherwise next frame's.
                    h.Frame = _rt.CurrentStep < FrameStep.EndOfFrame ? t.frameCount : t.frameCount + 1;
                    return;
                case WaitForFixedUpdate:
                    h.Kind = RoutineHandle.WaitKind.Fixed;
                    return;
                case RoutineHandle other:
                    // Waiting on a finished routine costs no frame; the loop steps this routine
                    // again at once.
                    if (other.IsFinished) continue;
                    h.Kind = RoutineHandle.WaitKind.Handle;
                    h.WaitTarget = other;
                    return;
                case AsyncOperation op:
                    h.Kind = RoutineHandle.WaitKind.Operation;
                    h.WaitTarget = op;
                    return;
                case CustomYieldInstruction c:
                    h.Kind = RoutineHandle.WaitKind.Custom;
                    h.WaitTarget = c;
                    return;
                case Task task:
                    h.Kind = RoutineHandle.WaitKind.Task;
                    h.WaitTarget = task;
                    return;
                // The nested iterator takes its first step in this same call, so entering it costs
                // no frame.
                case IEnumerator nested:
                    h.Stack.Add(nested);
                    continue;
                // A value of an unrecognised type, such as a yielded number, waits one frame just
                // like null.
                default:
                    h.Kind = RoutineHandle.WaitKind.NextFrame;
                    h.Frame = t.frameCount;
                    return;
            }
        }
    }

    public void StopAll()
    {
        // Iterates a copy because finally blocks run by Stop could start routines and change
        // _active during the loop.
        foreach (var h in _active.ToArray()) Stop(h);
        _active.Clear();
    }
}
