namespace Deepbite.Engine;

/// <summary>One state being played: which state, its clip time in seconds (unwrapped) and an id per start.</summary>
internal struct AnimatorPlayhead
{
    public int State;
    public float Time;
    /// <summary>True until the first advance: the start time itself still counts for events and exit times.</summary>
    public bool Fresh;
    /// <summary>Distinguishes two starts of the same state (a self transition has both at once).</summary>
    public int Serial;
}

/// <summary>Run-time state of one layer of an animator.</summary>
internal sealed class AnimatorLayerRun
{
    public AnimatorPlayhead Current, Next;
    public bool InTransition;
    public float TransitionDuration, TransitionElapsed;
    public bool TransitionIsAny;
    public float Weight;
    /// <summary>Bumped whenever the current or next state changes, so callbacks that switch states are noticed.</summary>
    public int Version;

    // States whose enter callbacks ran and whose exit has not yet: (serial, state, last time).
    public AnimatorPlayhead[] Notified = new AnimatorPlayhead[4];
    public int NotifiedCount;

    // Sub-machines whose enter callbacks ran, outermost first.
    public int[] ActiveMachines = new int[4];
    public int ActiveMachineCount;

    public float Blend => InTransition && TransitionDuration > 0f ? Math.Clamp(TransitionElapsed / TransitionDuration, 0f, 1f) : 0f;

    public int FindNotified(int serial)
    {
        for (int i = 0; i < NotifiedCount; i++)
            if (Notified[i].Serial == serial) return i;
        return -1;
    }

    public void AddNotified(in AnimatorPlayhead p)
    {
        if (NotifiedCount == Notified.Length) Array.Resize(ref Notified, NotifiedCount * 2);
        Notified[NotifiedCount++] = p;
    }

    public void RemoveNotifiedAt(int i)
    {
        for (int k = i + 1; k < NotifiedCount; k++) Notified[k - 1] = Notified[k];
        NotifiedCount--;
    }

    public void SyncNotified(in AnimatorPlayhead p)
    {
        int i = FindNotified(p.Serial);
        if (i >= 0) Notified[i].Time = p.Time;
    }

    public bool IsMachineActive(int m)
    {
        for (int i = 0; i < ActiveMachineCount; i++)
            if (ActiveMachines[i] == m) return true;
        return false;
    }

    public void AddMachine(int m)
    {
        if (ActiveMachineCount == ActiveMachines.Length) Array.Resize(ref ActiveMachines, ActiveMachineCount * 2);
        ActiveMachines[ActiveMachineCount++] = m;
    }

    public void RemoveMachineAt(int i)
    {
        for (int k = i + 1; k < ActiveMachineCount; k++) ActiveMachines[k - 1] = ActiveMachines[k];
        ActiveMachineCount--;
    }

    public void ResetNotifications()
    {
        NotifiedCount = 0;
        ActiveMachineCount = 0;
    }
}
