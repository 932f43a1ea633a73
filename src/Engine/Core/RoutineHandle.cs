using System.Collections;

namespace Deepbite.Engine;

/// <summary>A running routine. Yield it from another routine to wait for it to end.</summary>
public sealed class RoutineHandle : YieldInstruction
{
    internal enum WaitKind : byte { Running, NextFrame, Scaled, Realtime, EndOfFrame, Fixed, Handle, Operation, Custom, Task }

    internal readonly Behaviour? Owner;
    internal readonly List<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal double Deadline;
    internal int Frame;
    internal object? WaitTarget;
    bool _finished;

    internal RoutineHandle(Behaviour? owner, IEnumerator root)
    {
        Owner = owner;
        Stack.Add(root);
    }

    RoutineHandle()
    {
        _finished = true;
    }

    internal static RoutineHandle CreateFinished() => new();

    /// <summary>True once the routine ended (ran out, stopped, or threw).</summary>
    public bool IsFinished => _finished;

    /// <summary>The behaviour that owns the routine, or null.</summary>
    public Behaviour? owner => Owner;

    /// <summary>Disposes every iterator (innermost first) so finally blocks run, and marks the routine finished.</summary>
    internal void ForceFinish()
    {
        if (_finished) return;
        _finished = true;
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            if (Stack[i] is IDisposable d)
            {
                try { d.Dispose(); }
                catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, Owner); }
            }
        }
        Stack.Clear();
        WaitTarget = null;
    }
}
